/*
 * Drives the achievements panel of the real home scene through simulated mouse, keyboard and
 * gamepad input, and checks the rows, the focus and the coins paid. Menu writes the preferences
 * first and loads the scene afterwards, because the rows reflect the profile the menu starts with.
 * Tests that need the panel on show then call OpenPanel, which clicks the title button and waits
 * for the panel to settle. Input only takes effect as frames are stepped, so each input helper
 * steps a few frames before the test looks at the outcome.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.MainMenu;

/// <summary>The title screen's achievements panel in the real menu: its rows, the mouse, the keys and the pad.</summary>
public sealed class AchievementsScreenTests
{
    /// <summary>
    /// Seconds of game time given to the menu before it is clicked, and to the panel to finish
    /// opening or closing.
    /// </summary>
    private const double Settle = 0.8;

    /// <summary>
    /// Starts a fresh game on the title screen; prefs can add the progress a test needs.
    /// </summary>
    private static GameFixture Menu(Action<IPreferenceStore>? prefs = null)
    {
        var game = new GameFixture(GameScenes.CreateRegistry());
        // Today's gift already taken, so the daily calendar does not open over the title screen.
        game.Host.Prefs.SetInt(Constants.DAILY_BONUS_DONT_SHOW_AGAIN, 0);
        game.Host.Prefs.SetInt(Constants.DAILY_BONUS_NUMBER_, 1);
        game.Host.Prefs.SetString(Constants.DAILY_BONUS_LAST_TIME_, Dustbowl.Game.Rewards.TimeStamp.Write(game.Host.Clock.Now));
        // The advertising question answered on an earlier start, so it does not cover the title either.
        game.Host.Prefs.SetInt(ProfileKeys.ConsentAccepted, 1);
        // Runs after the defaults above, so a test can override them, and before the scene loads,
        // so the menu starts with these values.
        prefs?.Invoke(game.Host.Prefs);
        game.Host.LoadScene(Constant.HomeScreen);
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Looked up on each use, so after the scene is loaded again it gives the new menu's script
    /// rather than the old one.
    /// </summary>
    private static MainMenuScript Script => MainMenuScript.instance ?? throw new InvalidOperationException("no main menu");

    private static GameObject Panel => GameObject.Find("Achievements") ?? throw new InvalidOperationException("no achievements layer");

    /// <summary>Opens the panel by the title screen's ACHIEVEMENTS button, as the player would.</summary>
    private static GameObject OpenPanel(GameFixture game)
    {
        game.Host.StepSeconds(Settle);
        Button trophies = Script.menuCanvas!.transform.Find("Achievements")!.GetComponent<Button>()!;
        Click(game, trophies);
        // The panel is found by climbing four parents from the first row, so a change in how
        // deeply the list is nested breaks this lookup.
        GameObject panel = Script.achievementModels[0]!.transform.parent!.parent!.parent!.parent!.gameObject;
        Assert.True(panel.activeInHierarchy, "the achievements panel did not open");
        game.Host.StepSeconds(Settle);
        return panel;
    }

    /// <summary>
    /// Clicks the screen point at the middle of the control, so the control has to be laid out and
    /// uncovered at that moment. The three frames let the click be handled before the caller checks
    /// anything.
    /// </summary>
    private static void Click(GameFixture game, Component control)
    {
        var p = control.GetComponent<RectTransform>()!.screenRect.center;
        game.Host.Input.Click(p.X, p.Y);
        game.Host.Step(3);
    }

    private static void Key(GameFixture game, KeyCode key)
    {
        game.Host.Input.Tap(key);
        game.Host.Step(3);
    }

    /// <summary>
    /// The row's grandparent is the window through which the list is seen; its direct parent holds
    /// the rows.
    /// </summary>
    private static RectTransform Viewport(AchievementModel row) => row.transform.parent!.parent!.GetComponent<RectTransform>()!;

    [Fact]
    public void The_list_offers_every_kind_in_every_mode_and_shows_each_rows_goal_progress_and_reward()
    {
        using GameFixture game = Menu();
        AchievementModel?[] rows = Script.achievementModels;
        Assert.True(rows.Length >= 24);
        // Comparing the distinct kinds on both sides means each enum value needs at least one row,
        // while several rows of one kind are fine.
        Assert.Equal(Enum.GetValues<AchievementType>().OrderBy(k => k), rows.Select(r => r!.achievementType).Distinct().OrderBy(k => k));
        // Values of AchievementType whose rows are checked by mode; rows of the other kinds are
        // left out of the next assertion.
        int[] modeKinds = { 0, 3, 5, 6, 7 };
        // The modes are gathered over all these rows together and must come out as 0 to ModeCount
        // - 1 without a gap.
        Assert.Equal(Enumerable.Range(0, Constant.ModeCount),
            rows.Where(r => modeKinds.Contains((int)r!.achievementType)).Select(r => (int)r!.mode).Distinct().OrderBy(m => m));
        foreach (AchievementModel? row in rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row!.rewardedDetails!.text));
            Assert.Equal(row.rewardedCoinsNumber.ToString(), row.rewardedCoinsCount!.text);
            Assert.Matches(@"^\d+ / \d+$", row.progressText!.text);
            Assert.False(row.collectBtn!.activeSelf, row.rewardDetailsString + " is claimable on a new profile");
        }
    }

    [Fact]
    public void Met_goals_wait_at_the_top_a_claim_pays_once_and_stays_claimed_when_the_menu_opens_again()
    {
        using GameFixture game = Menu(p =>
        {
            // Between them these two values meet exactly two goals, one of them the ten-star goal,
            // and the counts below depend on that.
            p.SetInt(Constant.level, 2);
            p.SetInt(Constant.totalStarsCollected, 10);
        });
        AchievementModel[] waiting = Script.achievementModels.Where(r => r!.Waiting).Select(r => r!).ToArray();
        Assert.Equal(2, waiting.Length);
        // The sibling index is the row's place in the list, so two waiting rows must hold places 0
        // and 1.
        Assert.All(waiting, r => Assert.True(r.transform.GetSiblingIndex() < 2));
        Assert.Equal("10 / 10", waiting.Single(r => r.achievementType == AchievementType.StarsCollected).progressText!.text);

        OpenPanel(game);
        AchievementModel stars = waiting.Single(r => r.achievementType == AchievementType.StarsCollected);
        int before = Constant.GetCoins();
        Click(game, stars.collectBtn!.transform);
        Assert.Equal(before + stars.rewardedCoinsNumber, Constant.GetCoins());
        Assert.True(stars.collectedTick!.activeSelf);
        Assert.False(stars.collectBtn.activeSelf);
        // Clicking the row itself afterwards pays nothing.
        Click(game, stars);
        // The balance is paid at once but the coin label counts up to it, so the label is compared
        // only after the count has had time to end.
        game.Host.StepSeconds(AchievementModel.CountUpSeconds + 0.2);
        Assert.Equal(before + stars.rewardedCoinsNumber, Constant.GetCoins());
        Assert.Equal((before + stars.rewardedCoinsNumber).ToString(), Script.CoinsText!.text);

        game.Host.LoadScene(Constant.HomeScreen);
        game.Host.Step();
        // Reloading the scene makes new rows, so the claimed one is found again by its kind and
        // goal, not by the old reference. Its state can only come from what was saved.
        AchievementModel again = Script.achievementModels.Single(r => r!.achievementType == AchievementType.StarsCollected && r.countNumber == 10)!;
        Assert.True(again.collectedTick!.activeSelf);
        Assert.False(again.collectBtn!.activeSelf);
        // Two goals were met and one was claimed, which leaves one waiting.
        Assert.Equal(1, Script.achievementModels.Count(r => r!.Waiting));
    }

    [Fact]
    public void The_arrows_walk_the_whole_list_with_the_focused_row_in_view_Enter_claims_and_Esc_closes()
    {
        using GameFixture game = Menu(p => p.SetInt(Constant.totalStarsCollected, 30));
        GameObject panel = OpenPanel(game);
        AchievementModel?[] rows = Script.achievementModels;
        RectTransform view = Viewport(rows[0]!);

        // The loop reads the focus before it moves it, so this first press is needed to put the
        // focus on a row.
        Key(game, KeyCode.DownArrow);
        var seen = new HashSet<AchievementModel>();
        // Four passes more than there are rows: the focus must still be on a visible row when Down
        // is pressed at the end of the list.
        for (int i = 0; i < rows.Length + 4; i++)
        {
            Selectable? focused = EventSystem.focused;
            Assert.NotNull(focused);
            Assert.Equal("Status", focused!.name);
            // The focused control sits inside the row, so the row is found by searching up through
            // its parents.
            AchievementModel? row = focused.GetComponentInParent<AchievementModel>();
            Assert.NotNull(row);
            seen.Add(row!);
            Rect r = row!.GetComponent<RectTransform>()!.screenRect, v = view.screenRect;
            // Half a unit of slack absorbs rounding in the scroll position.
            Assert.True(r.yMin >= v.yMin - 0.5f && r.yMax <= v.yMax + 0.5f, $"{row.name} is focused out of view");
            Key(game, KeyCode.DownArrow);
        }
        // The set ignores repeats from the extra presses, so equal counts mean that each row had
        // the focus at least once.
        Assert.Equal(rows.Length, seen.Count);

        // Back up to the top, where the two star rows wait; Enter claims the focused one.
        for (int i = 0; i < rows.Length + 4; i++) Key(game, KeyCode.UpArrow);
        // Past the first row lies the panel's close button.
        Assert.True(EventSystem.focused is Button { isBackButton: true });
        // One step down from the close button is the first row, which must be a waiting one
        // because met goals are sorted to the top.
        Key(game, KeyCode.DownArrow);
        AchievementModel top = EventSystem.focused!.GetComponentInParent<AchievementModel>()!;
        Assert.True(top.Waiting);
        int before = Constant.GetCoins();
        Key(game, KeyCode.Return);
        Assert.Equal(before + top.rewardedCoinsNumber, Constant.GetCoins());
        Assert.True(top.IsCollected);

        Key(game, KeyCode.Escape);
        game.Host.StepSeconds(Settle);
        Assert.False(panel.activeInHierarchy);
    }

    [Fact]
    public void The_pad_moves_through_the_claim_buttons_and_South_claims()
    {
        using GameFixture game = Menu(p =>
        {
            // Sixty stars put three rows up for claiming; the totals at the end of the test rely
            // on that number.
            p.SetInt(Constant.totalStarsCollected, 60);
        });
        OpenPanel(game);
        game.Host.Input.ConnectGamepad();
        // Holds the button for one frame and then releases it, so that the next call is seen as a
        // new press.
        void Pad(GamepadButton b)
        {
            game.Host.Input.SetGamepadButton(b, true);
            game.Host.Step();
            game.Host.Input.SetGamepadButton(b, false);
            game.Host.Step(2);
        }
        Pad(GamepadButton.DpadDown);
        Selectable? focused = EventSystem.focused;
        AchievementModel row = focused!.GetComponentInParent<AchievementModel>()!;
        // The focus is on the parent of the claim button, not on the button itself. The button is
        // hidden once claimed, and this is what lets the focus stay on the row.
        Assert.Same(row.collectBtn!.transform.parent, focused.transform);
        Assert.True(row.collectBtn.activeSelf);
        int before = Constant.GetCoins();
        Pad(GamepadButton.South);
        Assert.Equal(before + row.rewardedCoinsNumber, Constant.GetCoins());
        // The focus stays on the row it claimed, now showing the tick.
        Assert.Same(focused, EventSystem.focused);
        Assert.True(row.collectedTick!.activeSelf);

        Pad(GamepadButton.DpadDown);
        AchievementModel next = EventSystem.focused!.GetComponentInParent<AchievementModel>()!;
        Assert.NotSame(row, next);
        Assert.Same(next.collectBtn!.transform.parent, EventSystem.focused.transform);
        Pad(GamepadButton.South);
        // A claim only moves a row from waiting to collected, so the sum stays at three: two
        // collected and one waiting.
        Assert.Equal(3, Script.achievementModels.Count(r => r!.IsCollected) + Script.achievementModels.Count(r => r!.Waiting));
        Assert.Equal(2, Script.achievementModels.Count(r => r!.IsCollected));
    }
}
