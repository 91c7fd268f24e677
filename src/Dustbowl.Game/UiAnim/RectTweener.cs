using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Scales, slides or turns a UI element from <see cref="startVector"/> to <see cref="endVector"/>
/// after a real-time delay each time it becomes active, on real time; a finished tween can play a
/// sound. Its tweens stop when the element goes inactive.
/// </summary>
public sealed class RectTweener : Behaviour
{
    public TweenType tweenType;
    public bool isLoop;
    public bool isSound;
    public AudioSource? Sound_slash;
    public float delay;
    public float duration = 1f;
    public Vector3 startVector;
    public Vector3 endVector;
    public LoopType loopType;
    public RotateMode rotateMode;
    public Ease ease = Ease.Linear;
    public RectTransform? rect;

    private Action? _onSlashDone, _onTurnDone;

    protected override void OnEnable()
    {
        rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            Debug.LogWarning($"RectTweener on '{name}' needs a UI element; nothing animates.");
            return;
        }
        if (delay > 0f) StartCoroutine(SetTweenAfterDelay());
        else SetTween();
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (rect != null && !rect.destroyed) rect.KillElementTweens();
    }

    /// <summary>Puts the element at the start and tweens it to the end, by <see cref="tweenType"/>.</summary>
    private void SetTween()
    {
        if (rect == null) return;
        _onSlashDone ??= () =>
        {
            if (isSound && Sound_slash != null) Sound_slash.Play();
        };
        _onTurnDone ??= () =>
        {
            if (isSound) GetComponent<AudioSource>()?.Play();
        };
        Tween tween;
        switch (tweenType)
        {
            case TweenType.Scale:
                rect.localScale = startVector;
                tween = rect.TweenScale(endVector, duration).OnComplete(_onSlashDone);
                break;
            case TweenType.Position:
                rect.anchoredPosition3D = startVector;
                tween = rect.TweenAnchorPos3D(endVector, duration).OnComplete(_onSlashDone);
                break;
            default:
                rect.localEulerAngles = startVector;
                tween = rect.TweenLocalRotation(endVector, duration, rotateMode).OnComplete(_onTurnDone);
                break;
        }
        // An endless tween never completes, so a looping element never plays its sound.
        tween.SetEase(ease).SetUpdate(true).SetLoops(isLoop ? -1 : 1, loopType);
    }

    private IEnumerator SetTweenAfterDelay()
    {
        yield return new WaitForSecondsRealtime(delay);
        SetTween();
    }
}
