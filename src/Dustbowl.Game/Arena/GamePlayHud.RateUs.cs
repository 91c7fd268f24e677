using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Arena;

// The rate-us dialog's two answers; either is stored so the dialog is not offered again.
public sealed partial class GamePlayHud
{
    public void RateUs()
    {
        CustomAnalytics.logDesignEvent("RateUs_GamPlay_Yes");
        Click();
        Show(rateUs, false);
        Constant.SetRateUsStatus(1);
        Application.OpenURL(GameSettings.StorePageUrl);
    }

    public void RateUsLater()
    {
        CustomAnalytics.logDesignEvent("RateUs_GamPlay_No");
        Click();
        Show(rateUs, false);
        Constant.SetRateUsStatus(1);
    }
}
