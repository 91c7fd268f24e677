using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>What the off-road race reads from and leaves in the profile, beyond the wallet, stars and unlock counts.</summary>
public static class RaceRecords
{
    /// <summary>Completions after which the race opens its follow-up mode, once per profile.</summary>
    public const int ModeUnlockAt = 5;

    public const int DefaultRaceCoins = 1;
    public const string DefaultPlayerName = "Player";

    /// <summary>The off-road tracks keep their stars under the stunt race's "STARS_4_" keys, as the level cards read them.</summary>
    public const int StarsMode = (int)ModeType.StuntsMode;

    public static void SetTrackStars(int level, int stars) => LevelResults.SetStars(StarsMode, level.ToString(), stars);

    /// <summary>The level the UTV branch plays; nothing writes it, so a profile reads 1.</summary>
    public static int UtvLevel() => Prefs.GetInt(ProfileKeys.CurrentLevelUtv, 1);

    public static int UtvUnlockedLevels() => Prefs.GetInt(ProfileKeys.LevelUnlockedUtv, 1);

    /// <summary>The race's own coin counter ("MyCoins", 1 on a new profile).</summary>
    public static int RaceCoins() => Prefs.GetInt(ProfileKeys.MyCoins, DefaultRaceCoins);

    /// <summary>Adds to the race's coin counter, stopping at the int range; returns the new count.</summary>
    public static int AddRaceCoins(int amount) => Amount.AddStored(ProfileKeys.MyCoins, amount, DefaultRaceCoins);

    public static string PlayerName() => Prefs.GetString(ProfileKeys.PlayerName, DefaultPlayerName);

    /// <summary>The finishing place of the last race, under "levelStarsRace" + the rivals' level.</summary>
    public static void SetLastRacePlace(int place) =>
        Prefs.SetInt(ProfileKeys.LevelStarsRace + Prefs.GetInt(ProfileKeys.CurrentLevelRivals, 0), place);

    /// <summary>
    /// Counts a completed race and returns the new count; at the fifth (and only the first time it gets there)
    /// it records the follow-up mode as opened.
    /// </summary>
    public static int CountCompletion()
    {
        int count = Amount.AddStored(ProfileKeys.ModeUnlockCounter, 1, 0);
        if (count >= ModeUnlockAt && Prefs.GetInt(ProfileKeys.ModeUnlockedNow, 0) == 0)
        {
            Prefs.SetInt(ProfileKeys.UtvModeUnlocked, 1);
            Prefs.SetInt(ProfileKeys.ModeUnlockedNow, 1);
            Prefs.SetInt(ProfileKeys.GoToModeSelection, 1);
        }
        return count;
    }

    /// <summary>"Next" from a level whose successor the menu shows in the same list: that level is remembered.</summary>
    public static void MarkNextInList(int nextLevel)
    {
        Prefs.SetString(ProfileKeys.ComingFromGpRaceNext, "No");
        Prefs.SetInt(ProfileKeys.OffRoadRacingNext, nextLevel);
    }

    /// <summary>"Next" from the last level of a list: the menu is told to move on.</summary>
    public static void MarkNextNewList()
    {
        Prefs.SetString(ProfileKeys.ComingFromGpRaceNext, "Yes");
        AdFlags.ClearChartBoastPart();
    }

    /// <summary>Written after the menu's load was asked for, on the "next" that moves to a new list.</summary>
    public static void MarkGpNext() => Prefs.SetInt(ProfileKeys.GpNext, 1);

    /// <summary>The bike-affordable dialog's "yes": the menu is opened from the race.</summary>
    public static void MarkComingFromGp()
    {
        Prefs.SetString(ProfileKeys.ComingFromGp, "Yes");
        AdFlags.ClearChartBoastPart();
    }

    /// <summary>The marks of where the menu was opened from last only as long as the application runs.</summary>
    public static void ForgetComingFrom()
    {
        Prefs.DeleteKey(ProfileKeys.ComingFromGpNew);
        Prefs.DeleteKey(ProfileKeys.ComingFromGpNext);
        Prefs.DeleteKey(ProfileKeys.ComingFromGpRaceNext);
    }

    public static bool AffordableShown(int vehicle) => Prefs.GetInt(ProfileKeys.RaceCarAffordableShown + vehicle, 0) == 1;

    public static void MarkAffordableShown(int vehicle) => Prefs.SetInt(ProfileKeys.RaceCarAffordableShown + vehicle, 1);

    /// <summary>
    /// The first garage bike the wallet now pays for that the player neither owns nor has been told of yet;
    /// it is marked as told. −1 when there is none.
    /// </summary>
    public static int TakeNewlyAffordableBike()
    {
        int coins = Constant.GetCoins();
        int[] prices = Constant._vehiclePrices;
        for (int vehicle = 0; vehicle < prices.Length; vehicle++)
        {
            if (CarLock.Read(vehicle) == 1 || prices[vehicle] > coins || AffordableShown(vehicle)) continue;
            MarkAffordableShown(vehicle);
            return vehicle;
        }
        return -1;
    }
}
