using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// Loads the app-open ad at launch and shows it once, right after its first successful load; when
/// it is over (closed or failed to show) the top banner may start. A later load is kept, not shown.
/// </summary>
public sealed class AppOpenAdManager : Behaviour
{
    public string AppOpenID = "";

    public static AppOpenAdManager? instance { get; private set; }

    internal static void ResetStatics() => instance = null;

    public IAppOpenAd? ad;
    public bool isShowingAd;
    public bool shouldShow = true;
    public bool firstRunOnly = true;

    /// <summary>The service used; taken from <see cref="GameServices.Ads"/> on waking unless set before.</summary>
    public IAdService? service;

    // The launch's load came back empty before the first showing: the ads may start later (after the first
    // start's consent answer), and the launch ad is tried once more then, so the top banner is not lost for the run.
    private bool _launchLoadFailed;

    protected override void Awake()
    {
        if (instance.Alive() && instance != this)
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        service ??= GameServices.Ads;
        if (service == null)
        {
            Debug.Log("Ads are off: no app-open ad.");
            enabled = false;
            Destroy(gameObject);
            return;
        }
        instance = this;
        // A launch holds the top banner back until the app-open ad is done with.
        AdsUtility.isAppOpen = false;
        DontDestroyOnLoad(gameObject);
        LoadAd();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The ad service has just started: a launch load refused before that is made again, once.</summary>
    public void RetryLaunchLoad()
    {
        if (!_launchLoadFailed || !firstRunOnly) return;
        _launchLoadFailed = false;
        LoadAd();
    }

    public void LoadAd()
    {
        if (service == null) return;
        GoogleAdMobController? controller = GoogleAdMobController.Instance;
        bool consent = controller.Alive() && controller.Consent;
        try
        {
            service.LoadAppOpen(AppOpenID, AdOrientation.LandscapeLeft, AdRequest.ForConsent(consent), OnAdLoadFinished);
        }
        catch (Exception e)
        {
            Debug.LogWarning("The app-open ad could not be requested: " + e.Message);
        }
    }

    private void OnAdLoadFinished(IAppOpenAd? loaded, AdError? error)
    {
        if (destroyed) return;
        if (loaded == null)
        {
            // No retry in this run: without it the top banner stays off.
            Debug.Log("App open ad failed to load: " + (error?.ToString() ?? "no ad"));
            if (firstRunOnly) _launchLoadFailed = true;
            return;
        }
        ad = loaded;
        if (!firstRunOnly) return;
        firstRunOnly = false;
        ShowAdIfAvailable();
    }

    public void ShowAdIfAvailable()
    {
        IAppOpenAd? current = ad;
        if (current == null || isShowingAd || !shouldShow)
        {
            Debug.Log("App open ad available: " + (current != null));
            return;
        }
        current.OnAdDidPresentFullScreenContent += HandleAdDidPresentFullScreenContent;
        current.OnAdDidDismissFullScreenContent += HandleAdDidDismissFullScreenContent;
        current.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresentFullScreenContent;
        current.OnAdDidRecordImpression += HandleAdDidRecordImpression;
        current.OnPaidEvent += HandlePaidEvent;
        try
        {
            current.Show();
        }
        catch (Exception e)
        {
            HandleAdFailedToPresentFullScreenContent(new AdError(AdError.NotReady, e.Message));
        }
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        Debug.Log("App open ad presented.");
        isShowingAd = true;
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        Debug.Log("App open ad dismissed.");
        Forget(ad);
        ad = null;
        isShowingAd = false;
        LoadAd();
        LetTopBannerStart();
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError error)
    {
        Debug.Log("App open ad failed to present: " + error);
        Forget(ad);
        ad = null;
        LoadAd();
        LetTopBannerStart();
    }

    public void HandleAdDidRecordImpression() => Debug.Log("App open ad recorded an impression.");

    public void HandlePaidEvent(AdValue value) => Debug.Log("App open ad paid " + value + ".");

    private static void LetTopBannerStart()
    {
        AdsUtility.isAppOpen = true;
        AdsUtility.hideBigBanner();
        AdsUtility.showBanner();
    }

    private void Forget(IAppOpenAd? used)
    {
        if (used == null) return;
        used.OnAdDidPresentFullScreenContent -= HandleAdDidPresentFullScreenContent;
        used.OnAdDidDismissFullScreenContent -= HandleAdDidDismissFullScreenContent;
        used.OnAdFailedToPresentFullScreenContent -= HandleAdFailedToPresentFullScreenContent;
        used.OnAdDidRecordImpression -= HandleAdDidRecordImpression;
        used.OnPaidEvent -= HandlePaidEvent;
        try
        {
            used.Destroy();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Destroying the used app-open ad failed: " + e.Message);
        }
    }
}
