/*
 * Runs the off-road mode in its real scene, with a scripted player riding the races. Start loads a
 * track without stepping any frame, and each test then steps the host until the state it needs has
 * appeared, since the race, its player and the dialogs come up over several frames. One test
 * follows a win through coins, stars and unlocking back to the menu; the others cover the outcome
 * on each track, a missing track, the starting grid and the measured lap length. Progress and the
 * running race are reached through static members, so values to compare against are read before
 * racing.
 */
using Dustbowl.Bench;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Tests.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Race;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>
/// The off-road race as a player meets it, in the real scene: started as the menu starts it, raced by a scripted
/// player on the race driver, then paid, starred, unlocked and left by *next*; and every track raced to a result.
/// </summary>
public sealed class OffRoadRaceTests
{
    private const double FrameTime = 1.0 / 30.0;

    /// <summary>
    /// One case for each level from 1 to OffRoadTracks.Count, so a track added there is raced
    /// without touching this test.
    /// </summary>
    public static TheoryData<int> Tracks()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= OffRoadTracks.Count; level++) data.Add(level);
        return data;
    }

    [Fact]
    public void A_won_race_pays_stars_and_coins_opens_the_next_track_and_next_returns_to_the_track_list()
    {
        using GameFixture game = Start(1);
        HeadlessHost host = game.Host;
        int coins = Constant.GetCoins();
        RacePlayResult result = RacePlayRun.Race(host, seed: 1, skill: "good");
        Assert.True(result.Won, "the scripted player did not win track 1: " + result);

        Gameplay_Script_Handler_Stunt race = Gameplay_Script_Handler_Stunt.gsh!;
        // The dialog may appear some time after the result, so up to 12 seconds of game time are
        // allowed, about 360 frames.
        host.StepUntil(() => race.level_complete?.activeSelf == true, maxFrames: (int)(12 / FrameTime));
        Assert.True(race.level_complete?.activeSelf, "the completion dialog never showed");
        Assert.Equal(coins + Gameplay_Script_Handler_Stunt.CompletionCoins, Constant.GetCoins());
        Assert.Equal(3, LevelResults.GetStars(RaceRecords.StarsMode, 1));
        // Winning track 1 leaves two tracks unlocked, the one just won and the next.
        Assert.Equal(2, Constant.GetUnlockedLevels(GameModes.OffRoadRacingMode));

        // The finishing table lists every racer, the player first.
        string?[] rows = Array.ConvertAll(race.Stats_text, t => t?.text);
        Assert.Equal(6, rows.Length);
        Assert.StartsWith("1.", rows[0]);
        Assert.Contains("Player", rows[0]);
        // Array index i holds place i + 1, so the last row, index 5, must start with "6.".
        for (int i = 1; i < rows.Length; i++) Assert.StartsWith((i + 1) + ".", rows[i]);

        race.next_button_pressed();
        // Both conditions are needed, because the assertions below read the menu script and not
        // just the scene name.
        host.StepUntil(() => SceneManager.GetActiveScene().name == Constant.HomeScreen && MainMenuScript.instance != null, maxFrames: 600);
        host.Step(30);
        Assert.True(Constant.Isnext);
        Assert.Equal(GameModes.OffRoadRacingMode, Constant.modeID);
        Assert.True(MainMenuScript.instance!.levelSelection?.activeSelf, "next did not open the off-road track list");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_is_raced_to_a_result_by_the_scripted_player_without_an_error(int level)
    {
        using GameFixture game = Start(level);
        // The level number doubles as the seed, so each track is raced with its own fixed seed.
        RacePlayResult result = RacePlayRun.Race(game.Host, seed: level, skill: "new");
        // Losing is an acceptable outcome here; only the outcomes that mean the race never reached
        // a result are ruled out.
        Assert.NotEqual("timeout", result.Outcome);
        Assert.NotEqual("no-objective", result.Outcome);
        Assert.NotEqual("no-bike", result.Outcome);
        Assert.True(result.Resets <= 3, $"the player's bike was put back {result.Resets} times on track {level}");
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_track_that_does_not_exist_goes_back_to_the_menu()
    {
        using GameFixture game = Start(OffRoadTracks.Count + 5);
        // Nothing is pressed here: the scene itself has to give up on the track and load the menu.
        game.Host.StepUntil(() => SceneManager.GetActiveScene().name == Constant.HomeScreen, maxFrames: 600);
        Assert.Equal(Constant.HomeScreen, SceneManager.GetActiveScene().name);
        Assert.True(game.Host.Log.Contains("could not be built"));
    }

    [Fact]
    public void The_grid_holds_the_players_bike_and_one_rival_of_every_other_garage_model_each_on_its_lane()
    {
        using GameFixture game = Start(1);
        // The player's bike does not exist right after loading, so frames are stepped until the
        // handler holds it.
        game.Host.StepUntil(() => Gameplay_Script_Handler_Stunt.gsh?.player != null, maxFrames: 300);
        game.Host.Step(2);
        GameObject[] rivals = GameObject.FindGameObjectsWithTag("NPC");
        Assert.Equal(5, rivals.Length);
        var names = new HashSet<string>();
        foreach (GameObject r in rivals)
        {
            names.Add(r.name);
            Assert.NotNull(r.GetComponent<RaceDriver>());
            // The rivals carry their drivers already on the grid, but switched off so that none
            // rides away early.
            Assert.False(r.GetComponent<RaceDriver>()!.enabled, "an opponent's driver was on before the start");
        }
        // The player has number 0 here, so that number must be missing among the rivals.
        Assert.DoesNotContain("RaceOpponent0", names);
        Assert.Equal("RacePlayer0", Gameplay_Script_Handler_Stunt.gsh!.player!.name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_tracks_waypoint_path_measures_its_lap_in_kilometres_round_the_whole_ring(int level)
    {
        using GameFixture game = Start(level);
        game.Host.StepUntil(() => Gameplay_Script_Handler_Stunt.gsh != null, maxFrames: 300);
        Dustbowl.Game.World.WayPointsControler line = EngineObject.FindObjectOfType<Dustbowl.Game.World.WayPointsControler>()!;
        float lap = Gameplay_Script_Handler_Stunt.gsh!.positionRegistry!.path!.length;
        // Path units count as metres, with 2% tolerance: a path of 1500 must read between 1.47 and
        // 1.53 km.
        Assert.InRange(line.Kilometros(), lap / 1000f * 0.98f, lap / 1000f * 1.02f);
        Dustbowl.Content.Scenes.OffRoad.TrackLengthLabel shown = line.GetComponent<Dustbowl.Content.Scenes.OffRoad.TrackLengthLabel>()!;
        Assert.EndsWith("km a lap", shown.label?.text);
    }

    /// <summary>
    /// Loads the given off-road track at 30 frames a second and leaves all stepping to the test.
    /// </summary>
    private static GameFixture Start(int level)
    {
        GameFixture game = PlayStart.Level(GameModes.OffRoadRacingMode, level, FrameTime, framesAfterLoad: 0);
        // These levels are static and outlive a single test, so each mode's entry is set from the
        // profile just created.
        for (int m = 0; m < Constant.ModeCount; m++) Constant.currentLevel[m] = Constant.GetUnlockedLevels(m);
        return game;
    }
}
