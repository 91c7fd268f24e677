/*
 * Checks the reminder banner on the real title screen across two launches that share one profile.
 * `ProfileLastStarted` plays the earlier launch, which leaves a reminder due 24 hours after it;
 * `OpenMenu` then opens the menu at `Start`. The hours between the two decide the outcome: above
 * 24 the banner shows, below it does not. The tests then close the banner in each way and look for
 * side effects on the title.
 */
using Dustbowl.Content.Scenes.MainMenu;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The real title screen shows a reminder that came due while the game was closed, once, and each way of closing it.</summary>
public sealed class ReminderBannerTests
{
    /// <summary>
    /// `South` and `Back` are gamepad buttons; the others are a click on OK and two keys.
    /// </summary>
    public enum CloseBy { Mouse, Enter, Escape, South, Back }

    private static readonly DateTime Start = NotificationRig.Start;

    /// <summary>A profile whose last start was <paramref name="hoursAgo"/> before the menu opens at <see cref="Start"/>.</summary>
    private static MemoryPreferenceStore ProfileLastStarted(double hoursAgo)
    {
        var profile = new MemoryPreferenceStore();
        // The empty body is enough, since the rig's constructor loads the scene and schedules the
        // reminder. With `hoursAgo` at 25 it falls due an hour before `Start`.
        using (new NotificationRig(profile, Start.AddHours(-hoursAgo))) { }
        return profile;
    }

    private static MainMenuRig OpenMenu(MemoryPreferenceStore profile)
    {
        var rig = new MainMenuRig(profile);
        // Clock and service are put in place before `Open`, so the menu finds them when it starts.
        // The service is a new instance, which leaves the profile to carry the reminder over.
        rig.Host.Clock.Set(Start);
        GameServices.InstallNotifications(new ProfileNotifications());
        return rig.Open();
    }

    /// <summary>
    /// The banner object is there even when nothing came due, so tests ask `Showing` and not
    /// whether it exists.
    /// </summary>
    private static ReminderBanner BannerOn(MainMenuRig rig) =>
        rig.Menu.menuCanvas!.transform.Find("Reminder Banner")!.GetComponent<ReminderBanner>()!;

    [Theory]
    [InlineData(CloseBy.Mouse)]
    [InlineData(CloseBy.Enter)]
    [InlineData(CloseBy.Escape)]
    [InlineData(CloseBy.South)]
    [InlineData(CloseBy.Back)]
    public void A_reminder_that_came_due_shows_on_the_title_and_closes_without_leaving_it(CloseBy way)
    {
        using MainMenuRig rig = OpenMenu(ProfileLastStarted(25));
        ReminderBanner banner = BannerOn(rig);
        Assert.True(banner.Showing);
        // The text given to the reminder by `NotificationRig` in the earlier launch.
        Assert.Equal("Ride again", banner.message!.text);
        Assert.Equal(DailyNotification.ProductName.ToUpperInvariant(), banner.title!.text);

        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        switch (way)
        {
            case CloseBy.Mouse:
                rig.Tap(MainMenuRig.ButtonAt(rig.Menu.menuCanvas, "Reminder Banner/Panel/OK"));
                break;
            case CloseBy.Enter:
                Key(rig, KeyCode.Return);
                break;
            case CloseBy.Escape:
                Key(rig, KeyCode.Escape);
                break;
            default:
                rig.Host.Input.ConnectGamepad();
                GamepadButton b = way == CloseBy.South ? GamepadButton.South : GamepadButton.Back;
                // Held down for one step so that a frame sees the press before the release.
                rig.Host.Input.SetGamepadButton(b, true);
                rig.Host.Step();
                rig.Host.Input.SetGamepadButton(b, false);
                rig.Host.Step(3);
                break;
        }
        Assert.False(banner.Showing);
        // Closing the strip is all the key did: the title is still up, no level started, no quit asked.
        Assert.True(rig.Menu.menuCanvas!.activeSelf);
        // Escape and Back could also bring up the quit prompt, so it must have stayed closed.
        Assert.False(rig.Menu.menuCanvas.transform.parent!.Find("quitPrompt")!.gameObject.activeSelf);
        Assert.Equal(Constant.HomeScreen, rig.Host.ActiveScene.name);
    }

    [Fact]
    public void The_reminder_shows_once_and_a_fresh_start_within_the_day_shows_nothing()
    {
        MemoryPreferenceStore profile = ProfileLastStarted(30);
        using (MainMenuRig rig = OpenMenu(profile))
        {
            ReminderBanner banner = BannerOn(rig);
            Assert.True(banner.Showing);
            // Leaving the title and coming back keeps it until closed.
            rig.Menu.menuCanvas!.SetActive(false);
            // A frame runs while the title is hidden, so that hiding and showing are not merged
            // into one.
            rig.Host.Step();
            rig.Menu.menuCanvas.SetActive(true);
            rig.Host.Step();
            Assert.True(banner.Showing);
            banner.Dismiss();
            rig.Menu.menuCanvas.SetActive(false);
            rig.Host.Step();
            rig.Menu.menuCanvas.SetActive(true);
            rig.Host.Step();
            Assert.False(banner.Showing);
        }
        using MainMenuRig next = OpenMenu(profile);
        // This launch opens at the same `Start`: the old reminder has been used up, and the one
        // set by the previous launch is still a day off.
        Assert.False(BannerOn(next).Showing);
    }

    [Fact]
    public void A_player_back_within_the_delay_sees_no_banner()
    {
        using MainMenuRig rig = OpenMenu(ProfileLastStarted(23));
        Assert.False(BannerOn(rig).Showing);
        Assert.True(GameServices.Notifications!.TryGetPending(DailyNotification.ReminderId, out _, out DateTime due));
        // The earlier reminder was due at `Start` plus one hour. Finding it at `Start` plus 24
        // shows that opening the menu moved it; the one-second allowance covers the frames stepped
        // while opening.
        Assert.InRange(due - Start.AddHours(24), TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    private static void Key(MainMenuRig rig, KeyCode key)
    {
        rig.Host.Input.Tap(key);
        rig.Host.Step(3);
    }
}
