using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The long-lived owner of the ad objects: starts the ad service, loads, shows and reloads the
/// interstitial slots, the rewarded video and the two banners. Nothing is requested before the
/// service counts as initialised. The first controller wins; a later one removes its own object.
/// </summary>
public sealed partial class GoogleAdMobController : Behaviour
{
    /// <summary>Ads start loading this long (game time) after initialisation began, reported or not.</summary>
    public const float InitFallbackSeconds = 5f;

    public static GoogleAdMobController? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    /// <summary>What to run when the current rewarded video pays out.</summary>
    public Action? RewardHandle;

    public string interStitialadUnitId = "";
    public string interStitialadUnitIdStatic = "";
    public string interStitialadUnitIdCP = "";
    public string RewardedadUnitId = "";
    public string BanneradUnitId = "";
    public string BanneradUnitIdRect = "";

    public IInterstitialAd? interstitial;
    public IInterstitialAd? CPinterstitial;
    public IInterstitialAd? GamePlayinterstitial;
    public IRewardedAd? rewardedAd;
    public IBannerAd? bannerView;
    public IBannerAd? RectbannerView;

    /// <summary>Set by the service (on any thread) when a reward is earned; consumed by the next frame.</summary>
    public volatile bool isRewarded;

    public bool InitSucceded;

    /// <summary>The player agreed to personalised ads in this run.</summary>
    public bool Consent;

    /// <summary><see cref="initialize"/> has been asked for in this run; the service is started once.</summary>
    public bool Started { get; private set; }

    /// <summary>The service this controller talks to; taken from <see cref="GameServices.Ads"/> on waking unless set before.</summary>
    public IAdService? service;

    private int _mainThread;
    private volatile bool _initReportedOffThread;
    private bool _awake;
    private bool? _initialiseOnWake;

    protected override void Awake()
    {
        if (Instance.Alive() && Instance != this)
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        service ??= GameServices.Ads;
        if (service == null)
        {
            Debug.Log("Ads are off: the ad controller removes itself.");
            enabled = false;
            Destroy(gameObject);
            return;
        }
        Instance = this;
        _awake = true;
        _mainThread = Environment.CurrentManagedThreadId;
        DontDestroyOnLoad(gameObject);
        Screen.sleepTimeout = Screen.NeverSleep;
        if (_initialiseOnWake is bool agree)
        {
            _initialiseOnWake = null;
            initialize(agree);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        DestroyTopBanner();
        DestroyRectBanner();
    }

    /// <summary>Starts the ad service; <paramref name="agree"/> is the player's answer to personalised ads.</summary>
    public void initialize(bool agree)
    {
        // The answer goes in first so that loads started by a quick completion already carry it.
        Consent = agree;
        Started = true;
        if (!_awake)
        {
            // Made inside a scene build, the controller wakes when the build ends: start then.
            _initialiseOnWake = agree;
            return;
        }
        if (service == null)
        {
            Debug.LogWarning("No ad service: ads are not initialised.");
            return;
        }
        try
        {
            service.Initialize(OnServiceInitialised);
        }
        catch (Exception e)
        {
            Debug.LogWarning("The ad service failed to start: " + e.Message);
        }
        if (gameObject.activeInHierarchy) StartCoroutine(InitFallback());
    }

    /// <summary>A request with the "npa" extra: "0" with the player's agreement, "1" without.</summary>
    public AdRequest CreateAdRequest() => AdRequest.ForConsent(Consent);

    private void OnServiceInitialised(AdError? error)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
        {
            // Ad objects are made on the main thread: the next frame picks this up.
            _initReportedOffThread = true;
            return;
        }
        if (error != null) Debug.LogWarning("The ad service reports: " + error);
        if (!InitSucceded) OnInitSuccess();
    }

    private IEnumerator InitFallback()
    {
        yield return new WaitForSeconds(InitFallbackSeconds);
        if (InitSucceded) yield break;
        Debug.Log("The ad service has not reported after " + InitFallbackSeconds + " s; loading ads anyway.");
        OnInitSuccess();
    }

    private void OnInitSuccess()
    {
        InitSucceded = true;
        if (AppOpenAdManager.instance.Alive()) AppOpenAdManager.instance.RetryLaunchLoad();
        try
        {
            LoadInterstitial();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Loading the interstitial failed: " + e.Message);
        }
        try
        {
            LoadRewarded();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Loading the rewarded video failed: " + e.Message);
        }
    }

    protected override void Update()
    {
        if (_initReportedOffThread)
        {
            _initReportedOffThread = false;
            if (!InitSucceded) OnInitSuccess();
        }
        if (!isRewarded) return;
        isRewarded = false;
        Action? handle = RewardHandle;
        // One reward pays once, even if the service reports it twice.
        RewardHandle = null;
        if (handle == null) return;
        try
        {
            handle();
        }
        catch (Exception e)
        {
            Debug.LogError("The rewarded-video callback failed: " + e.Message);
        }
    }
}
