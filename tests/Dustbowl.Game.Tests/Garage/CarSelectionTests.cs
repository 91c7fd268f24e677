/*
 * Drives the garage's vehicle selection screen through GarageScreenRig and checks its buttons,
 * labels, cameras and stored preferences. A test first writes the preferences it needs, such as
 * coins and lock flags, then calls rig.Enter to open the screen, and then browses or presses by
 * calling the screen's own methods. The rig starts with 4500 coins and six models unless a test
 * changes that. The shown index is held in the static CarSelectionScript.Body_no, while the chosen
 * vehicle is stored under Constant.SelectedCar, and the two differ whenever a locked vehicle is on
 * show.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Garage;

public sealed class CarSelectionTests
{
    private static bool On(GameObject? go) => GarageScreenRig.On(go);

    [Fact]
    public void A_fresh_profile_opens_on_vehicle_0_ready_to_go_and_vehicle_1_shows_its_price_and_unlock_button()
    {
        using var rig = new GarageScreenRig();
        rig.Enter();
        CarSelectionScript s = rig.Screen;

        Assert.Same(s, CarSelectionScript.instance);
        Assert.Equal(0, rig.ShownModel());
        Assert.Same(rig.Models[0], Vehicle.currentVehicle);
        Assert.True(On(s.goButton));
        Assert.False(On(s.unlockdialog) || On(s.UnlockThisCarButton) || On(s.Prices) || On(s.lockObject),
            $"unlock dialog {On(s.unlockdialog)}, unlock button {On(s.UnlockThisCarButton)}, prices {On(s.Prices)}, lock {On(s.lockObject)}");
        Assert.Equal("4500", rig.BalanceLabel.text);
        Assert.True(On(s.UpgradeButton));
        Assert.True(rig.GarageCamera.gameObject.activeSelf);
        Assert.False(rig.MenuCamera.gameObject.activeSelf);
        // The fallback of -1 tells a stored 0 from a missing key, so this proves that entering the
        // screen saved vehicle 0.
        Assert.Equal(0, Prefs.GetInt(Constant.SelectedCar, -1));

        s.moveRight();

        Assert.Equal(1, CarSelectionScript.Body_no);
        Assert.Equal(1, s.currentCar);
        Assert.Equal(1, rig.ShownModel());
        Assert.Same(rig.Models[1], Vehicle.currentVehicle);
        Assert.False(On(s.goButton));
        Assert.True(On(s.unlockdialog) && On(s.UnlockThisCarButton) && On(s.Prices) && On(s.lockObject),
            $"unlock dialog {On(s.unlockdialog)}, unlock button {On(s.UnlockThisCarButton)}, prices {On(s.Prices)}, lock {On(s.lockObject)}");
        Assert.Equal("7000", rig.PriceLabel.text);
        Assert.False(On(s.UpgradeButton));
        // Browsing onto a locked vehicle changes what is shown but not the saved choice, which
        // stays at 0.
        Assert.Equal(0, Prefs.GetInt(Constant.SelectedCar, -1));
        Assert.Equal("4500", rig.BalanceLabel.text);
    }

    /// <summary>
    /// The rows sit around the price of 7000: an exact balance buys and leaves 0, one coin less is
    /// refused and stays at 6999, and 9000 leaves 2000.
    /// </summary>
    [Theory]
    // balance, whether vehicle 1 unlocks
    [InlineData(7000, true)]
    [InlineData(6999, false)]
    [InlineData(9000, true)]
    public void Unlocking_vehicle_1_pays_7000_or_shows_the_message_for_3_real_seconds(int balance, bool unlocks)
    {
        using var rig = new GarageScreenRig();
        Prefs.SetInt(Constant.Coins, balance);
        rig.Enter();
        CarSelectionScript s = rig.Screen;
        s.moveRight();
        // Both sequences wait on real time, so a crawling game clock must not hold them up.
        Time.timeScale = 0.0001f;

        s.UnlockThisTruck();

        Assert.Equal(unlocks ? balance - 7000 : balance, Constant.GetCoins());
        Assert.Equal(unlocks ? 1 : 0, CarLock.Read(1));
        Assert.Equal(unlocks ? 1 : 0, Prefs.GetInt(Constant.SelectedCar, -1));
        Assert.Equal((unlocks ? balance - 7000 : balance).ToString(), rig.BalanceLabel.text);
        Assert.Equal(unlocks, On(s.goButton));
        Assert.Equal(!unlocks, On(s.UnlockThisCarButton) && On(s.Prices) && On(s.lockObject));
        Assert.Equal(unlocks, On(s.UpgradeButton));
        Assert.Equal(unlocks, On(s.partyPoppers));
        Assert.Equal(!unlocks, On(s.enough_coinsDialoge));

        // A second press before the screen refreshed never charges again.
        s.UnlockThisTruck();
        Assert.Equal(unlocks ? balance - 7000 : balance, Constant.GetCoins());

        // The checks fall at 2.4 s, 2.6 s and 3.1 s after the press. The party poppers go between
        // the first two, while the message about missing coins is still up at 2.6 s and gone by
        // 3.1 s.
        rig.Seconds(2.4);
        Assert.Equal(unlocks, On(s.partyPoppers));
        rig.Seconds(0.2);
        Assert.False(On(s.partyPoppers));
        Assert.Equal(!unlocks, On(s.enough_coinsDialoge));
        rig.Seconds(0.5);
        Assert.False(On(s.enough_coinsDialoge));
        Assert.Equal(unlocks ? balance - 7000 : balance, Constant.GetCoins());
    }

    [Fact]
    public void A_vehicle_owned_through_a_reward_shows_as_owned_and_browsing_onto_it_selects_it_but_a_locked_one_does_not()
    {
        using var rig = new GarageScreenRig();
        // Writing the lock flag directly makes vehicle 2 owned without a purchase, so the balance
        // must still be 4500 at the end.
        Prefs.SetInt(CarLock.Key(2), 1);
        rig.Enter();
        CarSelectionScript s = rig.Screen;

        // The three moves pass a locked vehicle 1, the owned vehicle 2 and a locked vehicle 3. The
        // saved choice goes 0, 2, 2: it changes only on the owned one and is kept when browsing
        // on.
        s.moveRight();
        Assert.Equal(0, Prefs.GetInt(Constant.SelectedCar, -1));
        s.moveRight();
        Assert.Equal(2, Prefs.GetInt(Constant.SelectedCar, -1));
        Assert.True(On(s.goButton));
        Assert.False(On(s.Prices) || On(s.UnlockThisCarButton) || On(s.lockObject),
            $"prices {On(s.Prices)}, unlock button {On(s.UnlockThisCarButton)}, lock {On(s.lockObject)}");
        s.moveRight();
        Assert.Equal(2, Prefs.GetInt(Constant.SelectedCar, -1));
        Assert.Equal("12500", rig.PriceLabel.text);
        Assert.Equal(4500, Constant.GetCoins());
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, true, true)]
    [InlineData(5, true, false)]
    public void The_arrows_hide_at_the_ends(int index, bool left, bool right)
    {
        using var rig = new GarageScreenRig();
        rig.Enter();

        // With six models the valid indexes are 0 to 5, so 0 and 5 are the ends and 2 stands for
        // the middle, where both arrows show.
        rig.BrowseTo(index);

        Assert.Equal(index, rig.ShownModel());
        Assert.Equal(left, On(rig.Screen.left_button));
        Assert.Equal(right, On(rig.Screen.rightbutton));

        // A press that still reaches a hidden arrow stays on the list.
        if (!left) rig.Screen.moveLeft();
        if (!right) rig.Screen.moveRight();
        Assert.Equal(index, CarSelectionScript.Body_no);
        Assert.Equal(index, rig.ShownModel());
    }

    [Theory]
    // vehicle, its stored "CarLock" value (null: none), whether the upgrade entry shows, whether go shows
    [InlineData(0, null, true, true)]
    [InlineData(3, null, false, false)]
    [InlineData(3, 1, true, true)]
    [InlineData(GarageScreenRig.SinglePartVehicle, 1, false, true)]
    // Any non-zero flag counts as owned for display, but the upgrade entry wants exactly 1.
    [InlineData(3, 2, false, true)]
    public void The_upgrade_entry_needs_an_owned_vehicle_with_two_parts_in_every_category(int vehicle, int? carLock,
        bool upgrade, bool go)
    {
        using var rig = new GarageScreenRig();
        // A null row leaves the key unset, which tests the defaults: vehicle 0 counts as owned
        // without a flag, vehicle 3 as locked.
        if (carLock.HasValue) Prefs.SetInt(CarLock.Key(vehicle), carLock.Value);
        rig.Enter();

        rig.BrowseTo(vehicle);

        Assert.Equal(upgrade, On(rig.Screen.UpgradeButton));
        Assert.Equal(go, On(rig.Screen.goButton));
    }

    /// <summary>
    /// Each label is the bar fill times its scale, rounded: 0.25 × 220 gives 55 and 0.3 × 350 gives
    /// 105, while 0.003 × 120 = 0.36 reads 0. Fills stop at 1, so a summed acceleration of 3 still
    /// reads 120.
    /// </summary>
    [Theory]
    // summed acceleration, health, top speed of the shown vehicle -> the three labels after the tween
    [InlineData(1f, 1f, 1f, "120", "220", "350")]
    [InlineData(0.5f, 0.25f, 0.3f, "60", "55", "105")]
    [InlineData(0.003f, 0.001f, 0f, "0", "0", "0")]
    [InlineData(3f, 2f, 1.5f, "120", "220", "350")]
    public void The_stat_labels_read_the_bar_fills_scaled_to_120_220_and_350(float acc, float health, float speed,
        string accText, string healthText, string speedText)
    {
        // All of a vehicle's stats on its stock tyre, so the sums are the given numbers exactly.
        using var rig = new GarageScreenRig(model: (i, parent) => GarageModels.Model(i, parent: parent,
            stats: (t, p) => t == UpgradeType.Tyre && p == 0
                ? new VehicleStats { acceleration = acc, health = health, topSpeed = speed }
                : new VehicleStats()));
        rig.Enter();
        CarSelectionScript s = rig.Screen;

        // The bars move to their values over time, so the labels are read only after 0.55 s, when
        // the movement is over.
        rig.Seconds(0.55);

        Assert.Equal(Math.Min(acc, 1f), s.acclFiller!.fillAmount, 5);
        Assert.Equal(accText, s.accText!.text);
        Assert.Equal(healthText, s.healthText!.text);
        Assert.Equal(speedText, s.speedText!.text);
    }

    [Fact]
    public void Browsing_refills_the_bars_to_the_next_vehicle_and_a_bought_part_raises_them()
    {
        using var rig = new GarageScreenRig();
        Prefs.SetInt(CarLock.Key(1), 1);
        // The part's flag has to be stored before Enter and the move, so that the sums for vehicle
        // 1 already include it when its bars are filled.
        Prefs.SetInt("VEHICLE_1Armor_UPGRADE_ID_1", 1);
        rig.Enter();
        rig.Seconds(0.6);
        Assert.Equal(0.3f, rig.Screen.acclFiller!.fillAmount, 5);
        Assert.Equal("36", rig.Screen.accText!.text);

        rig.Screen.moveRight();
        // Part way the bar is between the two vehicles and the label follows it on every step.
        rig.Seconds(0.1);
        float partWay = rig.Screen.acclFiller.fillAmount;
        // The bar travels from 0.3 for vehicle 0 to 0.5 for vehicle 1. The range leaves out both
        // ends, so a bar that has not started or has jumped straight to its goal fails.
        Assert.InRange(partWay, 0.31f, 0.49f);
        Assert.Equal(partWay * 120f, rig.Screen.acvalue, 4);
        // Halves round away from zero, so 40.5 reads 41, where MathF.Round's default of rounding
        // to the even neighbour would give 40.
        Assert.Equal(MathF.Round(partWay * 120f, MidpointRounding.AwayFromZero).ToString(), rig.Screen.accText.text);

        rig.Seconds(0.5);
        Assert.Equal(0.5f, rig.Screen.acclFiller.fillAmount, 5);
        Assert.Equal(0.25f, rig.Screen.Healthfiller!.fillAmount, 5);
        Assert.Equal("60", rig.Screen.accText.text);
        Assert.Equal("55", rig.Screen.healthText!.text);
    }

    /// <summary>
    /// The null row keeps the rig's 4500 coins and ends at 5000; the other row starts at 120 and
    /// ends at 620.
    /// </summary>
    [Theory]
    [InlineData(null, 5000)]
    [InlineData(120, 620)]
    public void A_completed_rewarded_video_adds_exactly_500_coins_and_updates_the_label(int? balance, int after)
    {
        using var rig = new GarageScreenRig();
        if (balance.HasValue) Prefs.SetInt(Constant.Coins, balance.Value);
        rig.Enter();

        // Calling the completion handler directly tests the payout alone, with no ad service
        // involved.
        rig.Screen.RewardedVideoComplete();

        Assert.Equal(after, Constant.GetCoins());
        Assert.Equal(after.ToString(), rig.BalanceLabel.text);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_500_once_through_the_ad_service()
    {
        using var rig = new GarageScreenRig();
        // The ad services and isAppOpen are static, so they are cleared before the test's own
        // service goes in and again in the finally block. Without the second clearing a failed
        // assertion would leave this service installed for later tests.
        GameServices.Uninstall();
        AdsUtility.isAppOpen = false;
        var service = new HouseAdService(new HouseAdOptions { InitSeconds = 0.1f, LoadSeconds = 0.2f, RewardSeconds = 1f });
        GameServices.Install(service, new LocalAnalytics(), initialiseAds: true);
        try
        {
            rig.Enter();
            // The service needs its short initialising and loading times before a video can be
            // offered, so the test steps up to 600 frames until one is available and only then
            // asks for it.
            Assert.True(rig.Host.StepUntil(() => GoogleAdMobController.Instance?.IsRewardedVideoAvailable() == true, 600));

            rig.Screen.ShowRewardedVideoToEarnCoins();

            Assert.True(rig.Host.StepUntil(() => Constant.GetCoins() != 4500, 600), "the video never paid");
            // Running another 120 frames after the first payment gives a second one the chance to
            // arrive; the balance must still be 5000.
            rig.Host.Step(120);
            Assert.Equal(5000, Constant.GetCoins());
            Assert.Equal("5000", rig.BalanceLabel.text);
        }
        finally
        {
            GameServices.Uninstall();
            AdsUtility.isAppOpen = false;
        }
    }

    [Fact]
    public void Back_hides_the_garage_and_re_entering_starts_again_at_vehicle_0()
    {
        using var rig = new GarageScreenRig(mainMenu: true);
        Prefs.SetInt(CarLock.Key(2), 1);
        rig.Enter();
        rig.BrowseTo(2);
        // The balance is changed in the preferences while the screen is open, so the label can
        // read 800 only if BackButton reads the coins again.
        Prefs.SetInt(Constant.Coins, 800);

        rig.Screen.BackButton();

        Assert.Equal("800", rig.BalanceLabel.text);
        Assert.False(rig.GarageCamera.gameObject.activeSelf);
        Assert.True(rig.MenuCamera.gameObject.activeSelf);
        Assert.False(rig.Canvas.activeSelf);
        Assert.False(rig.Scenery.activeSelf);
        Assert.True(rig.MainMenu!.mainBackground!.activeSelf);
        Assert.Equal(2, Prefs.GetInt(Constant.SelectedCar, -1));

        // Leaving kept vehicle 2 as the saved choice, but entering again starts over: the static
        // index, the shown model and the saved choice all return to 0, although vehicle 2 is still
        // owned.
        rig.Enter();

        Assert.Equal(0, CarSelectionScript.Body_no);
        Assert.Equal(0, rig.Screen.currentCar);
        Assert.Equal(0, rig.ShownModel());
        Assert.Same(rig.Models[0], Vehicle.currentVehicle);
        Assert.Equal(0, Prefs.GetInt(Constant.SelectedCar, -1));
        Assert.False(On(rig.Screen.left_button));
        Assert.True(rig.GarageCamera.gameObject.activeSelf);
        Assert.False(rig.MenuCamera.gameObject.activeSelf);
    }

    [Fact]
    public void The_menu_canvas_renders_through_the_garage_camera_while_the_screen_is_up_and_the_menu_camera_after()
    {
        using var rig = new GarageScreenRig(mainMenu: true);
        // The canvas starts on the menu camera so that the change to the garage camera on
        // entering, and the change back on leaving, can both be seen.
        rig.MainMenuCanvas!.worldCamera = rig.MenuCamera;
        rig.Enter();
        Assert.Same(rig.GarageCamera, rig.MainMenuCanvas.worldCamera);

        rig.Screen.BackButton();
        Assert.Same(rig.MenuCamera, rig.MainMenuCanvas.worldCamera);
    }

    [Fact]
    public void Go_stores_the_vehicle_for_play_shows_the_loading_overlay_and_opens_the_level_through_loading()
    {
        var scenes = new SceneRegistry();
        // The loading scene is registered with a single object in it, which is enough for the
        // scene change to finish and for the active scene's name to be checked.
        scenes.Register(Constant.LoadingScreen, () => { new GameObject("Loading Screen"); });
        using var rig = new GarageScreenRig(scenes, mainMenu: true);
        Prefs.SetInt(CarLock.Key(3), 1);
        Constant.modeID = 2;
        rig.Enter();
        rig.BrowseTo(3);
        // A bike ridden from the command line gives way to the garage's pick.
        Constant.rideVehicle = 5;

        rig.Screen.NowLoadLevel();

        // The vehicle for play is stored under SelectedCarNo, a different key from the SelectedCar
        // that browsing writes.
        Assert.Equal(3, Prefs.GetInt(Constant.SelectedCarNo, -1));
        Assert.Equal(-1, Constant.rideVehicle);
        Assert.True(On(rig.Screen.loadingScreenObject));
        // CurrentScene already names the level to be played, here the death race screen for mode
        // 2, while the scene that actually becomes active next is the loading screen.
        Assert.Equal(Constant.DeathRaceScreen, Constant.CurrentScene);
        Assert.True(rig.Host.StepUntil(() => rig.Host.ActiveScene.name == Constant.LoadingScreen, 600),
            $"still in {rig.Host.ActiveScene.name}");
    }

    [Fact]
    public void Go_on_a_locked_vehicle_starts_nothing()
    {
        using var rig = new GarageScreenRig(mainMenu: true);
        rig.Enter();
        rig.BrowseTo(1);

        rig.Screen.NowLoadLevel();

        // SelectedCarNo must not exist at all: a refused press writes no vehicle for play, shows
        // no overlay and names no level.
        Assert.False(Prefs.HasKey(Constant.SelectedCarNo));
        Assert.False(On(rig.Screen.loadingScreenObject));
        Assert.Null(Constant.CurrentScene);
    }

    [Fact]
    public void A_vehicle_beyond_the_price_table_cannot_be_bought_and_nothing_breaks()
    {
        // Seven models, six prices.
        using var rig = new GarageScreenRig();
        Vehicle extra = GarageModels.Model(6, parent: rig.Screen.CarContainer!.transform);
        // The longer list is assigned before Enter, so the screen opens with seven vehicles and
        // index 6 is the last one, which is why the right arrow is hidden there.
        rig.Screen.vehicles = new List<Vehicle>(rig.Models) { extra }.ToArray();
        // With 100000 coins a lack of money cannot be the reason for the refusal. That leaves the
        // missing price, which is why the message about missing coins stays hidden and the log
        // says so instead.
        Prefs.SetInt(Constant.Coins, 100000);
        rig.Enter();

        rig.BrowseTo(6);
        rig.Screen.UnlockThisTruck();

        Assert.Same(extra, Vehicle.currentVehicle);
        Assert.False(On(rig.Screen.goButton));
        Assert.False(On(rig.Screen.UnlockThisCarButton));
        Assert.False(On(rig.Screen.rightbutton));
        Assert.Equal("", rig.PriceLabel.text);
        Assert.Equal(0, CarLock.Read(6));
        Assert.Equal(100000, Constant.GetCoins());
        Assert.False(On(rig.Screen.enough_coinsDialoge));
        Assert.True(rig.Host.Log.Contains("has no price"));
    }

    [Fact]
    public void The_upgrade_menu_opens_over_the_screen_and_closing_brings_the_browsing_controls_back()
    {
        using var rig = new GarageScreenRig();
        rig.Enter();

        // Opening the upgrade menu hides only the browsing controls under VehicleSelection. The
        // garage canvas itself stays active behind the menu, and HideUpgrade switches those
        // controls on again.
        rig.Screen.ShowUpgrade();
        Assert.True(rig.Menu.gameObject.activeSelf);
        Assert.False(On(rig.Screen.VehicleSelection));
        Assert.True(rig.Canvas.activeSelf);

        rig.Screen.HideUpgrade();
        Assert.True(On(rig.Screen.VehicleSelection));
    }
}
