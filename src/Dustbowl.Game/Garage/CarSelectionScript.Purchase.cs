using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Garage;

/// <summary>Coins on the car selection screen: unlocking a vehicle, the balance label, the celebration
/// and not-enough-coins sequences, and coins for a rewarded video.</summary>
public sealed partial class CarSelectionScript
{
    public const int RewardedVideoCoins = 500;

    private Coroutine? _poppersRoutine;
    private Coroutine? _coinsRoutine;
    private WaitForSecondsRealtime? _poppersWait;
    private WaitForSecondsRealtime? _coinsWait;
    private Action? _rewardCallback;

    /// <summary>Buys the vehicle on display at its fixed price, or shows the not-enough-coins message.</summary>
    public void UnlockThisTruck()
    {
        Click();
        // A second press before the screen has refreshed must not charge for the same vehicle again.
        if (CarLock.Read(currentCar) != 0) return;
        int price = CarLock.Price(currentCar);
        if (price < 0) return;
        if (!Constant.TrySpendCoins(price))
        {
            StartSequence(ref _coinsRoutine, NotEnoughCoins());
            return;
        }

        CarLock.Unlock(currentCar);
        ShowPartyPoppers();
        UpdateCoins();
        UpdateSelection();
        SetUI(false);
    }

    public void UpdateCoins()
    {
        Text? label = BalanceLabel();
        if (label != null) label.text = Decimal(Constant.GetCoins());
    }

    public void ShowPartyPoppers() => StartSequence(ref _poppersRoutine, PartyPoppers());

    public void ShowRewardedVideoToEarnCoins() => AdsUtility.showRewardedVideo(_rewardCallback ??= RewardedVideoComplete);

    public void RewardedVideoComplete()
    {
        Constant.AddCoins(RewardedVideoCoins);
        UpdateCoins();
    }

    private IEnumerator PartyPoppers()
    {
        Show(partyPoppers, true);
        yield return _poppersWait ??= new WaitForSecondsRealtime(PartyPoppersSeconds);
        Show(partyPoppers, false);
        _poppersRoutine = null;
    }

    private IEnumerator NotEnoughCoins()
    {
        Show(enough_coinsDialoge, true);
        yield return _coinsWait ??= new WaitForSecondsRealtime(NotEnoughCoinsSeconds);
        Show(enough_coinsDialoge, false);
        _coinsRoutine = null;
    }

    /// <summary>A repeated request restarts the sequence, so the overlay stays its full time after the last one.</summary>
    private void StartSequence(ref Coroutine? running, IEnumerator routine)
    {
        if (running != null) StopCoroutine(running);
        running = null;
        if (!isActiveAndEnabled) return;
        running = StartCoroutine(routine);
    }

    private void StopSequence(ref Coroutine? running, GameObject? overlay)
    {
        if (running != null) StopCoroutine(running);
        running = null;
        Show(overlay, false);
    }

    private Text? BalanceLabel()
    {
        if (!EarnedCoins.Alive() || EarnedCoins.transform.childCount == 0) return null;
        return EarnedCoins.transform.GetChild(0).GetComponent<Text>();
    }
}
