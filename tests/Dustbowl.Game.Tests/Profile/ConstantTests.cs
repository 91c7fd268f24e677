/*
 * Pins down the stored profile: its defaults, the key names, the unlock counts of each mode and
 * the web addresses read from settings. Most tests write through one of the static classes and
 * read the raw preference back, or the other way round, so a changed key name shows up as a
 * failure. Calls that touch unlock counts are also checked by their log lines. The addresses are
 * static fields rather than preferences, so the test that changes them puts them back itself.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

public class ConstantTests
{
    [Fact]
    public void A_new_profile_reads_one_level_everywhere_music_and_sound_on_and_4500_coins()
    {
        using var game = new GameFixture();
        for (int mode = 0; mode < Constant.ModeCount; mode++)
            Assert.Equal(1, Constant.GetUnlockedLevels(mode));
        // False means that music is on: the status tells whether it has been switched off.
        Assert.False(Constant.GetMusicStatus());
        Assert.False(Constant.GetSoundStatus());
        Assert.False(Constant.GetRateUsStatus());
        Assert.Equal(4500, Prefs.GetInt("Coins", Constant.defaultPlayerCoins));
        Assert.Equal(4500, Constant.GetCoins());
    }

    [Theory]
    [InlineData(0, "Level")]
    [InlineData(1, "deadlyUnlockedLevels")]
    [InlineData(2, "deathraceUnlockedLevels")]
    [InlineData(3, "stuntraceUnlockedLevels")]
    [InlineData(4, "mudraceUnlockedLevels")]
    [InlineData(5, "OffRoadRacingUnlockedLevels")]
    public void Unlocking_adds_to_the_stored_count_under_the_modes_key(int mode, string key)
    {
        using var game = new GameFixture();
        Constant.SetUnlockedLevels(mode, 1);
        // The first unlock counts from the default of 1, so 1 + 1 = 2 is stored; adding 3 then
        // gives 5.
        Assert.Equal(2, Prefs.GetInt(key, 0));
        Constant.SetUnlockedLevels(mode, 3);
        Assert.Equal(5, Constant.GetUnlockedLevels(mode));
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "Set " + mode + "\t3");
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "Get " + mode);
    }

    [Fact]
    public void An_unknown_mode_reads_one_and_stores_nothing_but_still_logs()
    {
        using var game = new GameFixture();
        // Modes outside the known range fall back to 1 on reading, and the loop below shows that
        // the writes did not land in another mode's count.
        Assert.Equal(1, Constant.GetUnlockedLevels(7));
        Constant.SetUnlockedLevels(7, 1);
        Constant.SetUnlockedLevels(-1, 1);
        for (int mode = 0; mode < Constant.ModeCount; mode++)
            Assert.Equal(1, Constant.GetUnlockedLevels(mode));
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "Get 7");
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "Set 7\t1");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_switches_music_or_sound_off(int stored, bool off)
    {
        using var game = new GameFixture();
        Constant.SetMusicStatus(stored);
        Constant.SetSoundStatus(stored);
        Assert.Equal(off, Constant.GetMusicStatus());
        Assert.Equal(off, Constant.GetSoundStatus());
        // The number is stored as given, even when it is not 0 or 1. The default of 99 is none of
        // the test values, so a missing key would be noticed.
        Assert.Equal(stored, Prefs.GetInt("MenuMusic", 99));
    }

    /// <summary>
    /// The stars key counts modes from 1 and the best time key from 0, so mode 4, level 10 gives
    /// STARS_5_10 but BestTimeOfLevel410.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "STARS_1_3", "BestTimeOfLevel03")]
    [InlineData(0, 12, "STARS_1_12", "BestTimeOfLevel012")]
    [InlineData(4, 10, "STARS_5_10", "BestTimeOfLevel410")]
    public void Level_keys_join_their_numbers_without_separators(int mode, int lvl, string stars, string best)
    {
        Assert.Equal(stars, Constant.StarsKey(mode, lvl));
        Assert.Equal(best, Constant.BestTimeKey(mode, lvl));
    }

    [Fact]
    public void Bonus_keys_read_their_defaults_and_keep_what_is_written()
    {
        using var game = new GameFixture();
        // Nothing has been written yet, so these are the defaults; the hide flag starts at 1, not
        // 0.
        Assert.Equal(1, Constants.GetDailyBonusDontShowAgain());
        Assert.Equal(0, Constants.GetDailyBonusNumber());
        Assert.Equal("", Constants.GetHourlyBonusLastTime());
        Constants.SetDailyBonusNumber(4);
        Constants.SetMudRaceUnlockTime("123");
        Assert.Equal(4, Prefs.GetInt("DAILY_BONUS_NUMBER_", 0));
        Assert.Equal("123", Prefs.GetString("MUD_UNLOCK_TIME_", ""));
    }

    [Fact]
    public void Settings_accept_only_web_addresses()
    {
        // Kept for the finally block, because the addresses outlive the fixture and would reach
        // later tests.
        string before = Constant.More_App_URL;
        try
        {
            using var game = new GameFixture();
            // Spaces around the equals sign are optional. The file address is refused, and the
            // note and the line without an equals sign are passed over without stopping the lines
            // after them.
            GameSettings.Apply(new[]
            {
                "more_apps_url = file:///etc/passwd", "social_url=https://example.org/x", "# note", "junk",
                "privacy_url = https://example.org/privacy",
            });
            Assert.Equal(before, Constant.More_App_URL);
            Assert.Equal("https://example.org/x", Constant.Fb_App_URL);
            Assert.Equal("https://example.org/privacy", Constant.Privacy_URL);
            // A refused value leaves the last accepted address in place and does not go back to
            // the default.
            GameSettings.Apply(new[] { "privacy_url = javascript:alert(1)" });
            Assert.Equal("https://example.org/privacy", Constant.Privacy_URL);
        }
        finally
        {
            Constant.More_App_URL = before;
            Constant.Fb_App_URL = GameSettings.DefaultSocialUrl;
            Constant.Privacy_URL = GameSettings.DefaultPrivacyUrl;
        }
    }
}
