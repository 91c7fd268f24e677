/*
 * Checks how the race HUD is connected to its controller, without running a race. Each test builds
 * a RaceHudRig, reads the controller's public fields, often by name through Field, and looks at
 * the objects found there: whether they exist, where they sit in the hierarchy, and whether they
 * start hidden. The button tests go on to AssertListens, which proves that an event holds a given
 * controller method without calling it. The field, button and method names in the test data are
 * strings, so a rename in the controller shows up as a failing test, not as a build error.
 */
using System.Reflection;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>The race HUD fills every UI field the controller reads, each dialog hidden, each button on its operation.</summary>
public sealed class RaceHudWiringTests
{
    /// <summary>
    /// Finds public instance fields, not properties. An unknown name makes GetField return null,
    /// and the call on it then throws, so a misspelt name cannot pass for an unwired field.
    /// </summary>
    private static object? Field(Gameplay_Script_Handler_Stunt race, string name) =>
        typeof(Gameplay_Script_Handler_Stunt).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(race);

    [Theory]
    [InlineData("objective_dailoug")]
    [InlineData("secObjective_dailoug")]
    [InlineData("gp_1")]
    [InlineData("gp_2")]
    [InlineData("gp_3")]
    [InlineData("loadingScreenObject")]
    [InlineData("pause_dailoug")]
    [InlineData("level_fail")]
    [InlineData("level_fail_rewarded")]
    [InlineData("Fail_Text")]
    [InlineData("level_complete")]
    [InlineData("MyCanvas")]
    [InlineData("nosFiller")]
    [InlineData("rate_us_dialoug")]
    [InlineData("positionImage")]
    [InlineData("ssh")]
    [InlineData("setGo_text")]
    [InlineData("trackText")]
    [InlineData("carUnlocked")]
    [InlineData("NosButton")]
    [InlineData("nosImage")]
    [InlineData("RewardCoin")]
    [InlineData("WatchVideoButton")]
    [InlineData("Map_Camera")]
    [InlineData("Stats")]
    public void Every_field_the_controller_reads_is_wired(string field)
    {
        using var rig = new RaceHudRig();
        Assert.NotNull(Field(rig.Race, field));
    }

    [Fact]
    public void The_finishing_table_stars_and_nitro_gauge_are_the_parts_the_race_expects()
    {
        using var rig = new RaceHudRig();
        Gameplay_Script_Handler_Stunt race = rig.Race;
        // One text row for each racer, six in this rig.
        Assert.Equal(RaceHudRig.Racers, race.Stats_text.Length);
        // Being under the Stats object, the rows are shown and hidden together with it.
        Assert.All(race.Stats_text, t => Assert.True(t!.transform.IsChildOf(race.Stats!.transform)));

        StarSystem_Handler_Stunt ssh = race.ssh!;
        Assert.True(ssh.transform.IsChildOf(race.level_complete!.transform));
        foreach (GameObject? star in new[] { ssh.star1, ssh.star2, ssh.star3 })
        {
            // Each star is a pair of images, and their colours must differ or the two states of a
            // star would look the same.
            Assert.Equal(2, star!.transform.childCount);
            Assert.NotEqual(star.transform.GetChild(0).gameObject.GetComponent<Image>()!.color,
                star.transform.GetChild(1).gameObject.GetComponent<Image>()!.color);
        }
        Assert.True(race.WatchVideoButton!.transform.IsChildOf(race.level_complete.transform));
        Assert.True(race.RewardCoin!.transform.IsChildOf(race.level_complete.transform));

        // A filled image can be drawn in part, which is what lets it serve as a gauge.
        Assert.Equal(ImageType.Filled, race.nosFiller!.type);
        Assert.NotNull(race.nosFiller.gameObject.GetComponent<Nosenabler_Stunt>());
        Assert.True(race.nosImage!.transform.IsChildOf(race.NosButton!.transform));
        Assert.True(race.Map_Camera!.orthographic);
        Assert.NotNull(race.Map_Camera.targetTexture);
        // The controller's field holds the GameObject while the HUD holds the canvas component,
        // hence the step through gameObject.
        Assert.Same(race.MyCanvas, rig.Hud.hudCanvas.gameObject);
        Assert.Equal(RaceHudRig.Racers, rig.Hud.positionSprites.Length);
        // Counting distinct textures catches two places sharing one picture: six sprites with a
        // repeated texture would give 5.
        Assert.Equal(RaceHudRig.Racers, rig.Hud.positionSprites.Select(s => s.texture).Distinct().Count());
    }

    [Theory]
    [InlineData("objective_dailoug")]
    [InlineData("secObjective_dailoug")]
    public void The_objective_label_is_the_first_child_of_the_dialogs_first_child(string field)
    {
        using var rig = new RaceHudRig();
        var dialog = (GameObject)Field(rig.Race, field)!;
        // The path by child index is the contract here, so putting another object in front of the
        // label in either parent breaks it.
        Text? label = dialog.transform.GetChild(0).GetChild(0).gameObject.GetComponent<Text>();
        Assert.NotNull(label);
        // The label is the dialog's message, not its title.
        Assert.Equal("", label.text);
        // A height of at least 100 leaves the message room that a title line would not need.
        Assert.True(label.rectTransform.rect.height >= 100f);
    }

    [Theory]
    [InlineData("loadingScreenObject")]
    [InlineData("objective_dailoug")]
    [InlineData("secObjective_dailoug")]
    [InlineData("pause_dailoug")]
    [InlineData("Fail_Text")]
    [InlineData("level_fail")]
    [InlineData("level_fail_rewarded")]
    [InlineData("level_complete")]
    [InlineData("Stats")]
    [InlineData("rate_us_dialoug")]
    [InlineData("carUnlocked")]
    [InlineData("gp_1")]
    [InlineData("gp_2")]
    [InlineData("gp_3")]
    public void Each_dialog_and_the_driving_controls_start_hidden(string field)
    {
        using var rig = new RaceHudRig();
        // The cast throws for a field holding a component, so the names listed above must be
        // GameObject fields.
        var go = (GameObject)Field(rig.Race, field)!;
        // Reads the object's own switch, so a dialog left on under a hidden parent still fails.
        Assert.False(go.activeSelf, field + " should start hidden");
    }

    [Fact]
    public void The_count_down_text_speed_and_finish_banner_start_hidden_and_the_place_shows_nothing()
    {
        using var rig = new RaceHudRig();
        Assert.False(rig.Race.setGo_text!.gameObject.activeSelf);
        Assert.False(rig.Hud.kmhLabel.activeSelf);
        Assert.False(rig.Hud.finishBanner.activeSelf);
        // Here the image component is off, where the checks above look at inactive objects.
        // Showing a place is a matter of enabling the image.
        Assert.False(rig.Race.positionImage!.enabled);
        Assert.True(rig.Race.MyCanvas!.activeSelf);
        Assert.NotSame(rig.Hud.hudCanvas, rig.Hud.dialogCanvas);
        // The higher sorting order draws the dialogs over the driving HUD.
        Assert.True(rig.Hud.dialogCanvas.sortingOrder > rig.Hud.hudCanvas.sortingOrder);
    }

    [Theory]
    [InlineData("objective_dailoug", "OK", "Ok_dailoug_pressed")]
    [InlineData("secObjective_dailoug", "OK", "Ok_dailoug_pressedSec")]
    [InlineData("pause_dailoug", "Resume", "resume_game_play")]
    [InlineData("pause_dailoug", "Restart", "restart_game_play")]
    [InlineData("pause_dailoug", "Home", "home")]
    [InlineData("level_fail", "Restart", "restart_game_play")]
    [InlineData("level_fail", "Home", "home")]
    [InlineData("level_fail_rewarded", "Revive", "ReviveFromCheckpoint")]
    [InlineData("level_fail_rewarded", "WatchVideo", "watchVideo_Rewardrespawn")]
    [InlineData("level_fail_rewarded", "NoThanks", "DeclineRevive")]
    [InlineData("level_complete", "WatchVideo", "WatchVideoForDoubleReward")]
    [InlineData("level_complete", "Next", "next_button_pressed")]
    [InlineData("level_complete", "Restart", "restart_game_play")]
    [InlineData("level_complete", "Home", "home")]
    [InlineData("rate_us_dialoug", "Rate", "rateUSButton")]
    [InlineData("rate_us_dialoug", "Dislike", "dislikeButton")]
    [InlineData("rate_us_dialoug", "NotNow", "not_now_rate")]
    [InlineData("carUnlocked", "Yes", "yesDialoug")]
    [InlineData("carUnlocked", "No", "noDialoug")]
    [InlineData("gp_3", "Pause", "pause_game_play")]
    [InlineData("gp_3", "Reset", "Respawn")]
    public void Each_button_clicks_its_controller_operation(string field, string button, string operation)
    {
        using var rig = new RaceHudRig();
        // The search starts at the dialog because names such as Restart and Home occur in several
        // of them. It includes inactive objects, which it must, as the dialogs start hidden.
        Button b = RaceHudRig.Control((GameObject)Field(rig.Race, field)!, button);
        // The operation itself is not run, so no restart or scene change happens in the test.
        AssertListens(b.onClick, rig.Race, operation);
    }

    [Fact]
    public void Pressing_the_nitro_button_updates_the_gauge()
    {
        using var rig = new RaceHudRig();
        // Listens on pointer down, not on click, so the gauge reacts when the press begins and not
        // when it ends.
        AssertListens(rig.Race.NosButton!.onPointerDown, rig.Race, "nosFiller_Decreased");
    }

    /// <summary>The event holds a listener that is exactly that operation of that controller.</summary>
    private static void AssertListens(UiEvent e, Gameplay_Script_Handler_Stunt race, string operation)
    {
        // Binds the method by name to this controller and throws if there is no such method
        // without parameters and result. Delegates are equal when target and method match, so a
        // lambda that merely calls the operation does not count.
        var op = (Action)Delegate.CreateDelegate(typeof(Action), race, operation);
        int before = e.listenerCount;
        e.RemoveListener(op);
        // Removing a delegate that was not there leaves the count as it was, so a drop of exactly
        // one, say from 1 to 0, proves it was registered. The listener is really gone afterwards;
        // each test has its own rig, so nothing else misses it.
        Assert.True(e.listenerCount == before - 1, operation + " is not what the button calls");
    }
}
