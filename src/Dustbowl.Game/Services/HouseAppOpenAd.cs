/*
 * Shows the app-open screen for a loaded ad and turns what happens to it into events. Show moves
 * the state from Loaded to Showing, and the overlay calls Dismissed, which moves it to Closed, so
 * calling Show again then only raises the failed-to-present event.
 */
using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>The house app-open ad: a welcome screen, shown at most once, closed with its continue button.</summary>
public sealed class HouseAppOpenAd : HouseAd, IAppOpenAd
{
    private FullScreenAdOverlay? _overlay;

    internal HouseAppOpenAd(HouseAdService service, string adUnitId, AdOrientation orientation)
        : base(service, AdFormat.AppOpen, adUnitId)
    {
        Orientation = orientation;
    }

    public AdOrientation Orientation { get; }

    public FullScreenAdOverlay? Overlay => _overlay.Alive() ? _overlay : null;

    public event Action? OnAdDidPresentFullScreenContent;
    public event Action? OnAdDidDismissFullScreenContent;
    public event Action<AdError>? OnAdFailedToPresentFullScreenContent;
    public event Action? OnAdDidRecordImpression;
    public event Action<AdValue>? OnPaidEvent;

    public void Show()
    {
        if (State != HouseAdState.Loaded)
        {
            Raise(OnAdFailedToPresentFullScreenContent, new AdError(AdError.NotReady, "the app-open ad is " + State + ", not loaded"));
            return;
        }
        try
        {
            _overlay = HouseAdScreens.AppOpen(Service.Look, Service.Options.CloseDelaySeconds, Dismissed);
        }
        catch (Exception e)
        {
            Raise(OnAdFailedToPresentFullScreenContent, new AdError(AdError.NotReady, e.Message));
            return;
        }
        // Set only once the screen exists: if building it throws, the ad stays Loaded and Show can
        // be tried again. It also comes before the events, so listeners already see Showing.
        State = HouseAdState.Showing;
        Raise(OnAdDidPresentFullScreenContent);
        Raise(OnAdDidRecordImpression);
        // House ads earn nothing.
        Raise(OnPaidEvent, new AdValue(0, "USD"));
    }

    private void Dismissed()
    {
        _overlay = null;
        // Any state other than Showing, such as Destroyed, is kept. The event comes last, so a
        // listener finds the ad closed and Overlay null.
        if (State == HouseAdState.Showing) State = HouseAdState.Closed;
        Raise(OnAdDidDismissFullScreenContent);
    }

    private protected override void OnDestroyed()
    {
        _overlay?.Dismiss();
        _overlay = null;
    }
}
