/*
 * Pins the table of game modes and the lookups that read it, for ids 0 to 5 and for ids outside
 * that range. The first two tests compare the row from GameModes.Of with the answers of Constant
 * and GamePlayHud, so a lookup that strays from the table fails. The third walks GameModes.All and
 * ties position, id and mode count together. The last raises each mode's unlocked count through
 * its named setter and reads it back in three ways.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

public class GameModesTests
{
    [Theory]
    [InlineData(0, "GamePlay", "Level", "ARENA DEMOLITION", "ArenaMode", LevelCardKind.LevelButton)]
    [InlineData(1, "GamePlay_whirlpool", "deadlyUnlockedLevels", "WHIRLPOOL ARENA", "WhirlPoolMode", LevelCardKind.DeadlyLevelButton)]
    [InlineData(2, "GamePlay_DeathRace", "deathraceUnlockedLevels", "DEATH RACE", "DeathRaceMode", LevelCardKind.DeathRaceLevelButton)]
    [InlineData(3, "GamePlay_StuntMode", "stuntraceUnlockedLevels", "STUNT RACE", "StuntRaceMode", LevelCardKind.StuntRaceLevelButton)]
    [InlineData(4, "GamePlay_MudRacing", "mudraceUnlockedLevels", "MUD RACE", "MudRaceMode", LevelCardKind.MudRaceLevelButton)]
    [InlineData(5, "OffRoadRacing", "OffRoadRacingUnlockedLevels", "OFF-ROAD RACE", "", LevelCardKind.OffRoadRacingLevelButton)]
    public void Every_mode_reads_its_scene_unlock_key_title_and_analytics_name(
        int mode, string scene, string key, string title, string analytics, LevelCardKind cards)
    {
        // The expected texts are written out by hand, so a changed scene, key or title fails here.
        // Mode 5 expects an empty analytics name, as an unknown mode does, so that name alone
        // cannot tell the two apart.
        GameMode row = GameModes.Of(mode);
        Assert.Equal(mode, row.Id);
        Assert.True(GameModes.Exists(mode));
        Assert.Equal(scene, Constant.SceneOfMode(mode));
        Assert.Equal(key, Constant.UnlockKey(mode));
        Assert.Equal(title, row.Title);
        Assert.Equal(analytics, GamePlayHud.ModeName(mode));
        Assert.Equal(cards, row.Cards);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void An_unknown_mode_reads_the_old_fallbacks(int mode)
    {
        Assert.False(GameModes.Exists(mode));
        // Same, not Equal: these ids must give the one shared Unknown row, not null or a new row.
        // UnlockKey does give null for them, which its callers must handle.
        Assert.Same(GameModes.Unknown, GameModes.Of(mode));
        Assert.Equal("MainMenu", Constant.SceneOfMode(mode));
        Assert.Null(Constant.UnlockKey(mode));
        Assert.Equal("", GameModes.Of(mode).Title);
        Assert.Equal("", GamePlayHud.ModeName(mode));
        Assert.False(GameModes.Of(mode).ArenaFamily);
        Assert.Equal(0, GameModes.Of(mode).Respawns);
        Assert.Equal(1f, GameModes.Of(mode).MusicVolume);
    }

    [Fact]
    public void The_table_has_one_row_per_mode_id_and_the_level_run_plays_exactly_the_named_modes()
    {
        Assert.Equal(Constant.ModeCount, GameModes.All.Count);
        Assert.Equal(Constant.currentLevel.Length, GameModes.All.Count);
        for (int i = 0; i < GameModes.All.Count; i++)
        {
            Assert.Equal(i, GameModes.All[i].Id);
            // ArenaFamily must be true for exactly the ids that ModeType names; the off-road mode
            // has a row but no such name.
            Assert.Equal(Enum.IsDefined((ModeType)i), GameModes.All[i].ArenaFamily);
        }
        Assert.False(Enum.IsDefined((ModeType)GameModes.OffRoadRacingMode));
        // Scenes and unlock keys are stored or loaded by name: no two modes may share one.
        Assert.Equal(GameModes.All.Count, GameModes.All.Select(m => m.Scene).Distinct().Count());
        Assert.Equal(GameModes.All.Count, GameModes.All.Select(m => m.UnlockKey).Distinct().Count());
    }

    [Fact]
    public void The_named_accessors_read_and_raise_their_own_modes_count()
    {
        using var game = new GameFixture();
        // Both arrays are indexed by mode id, so their entries must stay in id order.
        Action<int>[] raise =
        {
            Constant.setDemolitionUnlockedLevels, Constant.setDeadlyUnlockedLevels, Constant.setDeathRaceUnlockedLevels,
            Constant.setStuntRaceUnlockedLevels, Constant.setMudRaceUnlockedLevels, Constant.setOffRoadRacingUnlockedLevels,
        };
        Func<int>[] read =
        {
            Constant.getDemolitionUnlockedLevels, Constant.getDeadlyUnlockedLevels, Constant.getDeathRaceUnlockedLevels,
            Constant.getStuntRaceUnlockedLevels, Constant.getMudRaceUnlockedLevels, Constant.getOffRoadRacingUnlockedLevels,
        };
        for (int mode = 0; mode < Constant.ModeCount; mode++)
        {
            // The stored count is one above the number passed: mode 0 gets 1 and stores 2, mode 5
            // gets 6 and stores 7. The numbers differ per mode, so an accessor using another
            // mode's key shows.
            raise[mode](mode + 1);
            Assert.Equal(mode + 2, Prefs.GetInt(Constant.UnlockKey(mode)!, 0));
            Assert.Equal(mode + 2, read[mode]());
            Assert.Equal(mode + 2, Constant.GetUnlockedLevels(mode));
        }
        // The one-mode accessors write no diagnostic line; only GetUnlockedLevels does.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Message.StartsWith("Set ", StringComparison.Ordinal));
    }
}
