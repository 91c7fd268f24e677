/*
 * Compares each listed key with a literal copy of its text, and checks which marks are wiped on
 * quitting. Prefs finds a value by its key text, so even a change of case would leave a saved
 * value unread. When a constant is renamed, the literals here must therefore stay as they are.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

/// <summary>The race's stored key texts, pinned as saved profiles hold them.</summary>
public sealed class RaceRecordsTests
{
    /// <summary>
    /// Spelling differs between keys, as in "_utv" and "_UTV", and has to be kept. The last entry
    /// is built from parts: StarsMode gives 4 and the level is 7, hence "STARS_4_7".
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { ProfileKeys.CurrentLevelUtv, "CurrentLevel_utv" },
        { ProfileKeys.LevelUnlockedUtv, "LevelUnlocked_UTV" },
        { ProfileKeys.ComingFromGp, "Coming_From_GP" },
        { ProfileKeys.ComingFromGpNew, "Coming_From_GP_new" },
        { ProfileKeys.ComingFromGpNext, "Coming_From_GP_Next" },
        { ProfileKeys.ComingFromGpRaceNext, "Coming_From_GP_Race_Next" },
        { ProfileKeys.GpNext, "GpNext" },
        { ProfileKeys.OffRoadRacingNext, "OffRoadRacing" },
        { ProfileKeys.MyCoins, "MyCoins" },
        { ProfileKeys.ModeUnlockCounter, "ModeUnlockCounter" },
        { ProfileKeys.ModeUnlockedNow, "ModeUnlockedNow" },
        { ProfileKeys.UtvModeUnlocked, "UtvModeUnlocked" },
        { ProfileKeys.GoToModeSelection, "GoToModeSelection" },
        { ProfileKeys.PlayerName, "PlayerName" },
        { ProfileKeys.CurrentLevelRivals, "CurrentLevel_Rivals" },
        { ProfileKeys.LevelStarsRace, "levelStarsRace" },
        { ProfileKeys.Stars(RaceRecords.StarsMode, 7), "STARS_4_7" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_race_key_keeps_the_text_saved_profiles_hold(string built, string stored) => Assert.Equal(stored, built);

    [Fact]
    public void Quitting_forgets_where_the_menu_was_opened_from_and_nothing_else()
    {
        using var game = new GameFixture();
        // The fourth key is set as well, so that its survival shows where the wipe stops.
        foreach (string key in new[] { "Coming_From_GP_new", "Coming_From_GP_Next", "Coming_From_GP_Race_Next", "Coming_From_GP" })
            Prefs.SetString(key, "Yes");
        RaceRecords.ForgetComingFrom();
        Assert.False(Prefs.HasKey("Coming_From_GP_new") || Prefs.HasKey("Coming_From_GP_Next") || Prefs.HasKey("Coming_From_GP_Race_Next"));
        Assert.True(Prefs.HasKey("Coming_From_GP"));
    }
}
