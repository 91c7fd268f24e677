using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Scales, moves or turns any object from <see cref="startVector"/> to <see cref="endVector"/> in
/// its parent's space each time it becomes active, on real time. With the default duration of 0
/// the object jumps to the end on its first frame. On a UI element the move goes through its
/// anchored position, which is what the layout places it by.
/// </summary>
public sealed class TransformTweener : Behaviour
{
    public TweenType tweenType;
    public bool isLoop;

    /// <summary>Read by nothing; kept so scene data that sets it still loads.</summary>
    public bool isSound;

    public float delay;
    public float duration;
    public Vector3 startVector;
    public Vector3 endVector;
    public LoopType loopType;
    public Ease ease = Ease.Linear;

    protected override void OnEnable()
    {
        Transform t = transform;
        RectTransform? ui = GetComponent<RectTransform>();
        if (ui != null) ui.KillElementTweens();
        else Tweens.Kill(t);
        Tween tween;
        switch (tweenType)
        {
            case TweenType.Scale:
                t.localScale = startVector;
                tween = t.TweenScale(endVector, duration);
                break;
            case TweenType.Position:
                if (ui != null)
                {
                    RectTransformTweens.SetLocalPosition(ui, startVector);
                    tween = ui.TweenLocalPosition(endVector, duration);
                }
                else
                {
                    t.localPosition = startVector;
                    tween = t.TweenLocalPosition(endVector, duration);
                }
                break;
            default:
                t.localEulerAngles = startVector;
                tween = t.TweenLocalRotation(endVector, duration, RotateMode.Shortest);
                break;
        }
        tween.SetEase(ease).SetUpdate(true).SetLoops(isLoop ? -1 : 1, loopType).SetDelay(delay);
    }
}
