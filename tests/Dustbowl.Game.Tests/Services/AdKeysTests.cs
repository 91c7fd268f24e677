/*
 * Checks that full-screen house ads can be closed by keyboard and gamepad under the same rules as
 * by their close button. Press turns a key name into input on the headless host, and the tests
 * then look at the overlay and the canvases left on screen. An ad ignores input until it may be
 * closed, and leaving a rewarded video early pays nothing.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

/// <summary>The house ads' full-screen overlays answer the keyboard and the pad as their buttons do.</summary>
public sealed class AdKeysTests
{
    private static void Press(HeadlessHost host, string how)
    {
        switch (how)
        {
            case "Escape":
            case "Return":
                host.Input.Tap(how == "Escape" ? KeyCode.Escape : KeyCode.Return);
                host.Step(2);
                break;
            // The pad button is held for one frame and released for the next, so a repeated call
            // counts as a new press. Names other than East and South end up as Back.
            default:
                host.Input.ConnectGamepad();
                GamepadButton b = how == "East" ? GamepadButton.East : how == "South" ? GamepadButton.South : GamepadButton.Back;
                host.Input.SetGamepadButton(b, true);
                host.Step();
                host.Input.SetGamepadButton(b, false);
                host.Step();
                break;
        }
    }

    [Theory]
    // how the player closes it; Enter and South first show the focus, then press
    [InlineData("Escape", 1)]
    [InlineData("East", 1)]
    [InlineData("Back", 1)]
    [InlineData("Return", 2)]
    [InlineData("South", 2)]
    public void The_app_open_ad_closes_by_keys_once_its_button_shows_and_not_before(string how, int presses)
    {
        using var ads = new AdsFixture();
        HeadlessHost host = ads.Host;
        FullScreenAdOverlay overlay = ads.Find<FullScreenAdOverlay>("House Ad: App Open");
        host.Step(2);

        // The full closing sequence is sent too early on purpose; the overlay must still be there
        // afterwards.
        for (int i = 0; i < presses; i++) Press(host, how);
        Assert.False(overlay.CanClose);
        Assert.Contains("House Ad: App Open", ads.AdsOnScreen());

        Assert.True(host.StepUntil(() => overlay.CanClose, 600));
        host.Step(2);
        for (int i = 0; i < presses; i++) Press(host, how);
        host.Step();
        Assert.DoesNotContain("House Ad: App Open", ads.AdsOnScreen());
        Assert.True(overlay.destroyed);
    }

    [Fact]
    public void Back_on_a_rewarded_video_skips_it_without_the_reward()
    {
        HouseAdOptions options = AdsFixture.Fast();
        // Fast gives one second; five keep the video running when Escape arrives a few frames in.
        options.RewardSeconds = 5f;
        using var ads = new AdsFixture(options);
        ads.Ready();
        int rewards = 0;
        AdsUtility.showRewardedVideo(() => rewards++);
        ads.Find<RewardedAdOverlay>("House Ad: Rewarded Video");
        ads.Host.Step(3);

        Press(ads.Host, "Escape");
        // Six seconds outlast the five-second video, so a reward paid late by a timer still
        // running would be caught.
        ads.Host.StepSeconds(6);

        Assert.Empty(ads.AdsOnScreen().FindAll(n => n.Contains("Rewarded")));
        Assert.Equal(0, rewards);
        Assert.False(ads.Controller.isRewarded);
    }
}
