/*
 * Opens the main menu through a fresh MainMenuRig in each test and reads the built objects without
 * pressing anything. AllSet serves the menu, garage and upgrade checks: it takes pairs of field
 * name and value and fails with the names that are null. The other assertions cover what a null
 * check cannot see: which object a reference points at, which parent or child it has, and whether
 * it starts shown, enabled or interactable. The rig is disposed at the end of each test, so no
 * test relies on another having run first.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The real main menu scene holds every object its controllers work on, wired the way they expect.</summary>
public class MainMenuSceneTests
{
    /// <summary>
    /// Collects the null entries before asserting, so one failing run names all the missing fields
    /// instead of stopping at the first.
    /// </summary>
    private static void AllSet(IEnumerable<(string name, object? value)> fields)
    {
        // The values are typed as object, so this is a plain reference check; an == overload on
        // the field's own type plays no part.
        string[] missing = fields.Where(f => f.value == null).Select(f => f.name).ToArray();
        Assert.True(missing.Length == 0, "not set: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_menu_controller_has_every_screen_and_picture_it_switches()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        AllSet(new (string, object?)[]
        {
            ("levelSelection", m.levelSelection), ("ModeSelection", m.ModeSelection), ("rateUs", m.rateUs), ("MenuMusic", m.MenuMusic),
            ("SettingBG", m.SettingBG), ("SoundON", m.SoundON), ("SoundOff", m.SoundOff), ("MusicON", m.MusicON), ("MusicOFF", m.MusicOFF),
            ("Setting", m.Setting), ("UnlockLevelWatchVideoButton", m.UnlockLevelWatchVideoButton), ("AllLevels", m.AllLevels),
            ("mainBackground", m.mainBackground), ("VehicleSelection", m.VehicleSelection), ("mmStuff", m.mmStuff), ("menuCanvas", m.menuCanvas),
            ("carSelectionCanvas", m.carSelectionCanvas), ("CoinsText", m.CoinsText), ("cashAnimation", m.cashAnimation),
            ("CarSelectionStuff", m.CarSelectionStuff), ("Garge", m.Garge), ("deadlyLocked", m.deadlyLocked), ("deathraceLocked", m.deathraceLocked),
            ("stuntraceLocked", m.stuntraceLocked), ("mudRaceLocked", m.mudRaceLocked), ("lockedmassege", m.lockedmassege),
            ("lockedmessage_offroad", m.lockedmessage_offroad), ("deathracemassege", m.deathracemassege), ("stuntracemassege", m.stuntracemassege),
            ("garage_cheppy", m.garage_cheppy), ("crowdSound", m.crowdSound), ("hourlyBonusDialog", m.hourlyBonusDialog),
            ("Offroadracingmode_button", m.Offroadracingmode_button), ("Offroadracingmode_button_mode", m.Offroadracingmode_button_mode),
            ("hourlyBonusImageComponent", m.hourlyBonusImageComponent), ("hourlyBonusAvailable", m.hourlyBonusAvailable),
            ("hourlyBonusUnAvailable", m.hourlyBonusUnAvailable), ("hourlyBonusTimer", m.hourlyBonusTimer),
        });
        // The episodes array is indexed by mode id, so its length has to equal the mode count and
        // a gap would leave one mode without a panel.
        Assert.Equal(Constant.ModeCount, m.episodes.Length);
        Assert.All(m.episodes, e => Assert.NotNull(e));
        // Both fields hold game objects, not audio sources, so a set field alone does not prove
        // there is something to play.
        Assert.NotNull(m.MenuMusic!.GetComponent<AudioSource>());
        Assert.NotNull(m.crowdSound!.GetComponent<AudioSource>());
        Assert.Equal("Menu", m.menuCanvas!.tag);
        // Goes from the controller to a Canvas on its own object and back, which proves that the
        // two components share one game object.
        Assert.Same(m, m.GetComponent<Canvas>()!.GetComponent<MainMenuScript>());
        // The menu has already opened here, so a missing reference reported during opening would
        // be in the log by now.
        Assert.False(rig.Host.Log.Contains("is not set in the scene"));
    }

    [Fact]
    public void Each_lock_overlay_sits_on_its_mode_button_with_its_padlock_waiting_to_play()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        // The overlay must be a direct child of the button, because the lookup goes through
        // transform.parent and does not search further up.
        foreach (GameObject? overlay in new[] { m.deadlyLocked, m.deathraceLocked, m.stuntraceLocked, m.mudRaceLocked, m.Offroadracingmode_button })
            Assert.NotNull(overlay!.transform.parent!.GetComponent<Button>());
        // For these two the padlock must be the overlay's first child. It starts disabled, so the
        // animation waits until something enables it.
        foreach (GameObject? overlay in new[] { m.deadlyLocked, m.stuntraceLocked })
            Assert.False(overlay!.transform.GetChild(0).GetComponent<SpriteAnimation>()!.enabled, $"{overlay.name} animates");
        Assert.False(m.Offroadracingmode_button!.GetComponentInChildren<SpriteAnimation>(true)!.enabled);
        // The two names are easily confused: Offroadracingmode_button is the lock overlay, while
        // Offroadracingmode_button_mode is the button object it sits on.
        Assert.Same(m.Offroadracingmode_button.transform.parent!.gameObject, m.Offroadracingmode_button_mode);
        // The death race is open from the start; the others wait for their rules.
        Assert.False(m.deathraceLocked!.activeSelf);
        // Positions are mode ids, so a new profile can press modes 0 and 2 and nothing else.
        Assert.Equal(new[] { true, false, true, false, false, false }, Enumerable.Range(0, 6).Select(i => rig.ModeButton(i).interactable).ToArray());
    }

    /// <summary>
    /// Each row gives the mode id, the exact card type its panel must hold, and whether those cards
    /// carry a border picture.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(LevelButtonController), true)]
    [InlineData(1, typeof(DeadlyLevelButtonController), true)]
    [InlineData(2, typeof(DeathRaceLevelButtonController), true)]
    [InlineData(3, typeof(StuntRaceLevelButtonController), false)]
    [InlineData(4, typeof(MudRaceLevelButtonController), false)]
    [InlineData(5, typeof(OffRoadRacingLevelButtonCotroller), true)]
    public void A_level_panel_holds_ten_pending_cards_of_its_mode_in_a_container(int mode, Type card, bool border)
    {
        using var rig = new MainMenuRig().Open();
        GameObject panel = rig.Menu.episodes[mode]!;
        levelContainer container = panel.GetComponentInChildren<levelContainer>(true)!;
        // levelParent must be the container's own object, so the cards counted below as the
        // container's children are also the children of levelParent.
        Assert.Same(container.gameObject, container.levelParent);
        Assert.Equal(levelContainer.CardCount, container.PositionArray!.childCount);
        Assert.Equal(levelContainer.CardCount, container.transform.childCount);
        for (int i = 0; i < levelContainer.CardCount; i++)
        {
            LevelCardController c = container.transform.GetChild(i).GetComponent<LevelCardController>()!;
            // IsType accepts the exact type only, so a card of a base or derived type fails even
            // though it is also a LevelCardController.
            Assert.IsType(card, c);
            // Sibling order carries the level number: child 0 is level 1, child 1 is level 2, and
            // so on. Reordering the cards in the scene breaks this.
            Assert.Equal(i + 1, c.level);
            Assert.Same(rig.Menu, c.menu);
            // A pending card cannot be pressed, shows its lock cover with the padlock still, and
            // hides its stars. Opening a panel has to start from this state for the unlocking to
            // be visible.
            Assert.False(c.GetComponent<Button>()!.interactable, $"card {i + 1} interactable");
            Assert.False(c.locked!.enabled, $"card {i + 1} lock enabled");
            Assert.True(c.locked.transform.parent!.gameObject.activeSelf, $"card {i + 1} lock hidden");
            Assert.Equal(3, c.starsManager!.stars.Length);
            Assert.False(c.starsManager.gameObject.activeSelf, $"card {i + 1} stars shown");
            // The pattern is true only for a bordered card whose picture is set. The rows with
            // false therefore pass either with a card type that has no border or with an unset
            // picture.
            Assert.Equal(border, c is BorderedLevelCardController { BorderImage: not null });
        }
    }

    [Fact]
    public void The_garage_screens_are_wired_to_the_six_showroom_bikes_and_the_camera_rig()
    {
        using var rig = new MainMenuRig().Open();
        CarSelectionScript cars = rig.Cars;
        AllSet(new (string, object?)[]
        {
            ("CarContainer", cars.CarContainer), ("CarSelectionStuff", cars.CarSelectionStuff), ("CarSelectionCanvas", cars.CarSelectionCanvas),
            ("mainMenuCamera", cars.mainMenuCamera), ("CarSelectionCamera", cars.CarSelectionCamera), ("left_button", cars.left_button),
            ("rightbutton", cars.rightbutton), ("goButton", cars.goButton), ("unlockdialog", cars.unlockdialog),
            ("UnlockThisCarButton", cars.UnlockThisCarButton), ("loadingScreenObject", cars.loadingScreenObject), ("lockObject", cars.lockObject),
            ("Prices", cars.Prices), ("EarnedCoins", cars.EarnedCoins), ("UpgradeButton", cars.UpgradeButton), ("UpgradeMenu", cars.UpgradeMenu),
            ("VehicleSelection", cars.VehicleSelection), ("partyPoppers", cars.partyPoppers), ("accText", cars.accText),
            ("healthText", cars.healthText), ("speedText", cars.speedText), ("acclFiller", cars.acclFiller), ("Healthfiller", cars.Healthfiller),
            ("speedFiller", cars.speedFiller), ("enough_coinsDialoge", cars.enough_coinsDialoge),
        });
        Assert.Equal(6, cars.vehicles.Length);
        Transform container = cars.CarContainer!.transform;
        Assert.Equal(6, container.childCount);
        // One index has to mean the same bike in three places: the child position, the vehicles
        // array and vehicleID. For example, the third child must be vehicles[2] with vehicleID 2.
        for (int i = 0; i < 6; i++)
        {
            Assert.Same(container.GetChild(i).GetComponent<Vehicle>(), cars.vehicles[i]);
            Assert.Equal(i, cars.vehicles[i].vehicleID);
        }
        // The coin label has to be the first child of EarnedCoins, whereas the price label may sit
        // anywhere below Prices.
        Assert.NotNull(cars.EarnedCoins!.transform.GetChild(0).GetComponent<Text>());
        Assert.NotNull(cars.Prices!.GetComponentInChildren<Text>(true));
        // The menu and the garage controller switch the same object; two separate ones would let
        // one controller show a screen the other cannot hide.
        Assert.Same(rig.Menu.VehicleSelection, cars.VehicleSelection);
        Assert.Equal("MainCamera", cars.mainMenuCamera!.tag);

        UpgradeMenu upgrades = cars.UpgradeMenu!.GetComponent<UpgradeMenu>()!;
        AllSet(new (string, object?)[]
        {
            ("armorButton", upgrades.armorButton), ("bodyButton", upgrades.bodyButton), ("rimButton", upgrades.rimButton),
            ("armorCostText", upgrades.armorCostText), ("bodyCostText", upgrades.bodyCostText), ("rimCostText", upgrades.rimCostText),
            ("armorUpgradeButton", upgrades.armorUpgradeButton), ("bodyUpgradeButton", upgrades.bodyUpgradeButton),
            ("rimUpgradeButton", upgrades.rimUpgradeButton), ("garageScroller", upgrades.garageScroller),
            ("carSelectionScript", upgrades.carSelectionScript),
        });
        // The upgrade menu must point back at this very garage controller, not merely at some
        // instance of the type.
        Assert.Same(cars, upgrades.carSelectionScript);
        GarageScroller scroller = upgrades.garageScroller!;
        Assert.Same(cars.CarSelectionCamera!.GetComponent<Camera>(), scroller.targetCamera);
        // The camera needs a parent transform, so it may not stand at the root of the scene.
        Assert.NotNull(scroller.targetCamera!.transform.parent);
        Assert.Same(cars.CarSelectionCanvas!.GetComponent<CanvasGroup>(), scroller.canvasGroup);
    }

    [Fact]
    public void Only_the_title_screen_and_its_intro_show_when_the_menu_opens()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        Assert.True(m.menuCanvas!.activeSelf);
        Assert.True(m.mmStuff!.activeSelf);
        Assert.True(m.crowdSound!.activeInHierarchy);
        // Reads each object's own flag, so a screen left switched on under a hidden parent is
        // caught too.
        foreach (GameObject? hidden in new[]
                 {
                     m.ModeSelection, m.levelSelection, m.carSelectionCanvas, m.CarSelectionStuff, m.Garge, m.Setting, m.SettingBG, m.rateUs,
                     m.cashAnimation, m.hourlyBonusDialog,
                 })
            Assert.False(hidden!.activeSelf, hidden.name + " shows");
        // Compares with the profile's balance instead of a fixed number, so the check holds when
        // the starting coins change.
        Assert.Equal(Constant.GetCoins().ToString(), m.CoinsText!.text);
    }
}
