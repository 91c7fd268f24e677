using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

/// <summary>
/// A headless game with the house-ad service and local analytics installed through the same entry
/// point the desktop uses, on short delays so a test steps few frames. The game fixture clears the
/// services' static state on both ends, so no test sees another's controller.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly GameFixture _game;

    public AdsFixture(HouseAdOptions? options = null, bool initialise = true, bool adsOn = true)
    {
        _game = new GameFixture();
        Options = options ?? Fast();
        Service = new HouseAdService(Options);
        Analytics = new LocalAnalytics();
        GameServices.Install(adsOn ? Service : null, Analytics, initialise);
    }

    public HeadlessHost Host => _game.Host;
    public HouseAdOptions Options { get; }
    public HouseAdService Service { get; }
    public LocalAnalytics Analytics { get; }
    public GoogleAdMobController Controller => GoogleAdMobController.Instance ?? throw new InvalidOperationException("no ad controller");

    public static HouseAdOptions Fast() => new()
    {
        InitSeconds = 0.1f,
        LoadSeconds = 0.2f,
        CloseDelaySeconds = 1f,
        RewardSeconds = 1f,
    };

    /// <summary>Steps until the service has started and the app-open ad is up, then closes it as a player would.</summary>
    public void CloseAppOpenAd()
    {
        FullScreenAdOverlay overlay = Find<FullScreenAdOverlay>("House Ad: App Open");
        Host.StepUntil(() => overlay.CanClose, 600);
        overlay.CloseButton!.Click();
        Host.Step();
    }

    /// <summary>The app-open ad is over and the first interstitial, rewarded video and top banner have loaded.</summary>
    public void Ready()
    {
        Assert.True(Host.StepUntil(() => GameObject.Find("House Ad: App Open") != null, 600), "no app-open ad appeared");
        CloseAppOpenAd();
        bool loaded = Host.StepUntil(() => Controller.interstitial?.IsLoaded() == true && Controller.IsRewardedVideoAvailable()
            && (Controller.bannerView as HouseBannerAd)?.IsVisible == true, 600);
        Assert.True(loaded, "the first ads did not load");
    }

    public T Find<T>(string objectName) where T : class
    {
        GameObject? go = null;
        Host.StepUntil(() => (go = GameObject.Find(objectName)) != null, 600);
        Assert.True(go != null, objectName + " is not on screen");
        return go.GetComponent<T>() ?? throw new InvalidOperationException(objectName + " has no " + typeof(T).Name);
    }

    /// <summary>The house-ad canvases on screen now.</summary>
    public List<string> AdsOnScreen()
    {
        var names = new List<string>();
        foreach (Canvas c in EngineObject.FindObjectsOfType<Canvas>())
            if (c.name.StartsWith("House Ad", StringComparison.Ordinal)) names.Add(c.name);
        return names;
    }

    public void Dispose() => _game.Dispose();
}
