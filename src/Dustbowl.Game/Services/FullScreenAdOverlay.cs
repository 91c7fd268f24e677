using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// A full-screen house ad on screen (interstitial or app-open): it fades in, counts down to its
/// close button on real time, and reports once when the player closes it.
/// </summary>
public sealed class FullScreenAdOverlay : Behaviour
{
    private const float FadeSeconds = 0.2f;

    internal float closeDelay;
    internal string countdownPrefix = "Close in ";
    internal Text? countdown;
    internal Button? closeButton;
    internal CanvasGroup? group;
    internal Action? closed;

    private float _elapsed;
    private int _shownSeconds = -1;
    private bool _over;

    /// <summary>The close delay has passed.</summary>
    public bool CanClose => _elapsed >= closeDelay;

    public Button? CloseButton => closeButton;

    /// <summary>What the count-down line says now.</summary>
    public string CountdownText => countdown?.text ?? "";

    protected override void LateUpdate()
    {
        if (_over) return;
        _elapsed += Time.unscaledDeltaTime;
        if (group != null) group.alpha = Mathf.Clamp01(_elapsed / FadeSeconds);
        if (CanClose)
        {
            if (closeButton != null && !closeButton.gameObject.activeSelf)
            {
                closeButton.gameObject.SetActive(true);
                if (countdown != null) countdown.text = "";
            }
            return;
        }
        int left = (int)MathF.Ceiling(closeDelay - _elapsed);
        if (left == _shownSeconds || countdown == null) return;
        _shownSeconds = left;
        countdown.text = countdownPrefix + left;
    }

    /// <summary>The player closes the ad (ignored before the close delay has passed).</summary>
    public void Close()
    {
        if (_over || !CanClose) return;
        _over = true;
        Remove();
        closed?.Invoke();
    }

    /// <summary>Takes the overlay away without a report (its ad was destroyed).</summary>
    internal void Dismiss()
    {
        if (_over) return;
        _over = true;
        Remove();
    }

    private void Remove()
    {
        if (destroyed) return;
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
