using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

// The three interstitial slots. Only the main one loads at start; the others load on their first
// availability check. A closed ad is destroyed and its slot loads again.
public sealed partial class GoogleAdMobController
{
    // The interstitial put on screen last, until it closes.
    private IInterstitialAd? _onScreen;

    public void LoadInterstitial() => interstitial = LoadSlot(interstitial, interStitialadUnitId, HandleOnAdClosed);

    public void LoadCPInterstitial() => CPinterstitial = LoadSlot(CPinterstitial, interStitialadUnitIdCP, HandleOnCPAdClosed);

    public void LoadGPInterstitial() => GamePlayinterstitial = LoadSlot(GamePlayinterstitial, interStitialadUnitIdStatic, HandleOnGPAdClosed);

    public bool IsInterstitialAvailable() => SlotAvailable(ref interstitial, interStitialadUnitId, HandleOnAdClosed);

    public bool IsCPInterstitialAvailable() => SlotAvailable(ref CPinterstitial, interStitialadUnitIdCP, HandleOnCPAdClosed);

    public bool IsGamePlayInterstitialAvailable() =>
        SlotAvailable(ref GamePlayinterstitial, interStitialadUnitIdStatic, HandleOnGPAdClosed);

    public void ShowInterstitial()
    {
        if (InitSucceded && IsInterstitialAvailable()) Put(interstitial!);
    }

    public void ShowCpinterstitial()
    {
        if (InitSucceded && IsCPInterstitialAvailable()) Put(CPinterstitial!);
    }

    public void ShowGpinterstitial()
    {
        if (InitSucceded && IsGamePlayInterstitialAvailable()) Put(GamePlayinterstitial!);
    }

    /// <summary>
    /// Takes an interstitial still on screen away, as when play goes on under it; its slot loads a
    /// fresh one. Nothing happens when none is up.
    /// </summary>
    public void CloseInterstitial()
    {
        IInterstitialAd? up = _onScreen;
        _onScreen = null;
        if (up == null) return;
        if (up == interstitial) HandleOnAdClosed();
        else if (up == CPinterstitial) HandleOnCPAdClosed();
        else if (up == GamePlayinterstitial) HandleOnGPAdClosed();
        else up.Destroy();
    }

    private void Put(IInterstitialAd ad)
    {
        _onScreen = ad;
        ad.Show();
    }

    public void HandleOnAdClosed() => ReloadAfterClose(ref interstitial, interStitialadUnitId, HandleOnAdClosed);

    public void HandleOnCPAdClosed() => ReloadAfterClose(ref CPinterstitial, interStitialadUnitIdCP, HandleOnCPAdClosed);

    public void HandleOnGPAdClosed() => ReloadAfterClose(ref GamePlayinterstitial, interStitialadUnitIdStatic, HandleOnGPAdClosed);

    private IInterstitialAd? LoadSlot(IInterstitialAd? current, string unitId, Action closed)
    {
        if (!InitSucceded || service == null) return current;
        IInterstitialAd ad = service.CreateInterstitial(unitId);
        ad.OnAdClosed += closed;
        ad.LoadAd(CreateAdRequest());
        return ad;
    }

    private bool SlotAvailable(ref IInterstitialAd? slot, string unitId, Action closed)
    {
        if (!InitSucceded) return false;
        if (slot != null && slot.IsLoaded()) return true;
        slot = LoadSlot(slot, unitId, closed);
        return false;
    }

    // Raised by the service when the player closes the ad: it must not throw back into the service.
    private void ReloadAfterClose(ref IInterstitialAd? slot, string unitId, Action closed)
    {
        try
        {
            IInterstitialAd? old = slot;
            slot = null;
            if (old == _onScreen) _onScreen = null;
            old?.Destroy();
            slot = LoadSlot(slot, unitId, closed);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Reloading the interstitial after it closed failed: " + e.Message);
        }
    }
}
