using System.Numerics;
using Dustbowl.Content;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>
/// The real main menu scene on the headless host, with the game's own scene registry (so GO really
/// reaches "Loading" and the level scene). Controls are pressed where they are drawn, as a player would;
/// set the profile up before <see cref="Open"/>.
/// </summary>
internal sealed class MainMenuRig : IDisposable
{
    /// <summary>Longer than any screen's entrance.</summary>
    public const double SettleSeconds = 0.8;

    private readonly GameFixture _game;

    /// <param name="prefs">The profile the menu reads; a fresh one in memory by default.</param>
    /// <param name="giftClaimedToday">
    /// Today's daily gift already taken (unless the profile says otherwise), so the calendar does not open over
    /// the screen a test is about; the calendar's own tests turn this off.
    /// </param>
    /// <param name="consentAnswered">The advertising question answered (No) on an earlier start, so it does not cover the title.</param>
    public MainMenuRig(IPreferenceStore? prefs = null, bool giftClaimedToday = true, bool consentAnswered = true)
    {
        _game = new GameFixture(GameScenes.CreateRegistry(), prefs);
        if (giftClaimedToday && !Prefs.HasKey(Constants.DAILY_BONUS_LAST_TIME_)) ClaimTodaysGift(Prefs, Host.Clock.Now);
        if (consentAnswered && !Prefs.HasKey(ProfileKeys.ConsentAccepted)) Prefs.SetInt(ProfileKeys.ConsentAccepted, 1);
    }

    /// <summary>The profile as if the first day's gift had been claimed at <paramref name="at"/>.</summary>
    public static void ClaimTodaysGift(IPreferenceStore prefs, DateTime at)
    {
        prefs.SetInt(Constants.DAILY_BONUS_DONT_SHOW_AGAIN, 0);
        prefs.SetInt(Constants.DAILY_BONUS_NUMBER_, 1);
        prefs.SetString(Constants.DAILY_BONUS_LAST_TIME_, Dustbowl.Game.Rewards.TimeStamp.Write(at));
    }

    public HeadlessHost Host => _game.Host;
    public IPreferenceStore Prefs => Host.Prefs;
    public MainMenuScript Menu { get; private set; } = null!;

    public MainMenuRig Open()
    {
        Host.LoadScene(Constant.HomeScreen);
        // One laid-out frame, so every control has its place on screen.
        Host.Step();
        Menu = MainMenuScript.instance ?? throw new InvalidOperationException("the main menu has no controller");
        return this;
    }

    /// <summary>
    /// Clicks the middle of a control that is on screen and lets three frames pass (the click lands at the
    /// end of a frame, what it changes shows in the next). Like a player, it waits
    /// a moment first: the screens slide their controls into place as they open.
    /// </summary>
    public void Tap(Component control)
    {
        Host.StepSeconds(SettleSeconds);
        Assert.True(control.gameObject.activeInHierarchy, control.name + " is not on screen");
        Vector2 p = control.GetComponent<RectTransform>()!.screenRect.center;
        Host.Input.Click(p.X, p.Y);
        Host.Step(3);
    }

    /// <summary>The button at a path below a screen object.</summary>
    public static Button ButtonAt(GameObject? screen, string path)
    {
        Assert.NotNull(screen);
        Transform? t = screen.transform.Find(path);
        Assert.True(t != null, "no " + path + " under " + screen.name);
        return t!.GetComponent<Button>()!;
    }

    public Button TitleButton(string name) => ButtonAt(Menu.menuCanvas, name);

    public Button ModeButton(int mode) => ButtonAt(Menu.ModeSelection, "Modes/Mode " + mode);

    public Button LevelCard(int mode, int level) => ButtonAt(Menu.episodes[mode], "Cards/Level " + level);

    public CarSelectionScript Cars => Menu.carSelectionCanvas!.GetComponent<CarSelectionScript>()!;

    public Button GarageButton(string path) => ButtonAt(Menu.carSelectionCanvas, path);

    public void Dispose() => _game.Dispose();
}
