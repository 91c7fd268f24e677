using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>A house interstitial: a full-screen panel whose close button appears after a short delay.</summary>
public sealed class HouseInterstitialAd : HouseAd, IInterstitialAd
{
    private FullScreenAdOverlay? _overlay;

    internal HouseInterstitialAd(HouseAdService service, string adUnitId)
        : base(service, AdFormat.Interstitial, adUnitId)
    {
    }

    public event Action? OnAdClosed;

    /// <summary>The overlay on screen while the ad shows.</summary>
    public FullScreenAdOverlay? Overlay => _overlay.Alive() ? _overlay : null;

    public void Show()
    {
        if (State != HouseAdState.Loaded)
        {
            Debug.LogWarning("The house interstitial is " + State + ", not loaded: nothing shown.");
            return;
        }
        State = HouseAdState.Showing;
        _overlay = HouseAdScreens.Interstitial(Service.Look, Service.NextCopy(), Service.Options.CloseDelaySeconds, Closed);
    }

    private void Closed()
    {
        _overlay = null;
        if (State == HouseAdState.Showing) State = HouseAdState.Closed;
        Raise(OnAdClosed);
    }

    private protected override void OnDestroyed()
    {
        // Destroyed while on screen: it goes without a closed report, as a real ad would.
        _overlay?.Dismiss();
        _overlay = null;
    }
}
