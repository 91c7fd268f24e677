/*
 * Checks the arena HUD as it is built into a small level made in code: its references, what starts
 * hidden, its icons, and the revive, rating and result screens. Each test opens its own level,
 * presses real buttons found by name or calls the HUD directly, and steps game time until the
 * screen should have changed. The objective dialog is up when a level opens, so tests that play on
 * close it first.
 */
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class ArenaHudTests
{
    [Fact]
    public void The_built_hud_fills_every_reference_the_controller_shows_hidden_until_its_moment()
    {
        using var arena = ArenaLevel.Open(level: ArenaLevel.TaskLevel);
        GamePlayHud hud = arena.Hud;
        Assert.Same(hud.gameObject, GameObject.FindWithTag("Menu"));
        Assert.NotNull(hud.GetComponent<Canvas>());

        // The ?. turns a missing readyRaceImage into a null entry, which the loop reports as a
        // failed check instead of a null reference.
        GameObject?[] hidden =
        {
            hud.gpControls, hud.PauseDialog, hud.LevelComplete, hud.LevelFail, hud.rateUs, hud.extraPoints, hud.LevelupDialog,
            hud.HighestScore, hud.CurrentScore, hud.boostEffectImage, hud.raceSound, hud.readyRaceImage?.gameObject,
        };
        foreach (GameObject? go in hidden)
        {
            Assert.NotNull(go);
            Assert.False(go.activeSelf, go.name + " should start hidden");
        }
        Assert.True(hud.Objectivedialog!.activeSelf);
        Assert.True(hud.CrodSound!.activeSelf);
        Assert.NotNull(hud.HealthBar);
        Assert.NotNull(hud.WatchVideoButton);
        Assert.All(new[] { hud.Objective, hud.objective_no, hud.CUrrentScore, hud.totalCash, hud.totalHits, hud.LevelEmimies },
            Assert.NotNull);
        Assert.Equal(4, hud.readyRaceSprite.Length);
        Assert.Equal(4, hud.countdown.Length);
        Assert.All(hud.countdown, s => Assert.False(s!.playOnAwake));
        Assert.NotNull(hud.DaySkyBox);
        Assert.NotNull(hud.NightSkyBox);
        Assert.Same(arena.Camera, hud.farControl);
        Assert.Same(arena.StartCams, hud.startCam);
        // Control throws when no button has the name, so the call itself is the check. It also
        // searches inactive buttons, which is needed because gpControls is still hidden.
        foreach (string pad in new[] { "Left", "Right", "Gas", "Brake", "Handbrake", "Nitro", "Pause", "Camera", "Reset" })
            ArenaLevel.Control(hud.gpControls!, pad);
    }

    [Fact]
    public void Each_button_of_the_top_row_shows_its_own_icon()
    {
        using var arena = ArenaLevel.Open();
        var seen = new Dictionary<Texture, string>();
        foreach (string name in new[] { "Pause", "Camera", "Reset", "Repair", "RearView" })
        {
            Button button = ArenaLevel.Control(arena.Hud.gpControls!, name);
            // Icons are compared by texture, not by sprite, so two icons cut from one shared
            // texture would fail.
            Texture icon = button.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite!.texture;
            Assert.False(seen.TryGetValue(icon, out string? other), $"{name} shows the same icon as {other}");
            seen[icon] = name;
        }
    }

    [Fact]
    public void The_crowd_keeps_going_while_the_garage_scene_hides_the_hud()
    {
        using var arena = ArenaLevel.Open();
        arena.Hud.gameObject.SetActive(false);
        arena.Host.Step();
        // An object under an inactive parent is not active in the hierarchy, so this holds only if
        // the crowd sound is kept outside the HUD object.
        Assert.True(arena.Hud.CrodSound!.activeInHierarchy);
        Assert.True(arena.Hud.CrodSound.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void The_revive_button_plays_a_rewarded_video_that_brings_the_wreck_back()
    {
        using var arena = ArenaLevel.Open(mode: 0, ads: true);
        arena.AdsReady();
        arena.CloseObjective();
        HealthScript health = arena.Player.GetComponent<HealthScript>()!;
        // More than either test vehicle's starting health (100 or 140), so one hit wrecks it.
        health.Damage(500f, true);
        arena.Seconds(2.2);
        Assert.True(arena.Hud.LevelFail!.activeSelf);

        ArenaLevel.Control(arena.Hud.LevelFail, "Revive").Click();
        // Health comes back only some time after the click, so this polls for up to 600 frames
        // rather than checking at once.
        Assert.True(arena.Host.StepUntil(() => health.currentHealth > 0f, 600));
        Assert.Equal(50f, health.currentHealth);
        arena.Seconds(1.1);
        Assert.False(arena.Hud.LevelFail.activeSelf);
    }

    [Fact]
    public void The_rate_us_button_of_the_completion_screen_opens_the_dialog()
    {
        using var arena = ArenaLevel.Open();
        arena.CloseObjective();
        arena.Hud.ShowLevelCompleteDialog();
        // Finding RateUs does not show that the screen is up, since hidden buttons are found too;
        // the wait gives the screen time to appear.
        arena.Seconds(3.2);
        ArenaLevel.Control(arena.Hud.LevelComplete!, "RateUs").Click();
        Assert.True(arena.Hud.rateUs!.activeSelf);
    }

    [Fact]
    public void The_result_stars_light_as_many_as_the_rating_and_dim_the_rest()
    {
        using var arena = ArenaLevel.Open();
        // Set before the screen is switched on, because no frame is stepped before the stars are
        // read.
        arena.Hud.timeDuration = 120f;
        arena.Hud.LevelComplete!.SetActive(true);
        ResultStars stars = arena.Hud.LevelComplete.GetComponentInChildren<ResultStars>()!;
        Assert.Equal(2, stars.shown);
        // Two stars means index 1 is the last one lit and index 2 the first one dimmed.
        Assert.Equal(Color.white, stars.stars[1].color);
        Assert.Equal(ResultStars.Unearned, stars.stars[2].color);
    }
}
