using System.Numerics;
using System.Reflection;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>
/// Every race dialog is played by keys: the focus starts on its main action, the arrows walk its buttons in order,
/// Enter presses the focused one, and the back key goes one step back where the dialog has one.
/// </summary>
public sealed class RaceHudKeysTests
{
    private static GameObject Dialog(RaceHudRig rig, string field) =>
        (GameObject)typeof(Gameplay_Script_Handler_Stunt).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(rig.Race)!;

    private static GameObject Open(RaceHudRig rig, string field)
    {
        GameObject dialog = Dialog(rig, field);
        dialog.SetActive(true);
        rig.Host.Step(2);
        return dialog;
    }

    [Theory]
    [InlineData("objective_dailoug", KeyCode.RightArrow, new[] { "OK" })]
    [InlineData("secObjective_dailoug", KeyCode.RightArrow, new[] { "OK" })]
    [InlineData("pause_dailoug", KeyCode.DownArrow, new[] { "Resume", "Restart", "Home" })]
    [InlineData("level_fail", KeyCode.LeftArrow, new[] { "Restart", "Home" })]
    [InlineData("level_fail_rewarded", KeyCode.DownArrow, new[] { "Revive", "WatchVideo", "NoThanks" })]
    [InlineData("level_complete", KeyCode.LeftArrow, new[] { "Next", "Restart", "Home" })]
    [InlineData("level_complete", KeyCode.UpArrow, new[] { "Next", "WatchVideo" })]
    [InlineData("rate_us_dialoug", KeyCode.LeftArrow, new[] { "Rate", "Dislike", "NotNow" })]
    [InlineData("carUnlocked", KeyCode.LeftArrow, new[] { "Yes", "No" })]
    public void The_arrows_walk_the_buttons_in_order_and_Enter_presses_the_focused_one(string field, KeyCode move, string[] order)
    {
        using var rig = new RaceHudRig();
        GameObject dialog = Open(rig, field);
        Dictionary<string, int> clicks = RaceHudRig.CountClicks(dialog);

        // The first key only shows the focus, on the dialog's main action.
        rig.Tap(move);
        Assert.Equal(order[0], EventSystem.focused?.name);
        for (int i = 1; i < order.Length; i++)
        {
            rig.Tap(move);
            Assert.Equal(order[i], EventSystem.focused?.name);
        }
        // At the end of the row the focus stays put.
        rig.Tap(move);
        Assert.Equal(order[^1], EventSystem.focused?.name);

        rig.Tap(KeyCode.Return);
        foreach ((string name, int count) in clicks) Assert.True(count == (name == order[^1] ? 1 : 0), $"{name} clicked {count} times");
    }

    [Theory]
    [InlineData("level_fail", "Home")]
    [InlineData("level_complete", "Home")]
    [InlineData("level_fail_rewarded", "NoThanks")]
    [InlineData("rate_us_dialoug", "NotNow")]
    [InlineData("carUnlocked", "No")]
    public void The_back_key_presses_the_dialogs_way_back(string field, string back)
    {
        using var rig = new RaceHudRig();
        GameObject dialog = Open(rig, field);
        Dictionary<string, int> clicks = RaceHudRig.CountClicks(dialog);
        rig.Tap(KeyCode.Escape);
        foreach ((string name, int count) in clicks) Assert.True(count == (name == back ? 1 : 0), $"{name} clicked {count} times");
    }

    [Fact]
    public void The_mouse_presses_a_dialogs_buttons_and_its_shade_keeps_clicks_off_the_race_hud()
    {
        using var rig = new RaceHudRig();
        rig.Race.gp_3!.SetActive(true);
        GameObject dialog = Open(rig, "level_complete");
        Dictionary<string, int> clicks = RaceHudRig.CountClicks(dialog);
        Dictionary<string, int> hud = RaceHudRig.CountClicks(rig.Race.gp_3);

        Vector2 next = RaceHudRig.Middle(RaceHudRig.Control(dialog, "Next"));
        rig.Host.Input.Click(next.X, next.Y);
        rig.Host.Step(2);
        Vector2 pause = RaceHudRig.Middle(RaceHudRig.Control(rig.Race.gp_3, "Pause"));
        rig.Host.Input.Click(pause.X, pause.Y);
        rig.Host.Step(2);

        Assert.Equal(1, clicks["Next"]);
        Assert.Equal(0, hud["Pause"]);
    }

    [Fact]
    public void The_revive_offer_is_played_by_the_pad_too()
    {
        using var rig = new RaceHudRig();
        GameObject dialog = Open(rig, "level_fail_rewarded");
        Dictionary<string, int> clicks = RaceHudRig.CountClicks(dialog);
        rig.Host.Input.ConnectGamepad();
        Pad(rig, GamepadButton.DpadDown);
        Assert.Equal("Revive", EventSystem.focused?.name);
        Pad(rig, GamepadButton.DpadDown);
        Assert.Equal("WatchVideo", EventSystem.focused?.name);
        Pad(rig, GamepadButton.South);
        Assert.Equal(1, clicks["WatchVideo"]);
        // East is the pad's way back: no thanks.
        Pad(rig, GamepadButton.East);
        Assert.Equal(1, clicks["NoThanks"]);
        Assert.Equal(0, clicks["Revive"]);
    }

    private static void Pad(RaceHudRig rig, GamepadButton button)
    {
        rig.Host.Input.SetGamepadButton(button, true);
        rig.Host.Step();
        rig.Host.Input.SetGamepadButton(button, false);
        rig.Host.Step();
    }

    [Theory]
    [InlineData("objective_dailoug")]
    [InlineData("secObjective_dailoug")]
    [InlineData("pause_dailoug")]
    public void On_the_objectives_and_the_pause_dialog_the_back_key_is_left_to_the_controller(string field)
    {
        // The controller turns the back key into pause and resume once the objective is closed: a button of these
        // dialogs taking it as well would pause and resume in the same frame.
        using var rig = new RaceHudRig();
        GameObject dialog = Open(rig, field);
        Dictionary<string, int> clicks = RaceHudRig.CountClicks(dialog);
        rig.Tap(KeyCode.Escape);
        Assert.All(clicks.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void While_racing_the_keys_never_focus_the_hud_and_a_dialog_shade_keeps_them_off_the_hud()
    {
        using var rig = new RaceHudRig();
        foreach (GameObject? group in new[] { rig.Race.gp_1, rig.Race.gp_2, rig.Race.gp_3 }) group!.SetActive(true);
        rig.Host.Step(2);
        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.Return);
        Assert.Null(EventSystem.focused);

        // Over the running race the pause dialog takes the keys; nothing of the HUD below can be reached.
        Open(rig, "pause_dailoug");
        rig.Tap(KeyCode.UpArrow);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(EventSystem.focused!.transform.IsChildOf(rig.Race.pause_dailoug!.transform), EventSystem.focused.name);
            rig.Tap(KeyCode.DownArrow);
        }
    }
}
