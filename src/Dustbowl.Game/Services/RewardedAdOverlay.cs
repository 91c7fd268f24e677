using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The house rewarded video on screen: a count-down on real time with a progress bar. Watched to
/// the end it reports a reward; skipped it reports none. It reports once either way.
/// </summary>
public sealed class RewardedAdOverlay : Behaviour
{
    private const float FadeSeconds = 0.2f;

    internal float duration;
    internal Text? countdown;
    internal Text? caption;
    internal Image? progress;
    internal Button? skipButton;
    internal CanvasGroup? group;
    internal Action<bool>? finished;

    private float _elapsed;
    private int _shownSeconds = -1;
    private bool _over;

    /// <summary>Seconds left until the reward.</summary>
    public float Remaining => MathF.Max(0f, duration - _elapsed);

    public Button? SkipButton => skipButton;

    public string CountdownText => countdown?.text ?? "";

    // Runs after every Update, so a reward reported here is picked up by the next frame's Update.
    protected override void LateUpdate()
    {
        if (_over) return;
        _elapsed += Time.unscaledDeltaTime;
        if (group != null) group.alpha = Mathf.Clamp01(_elapsed / FadeSeconds);
        if (progress != null) progress.fillAmount = duration > 0f ? Mathf.Clamp01(_elapsed / duration) : 1f;
        if (_elapsed >= duration)
        {
            Finish(true);
            return;
        }
        int left = (int)MathF.Ceiling(duration - _elapsed);
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        if (countdown != null) countdown.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (caption != null) caption.text = "Reward in " + left + " s";
    }

    /// <summary>The player cuts the video short: no reward.</summary>
    public void Skip()
    {
        if (!_over) Finish(false);
    }

    internal void Dismiss()
    {
        if (_over) return;
        _over = true;
        Remove();
    }

    private void Finish(bool watched)
    {
        _over = true;
        Remove();
        finished?.Invoke(watched);
    }

    private void Remove()
    {
        if (destroyed) return;
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
