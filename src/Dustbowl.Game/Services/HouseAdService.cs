using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The desktop's ad service: no network, the game's own promotions drawn as overlays with the
/// engine's UI. It starts up, loads and fails on its own clock (real time, so a paused game still
/// sees its ads) like a real network would; every event comes on the main thread except the
/// earned reward of a rewarded video, which comes on a thread of its own.
/// </summary>
public sealed class HouseAdService : IAdService
{
    private readonly List<HouseAd> _loading = new();
    private readonly List<HouseAd> _due = new();
    private readonly List<Action<AdError?>> _initListeners = new();
    private readonly int[] _created = new int[4];
    private HouseAdClock? _clock;
    private double _now;
    private double _readyAt;
    private bool _initStarted;
    private bool _initOver;
    private bool _ready;
    private int _shown;
    private volatile string? _rewardThreadError;

    public HouseAdService(HouseAdOptions? options = null, HouseAdLook? look = null)
    {
        Options = options ?? new HouseAdOptions();
        Look = look ?? HouseAdLook.Default;
    }

    public HouseAdOptions Options { get; }
    public HouseAdLook Look { get; }

    /// <summary>Started up and ready to fill requests.</summary>
    public bool IsInitialised => _ready;

    /// <summary>The thread that reported the latest earned reward (join it to know the report is in).</summary>
    public Thread? LastRewardThread { get; private set; }

    /// <summary>How many ad objects of a format have been made.</summary>
    public int CreatedCount(AdFormat format) => _created[(int)format];

    public void Initialize(Action<AdError?> onComplete)
    {
        EnsureClock();
        if (!_initStarted)
        {
            _initStarted = true;
            _readyAt = _now + Math.Max(0f, Options.InitSeconds);
        }
        if (Options.ReportsInitialisation && onComplete != null) _initListeners.Add(onComplete);
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        EnsureClock();
        _created[(int)AdFormat.Interstitial]++;
        return new HouseInterstitialAd(this, adUnitId);
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        EnsureClock();
        _created[(int)AdFormat.Rewarded]++;
        return new HouseRewardedAd(this, adUnitId);
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        EnsureClock();
        _created[(int)AdFormat.Banner]++;
        return new HouseBannerAd(this, adUnitId, size, position);
    }

    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        EnsureClock();
        _created[(int)AdFormat.AppOpen]++;
        var ad = new HouseAppOpenAd(this, adUnitId, orientation);
        ad.OnAdLoaded += () => onLoaded(ad, null);
        ad.OnAdFailedToLoad += error => onLoaded(null, error);
        ad.LoadAd(request);
    }

    internal HouseAdCopy NextCopy() => HouseAdCopy.For(_shown++);

    internal void BeginLoad(HouseAd ad)
    {
        ad.LoadDueAt = _now + Math.Max(0f, Options.LoadSeconds);
        if (!_loading.Contains(ad)) _loading.Add(ad);
    }

    internal void CancelLoad(HouseAd ad) => _loading.Remove(ad);

    /// <summary>Hands the reward to a new thread, as a network's own callback thread would.</summary>
    internal void ReportReward(HouseRewardedAd ad)
    {
        var reward = new AdReward("coins", 1);
        var thread = new Thread(() =>
        {
            try
            {
                ad.RaiseEarnedReward(reward);
            }
            catch (Exception e)
            {
                // Not logged from here: the log belongs to the main thread.
                _rewardThreadError = e.GetType().Name + ": " + e.Message;
            }
        })
        {
            IsBackground = true,
            Name = "House ad reward",
        };
        LastRewardThread = thread;
        thread.Start();
    }

    /// <summary>One frame of the service's clock, in real seconds.</summary>
    internal void Tick(double realSeconds)
    {
        _now += realSeconds;
        string? threadError = _rewardThreadError;
        if (threadError != null)
        {
            _rewardThreadError = null;
            Debug.LogError("A rewarded-video listener failed: " + threadError);
        }
        if (_initStarted && !_initOver && _now >= _readyAt)
        {
            _initOver = true;
            _ready = !Options.FailsInitialisation;
            Debug.Log(_ready ? "House ads are ready." : "House ads failed to start.");
        }
        if (_initOver && _initListeners.Count > 0) ReportInitialisation();
        if (_loading.Count > 0) FinishDueLoads();
    }

    private void ReportInitialisation()
    {
        AdError? status = _ready ? null : new AdError(AdError.NotInitialised, "the house-ad service failed to start");
        int n = _initListeners.Count;
        for (int i = 0; i < n; i++)
        {
            try
            {
                _initListeners[i](status);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        _initListeners.RemoveRange(0, n);
    }

    private void FinishDueLoads()
    {
        // A load waits for a start-up under way; without one (or after a failed one) it fails.
        bool waiting = _initStarted && !_initOver;
        if (waiting) return;
        _due.Clear();
        for (int i = _loading.Count - 1; i >= 0; i--)
        {
            HouseAd ad = _loading[i];
            if (ad.LoadDueAt > _now) continue;
            _due.Add(ad);
            _loading.RemoveAt(i);
        }
        for (int i = _due.Count - 1; i >= 0; i--)
        {
            AdError? error = !_ready ? new AdError(AdError.NotInitialised, "the ad service is not initialised")
                : Options.FailsLoads ? new AdError(AdError.NoFill, "no ad to show")
                : null;
            _due[i].FinishLoad(error);
        }
        _due.Clear();
    }

    private void EnsureClock()
    {
        if (_clock.Alive()) return;
        var go = new GameObject("House Ads");
        _clock = go.AddComponent<HouseAdClock>();
        _clock.Service = this;
        EngineObject.DontDestroyOnLoad(go);
    }
}
