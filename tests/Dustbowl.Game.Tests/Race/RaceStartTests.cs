/*
 * Checks how a race begins, from the loaded scene to the moment the racers are released. Each test
 * opens its own RaceRig, lets simulated time pass, and compares the race controller, spawner,
 * count-down and bikes with what the rig set up. The tests cover the choice of track and sky, the
 * placing of opponents, the wait for the objective, the lamp steps and the tuning at the start
 * signal. The order of waits and the dismissal of the objective matters, because the count-down's
 * step is read at fixed points after them.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

public sealed class RaceStartTests
{
    [Theory]
    [InlineData(1, "city")]
    [InlineData(3, "city")]
    [InlineData(7, "city")]
    [InlineData(9, "city")]
    [InlineData(2, "rain")]
    [InlineData(4, "rain")]
    [InlineData(5, "rain")]
    [InlineData(6, "rain")]
    [InlineData(8, "rain")]
    [InlineData(10, "rain")]
    [InlineData(11, "scene")]
    public void Each_track_races_under_its_sky_and_shows_its_number(int level, string sky)
    {
        using var race = RaceRig.Open(level);
        Assert.Equal(sky, race.Host.ActiveScene.renderSettings.skybox?.name);
        Assert.Equal("Track " + level, race.Race.trackText!.text);
        Assert.True(race.Race.totalLevels[level]!.activeSelf);
        // Rules out a second active track. The null check is for slot 0, which belongs to no
        // level.
        Assert.Single(race.Race.totalLevels, l => l != null && l.activeSelf);
        // Track 1 takes firstTrackMapSize, 1234 in the rig, while the others keep the 300 the
        // camera was built with.
        Assert.Equal(level == 1 ? 1234f : 300f, race.Race.Map_Camera!.orthographicSize);
        Assert.Equal(1, race.Analytics.CountOf("User_Started_LevelNo_" + level + "OffRoadRacingMode"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    public void The_nitro_button_is_opened_from_track_5_and_left_as_the_scene_set_it_before(int level, bool interactable)
    {
        // The rig builds the button locked, so false on tracks 3 and 4 means the race did not
        // touch it.
        using var race = RaceRig.Open(level);
        Assert.Equal(interactable, race.Race.NosButton!.interactable);
    }

    [Fact]
    public void The_utv_branch_plays_its_stored_level_without_a_start_event()
    {
        // Level 6 is selected but 2 is stored, so the result shows which of the two this branch
        // reads.
        using var race = RaceRig.Open(level: 6, raceMode: false, prefs: p => p.SetInt("CurrentLevel_utv", 2));
        Assert.Equal(2, race.Race.selectedLevel_Prefs);
        Assert.True(race.Race.totalLevels[2]!.activeSelf);
        Assert.Empty(race.Analytics.Events);
    }

    [Fact]
    public void Player_model_2_races_the_other_five_models_from_their_own_start_points()
    {
        using var race = RaceRig.Open(model: 2);
        GameObject player = race.Player;
        Assert.Equal("Player2", player.name);
        Assert.Equal(RaceRig.PlayerStart, player.transform.position);
        Assert.Same(player.transform, race.Chase.playerVehicle);
        Assert.Same(race.Race.positionImage, player.GetComponent<PositionDisplay>()!.image);
        Assert.Same(race.Spawner.spawnPositions_Player, race.Race.RespawnPoint);

        GameObject[] rivals = race.Rivals;
        Assert.Equal(new[] { "Rival0", "Rival1", "Rival3", "Rival4", "Rival5" }, rivals.Select(r => r.name).OrderBy(n => n));
        foreach (GameObject rival in rivals)
        {
            // The model is the last digit of the name: "Rival3" gives 3, whose start point is at x
            // 1. Start points therefore go by model, and the player's own, number 2, stays empty.
            int model = rival.name[^1] - '0';
            Assert.Equal(race.NpcStarts[model].position.X, rival.transform.position.X, 3);
            // The opponents are already placed, but their drivers stay off until the start signal.
            Assert.False(rival.GetComponent<RaceDriver>()!.enabled);
        }
    }

    [Fact]
    public void Opponents_without_a_start_point_are_left_out_with_one_line()
    {
        // Start points exist for models 0 to 2 and the player rides model 0. That leaves rivals 1
        // and 2 with a place and 3, 4 and 5 without, the three in the log line.
        using var race = RaceRig.Open(model: 0, npcStarts: 3);
        Assert.Equal(new[] { "Rival1", "Rival2" }, race.Rivals.Select(r => r.name).OrderBy(n => n));
        Assert.True(race.Host.Log.Contains("no start point for 3 opponent(s)"));
    }

    [Fact]
    public void The_count_down_waits_for_the_objective_to_be_dismissed()
    {
        using var race = RaceRig.Open(level: 2);
        Assert.True(race.Race.objective_dailoug!.activeSelf);
        Assert.Equal("Win track 2", race.Race.objective_dailoug.GetComponentInChildren<Text>(true)!.text);
        Assert.True(race.Race.loadingScreenObject!.activeSelf);
        // Long enough for the loading screen to go, yet the count-down stays at -1 because the
        // objective is still open.
        race.Seconds(6);
        Assert.False(race.Race.loadingScreenObject.activeSelf);
        Assert.Equal(-1, race.CountDowns[2]!.step);
        // The player and five opponents are registered before the count-down begins.
        Assert.Equal(6, race.Registry.racers.Count);
        Assert.True(race.Registry.enabled);

        race.Race.Ok_dailoug_pressed();
        race.Host.Step();
        Assert.False(race.Race.objective_dailoug.activeSelf);
        Assert.Equal(0, race.CountDowns[2]!.step);
    }

    /// <summary>Each count-down step as the player sees it, from "3" to the racers let loose.</summary>
    [Fact]
    public void The_count_down_lights_a_lamp_per_step_and_lets_the_racers_go_only_at_the_end()
    {
        using var race = RaceRig.Open(level: 1);
        // After this wait a single host step following the dismissal is enough to bring the
        // count-down to step 0, where the loop below begins.
        race.Seconds(2.1);
        race.Race.Ok_dailoug_pressed();
        race.Host.Step();
        ReadySetGo_Stunt countDown = race.CountDowns[1]!;
        Vector3[] rivalsAt = race.Rivals.Select(r => r.transform.position).ToArray();
        // The key is pressed before the first beat, so the bike staying put is due to the race
        // holding it and not to missing input.
        race.Host.Input.Press(KeyCode.UpArrow);

        (string text, int lit)[] beats = { ("3", 1), ("2", 2), ("1", 3) };
        for (int i = 0; i < beats.Length; i++)
        {
            Assert.Equal(i, countDown.step);
            Assert.Equal(beats[i].text, race.Race.setGo_text!.text);
            Assert.Equal(beats[i].lit, race.Race.signal_lights.Count(l => l!.activeSelf));
            Assert.True(countDown.Camera!.activeSelf);
            Assert.False(race.Chase.gameObject.activeSelf);
            Assert.True(race.Race.Signal!.activeSelf);
            // Moves to the next beat, so after the third pass the count-down stands at step 3.
            race.Seconds(ReadySetGo_Stunt.StepSeconds);
        }

        Assert.Equal(3, countDown.step);
        Assert.Equal("Go!", race.Race.setGo_text!.text);
        Assert.False(race.Race.Signal!.activeSelf);
        Assert.False(countDown.Camera!.activeSelf);
        Assert.True(race.Chase.gameObject.activeSelf);
        Assert.True(countDown.KMHLabel!.activeSelf);
        Assert.False(race.Race.gp_1!.activeSelf);
        Assert.True(race.Race.raceStarted);
        // Held through the count-down with the gas pressed: the bike has not gone anywhere.
        Assert.InRange(Vector3.Distance(RaceRig.PlayerStart, race.Player.transform.position), 0f, 0.6f);
        Assert.All(race.Rivals, r => Assert.False(r.GetComponent<RaceDriver>()!.enabled));
        Vector3[] rivalsNow = race.Rivals.Select(r => r.transform.position).ToArray();
        // Pairs the positions by index, which relies on Rivals returning the bikes in the same
        // order both times.
        for (int i = 0; i < rivalsAt.Length; i++) Assert.InRange(Vector3.Distance(rivalsAt[i], rivalsNow[i]), 0f, 0.6f);

        // The extra 0.05 s carries the clock just past the end of "Go!", when the text goes, the
        // pedals appear and the drivers switch on.
        race.Seconds(ReadySetGo_Stunt.GoSeconds + 0.05);
        Assert.Equal(4, countDown.step);
        Assert.False(race.Race.setGo_text.gameObject.activeSelf);
        Assert.True(race.Race.gp_1.activeSelf && race.Race.gp_2!.activeSelf && race.Race.gp_3!.activeSelf);
        Assert.All(race.Rivals, r => Assert.True(r.GetComponent<RaceDriver>()!.enabled));
        Assert.True(race.PlayerCar.enabled);
        Assert.Same(race.Player.transform.Find(Gameplay_Script_Handler_Stunt.NosEffectName)!.gameObject, race.Race.MyNos);

        race.Seconds(1.5);
        Assert.True(race.PlayerCar.speed > 5f, "the bike did not drive off after \"Go!\"");
    }

    [Fact]
    public void The_utv_branch_keeps_the_speed_label_hidden_at_go()
    {
        using var race = RaceRig.Open(level: 1, raceMode: false);
        // Waits through the whole count-down, so the label is checked after the step at which the
        // race branch would have shown it.
        race.ToRacing();
        Assert.Equal(4, race.CountDowns[1]!.step);
        Assert.False(race.CountDowns[1]!.KMHLabel!.activeSelf);
    }

    [Fact]
    public void Without_a_count_down_the_race_starts_once_the_objective_is_dismissed()
    {
        using var race = RaceRig.Open(level: 1, countDown: false);
        // The same wait as with a count-down, though here the level's last child carries no such
        // component and the race starts by itself.
        race.ToRacing();
        Assert.True(race.Race.raceStarted);
        Assert.True(race.Race.gp_1!.activeSelf);
        Assert.All(race.Rivals, r => Assert.True(r.GetComponent<RaceDriver>()!.enabled));
        Assert.True(race.Host.Log.Contains("has no count-down"));
    }

    [Fact]
    public void At_the_start_signal_opponents_get_their_top_speeds_and_engines_tuned_from_the_players()
    {
        // With the player on model 5, the opponents are models 0 to 4.
        using var race = RaceRig.Open(level: 3, model: 5);
        race.ToRacing();
        CarController own = race.PlayerCar;
        GameObject?[] rivals = race.Race.npcCars;
        Assert.Equal(5, rivals.Length);
        for (int i = 0; i < rivals.Length; i++)
        {
            // The speeds follow the list order, so the first opponent gets 50 and the fifth 90.
            Assert.Equal(race.Spawner.npcCarsSpeed[i], rivals[i]!.GetComponent<RaceDriver>()!.maxSpeed);
            CarController car = rivals[i]!.GetComponent<CarController>()!;
            // Every bike here starts with the same engine; the player's own values never change.
            Assert.Contains(car.maxEngineRPM, new[] { own.maxEngineRPM, own.maxEngineRPM + 300f, own.maxEngineRPM + 3000f });
            Assert.Contains(car.engineTorque, new[] { own.engineTorque, own.engineTorque + 300f, own.engineTorque + 3000f });
        }
        // Twenty random picks among five: some opponent is tuned.
        Assert.Contains(rivals, r => r!.GetComponent<CarController>()!.maxEngineRPM != own.maxEngineRPM);
    }
}
