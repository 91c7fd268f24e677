/*
 * Plays the gift screens of the real menu through `MainMenuRig`, with taps and keys in place of
 * direct calls wherever a player would use them. Each test opens the menu on a prepared profile,
 * waits for the screen in question and checks both what is displayed and what was paid. Coins
 * start at 4500, so each expected balance is that plus the gift. Countdown texts are matched by
 * prefix or pattern, because opening and settling the menu uses up some seconds of the clock.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The real menu's gift screens played with the keys: the calendar, the hourly cards and the mud lock.</summary>
public sealed class RewardScreensTests
{
    private static void Key(MainMenuRig rig, KeyCode key)
    {
        // The wait comes before the key, so a screen that has just opened can settle first. It
        // also moves the clock, which the looser countdown patterns allow for.
        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        rig.Host.Input.Tap(key);
        rig.Host.Step(3);
    }

    /// <summary>
    /// Dialogs are siblings of the title canvas, so the search starts from its parent.
    /// </summary>
    private static GameObject Layer(MainMenuRig rig, string name) => rig.Menu.menuCanvas!.transform.parent!.Find(name)!.gameObject;

    private static Button Claim(MainMenuRig rig) => MainMenuRig.ButtonAt(Layer(rig, "dailyBonusDialog"), "Daily Gift Panel/Claim");

    private static string NextGift(MainMenuRig rig) =>
        Layer(rig, "dailyBonusDialog").transform.Find("Daily Gift Panel/Next Gift")!.GetComponent<Text>()!.text;

    [Fact]
    public void A_new_player_is_offered_the_first_gift_and_claims_it_with_enter_then_sees_the_wait_for_the_next()
    {
        using var rig = new MainMenuRig(giftClaimedToday: false).Open();
        GameObject calendar = Layer(rig, "dailyBonusDialog");
        // The calendar decides about a second after the menu starts, so a shorter wait would find
        // it closed.
        rig.Host.StepSeconds(1.2);
        Assert.True(calendar.activeSelf);
        Assert.True(Claim(rig).interactable);
        Assert.Equal("TODAY'S GIFT IS READY", NextGift(rig));

        Key(rig, KeyCode.Return);
        Assert.False(calendar.activeSelf);
        // The first day pays 250.
        Assert.Equal(4500 + 250, Constant.GetCoins());
        Assert.Equal("4750", rig.Menu.CoinsText!.text);

        rig.Tap(rig.TitleButton("Free Gift"));
        Assert.True(calendar.activeSelf);
        rig.Host.StepSeconds(1.5);
        Assert.False(Claim(rig).interactable);
        // Accepts 23:50 to 23:59, leaving room for the time spent since the claim.
        Assert.StartsWith("NEXT GIFT IN 23:5", NextGift(rig));
        // With nothing to claim, Enter falls to the close button.
        Key(rig, KeyCode.Return);
        Assert.False(calendar.activeSelf);
        // The second Enter closed the calendar without paying again.
        Assert.Equal(4750, Constant.GetCoins());

        rig.Tap(rig.TitleButton("Free Gift"));
        Assert.True(calendar.activeSelf);
        Key(rig, KeyCode.Escape);
        Assert.False(calendar.activeSelf);
        Assert.True(rig.Menu.menuCanvas!.activeSelf);
        // One Escape closes one layer: the calendar goes, and the title beneath must not take the
        // same key as a wish to quit.
        Assert.False(Layer(rig, "quitPrompt").activeSelf);
    }

    [Fact]
    public void The_week_pays_more_coins_each_day_and_a_bike_the_player_does_not_own_on_the_last()
    {
        using var rig = new MainMenuRig().Open();
        DailyBonus daily = rig.Menu.GetComponent<DailyBonus>()!;
        DailyBonus.Bonus[] days = daily.dailyBonuses;
        Assert.Equal(7, days.Length);
        // Only the six coin days are compared, each with the one before; the message counts from
        // one, so `i` = 3 reports day 4 against day 3.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(DailyBonus.BonusType.Coins, days[i].bonusType);
            if (i > 0) Assert.True(days[i].integer > days[i - 1].integer, $"day {i + 1} pays no more than day {i}");
        }
        Assert.Equal(DailyBonus.BonusType.Truck, days[6].bonusType);
        // Zero means the bike is not owned yet; the seventh-day test reads 1 from the same lock
        // after the claim. A bike owned from the start would make the last gift worth nothing.
        Assert.Equal(0, CarLock.Read(days[6].integer));
        Assert.All(days, d => Assert.NotNull(d.bonusButton));
    }

    [Fact]
    public void The_next_day_the_second_tile_is_offered_and_pays_its_coins()
    {
        var profile = new MemoryPreferenceStore();
        // The first gift was taken 25 hours before noon, just over a day, so the second tile is
        // due and the week has not lapsed.
        MainMenuRig.ClaimTodaysGift(profile, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local).AddHours(-25));
        using var rig = new MainMenuRig(profile).Open();
        rig.Host.StepSeconds(1.2);
        Assert.True(Layer(rig, "dailyBonusDialog").activeSelf);
        Key(rig, KeyCode.Return);
        // Only the second day's 500 is added: marking the first gift as claimed in the profile
        // paid no coins.
        Assert.Equal(4500 + 500, Constant.GetCoins());
        Assert.Equal(2, Constants.GetDailyBonusNumber());
    }

    [Fact]
    public void The_seventh_day_gives_its_bike_and_says_so_until_the_note_is_closed()
    {
        var profile = new MemoryPreferenceStore();
        MainMenuRig.ClaimTodaysGift(profile, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local).AddHours(-25));
        // Written after the helper so that its own count does not replace this one. Six gifts
        // taken makes index 6, the seventh day, the next to be offered.
        profile.SetInt(Constants.DAILY_BONUS_NUMBER_, 6);
        using var rig = new MainMenuRig(profile).Open();
        rig.Host.StepSeconds(1.2);
        // Taken from the calendar itself, so the test holds whichever bike is configured.
        int bike = rig.Menu.GetComponent<DailyBonus>()!.dailyBonuses[6].integer;
        Key(rig, KeyCode.Return);
        Assert.Equal(1, CarLock.Read(bike));
        // The last day gives the bike in place of coins, so the balance has not moved.
        Assert.Equal(4500, Constant.GetCoins());
        GameObject note = Layer(rig, "bikeWonDialog");
        Assert.True(note.activeSelf);
        Assert.False(Layer(rig, "dailyBonusDialog").activeSelf);
        Key(rig, KeyCode.Escape);
        Assert.False(note.activeSelf);
        Assert.False(Layer(rig, "quitPrompt").activeSelf);
    }

    [Fact]
    public void The_gift_button_opens_the_cards_enter_turns_one_and_the_button_then_counts_down_the_hour()
    {
        using var rig = new MainMenuRig().Open();
        MainMenuScript m = rig.Menu;
        Text line = rig.TitleButton("Hourly Bonus").transform.Find("Timer")!.GetComponent<Text>()!;
        // The button keeps the text it has in the scene until there is a collection to count from.
        Assert.Equal("HOURLY BONUS", line.text);
        rig.Tap(rig.TitleButton("Hourly Bonus"));
        Assert.True(m.hourlyBonusDialog!.activeSelf);

        Key(rig, KeyCode.Return);
        // Just past the 1.3 seconds within which a picked card has paid in `HourlyBonusTests`.
        rig.Host.StepSeconds(1.4);
        FlipCard[] cards = m.hourlyBonusDialog.GetComponentsInChildren<FlipCard>();
        Assert.Equal(3, cards.Length);
        // Which card Enter turned is left open; exactly one must have paid, and the amount is read
        // from that card's own table.
        FlipCard paid = Assert.Single(cards, c => c.Paid);
        int amount = paid.rewardAmounts[(int)paid.flipCardReward];
        Assert.Equal(4500 + amount, Constant.GetCoins());

        rig.Host.StepSeconds(1.5);
        Assert.False(m.hourlyBonusDialog.activeSelf);
        Assert.Matches("^00:59:5[0-9]$", line.text);
        Assert.Same(m.hourlyBonusUnAvailable, m.hourlyBonusImageComponent!.sprite);
        rig.Tap(rig.TitleButton("Hourly Bonus"));
        // During the hour the button still takes the tap, but the dialog must stay closed.
        Assert.False(m.hourlyBonusDialog.activeSelf);

        rig.Host.Clock.Advance(TimeSpan.FromHours(1));
        rig.Host.StepSeconds(1.1);
        Assert.Equal("COLLECT BONUS", line.text);
        rig.Tap(rig.TitleButton("Hourly Bonus"));
        Assert.True(m.hourlyBonusDialog.activeSelf);
        Key(rig, KeyCode.Escape);
        Assert.False(m.hourlyBonusDialog.activeSelf);
        // Leaving the dialog without turning a card pays nothing.
        Assert.Equal(4500 + amount, Constant.GetCoins());
    }

    [Fact]
    public void The_mud_mode_counts_down_its_day_on_the_mode_screen_and_then_opens()
    {
        using var rig = new MainMenuRig().Open();
        // Opens the mode screen, where the lock overlay is first shown and its day begins.
        rig.Menu.Play();
        rig.Host.StepSeconds(1.1);
        GameObject overlay = rig.Menu.mudRaceLocked!;
        Text count = overlay.transform.Find("Count Down/Text")!.GetComponent<Text>()!;
        Assert.Matches("^UNLOCKS IN\n23:59:5[0-9]$", count.text);
        Assert.False(rig.ModeButton(4).interactable);

        // 24:00:00 less 21:55:53 is 2:04:07; the two seconds or so stepped around it bring that to
        // about 2:04:05, inside the accepted 03 to 06.
        rig.Host.Clock.Advance(TimeSpan.FromHours(21).Add(TimeSpan.FromMinutes(55)).Add(TimeSpan.FromSeconds(53)));
        rig.Host.StepSeconds(1.0);
        Assert.Matches("^UNLOCKS IN\n02:04:0[3-6]$", count.text);

        // More than the two hours and four minutes left, so the next refresh finds the day over.
        rig.Host.Clock.Advance(TimeSpan.FromHours(3));
        rig.Host.StepSeconds(1.1);
        Assert.False(overlay.activeSelf);
        Assert.True(rig.ModeButton(4).interactable);
        Assert.True(ModeUnlockFlags.MudRaceOpened);
        rig.Tap(rig.ModeButton(4));
        // Goes beyond the flag and the button's state: a tap really leads on to the level
        // selection.
        Assert.True(rig.Menu.levelSelection!.activeSelf);
    }
}
