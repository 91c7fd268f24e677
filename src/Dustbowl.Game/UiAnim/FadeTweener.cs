using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>Fades a UI group's alpha from start to end each time it becomes active, on game time.</summary>
public sealed class FadeTweener : Behaviour
{
    public float startFadeValue;
    public float endFadeValue = 1f;
    public float delay;
    public float duration = 1f;

    protected override void OnEnable()
    {
        CanvasGroup group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = startFadeValue;
        group.TweenAlpha(endFadeValue, duration).SetDelay(delay);
    }
}
