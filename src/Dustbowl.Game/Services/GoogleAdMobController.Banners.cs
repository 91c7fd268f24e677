namespace Dustbowl.Game.Services;

// The two banners: the full-width one at the top and the medium rectangle. Showing makes a fresh
// banner each time; hiding destroys it.
public sealed partial class GoogleAdMobController
{
    public void LoadSmartBanner(AdPosition adPosition, AdSize size)
    {
        if (!InitSucceded || service == null) return;
        DestroyTopBanner();
        bannerView = service.CreateBanner(BanneradUnitId, size, adPosition);
        bannerView.LoadAd(CreateAdRequest());
    }

    public void ShowSmartBanner(AdPosition adPosition, AdSize size)
    {
        if (!InitSucceded || service == null) return;
        LoadSmartBanner(adPosition, size);
        bannerView?.Show();
    }

    public void LoadRectBanner(AdPosition adPosition, AdSize size)
    {
        if (!InitSucceded || service == null) return;
        DestroyTopBanner();
        // A rectangle we lose the reference to could never be taken off the screen again.
        DestroyRectBanner();
        RectbannerView = service.CreateBanner(BanneradUnitIdRect, size, adPosition);
        RectbannerView.LoadAd(CreateAdRequest());
    }

    public void ShowRectBanner(AdPosition adPosition, AdSize size)
    {
        if (!InitSucceded || service == null) return;
        LoadRectBanner(adPosition, size);
        RectbannerView?.Show();
    }

    public void HideBanner()
    {
        if (InitSucceded) DestroyTopBanner();
    }

    /// <summary>Destroys the rectangle banner, initialised or not.</summary>
    public void HideBigBanner() => DestroyRectBanner();

    private void DestroyTopBanner()
    {
        IBannerAd? b = bannerView;
        bannerView = null;
        b?.Destroy();
    }

    private void DestroyRectBanner()
    {
        IBannerAd? b = RectbannerView;
        RectbannerView = null;
        b?.Destroy();
    }
}
