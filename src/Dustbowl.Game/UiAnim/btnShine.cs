using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Sweeps a button's shine strip across it: each time it becomes active the element is put at the
/// start of its anchored position and slides to the end on real time, restarting every
/// <see cref="duration"/> seconds by default.
/// </summary>
public sealed class btnShine : Behaviour
{
    public bool isX;
    public bool isY;
    public bool isLoop = true;
    public float startX;
    public float endX;
    public float startY;
    public float endY;
    public float duration = 2f;

    private Tween _sweep;

    protected override void OnEnable()
    {
        RectTransform? rt = GetComponent<RectTransform>();
        if (rt == null)
        {
            Debug.LogWarning($"btnShine on '{name}' needs a UI element; nothing moves.");
            return;
        }
        Vector2 now = rt.anchoredPosition;
        rt.anchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var end = new Vector2(isX ? endX : now.X, isY ? endY : now.Y);
        // Only the newest sweep shows; an endless one left from the last activation would never end.
        _sweep.Kill();
        _sweep = rt.TweenAnchorPos(end, duration).SetLoops(isLoop ? -1 : 1, LoopType.Restart).SetUpdate(true);
    }
}
