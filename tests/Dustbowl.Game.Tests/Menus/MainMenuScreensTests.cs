/*
 * Drives the main menu scene by tapping its buttons and stepping the host's clock, then reads the
 * state that results. Most steps go through MainMenuRig, which finds buttons by their place in the
 * scene, so renaming or moving a control breaks these tests. Time passes only when a test steps
 * it, which is why waits are written as seconds on either side of the moment that matters. The
 * level video tests store their unlock counts before opening the menu and call Rewarded directly
 * in place of a watched video.
 */
using System.Numerics;
using Dustbowl.Content.Scenes.MainMenu;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The menu's intro, settings, upgrade menu and level video, as their controls are wired in the scene.</summary>
public class MainMenuScreensTests
{
    [Fact]
    public void The_intro_bike_laps_until_it_rams_the_parked_bike_and_the_camera_moves_on_three_seconds_later()
    {
        using var rig = new MainMenuRig().Open();
        MainMenu3D intro = EngineObject.FindObjectOfType<MainMenu3D>()!;
        RaceDriver driver = intro.GetComponent<RaceDriver>()!;
        SmoothFollowMainMenu follow = Camera.main!.GetComponent<SmoothFollowMainMenu>()!;
        // Slot 0 of the follow script's targets is what the camera is following; the test ends by
        // seeing that slot replaced.
        Assert.Same(intro.transform, follow.target[0]);
        Vector3 start = intro.transform.position;

        rig.Host.StepSeconds(2);
        Assert.True(driver.enabled);
        Assert.True(Vector3.Distance(start, intro.transform.position) > 8f, "the intro bike is not driving");
        // Allows up to 720 frames for the crash, so a bike that misses the parked one fails the
        // test instead of looping forever.
        Assert.True(rig.Host.StepUntil(() => intro.isCollison, maxFrames: 60 * 12), "the intro bike never hit anything");
        Assert.False(driver.enabled);
        // isCollison tells that something was hit but not what, so nearness to the parked bike
        // stands as the evidence.
        Assert.True(Vector3.Distance(intro.AnotherCar!.transform.position, intro.transform.position) < 4f, "it hit something other than the parked bike");

        // The two waits bracket the three-second delay: at 2.9 seconds after the crash the camera
        // still follows the bike, and at 3.1 it has changed target.
        rig.Host.StepSeconds(2.9);
        Assert.Same(intro.transform, follow.target[0]);
        rig.Host.StepSeconds(0.2);
        Assert.Same(follow.extraTarget, follow.target[0]);
    }

    [Fact]
    public void The_intro_is_not_drawn_under_the_opaque_mode_and_level_screens()
    {
        using var rig = new MainMenuRig().Open();
        Camera camera = Camera.main!;
        // Remembers the mask in use at the start, so the end of the test can demand exactly the
        // same layers back and not just some non-zero value.
        int drawn = camera.cullingMask;
        Assert.NotEqual(0, drawn);

        rig.Tap(rig.TitleButton("Play"));
        Assert.Equal(0, camera.cullingMask);
        rig.Tap(rig.ModeButton(0));
        Assert.Equal(0, camera.cullingMask);
        // Drawing is turned off through the culling mask alone; the camera must stay the main
        // camera, because Camera.main is still expected to find it.
        Assert.Same(camera, Camera.main);
        // Back leads one screen up at a time, from levels to modes and from modes to the title,
        // and only then is the mask checked as restored.
        rig.Tap(MainMenuRig.ButtonAt(rig.Menu.levelSelection, "Back"));
        rig.Tap(MainMenuRig.ButtonAt(rig.Menu.ModeSelection, "Back"));
        Assert.Equal(drawn, camera.cullingMask);
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
    }

    [Fact]
    public void The_party_poppers_shoot_their_flakes_up_and_let_them_fall_each_time_they_show()
    {
        using var rig = new MainMenuRig().Open();
        rig.Tap(rig.TitleButton("Garage"));
        GameObject poppers = rig.Cars.partyPoppers!;
        ConfettiBurst burst = poppers.GetComponent<ConfettiBurst>()!;
        // The second round proves that showing the object again restarts the burst, not just that
        // the first showing works.
        for (int round = 0; round < 2; round++)
        {
            poppers.SetActive(true);
            // The height is read right after activation and before any time is stepped, so it is
            // the flake's starting point for this round.
            float start = burst.pieces[0].anchoredPosition.Y;
            rig.Host.StepSeconds(0.3);
            float high = burst.pieces[0].anchoredPosition.Y;
            Assert.True(high > start + 100f, "the flakes did not shoot up");
            // The flake is sampled at 0.3 and 2.8 seconds; the later height only has to be below
            // the earlier one, not back at the start.
            rig.Host.StepSeconds(2.5);
            Assert.True(burst.pieces[0].anchoredPosition.Y < high, "the flakes did not fall");
            poppers.SetActive(false);
        }
    }

    [Fact]
    public void The_settings_switches_show_their_state_and_closing_takes_the_shade_away()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        rig.Tap(rig.TitleButton("Settings"));
        Assert.True(m.Setting!.activeSelf);
        Assert.True(m.SettingBG!.activeSelf);
        Assert.True(m.SoundON!.activeInHierarchy);
        Assert.False(m.SoundOff!.activeSelf);

        rig.Tap(MainMenuRig.ButtonAt(m.Setting, "Settings Panel/Sound"));
        // The stored flag is inverted: 1 means off. The fallback of 0 makes a missing entry fail
        // here.
        Assert.Equal(1, rig.Prefs.GetInt(Constant.Sound, 0));
        Assert.True(m.SoundOff.activeSelf);
        Assert.False(m.SoundON.activeSelf);
        rig.Tap(MainMenuRig.ButtonAt(m.Setting, "Settings Panel/Music"));
        Assert.Equal(1, rig.Prefs.GetInt(Constant.MenuMusic, 0));
        Assert.True(m.MusicOFF!.activeSelf);

        rig.Tap(MainMenuRig.ButtonAt(m.Setting, "Settings Panel/Rate Us"));
        Assert.True(m.rateUs!.activeSelf);
        rig.Tap(MainMenuRig.ButtonAt(m.rateUs, "Rate Us Panel/Rate Box/Later"));
        Assert.False(m.rateUs.activeSelf);

        rig.Tap(MainMenuRig.ButtonAt(m.Setting, "Settings Panel/Close"));
        Assert.False(m.Setting.activeSelf);
        Assert.False(m.SettingBG.activeSelf);
        Assert.True(m.menuCanvas!.activeSelf);
    }

    [Fact]
    public void The_upgrade_menu_opens_over_the_garage_and_its_close_button_brings_the_camera_and_controls_back()
    {
        using var rig = new MainMenuRig().Open();
        CarSelectionScript cars = rig.Cars;
        rig.Tap(rig.TitleButton("Garage"));
        Camera camera = cars.CarSelectionCamera!.GetComponent<Camera>()!;

        rig.Tap(rig.GarageButton("VehicleSelection/UpgradeButton"));
        UpgradeMenu upgrades = cars.UpgradeMenu!.GetComponent<UpgradeMenu>()!;
        Assert.True(upgrades.gameObject.activeSelf);
        Assert.False(cars.VehicleSelection!.activeSelf);
        // Vector3 is a struct, so this keeps the camera's starting position even if startCamPos
        // changes later.
        Vector3 opened = upgrades.startCamPos;

        rig.Tap(upgrades.armorButton!);
        rig.Host.StepSeconds(0.6);
        Assert.True(upgrades.armorUpgradeButton!.activeSelf);
        // The flight must exceed 0.3 units and the return must end within 0.2, so a camera that
        // stays at the armor cannot pass both checks.
        Assert.True(Vector3.Distance(camera.transform.position, opened) > 0.3f, "the camera did not fly to the armor");

        rig.Tap(rig.GarageButton("UpgradeMenu/Close"));
        rig.Host.StepSeconds(0.2);
        Assert.False(upgrades.gameObject.activeSelf);
        Assert.True(cars.VehicleSelection.activeSelf);
        Assert.True(Vector3.Distance(camera.transform.position, opened) < 0.2f, "the camera did not come back");
        Assert.True(upgrades.garageScroller!.isRotation);
    }

    [Theory]
    // mode whose panel is open, stored count before
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 4)]
    public void A_watched_level_video_opens_the_next_card_of_the_panel_on_screen(int mode, int stored)
    {
        using var rig = new MainMenuRig();
        // The count has to be stored before Open, because the menu loads the unlocked counts as it
        // opens.
        rig.Prefs.SetInt(Constant.UnlockKey(mode)!, stored);
        rig.Open();
        rig.Menu.Play();
        // The order follows the mode ids, so that open[mode] opens the panel the row asks for.
        Action[] open = { rig.Menu.SingleMode, rig.Menu.DeadlyMode, rig.Menu.DeathRaceMode, rig.Menu.StuntRaceMode, rig.Menu.MudRaceMode, rig.Menu.OffRoadRacing };
        open[mode]();
        // Cards start out not interactable, so without this wait the next check would pass even
        // for a card that is about to open.
        rig.Host.StepSeconds(2.3);
        Button next = rig.LevelCard(mode, stored + 1);
        Assert.False(next.interactable);

        LevelVideoUnlock video = rig.Menu.UnlockLevelWatchVideoButton!.GetComponent<LevelVideoUnlock>()!;
        // Traced for mode 1 with 3 stored: card 4 is closed, the reward raises the stored and the
        // loaded count to 4, and after the wait card 4 opens while card 5 stays closed.
        video.Rewarded();
        Assert.Equal(stored + 1, Constant.GetUnlockedLevels(mode));
        Assert.Equal(stored + 1, Constant.currentLevel[mode]);
        rig.Host.StepSeconds(2.3);
        Assert.True(next.interactable);
        Assert.False(rig.LevelCard(mode, stored + 2).interactable);
    }

    [Fact]
    public void The_level_video_takes_no_presses_once_every_level_of_the_mode_is_open()
    {
        using var rig = new MainMenuRig();
        rig.Prefs.SetInt(Constant.UnlockKey(2)!, 10);
        rig.Open();
        rig.Menu.Play();
        rig.Menu.DeathRaceMode();
        LevelVideoUnlock video = rig.Menu.UnlockLevelWatchVideoButton!.GetComponent<LevelVideoUnlock>()!;
        Assert.False(video.GetComponent<Button>()!.interactable);
        // Calling Rewarded goes past the disabled button, so this shows that the count itself
        // stops at 10 and does not become 11.
        video.Rewarded();
        Assert.Equal(10, Constant.GetUnlockedLevels(2));
    }
}
