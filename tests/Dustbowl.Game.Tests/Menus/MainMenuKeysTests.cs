/*
 * Plays the real menu through simulated key and gamepad presses and checks where the focus lands
 * and which screen each press opens or closes. The Key and Pad helpers settle the screen, send one
 * press and step three frames in all, so a test can assert right after them. Focus is read from
 * the static EventSystem, either as the object itself or by name through Focused. Profile values
 * that open modes or levels are written before Open, since the menu reads them when it loads.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The real menu played with the keyboard and the pad alone: the focus, Enter and the back key.</summary>
public class MainMenuKeysTests
{
    /// <summary>Lets the screen settle, presses a key for a frame and lets what it did show.</summary>
    private static void Key(MainMenuRig rig, KeyCode key)
    {
        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        rig.Host.Input.Tap(key);
        rig.Host.Step(3);
    }

    private static void Pad(MainMenuRig rig, GamepadButton button)
    {
        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        rig.Host.Input.ConnectGamepad();
        // The button is down for exactly one frame and then released, so a later call with the
        // same button counts as a new press.
        rig.Host.Input.SetGamepadButton(button, true);
        rig.Host.Step();
        rig.Host.Input.SetGamepadButton(button, false);
        rig.Host.Step(2);
    }

    /// <summary>
    /// Null when nothing has the focus, so a failed assert reports that instead of throwing.
    /// </summary>
    private static string? Focused => EventSystem.focused?.name;

    [Fact]
    public void From_the_title_to_the_garage_and_back_with_keys_alone()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;

        // The first arrow shows the focus on PLAY; Enter presses it.
        Key(rig, KeyCode.DownArrow);
        // The first arrow only reveals the focus and does not move it, so it is still on PLAY and
        // the title is still open.
        Assert.Same(rig.TitleButton("Play"), EventSystem.focused);
        Assert.True(m.menuCanvas!.activeSelf);
        Key(rig, KeyCode.Return);
        Assert.True(m.ModeSelection!.activeSelf);
        Assert.False(m.menuCanvas.activeSelf);

        // The new screen takes the focus by itself; no arrow is needed before the next Enter.
        Assert.Same(rig.ModeButton(0), EventSystem.focused);
        Key(rig, KeyCode.Return);
        Assert.True(m.levelSelection!.activeSelf);
        Assert.True(m.episodes[0]!.activeSelf);

        // The cards open after a moment; the focus moves onto the newest open one.
        rig.Host.StepSeconds(2.3);
        // Level 1 is the only open card in a fresh profile, so it is also the newest.
        Assert.Same(rig.LevelCard(0, 1), EventSystem.focused);
        Key(rig, KeyCode.Return);
        Assert.Equal(1, Constant.Selected_Level);
        Assert.True(m.carSelectionCanvas!.activeSelf);
        Assert.Same(rig.GarageButton("VehicleSelection/goButton"), EventSystem.focused);

        Key(rig, KeyCode.UpArrow);
        Assert.Same(rig.GarageButton("VehicleSelection/rightbutton"), EventSystem.focused);
        Key(rig, KeyCode.Return);
        Assert.Equal(1, rig.Cars.currentCar);

        // Back from a garage reached through a card skips the level panel and returns to the mode
        // selection.
        Key(rig, KeyCode.Escape);
        Assert.False(m.carSelectionCanvas.activeSelf);
        Assert.True(m.ModeSelection.activeSelf);
        // Back on a screen seen before, the focus is where it was left.
        Assert.Same(rig.ModeButton(0), EventSystem.focused);
        Key(rig, KeyCode.Escape);
        Assert.False(m.ModeSelection.activeSelf);
        Assert.True(m.menuCanvas.activeSelf);
        Assert.Same(rig.TitleButton("Play"), EventSystem.focused);
        Assert.Equal(Constant.HomeScreen, rig.Host.ActiveScene.name);
    }

    [Fact]
    public void Back_on_the_title_asks_before_quitting_and_no_is_where_the_focus_starts()
    {
        using var rig = new MainMenuRig().Open();
        // The prompt is a sibling of the title canvas, hence the step up to the parent.
        GameObject prompt = rig.Menu.menuCanvas!.transform.parent!.Find("quitPrompt")!.gameObject;

        Key(rig, KeyCode.Escape);
        Assert.True(prompt.activeSelf);
        rig.Host.Step();
        Assert.Equal("No", Focused);
        // The prompt shows its focus at once, so the player can see that No is the answer Enter
        // would give.
        Assert.True(EventSystem.focusShown);
        // Back again keeps playing.
        Key(rig, KeyCode.Escape);
        Assert.False(prompt.activeSelf);
        Assert.False(Application.isQuitting);

        Pad(rig, GamepadButton.East);
        Assert.True(prompt.activeSelf);
        // The focus starts on No again, so one step left reaches Yes; moving there must not quit,
        // only the press on South does.
        Pad(rig, GamepadButton.DpadLeft);
        Assert.Equal("Yes", Focused);
        Assert.False(Application.isQuitting);
        Pad(rig, GamepadButton.South);
        Assert.True(Application.isQuitting);
    }

    [Theory]
    // the screen opened, the key or button that goes back
    [InlineData("modes", "Escape")]
    [InlineData("levels", "East")]
    [InlineData("garage from a card", "Escape")]
    [InlineData("garage from the title", "Back")]
    [InlineData("upgrade", "Escape")]
    [InlineData("settings", "East")]
    [InlineData("rate us over settings", "Escape")]
    [InlineData("achievements", "Back")]
    [InlineData("free gift", "Escape")]
    public void Back_goes_one_step_back_from_every_screen(string screen, string how)
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        GameObject canvas = m.menuCanvas!.transform.parent!.gameObject;
        // Finds a screen by name among the siblings of the title canvas, for those the test does
        // not reach through a field of the menu script.
        GameObject Layer(string name) => canvas.transform.Find(name)!.gameObject;
        // Some cases below call the menu's methods directly and skip the wait built into Tap, so
        // the title is settled here first.
        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        switch (screen)
        {
            case "modes": m.Play(); break;
            case "levels": m.Play(); m.SingleMode(); break;
            case "garage from a card":
                m.Play();
                m.SingleMode();
                // The card opens about 2.2 s after its panel, so tapping it sooner would do
                // nothing.
                rig.Host.StepSeconds(2.3);
                rig.Tap(rig.LevelCard(0, 1));
                break;
            case "garage from the title": rig.Tap(rig.TitleButton("Garage")); break;
            case "upgrade": rig.Tap(rig.TitleButton("Garage")); rig.Tap(rig.GarageButton("VehicleSelection/UpgradeButton")); break;
            case "settings": m.OnSettingPresssed(); break;
            case "rate us over settings": m.OnSettingPresssed(); m.RateUsPressed(); break;
            case "achievements": rig.Tap(rig.TitleButton("Achievements")); break;
            case "free gift": rig.Tap(rig.TitleButton("Hourly Bonus")); break;
        }

        // Keys and pad buttons are different enums, so the rows pass a name: "Escape" goes to the
        // keyboard, "East" and "Back" to the pad.
        if (how == "Escape") Key(rig, KeyCode.Escape);
        else Pad(rig, how == "East" ? GamepadButton.East : GamepadButton.Back);

        switch (screen)
        {
            case "modes":
            case "garage from the title":
                Assert.True(m.menuCanvas.activeSelf);
                Assert.False(m.ModeSelection!.activeSelf);
                Assert.False(m.carSelectionCanvas!.activeSelf);
                break;
            // Both end on the mode selection: the level panel is one step below it, and the garage
            // entered from a card goes back past that panel.
            case "levels":
            case "garage from a card":
                Assert.True(m.ModeSelection!.activeSelf);
                Assert.False(m.levelSelection!.activeSelf);
                Assert.False(m.carSelectionCanvas!.activeSelf);
                break;
            // Leaves only the upgrade view; the garage canvas stays open and shows the vehicle
            // selection again.
            case "upgrade":
                Assert.True(m.carSelectionCanvas!.activeSelf);
                Assert.True(m.VehicleSelection!.activeSelf);
                break;
            case "settings":
                Assert.False(m.Setting!.activeSelf);
                Assert.False(m.SettingBG!.activeSelf);
                Assert.True(m.menuCanvas.activeSelf);
                break;
            // Only the upper dialog closes; the settings beneath it need a press of their own.
            case "rate us over settings":
                Assert.False(m.rateUs!.activeSelf);
                Assert.True(m.Setting!.activeSelf);
                break;
            case "achievements":
                Assert.False(Layer("Achievements").activeSelf);
                Assert.True(m.menuCanvas.activeSelf);
                break;
            case "free gift":
                Assert.False(m.hourlyBonusDialog!.activeSelf);
                Assert.True(m.menuCanvas.activeSelf);
                break;
        }
        // One step only: nothing asks to quit.
        Assert.False(Layer("quitPrompt").activeSelf);
        Assert.False(Application.isQuitting);
    }

    [Theory]
    // whirlpool open, the key, where the focus lands from the arena mode
    [InlineData(false, KeyCode.RightArrow, "Mode 2")]
    [InlineData(true, KeyCode.RightArrow, "Mode 1")]
    [InlineData(false, KeyCode.DownArrow, "Mode 0")] // the whole bottom row is locked
    [InlineData(false, KeyCode.UpArrow, "Back")]
    public void The_focus_passes_over_locked_modes(bool whirlpoolOpen, KeyCode key, string expected)
    {
        using var rig = new MainMenuRig();
        // Set before Open so that mode 1 is already unlocked on load. From mode 0, Right then
        // stops at mode 1; without it, Right passes over mode 1 to mode 2.
        if (whirlpoolOpen) rig.Prefs.SetInt(ProfileKeys.DeadlyShown, 1);
        rig.Open();
        // The first Enter presses PLAY at once.
        Key(rig, KeyCode.Return);
        Assert.Equal("Mode 0", Focused);

        Key(rig, key);

        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void On_the_level_cards_the_focus_skips_the_locked_ones()
    {
        using var rig = new MainMenuRig();
        // A stored count of 3 opens cards 1 to 3 and leaves card 4 locked.
        rig.Prefs.SetInt(Constant.UnlockKey(0)!, 3);
        rig.Open();
        rig.Menu.Play();
        rig.Menu.SingleMode();
        rig.Host.StepSeconds(2.3);
        // The menu was opened by method calls, so this is the first key press, and it ends on the
        // newest open card, 3.
        Key(rig, KeyCode.RightArrow);
        Assert.Same(rig.LevelCard(0, 3), EventSystem.focused);

        // Card 4 is locked and there is no open card further right, so the focus stays on 3; two
        // presses left then go 3, 2, 1.
        Key(rig, KeyCode.RightArrow);
        Assert.Same(rig.LevelCard(0, 3), EventSystem.focused);
        Key(rig, KeyCode.LeftArrow);
        Key(rig, KeyCode.LeftArrow);
        Assert.Same(rig.LevelCard(0, 1), EventSystem.focused);
        Key(rig, KeyCode.Return);
        Assert.Equal(1, Constant.Selected_Level);
        Assert.True(rig.Menu.carSelectionCanvas!.activeSelf);
    }
}
