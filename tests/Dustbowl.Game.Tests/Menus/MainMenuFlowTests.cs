/*
 * Follows whole journeys through the real menu scene and checks which panels are active, what
 * Constant holds and what is saved in the profile. A test builds a MainMenuRig, sets coins or the
 * return request if it needs them, and only then calls Open, because the menu reads them as it
 * loads. Tap waits for the screen to settle, clicks the control and steps three frames, so the
 * asserts after it see the finished change. Those waits also use up simulated time, which matters
 * where a test measures a delay.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>A player going through the real menu: pressing its buttons where they are drawn, on the simulated clock.</summary>
public class MainMenuFlowTests
{
    [Fact]
    public void A_new_player_goes_from_the_title_to_arena_level_one_through_the_garage()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;

        rig.Tap(rig.TitleButton("Play"));
        Assert.True(m.ModeSelection!.activeSelf);
        Assert.False(m.menuCanvas!.activeSelf);

        rig.Tap(rig.ModeButton(0));
        Assert.Equal(0, Constant.modeID);
        Assert.True(m.levelSelection!.activeSelf);
        // One panel per mode, indexed by mode id, so choosing mode 0 must leave only the first one
        // active.
        Assert.Equal(new[] { true, false, false, false, false, false }, m.episodes.Select(e => e!.activeSelf).ToArray());

        Button first = rig.LevelCard(0, 1), second = rig.LevelCard(0, 2);
        // The first card opens 2.2 s after the panel did.
        Assert.False(first.interactable);
        // Just past the 2.2 s opening delay. Tap added only three frames after its click, which is
        // why the card was still closed above.
        rig.Host.StepSeconds(2.25);
        Assert.True(first.interactable);
        Assert.False(second.interactable);
        // A press on a card that is not interactable must change nothing, so the level panel has
        // to stay open.
        rig.Tap(second);
        Assert.True(m.levelSelection.activeSelf);

        rig.Tap(first);
        Assert.Equal(1, Constant.Selected_Level);
        Assert.True(m.carSelectionCanvas!.activeSelf);
        Assert.True(m.CarSelectionStuff!.activeSelf);
        Assert.False(m.levelSelection.activeSelf);
        Assert.False(m.mmStuff!.activeSelf);
        // The same button serves both ways into the garage; its label reads GO here because a
        // level has been chosen, and PLAY when the garage is opened from the title.
        Button go = rig.GarageButton("VehicleSelection/goButton");
        Assert.Equal("GO", go.GetComponentInChildren<Text>(true)!.text);

        rig.Tap(go);
        Assert.True(rig.Cars.loadingScreenObject!.activeSelf);
        // The default of -1 tells a saved choice of bike 0 apart from a key that was never
        // written.
        Assert.Equal(0, rig.Prefs.GetInt(Constant.SelectedCarNo, -1));
        Assert.True(rig.Host.StepUntil(() => rig.Host.ActiveScene.name == "Loading", maxFrames: 120),
            $"still in {rig.Host.ActiveScene.name}");
        // Checked while "Loading" is active, since this is the target that screen goes on to open.
        Assert.Equal("GamePlay", Constant.CurrentScene);
        Assert.True(rig.Host.StepUntil(() => rig.Host.ActiveScene.name == "GamePlay", maxFrames: 600),
            $"still in {rig.Host.ActiveScene.name}");
    }

    [Theory]
    // mode id the level run came back from, whether the off-road panel opens instead of the mode selection
    [InlineData(5, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Coming_back_with_the_next_request_opens_the_mode_selection_or_the_off_road_panel(int mode, bool offRoadPanel)
    {
        // The rig is not opened yet: the request and the mode must be in place before the menu
        // scene loads, as the menu picks its first panel from them.
        using var rig = new MainMenuRig();
        Constant.Isnext = true;
        Constant.modeID = mode;
        rig.Open();
        MainMenuScript m = rig.Menu;

        Assert.False(m.menuCanvas!.activeSelf);
        Assert.Equal(!offRoadPanel, m.ModeSelection!.activeSelf);
        Assert.Equal(offRoadPanel, m.levelSelection!.activeSelf);
        // Uses activeInHierarchy because the panel counts as open only if the level selection
        // around it is active too.
        Assert.Equal(offRoadPanel, m.episodes[5]!.activeInHierarchy);
        // The intro is skipped: the parked bike is gone and the camera rests on its view.
        Assert.False(rig.Menu.mmStuff!.transform.Find("AnotherCar")!.gameObject.activeSelf);
        SmoothFollowMainMenu follow = Camera.main!.GetComponent<SmoothFollowMainMenu>()!;
        Assert.Same(follow.extraTarget, follow.target[0]);
    }

    [Theory]
    // coins before, whether bike 1 (7000) is bought
    [InlineData(7000, true)]
    [InlineData(6999, false)]
    public void Buying_bike_one_in_the_garage_keeps_it_in_the_profile(int coins, bool bought)
    {
        using var rig = new MainMenuRig();
        // The two balances sit on either side of the price: 7000 just pays for the bike and leaves
        // 0, while 6999 is one coin short and must stay untouched.
        rig.Prefs.SetInt(Constant.Coins, coins);
        rig.Open();
        CarSelectionScript cars = rig.Cars;

        rig.Tap(rig.TitleButton("Garage"));
        Text name = rig.Menu.carSelectionCanvas!.transform.Find("VehicleSelection/Name Plate/Bike Name")!.GetComponent<Text>()!;
        Assert.Equal(Dustbowl.Content.Art.Bikes.GarageBikes.Name(0), name.text);
        rig.Tap(rig.GarageButton("VehicleSelection/rightbutton"));
        Assert.Equal(1, cars.currentCar);
        Assert.Equal(Dustbowl.Content.Art.Bikes.GarageBikes.Name(1), name.text);
        // A bike that is not owned swaps the go button for the unlock dialog, so it can be looked
        // at but not taken into a level.
        Assert.True(cars.unlockdialog!.activeSelf);
        Assert.False(cars.goButton!.activeSelf);
        Assert.Equal("7000", cars.Prices!.GetComponentInChildren<Text>(true)!.text);

        rig.Tap(rig.GarageButton("VehicleSelection/unlockdialog/UnlockThisCarButton"));
        // The lock key holds 1 for an owned bike, and a missing key reads as 0, which means still
        // locked.
        Assert.Equal(bought ? 1 : 0, rig.Prefs.GetInt("CarLock1", 0));
        Assert.Equal(bought ? 0 : coins, Constant.GetCoins());
        Assert.Equal(bought, cars.goButton.activeSelf);
        Assert.Equal(bought, cars.partyPoppers!.activeSelf);
        Assert.Equal(!bought, cars.enough_coinsDialoge!.activeSelf);
        // The garage and the title have separate coin labels; both must show the saved balance, so
        // the title's is checked after going back.
        Assert.Equal(Constant.GetCoins().ToString(), cars.EarnedCoins!.transform.GetChild(0).GetComponent<Text>()!.text);
        rig.Tap(rig.GarageButton("VehicleSelection/Back"));
        Assert.Equal(Constant.GetCoins().ToString(), rig.Menu.CoinsText!.text);

        // A fresh visit to the menu reads the same profile.
        rig.Open();
        // Opening again replaces rig.Menu, so controls are looked up anew through the rig; the
        // local cars still refers to the previous scene's object.
        rig.Tap(rig.TitleButton("Garage"));
        rig.Tap(rig.GarageButton("VehicleSelection/rightbutton"));
        Assert.Equal(bought, rig.Cars.goButton!.activeSelf);
    }

    [Fact]
    public void The_garage_opened_from_the_title_leads_on_to_the_modes_or_back_to_the_title()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;

        rig.Tap(rig.TitleButton("Garage"));
        Assert.True(m.carSelectionCanvas!.activeSelf);
        Assert.False(m.mmStuff!.activeSelf);
        Button go = rig.GarageButton("VehicleSelection/goButton");
        Assert.Equal("PLAY", go.GetComponentInChildren<Text>(true)!.text);
        rig.Tap(rig.GarageButton("VehicleSelection/Back"));
        Assert.True(m.menuCanvas!.activeSelf);
        Assert.True(m.mmStuff.activeSelf);
        Assert.False(m.carSelectionCanvas.activeSelf);
        Assert.False(m.Garge!.activeSelf);

        rig.Tap(rig.TitleButton("Garage"));
        // The button found on the first visit is still valid, because leaving the garage only
        // deactivates its canvas and does not reload the scene.
        rig.Tap(go);
        Assert.True(m.ModeSelection!.activeSelf);
        Assert.False(m.carSelectionCanvas.activeSelf);
        Assert.False(m.CarSelectionStuff!.activeSelf);
        // Without a chosen level the button leads to the mode selection and must not start the
        // loading scene.
        Assert.Equal(Constant.HomeScreen, rig.Host.ActiveScene.name);
        // The same button reads GO again once a level card leads into the garage.
        rig.Tap(rig.ModeButton(0));
        rig.Host.StepSeconds(2.3);
        rig.Tap(rig.LevelCard(0, 1));
        Assert.Equal("GO", go.GetComponentInChildren<Text>(true)!.text);
        Assert.True(rig.Menu.VehicleSelection!.activeSelf);
    }

    [Theory]
    [InlineData(1, "lockedmassege")]
    [InlineData(3, "stuntracemassege")]
    [InlineData(5, "lockedmessage_offroad")]
    public void Pressing_a_locked_mode_shows_what_opens_it_for_three_seconds(int mode, string message)
    {
        using var rig = new MainMenuRig().Open();
        rig.Tap(rig.TitleButton("Play"));
        GameObject shown = rig.Menu.ModeSelection!.transform.Find(message)!.gameObject;

        rig.Tap(rig.ModeButton(mode));
        Assert.True(shown.activeSelf);
        // A locked mode must not become the selected one, so the id keeps its value of 0.
        Assert.Equal(0, Constant.modeID);
        Assert.False(rig.Menu.levelSelection!.activeSelf);
        // Tap has already stepped three frames since the click, about 0.05 s, so the message is
        // checked roughly 3.1 s after it appeared, just past its three seconds.
        rig.Host.StepSeconds(3.05);
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void Leaving_a_level_panel_goes_back_to_the_mode_selection_and_from_there_to_the_title()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        rig.Tap(rig.TitleButton("Play"));
        // Mode 2 is open in a fresh profile, unlike modes 1, 3 and 5, so it leads straight to its
        // level panel.
        rig.Tap(rig.ModeButton(2));
        Assert.Equal(2, Constant.modeID);

        rig.Tap(MainMenuRig.ButtonAt(m.levelSelection, "Back"));
        Assert.False(m.levelSelection!.activeSelf);
        Assert.True(m.ModeSelection!.activeSelf);
        rig.Tap(MainMenuRig.ButtonAt(m.ModeSelection, "Back"));
        Assert.False(m.ModeSelection.activeSelf);
        Assert.True(m.menuCanvas!.activeSelf);
        // The title needs its 3D scenery back as well as its canvas, so both are checked.
        Assert.True(m.mmStuff!.activeSelf);
    }
}
