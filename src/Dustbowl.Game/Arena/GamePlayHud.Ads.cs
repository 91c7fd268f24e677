using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// Ads while a level is played: only the slim top banner, which stays clear of every control.
public sealed partial class GamePlayHud
{
    /// <summary>
    /// Play starts or goes on: an interstitial still open and the screens' rectangle banner go, so
    /// nothing covers the driving controls or takes their presses.
    /// </summary>
    private static void AdsOffForPlay()
    {
        AdsUtility.closeAd();
        AdsUtility.hideBigBanner();
    }
}
