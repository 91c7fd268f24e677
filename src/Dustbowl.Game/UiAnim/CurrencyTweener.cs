using System.Collections;
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// The coin shower of a reward: <see cref="AddCurrency"/> drops a heap of coins under this element,
/// and a second later they fly one a frame onto <see cref="targetTransform"/> (the coin counter).
/// The coins stay where they land.
/// </summary>
public sealed class CurrencyTweener : Behaviour
{
    public RectTransform? targetTransform;
    public Prefab? currencyPrefab;
    public int currencyAmount = 50;
    public List<RectTransform> currencyPool = new();

    private static readonly WaitForSecondsRealtime Settle = new(1f);

    protected override void OnEnable() => currencyPool = new List<RectTransform>();

    /// <summary>Makes <see cref="currencyAmount"/> coins here and sends every coin of the pool to the target.</summary>
    public void AddCurrency()
    {
        if (currencyPrefab == null)
        {
            Debug.LogWarning($"CurrencyTweener on '{name}' has no coin template; no coins.");
            return;
        }
        for (int i = 0; i < currencyAmount; i++)
        {
            GameObject coin = EngineObject.Instantiate(currencyPrefab, transform);
            RectTransform? rt = coin.GetComponent<RectTransform>();
            if (rt != null) currencyPool.Add(rt);
            else Debug.LogWarning($"The coin '{coin.name}' is not a UI element; it cannot fly.");
        }
        if (targetTransform == null)
        {
            Debug.LogWarning($"CurrencyTweener on '{name}' has no target; the coins stay put.");
            return;
        }
        Debug.Log("Coins fly to " + targetTransform.anchoredPosition);
        if (isActiveAndEnabled) StartCoroutine(FlyAway());
    }

    private IEnumerator FlyAway()
    {
        yield return Settle;
        // Coins added by a later call fly with that call.
        int count = currencyPool.Count;
        for (int i = 0; i < count && i < currencyPool.Count; i++)
        {
            RectTransform coin = currencyPool[i];
            if (coin.destroyed || targetTransform == null || targetTransform.destroyed) yield break;
            // The layout places a coin from its anchored position, so it flies in its parent's space.
            Vector3 world = TargetPoint(targetTransform);
            Transform? parent = coin.transform.parent;
            Vector3 local = parent == null ? world : parent.InverseTransformPoint(world);
            coin.TweenLocalPosition(local, Random.Range(0.25f, 0.5f));
            yield return null;
        }
    }

    /// <summary>
    /// Where the target sits in world space, which on a screen-overlay canvas is its pixel on the
    /// screen (y up): snapped to a whole pixel there, on the canvas plane (z 0). On camera and
    /// world-space canvases pixels are no grid, so the point is the target's world position as it is.
    /// </summary>
    internal static Vector3 TargetPoint(RectTransform target)
    {
        // Reading the corners brings the target's placement up to date with its anchors.
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        Vector3 p = target.transform.position;
        Canvas? canvas = target.GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas == null || canvas.renderMode != RenderMode.ScreenSpaceOverlay) return p;
        return new Vector3(MathF.Round(p.X), MathF.Round(p.Y), 0f);
    }
}
