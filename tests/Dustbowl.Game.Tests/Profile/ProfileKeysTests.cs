/*
 * Holds the key texts of the saved profile fixed and checks the accessors that read and write
 * under them. The Keys table sets each built key beside its text written by hand. Another test
 * runs one write per case on an empty ListingStore and compares all the keys left there, so a
 * stray write shows as well as a wrong one. The last two check the values: what is written reads
 * back, and stored numbers turn into mode flags as expected.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>
/// The stored key texts are what saved profiles contain: each builder is pinned to the text written out by hand,
/// and each typed accessor is shown to write exactly the keys it should.
/// </summary>
public sealed class ProfileKeysTests
{
    /// <summary>
    /// The first entry is what the code builds, the second the literal text; writing the second
    /// with a constant would make the row prove nothing. The star keys count modes from one and the
    /// best time keys from zero: Stars(1, 10) gives STARS_2_10, while BestTime(0, 12) gives
    /// BestTimeOfLevel012, with no mark between mode and level. A level may be passed as a number
    /// or as text, and both forms are pinned.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { Constant.level, "Level" },
        { Constant.deadlyUnlockedLevels, "deadlyUnlockedLevels" },
        { Constant.deathraceUnlockedLevels, "deathraceUnlockedLevels" },
        { Constant.stuntraceUnlockedLevels, "stuntraceUnlockedLevels" },
        { Constant.mudraceUnlockedLevels, "mudraceUnlockedLevels" },
        { Constant.OffRoadRacingUnlockedLevels, "OffRoadRacingUnlockedLevels" },
        { Constant.UnlockKey(0)!, "Level" },
        { Constant.UnlockKey(5)!, "OffRoadRacingUnlockedLevels" },
        { Constant.MenuMusic, "MenuMusic" },
        { Constant.Sound, "Sound" },
        { Constant.RateUs, "RateUs" },
        { Constant.SelectedCar, "SelectedCar" },
        { Constant.SelectedCarNo, "SelectedCarNo" },
        { Constant.totalStarsCollected, "TotalStarsCollected" },
        { Constant.bestTimeOfLevel, "BestTimeOfLevel" },
        { Constant.collected, "Collected" },
        { Constant.maxSpeedOfCar, "MaxSpeedOfVehicle" },
        { Constant.maxHitInLevel, "MaxHitInLevel" },
        { Constant.minHitInLevel, "MinHitInLevel" },
        { Constant.levelCompleteWithVehicle, "LevelCompleteWithVehicle" },
        { Constant.Coins, "Coins" },
        { Constant.StarsKey(0, 3), "STARS_1_3" },
        { Constant.BestTimeKey(4, 10), "BestTimeOfLevel410" },
        { ProfileKeys.StarsPrefix(3), "STARS_4_" },
        { ProfileKeys.Stars(1, 10), "STARS_2_10" },
        { ProfileKeys.Stars(4, "7"), "STARS_5_7" },
        { ProfileKeys.BestTime(0, 12), "BestTimeOfLevel012" },
        { ProfileKeys.BestTime(5, "2"), "BestTimeOfLevel52" },
        { ProfileKeys.OffRoadUnlocked, "Offroadracingmode" },
        { ProfileKeys.DeadlyUnlocked, "DeadlyUnlocked" },
        { ProfileKeys.DeadlyShown, "DeadlyRaceModeUnlockingVisible" },
        { ProfileKeys.StuntRaceUnlocked, "StuntRaceUnlocked" },
        { ProfileKeys.StuntRaceShown, "StuntRaceModeUnlockingVisible" },
        { ProfileKeys.MudRaceUnlocked, "MudRaceUnlocked" },
        { ProfileKeys.MusicStatus, "MusicStatus" },
        { ProfileKeys.SoundStatus, "SoundStatus" },
        { ProfileKeys.SavedVolume, "savedVolume" },
        { ProfileKeys.SavedMusicVolume, "savedMusicVolume" },
        { ProfileKeys.ChartBoastPart, "ChartBoastPart" },
        { CarLock.Key(0), "CarLock0" },
        { CarLock.Key(5), "CarLock5" },
        { UpgradeKeys.Fitted(0, UpgradeType.Tyre), "VEHICLE_0Tyre_UPGRADE_ID" },
        { UpgradeKeys.Fitted(3, UpgradeType.Armor), "VEHICLE_3Armor_UPGRADE_ID" },
        { UpgradeKeys.Owned(5, UpgradeType.Body, 2), "VEHICLE_5Body_UPGRADE_ID_2" },
        { Constants.DAILY_BONUS_DONT_SHOW_AGAIN, "DAILY_BONUS_DONT_SHOW_AGAIN" },
        { Constants.DAILY_BONUS_NUMBER_, "DAILY_BONUS_NUMBER_" },
        { Constants.DAILY_BONUS_LAST_TIME_, "DAILY_BONUS_LAST_TIME_" },
        { Constants.HOURLY_BONUS_NUMBER_, "HOURLY_BONUS_NUMBER_" },
        { Constants.HOURLY_BONUS_LAST_TIME_, "HOURLY_BONUS_LAST_TIME_" },
        { Constants.MUD_UNLOCK_TIME_, "MUD_UNLOCK_TIME_" },
    };

    /// <summary>
    /// A failure here means that profiles already saved would no longer be found under the new
    /// text. The key in the code has to go back, not the text in the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_builder_keeps_the_text_saved_profiles_hold(string built, string stored) => Assert.Equal(stored, built);

    /// <summary>From an empty profile, each accessor's write leaves exactly these keys.</summary>
    [Theory]
    [InlineData("best time", "BestTimeOfLevel27")]
    [InlineData("stars", "STARS_3_7")]
    [InlineData("total stars", "TotalStarsCollected")]
    [InlineData("coins", "Coins")]
    [InlineData("spend", "Coins")]
    [InlineData("bike chosen", "SelectedCarNo")]
    [InlineData("bike shown", "SelectedCar")]
    [InlineData("bike bought", "CarLock4")]
    [InlineData("part fitted", "VEHICLE_3Armor_UPGRADE_ID")]
    [InlineData("part owned", "VEHICLE_5Body_UPGRADE_ID_2")]
    [InlineData("off-road opened", "Offroadracingmode")]
    [InlineData("whirlpool opened", "DeadlyRaceModeUnlockingVisible", "DeadlyUnlocked")]
    [InlineData("stunt race opened", "StuntRaceModeUnlockingVisible", "StuntRaceUnlocked")]
    [InlineData("manager music", "MusicStatus")]
    [InlineData("manager sound", "SoundStatus")]
    [InlineData("volume", "savedVolume")]
    [InlineData("music volume", "savedMusicVolume")]
    [InlineData("level started", "ChartBoastPart")]
    public void Each_accessor_writes_only_its_own_keys(string write, params string[] keys)
    {
        // The store is kept in a variable and handed to the fixture, so the test can list the keys
        // after the accessor has written through the game's own path.
        var store = new ListingStore();
        using var game = new GameFixture(prefs: store);
        switch (write)
        {
            case "best time": LevelResults.SetBestTime(2, "7", 42f); break;
            // Mode 2 and level 7 give STARS_3_7 here but BestTimeOfLevel27 in the case above, as
            // only the star key adds one to the mode.
            case "stars": LevelResults.SetStars(2, "7", 3); break;
            case "total stars": LevelResults.AddTotalStars(2); break;
            case "coins": Constant.AddCoins(5); break;
            // The spend succeeds with no coins stored, so the balance a new profile starts from
            // must cover 5. The assert matters: a refused spend might write nothing, and the
            // reason would be harder to see.
            case "spend": Assert.True(Constant.TrySpendCoins(5)); break;
            case "bike chosen": Constant.SetSelectedCarNo(3); break;
            case "bike shown": Constant.SetSelectedCar(3); break;
            case "bike bought": CarLock.Unlock(4); break;
            case "part fitted": VehicleParts.SetFitted(3, UpgradeType.Armor, 1); break;
            case "part owned": VehicleParts.SetOwned(5, UpgradeType.Body, 2); break;
            case "off-road opened": ModeUnlockFlags.RecordOffRoadOpened(); break;
            case "whirlpool opened": ModeUnlockFlags.RecordWhirlpoolOpened(); break;
            case "stunt race opened": ModeUnlockFlags.RecordStuntRaceOpened(); break;
            case "manager music": SoundSettings.SetManagerMusicStatus(1); break;
            case "manager sound": SoundSettings.SetManagerSoundStatus(1); break;
            case "volume": SoundSettings.SetSavedVolume(0.5f); break;
            case "music volume": SoundSettings.SetSavedMusicVolume(0.5f); break;
            case "level started": AdFlags.MarkChartBoastPart(); break;
            // A case name misspelt in the data stops here with its name, instead of failing later
            // as a missing key.
            default: throw new ArgumentException("no write named " + write);
        }
        // Compares the whole list, so an extra key fails too. Keys come in ordinal order, and a
        // row with two must list them that way: DeadlyRaceModeUnlockingVisible stands before
        // DeadlyUnlocked because R sorts before U.
        Assert.Equal(keys, store.Keys);
    }

    [Fact]
    public void Level_results_and_bike_choices_read_back_what_was_written()
    {
        using var game = new GameFixture();
        // Read before any write, to show that a level never played has 0 stars.
        Assert.Equal(0, LevelResults.GetStars(2, 7));
        LevelResults.SetStars(2, "7", 3);
        LevelResults.SetBestTime(2, "7", 42.5f);
        Assert.Equal(3, LevelResults.GetStars(2, 7));
        // Read through Prefs with the key written out, so the value is shown to be stored as a
        // float under that very key.
        Assert.Equal(42.5f, Prefs.GetFloat("BestTimeOfLevel27", 0f));
        // AddTotalStars adds to the stored total and returns the new one: 0 + 5 gives 5, then 5 +
        // 2 gives 7.
        Assert.Equal(5, LevelResults.AddTotalStars(5));
        Assert.Equal(7, LevelResults.AddTotalStars(2));
        Assert.Equal(0, Constant.GetSelectedCarNo());
        Assert.Equal(0, Constant.GetSelectedCar());
        // The chosen and the shown bike get different numbers, 4 and 2, so two accessors sharing
        // one key would be caught.
        Constant.SetSelectedCarNo(4);
        Constant.SetSelectedCar(2);
        Assert.Equal(4, Constant.GetSelectedCarNo());
        Assert.Equal(2, Constant.GetSelectedCar());
        // Part 0 counts as owned with nothing stored, while part 1 is owned only after SetOwned.
        Assert.True(VehicleParts.IsOwned(1, UpgradeType.Tyre, 0));
        Assert.False(VehicleParts.IsOwned(1, UpgradeType.Tyre, 1));
        VehicleParts.SetOwned(1, UpgradeType.Tyre, 1);
        Assert.True(VehicleParts.IsOwned(1, UpgradeType.Tyre, 1));
    }

    /// <summary>An opened flag counts only at a stored 1; a shown flag at anything but 0.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void Mode_flags_read_opened_at_one_and_shown_at_anything_but_zero(int stored, bool opened, bool shown)
    {
        using var game = new GameFixture();
        // The same number goes under all six keys, so each flag is tried with it in one pass. A
        // stored 2 must read as shown but not opened, which a single shared test for "not zero"
        // would get wrong.
        foreach (string key in new[] { "Offroadracingmode", "DeadlyUnlocked", "DeadlyRaceModeUnlockingVisible",
                     "StuntRaceUnlocked", "StuntRaceModeUnlockingVisible", "MudRaceUnlocked" })
            Prefs.SetInt(key, stored);
        Assert.Equal(opened, ModeUnlockFlags.OffRoadOpened);
        Assert.Equal(opened, ModeUnlockFlags.WhirlpoolOpened);
        Assert.Equal(opened, ModeUnlockFlags.StuntRaceOpened);
        Assert.Equal(opened, ModeUnlockFlags.MudRaceOpened);
        Assert.Equal(shown, ModeUnlockFlags.WhirlpoolShown);
        Assert.Equal(shown, ModeUnlockFlags.StuntRaceShown);
    }

    /// <summary>A memory profile that lists its keys, in order, so a test sees every key a write made.</summary>
    private sealed class ListingStore : MemoryPreferenceStore
    {
        public string[] Keys
        {
            get
            {
                // Sorted on a copy, so the result does not depend on the order in which the store
                // holds its keys. Ordinal order is the same under every culture.
                var keys = Values.Keys.ToArray();
                Array.Sort(keys, StringComparer.Ordinal);
                return keys;
            }
        }
    }
}
