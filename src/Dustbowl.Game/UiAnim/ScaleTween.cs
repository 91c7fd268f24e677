using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Pulses an element's x and/or y scale from start to end each time it becomes active, on real
/// time, restarting endlessly by default. The z scale is always 0: UI elements are flat.
/// </summary>
public sealed class ScaleTween : Behaviour
{
    public bool isX;
    public bool isY;
    public bool isLoop = true;
    public float startX;
    public float endX;
    public float startY;
    public float endY;
    public float duration = 2f;

    private Tween _pulse;

    protected override void OnEnable()
    {
        Transform t = transform;
        Vector3 now = t.localScale;
        t.localScale = new Vector3(isX ? startX : now.X, isY ? startY : now.Y, 0f);
        var end = new Vector3(isX ? endX : now.X, isY ? endY : now.Y, 0f);
        // Only the newest pulse shows; an endless one left from the last activation would never end.
        _pulse.Kill();
        _pulse = t.TweenScale(end, duration).SetLoops(isLoop ? -1 : 1, LoopType.Restart).SetUpdate(true);
    }
}
