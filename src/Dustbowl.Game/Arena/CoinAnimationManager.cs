using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The coin fly-in of a payment: <see cref="SpawnCoins"/> makes a coin marker appear where the player touched and
/// fly over 1 s onto this element (usually the coin counter), where it is hidden. Reward screens reach the scene's
/// manager through <see cref="instance"/>.
/// </summary>
public sealed class CoinAnimationManager : Behaviour
{
    public const float FlightSeconds = 1f;

    /// <summary>One coin marker, a UI element.</summary>
    public Prefab? markerPrefab;
    /// <summary>The canvas that hosts the markers.</summary>
    public Canvas? _canvas;
    /// <summary>Where the last marker started (in the canvas' world space).</summary>
    public Vector3 finalPos;

    public static CoinAnimationManager? instance;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Spawns one marker where the player touched (at <paramref name="pos"/> on a world-space canvas) and flies it here.
    /// </summary>
    public void SpawnCoins(Vector3 pos)
    {
        finalPos = pos;
        if (!_canvas.Alive() || markerPrefab == null)
        {
            Debug.LogWarning($"CoinAnimationManager on '{name}' has no canvas or no marker; no coins fly.");
            return;
        }
        finalPos = CanvasPoints.StartPoint(_canvas, pos);

        GameObject marker = EngineObject.Instantiate(markerPrefab, _canvas.transform);
        RectTransform? rt = marker.GetComponent<RectTransform>();
        if (rt == null)
        {
            Debug.LogWarning($"Coin marker '{marker.name}' is not a UI element; it cannot fly.");
            marker.SetActive(false);
            return;
        }
        rt.localRotation = Quaternion.Identity;
        CanvasPoints.PlaceAt(rt, finalPos);
        MoveCoins(marker);
    }

    /// <summary>The flight of one marker: it hangs from this element, keeps its place on screen, and glides onto it.</summary>
    public void MoveCoins(GameObject obj)
    {
        if (!obj.Alive()) return;
        RectTransform? rt = obj.GetComponent<RectTransform>();
        if (rt == null)
        {
            Debug.LogWarning($"Coin marker '{obj.name}' is not a UI element; it cannot fly.");
            return;
        }
        Vector3 start = CanvasPoints.WorldOf(rt);
        obj.transform.SetParent(transform, true);
        CanvasPoints.PlaceAt(rt, start);
        // Real time: reward screens often stand over a stopped game clock, and a coin must never hang in mid-air.
        rt.TweenAnchorPos(Vector2.Zero, FlightSeconds).SetUpdate(true).OnComplete(() =>
        {
            if (obj.Alive()) obj.SetActive(false);
        });
    }
}
