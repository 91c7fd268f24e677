using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Holds a dialog's close button back: each time it becomes active it is hidden and shrunk to
/// nothing, and after <see cref="TimeOfAppearing"/> seconds of real time it shows and grows to full
/// size in 0.75 s. The growth runs on real time as well, so the button still appears over a paused game.
/// </summary>
public sealed class CrossAppearance : Behaviour
{
    private const float SnapSeconds = 0.001f;
    private const float GrowSeconds = 0.75f;

    public float TimeOfAppearing = 2.5f;

    protected override void OnEnable()
    {
        Image? image = GetComponent<Image>();
        if (image != null) image.enabled = false;
        transform.TweenScale(0f, SnapSeconds).SetUpdate(true);
        StartCoroutine(Appear());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Appear()
    {
        yield return new WaitForSecondsRealtime(TimeOfAppearing);
        Image? image = GetComponent<Image>();
        if (image != null) image.enabled = true;
        Transform t = transform;
        Tweens.NewSequence().SetTarget(t).SetUpdate(true)
            .Append(t.TweenScale(0f, SnapSeconds))
            .Append(t.TweenScale(1f, GrowSeconds));
    }
}
