using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The one door the rest of the game uses for ads. Every call is safe at any time: without an ad
/// controller (ads off, or not made yet) it does nothing, and a failure below is logged, never thrown.
/// </summary>
public static class AdsUtility
{
    /// <summary>The top banner may be shown: set once the app-open ad is over (by <see cref="AppOpenAdManager"/> only).</summary>
    public static bool isAppOpen;

    internal static void ResetStatics() => isAppOpen = false;

    /// <summary>Shows an interstitial if one is loaded, else starts loading one. The flag is not used.</summary>
    public static void showAd(bool flag)
    {
        try
        {
            Controller()?.ShowInterstitial();
        }
        catch (Exception e)
        {
            Failed("Ads Not Load", e);
        }
    }

    /// <summary>Takes an interstitial still on screen away (play goes on); its slot loads again.</summary>
    public static void closeAd()
    {
        try
        {
            Controller()?.CloseInterstitial();
        }
        catch (Exception e)
        {
            Failed("NotCALLADS", e);
        }
    }

    /// <summary>The full-width banner at the top, once the app-open ad is done.</summary>
    public static void showBanner()
    {
        try
        {
            GoogleAdMobController? c = Controller();
            if (c == null || !isAppOpen) return;
            c.ShowSmartBanner(AdPosition.Top, AdSize.SmartBanner);
            log("ShowBanner");
        }
        catch (Exception e)
        {
            Failed("NotCALLADS", e);
        }
    }

    public static void hideBanner()
    {
        try
        {
            GoogleAdMobController? c = Controller();
            if (c == null) return;
            c.HideBanner();
            log("Hiding Banner in Utils.");
        }
        catch (Exception e)
        {
            Failed("NotCALLADS", e);
        }
    }

    /// <summary>The 300 × 250 rectangle of the pause, fail and completion screens.</summary>
    public static void showBigBanner(AdPosition adPosition)
    {
        try
        {
            GoogleAdMobController? c = Controller();
            if (c == null) return;
            c.ShowRectBanner(adPosition, AdSize.MediumRectangle);
            log("Show_BigBanner ");
        }
        catch (Exception e)
        {
            Failed("NotCallAd", e);
        }
    }

    /// <summary>The same with the service's position number (0 top … 5 bottom right, 6 centre).</summary>
    public static void showBigBanner(int adPosition)
    {
        if (adPosition < (int)AdPosition.Top || adPosition > (int)AdPosition.Center)
        {
            Debug.LogWarning("No banner position " + adPosition + "; the rectangle banner is not shown.");
            return;
        }
        showBigBanner((AdPosition)adPosition);
    }

    public static void hideBigBanner()
    {
        try
        {
            GoogleAdMobController? c = Controller();
            if (c == null) return;
            c.HideBigBanner();
            log("Hiding Banner in Utils.");
        }
        catch (Exception e)
        {
            Failed("NotCALLADS", e);
        }
    }

    /// <summary>
    /// Shows a rewarded video if one is loaded; <paramref name="callback"/> then runs on the main
    /// thread in the frame after the reward is earned. Nothing runs if no video plays or it is cut short.
    /// </summary>
    public static void showRewardedVideo(Action callback)
    {
        try
        {
            GoogleAdMobController? c = Controller();
            if (c == null) return;
            log("Rewarded Button Clicked... showRewardedVideo");
            c.ShowRewardedVideo(callback);
        }
        catch (Exception e)
        {
            Failed("NotCALLADS", e);
        }
    }

    public static void log(string str) => Debug.Log(str);

    private static GoogleAdMobController? Controller()
    {
        GoogleAdMobController? c = GoogleAdMobController.Instance;
        return c.Alive() ? c : null;
    }

    private static void Failed(string line, Exception e)
    {
        Debug.LogWarning(line);
        Debug.Log("  (" + e.GetType().Name + ": " + e.Message + ")");
    }
}
