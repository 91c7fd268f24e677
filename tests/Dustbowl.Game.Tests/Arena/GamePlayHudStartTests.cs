/*
 * Checks what the HUD sets up when a level opens, from the logged start event to the moment the
 * player closes the objective dialog. The mode and level passed to ArenaLevel.Open choose the sky,
 * the objective text, the score boxes and the music volume. The death race and the stunt race
 * first show a count-down picture, and the death race test follows that sequence through to its
 * objective. Closing the objective then shows the controls, wakes the enemies and sets the level's
 * start time. Expected values are read from the HUD, the scene's render settings and static state.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudStartTests
{
    /// <summary>
    /// The event name is built from the level number followed by the mode's own name, so mode 4
    /// with level 10 gives LevelNo_10MudRaceMode.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "User_Started_LevelNo_4ArenaMode")]
    [InlineData(1, 2, "User_Started_LevelNo_2WhirlPoolMode")]
    [InlineData(2, 4, "User_Started_LevelNo_4DeathRaceMode")]
    [InlineData(3, 1, "User_Started_LevelNo_1StuntRaceMode")]
    [InlineData(4, 10, "User_Started_LevelNo_10MudRaceMode")]
    public void The_start_logs_the_level_and_mode_and_becomes_the_scene_controller(int mode, int level, string started)
    {
        using var arena = ArenaLevel.Open(mode, level);
        Assert.Equal(1, arena.Analytics.CountOf(started));
        // The HUD registers itself in a static field, which must point to the one just opened and
        // not to one from an earlier level.
        Assert.Same(arena.Hud, GamePlayHud.gph);
        Assert.Equal("Menu", arena.Hud.tag);
        Assert.Equal(level.ToString(), arena.Hud.levelNo);
        Assert.Equal(level, arena.Hud.SelectedLevel);
        Assert.Equal(1, arena.Host.Prefs.GetInt("ChartBoastPart", 0));
        Assert.Same(arena.Player, arena.Hud.Player);
        Assert.True(arena.Hud.CrodSound!.activeSelf);
    }

    [Fact]
    public void A_finish_from_an_earlier_level_is_forgotten_when_the_next_level_starts()
    {
        // Static state outlives a scene, so the flag is set before opening to stand for a level
        // finished earlier.
        Constant.islevelComplete = true;
        using var arena = ArenaLevel.Open(mode: 2);
        Assert.False(Constant.islevelComplete);
    }

    /// <summary>
    /// The text number follows the level in the rows up to 9 but not after that: level 12 shows
    /// text 10, 13 shows 11, 15 shows 2 and 20 shows 7. The sky has to be looked up separately, as
    /// levels 1 and 8 are by day, 3 and 9 by night.
    /// </summary>
    [Theory]
    [InlineData(1, false, Constant.ObjectiveLvl1)]
    [InlineData(3, true, Constant.ObjectiveLvl3)]
    [InlineData(8, false, Constant.ObjectiveLvl8)]
    [InlineData(9, true, Constant.ObjectiveLvl9)]
    [InlineData(12, false, Constant.ObjectiveLvl10)]
    [InlineData(13, true, Constant.ObjectiveLvl11)]
    [InlineData(15, false, Constant.ObjectiveLvl2)]
    [InlineData(20, true, Constant.ObjectiveLvl7)]
    public void The_arena_objective_takes_its_sky_and_text_from_the_level_table(int level, bool night, string text)
    {
        using var arena = ArenaLevel.Open(mode: 0, level: level);
        Assert.True(arena.Hud.Objectivedialog!.activeSelf);
        Assert.Equal("LEVEL " + level, arena.Hud.objective_no!.text);
        Assert.Equal(text, arena.Hud.Objective!.text);
        Assert.Same(night ? arena.Hud.NightSkyBox : arena.Hud.DaySkyBox, arena.Host.ActiveScene.renderSettings.skybox);
        // The driving controls stay hidden for as long as the objective is up.
        Assert.False(arena.Hud.gpControls!.activeSelf);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the two allowed mud race texts are joined by a bar
    /// and split in the test. The pick may be either one, hence a check for membership and not for
    /// equality.
    /// </summary>
    [Theory]
    [InlineData(1, 1, Constant.ObjectiveLvl1)]
    [InlineData(4, 2, "Get yourself on wheels and show some fantastic driving skills|Time to show your driving skills in this mud racing track")]
    public void The_whirlpool_and_mud_race_are_at_night_and_the_mud_race_picks_one_of_its_two_texts(int mode, int level, string texts)
    {
        using var arena = ArenaLevel.Open(mode, level);
        Assert.Same(arena.Hud.NightSkyBox, arena.Host.ActiveScene.renderSettings.skybox);
        Assert.Contains(arena.Hud.Objective!.text, texts.Split('|'));
    }

    /// <summary>
    /// The level label is still filled in, so a missing dialog does not mean that the setup stopped
    /// early.
    /// </summary>
    [Fact]
    public void Level_21_opens_no_objective_dialog()
    {
        using var arena = ArenaLevel.Open(mode: 0, level: 21);
        Assert.False(arena.Hud.Objectivedialog!.activeSelf);
        Assert.Equal("LEVEL 21", arena.Hud.objective_no!.text);
    }

    /// <summary>
    /// Mode and level must both match: level 13 in mode 4 and level 12 in mode 0 each fail one half
    /// of the condition.
    /// </summary>
    [Theory]
    [InlineData(0, 13, true)]
    [InlineData(4, 13, false)]
    [InlineData(0, 12, false)]
    public void Only_arena_level_13_shows_the_score_boxes(int mode, int level, bool shown)
    {
        using var arena = ArenaLevel.Open(mode, level);
        Assert.Equal(shown, arena.Hud.HighestScore!.activeSelf);
        Assert.Equal(shown, arena.Hud.CurrentScore!.activeSelf);
        if (shown) Assert.Equal("0", arena.Hud.CUrrentScore!.text);
    }

    [Fact]
    public void Closing_the_objective_shows_the_controls_wakes_the_enemies_and_starts_the_level_clock()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.TaskLevel);
        var enemy = new GameObject("Enemy") { tag = "Enemy" };
        enemy.SetActive(false);
        // The task wakes the enemies listed in this array, so the switched-off one is put there
        // before the objective is closed.
        arena.Task!.EnemyObject = new GameObject?[] { enemy };
        // Three seconds pass with the dialog open, so a start time near 3 shows that the clock is
        // read at the closing and not at the opening of the level.
        arena.Seconds(3.0);

        arena.CloseObjective();
        Assert.True(arena.Hud.isCloseObjective);
        Assert.False(arena.Hud.Objectivedialog!.activeSelf);
        Assert.True(arena.Hud.gpControls!.activeSelf);
        Assert.True(enemy.activeSelf);
        Assert.InRange(arena.Hud.gameStartTime, 3f, 3.05f);
    }

    [Fact]
    public void The_death_race_counts_down_on_real_time_with_its_pictures_beeps_and_cameras_then_shows_the_objective()
    {
        using var arena = ArenaLevel.Open(mode: 2);
        GamePlayHud hud = arena.Hud;
        GameObject picture = hud.readyRaceImage!.gameObject;
        // The count-down ignores a paused clock.
        Time.timeScale = GamePlayHud.PausedTimeScale;
        Assert.True(picture.activeSelf);
        Assert.False(hud.Objectivedialog!.activeSelf);

        // Sums up the cameras and the race sound in one string: "010 race" means that the second
        // camera is on, the other two are off and the sound is on.
        string Seen() => string.Concat(Array.ConvertAll(arena.StartCams, c => c!.activeSelf ? "1" : "0")) +
                         (hud.raceSound!.activeSelf ? " race" : "");

        // A little past each step: every wait starts on the frame the last one ended.
        arena.Seconds(2.15);
        Assert.Same(hud.readyRaceSprite[0], hud.readyRaceImage.sprite);
        Assert.True(hud.countdown[0]!.isPlaying);
        Assert.Equal("100 race", Seen());
        // The first three pictures are about two seconds apart, so these checks fall at 2.15, 4.15
        // and 6.15 s, and the fourth picture is seen at 8.15 s.
        arena.Seconds(2.0);
        Assert.Same(hud.readyRaceSprite[1], hud.readyRaceImage.sprite);
        Assert.Equal("010 race", Seen());
        arena.Seconds(2.0);
        Assert.Same(hud.readyRaceSprite[2], hud.readyRaceImage.sprite);
        Assert.Equal("001 race", Seen());
        arena.Seconds(2.0);
        Assert.Same(hud.readyRaceSprite[3], hud.readyRaceImage.sprite);
        Assert.True(hud.countdown[3]!.isPlaying);
        Assert.False(hud.Objectivedialog.activeSelf);

        // The last picture stands for about one second; after it the cameras, the sound and the
        // picture go off together and the objective opens.
        arena.Seconds(1.0);
        Assert.Equal("000", Seen());
        Assert.False(picture.activeSelf);
        Assert.True(hud.Objectivedialog.activeSelf);
        Assert.Equal(GamePlayHud.DeathRaceObjective, hud.Objective!.text);
        Assert.Same(hud.NightSkyBox, arena.Host.ActiveScene.renderSettings.skybox);
    }

    /// <summary>
    /// The offsets are in world axes from the spawn point: two cameras 7 units to either side and
    /// 2.25 up, the third 7 along X, 3 up and 6 back along Z.
    /// </summary>
    [Fact]
    public void The_stunt_race_sets_its_count_down_cameras_around_the_vehicle()
    {
        using var arena = ArenaLevel.Open(mode: 3, level: ArenaLevel.SpawnLevel);
        Vector3 p = ArenaLevel.SpawnAt;
        Assert.Equal(new Vector3(p.X - 7f, p.Y + 2.25f, p.Z), arena.StartCams[0]!.transform.position);
        Assert.Equal(new Vector3(p.X + 7f, p.Y + 2.25f, p.Z), arena.StartCams[1]!.transform.position);
        Assert.Equal(new Vector3(p.X + 7f, p.Y + 3f, p.Z - 6f), arena.StartCams[2]!.transform.position);
        Assert.True(arena.Hud.readyRaceImage!.gameObject.activeSelf);
    }

    /// <summary>
    /// The stunt race plays the same clip at a quarter of the volume used in the arena mode.
    /// </summary>
    [Theory]
    [InlineData(3, 0.25f)]
    [InlineData(0, 1f)]
    public void The_gameplay_music_plays_looped_at_the_modes_volume_and_the_managers_listener_goes_quiet(int mode, float volume)
    {
        using var arena = ArenaLevel.Open(mode, sounds: true);
        SoundManager_Script sm = SoundManager_Script._instance!;
        AudioSource music = sm.GetChannel(0)!;
        Assert.Same(sm.gpSound, music.clip);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);
        Assert.Equal(volume, music.volume);
        Assert.False(sm.GetComponent<AudioListener>()!.enabled);
    }
}
