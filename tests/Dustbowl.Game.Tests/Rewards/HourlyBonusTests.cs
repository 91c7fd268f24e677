/*
 * Tests the hour between two gift collections and the three cards that pay out, using `HourlyRig`.
 * The moment of the last collection is kept in the profile under `HOURLY_BONUS_LAST_TIME_`; a test
 * either writes it before the rig starts or gets it written by turning a card. From there the
 * timer line, the picture and `GiveHourlyBonus` must agree on whether the hour is over. Card faces
 * are drawn at random, so expected coins are worked out from the face that came up.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The gift button's hour between collections, and the flip cards that collect.</summary>
public sealed class HourlyBonusTests
{
    /// <summary>
    /// A negative `ago` puts the stamp in the future, which is how a clock set back is imitated.
    /// </summary>
    private static void Collected(MemoryPreferenceStore profile, TimeSpan ago) =>
        profile.SetString(Constants.HOURLY_BONUS_LAST_TIME_, TimeStamp.Write(HourlyRig.Start - ago));

    /// <summary>
    /// Fractions of a second are dropped: 3600 - 52.5 leaves 3547.5 seconds, shown as 00:59:07. At
    /// 3599.5 the line already reads zero but half a second remains, so the dialog must stay shut;
    /// exactly 3600 is ready.
    /// </summary>
    [Theory]
    [InlineData(52.5, "00:59:07", false)]
    [InlineData(3599.5, "00:00:00", false)]
    [InlineData(3600, HourlyBonus.CollectText, true)]
    [InlineData(30 * 3600, HourlyBonus.CollectText, true)]
    public void The_button_counts_down_the_hour_then_offers_the_bonus(double secondsAgo, string line, bool ready)
    {
        var profile = new MemoryPreferenceStore();
        Collected(profile, TimeSpan.FromSeconds(secondsAgo));
        using var rig = new HourlyRig(profile);
        Assert.Equal(line, rig.Line.text);
        Assert.Same(ready ? rig.Ready : rig.Waiting, rig.Picture.sprite);

        // The call is made in both states: while waiting it must leave the dialog closed.
        rig.Menu.GiveHourlyBonus();
        Assert.Equal(ready, rig.Dialog.activeSelf);
    }

    [Fact]
    public void Before_any_collection_the_button_keeps_its_look_and_opens_the_cards()
    {
        using var rig = new HourlyRig();
        rig.Host.StepSeconds(3);
        // The text is the one the rig wrote, so with no stamp stored the timer leaves the line
        // alone for all three seconds.
        Assert.Equal("FREE GIFT", rig.Line.text);
        Assert.Equal(0, HourlyBonus.instance!.RemainingTime());
        rig.Menu.GiveHourlyBonus();
        Assert.True(rig.Dialog.activeSelf);
    }

    [Fact]
    public void A_picked_card_shakes_turns_pays_its_face_locks_the_row_and_closes_the_dialog_to_restart_the_hour()
    {
        using var rig = new HourlyRig();
        rig.Menu.GiveHourlyBonus();
        // Longer than the largest `Delay` in the row, 0.4 seconds on the third card.
        rig.Host.StepSeconds(0.5);
        FlipCard card = rig.Cards[1];
        card.button!.Click();
        // Clicked in the same frame as the first card, with no step between, so the row has to
        // lock at the click itself; the checks on card 2 and the coins further down show that it
        // paid nothing.
        rig.Cards[2].button!.Click();
        Assert.All(rig.Cards, c => Assert.False(c.button!.interactable));

        // Together with the next wait this pins the payment between 1.0 and 1.3 seconds after the
        // click.
        rig.Host.StepSeconds(1.0);
        Assert.False(card.Paid);
        Assert.Equal("", card.rewardText!.text);
        rig.Host.StepSeconds(0.3);
        Assert.True(card.Paid);
        int face = (int)card.flipCardReward;
        Assert.Same(rig.FaceSprites[face], card.targetImage!.sprite);
        Assert.Equal(HourlyRig.Faces[face].ToString(), card.rewardText.text);
        Assert.Equal(4500 + HourlyRig.Faces[face], Constant.GetCoins());
        Assert.True(Prefs.HasKey(Constants.HOURLY_BONUS_LAST_TIME_));
        Assert.Equal(1f, card.transform.localScale.X, 3);

        rig.Host.StepSeconds(1.3);
        Assert.False(rig.Dialog.activeSelf);
        Assert.Equal((4500 + HourlyRig.Faces[face]).ToString(), rig.Menu.CoinsText!.text);
        rig.Host.Step(2);
        // The stamp was already stored when the card paid, and more than a second has gone by
        // since, hence 58 and not 59.
        Assert.Equal("00:59:58", rig.Line.text);
        Assert.False(rig.Cards[2].Paid);
        Assert.Equal(4500 + HourlyRig.Faces[face], Constant.GetCoins());

        rig.Menu.GiveHourlyBonus();
        Assert.False(rig.Dialog.activeSelf);
    }

    [Fact]
    public void An_hour_later_the_same_row_is_dealt_again_and_pays_once_more()
    {
        using var rig = new HourlyRig();
        rig.Menu.GiveHourlyBonus();
        rig.Cards[0].Trigger();
        rig.Host.StepSeconds(3);
        int afterFirst = Constant.GetCoins();

        rig.Host.Clock.Advance(TimeSpan.FromHours(1));
        rig.Host.StepSeconds(1.1);
        Assert.Equal(HourlyBonus.CollectText, rig.Line.text);
        rig.Menu.GiveHourlyBonus();
        // One frame with the dialog open again, before the cards are checked for being reset.
        rig.Host.Step();
        Assert.All(rig.Cards, c => Assert.True(c.button!.interactable));
        Assert.All(rig.Cards, c => Assert.Equal("", c.rewardText!.text));
        rig.Cards[2].Trigger();
        rig.Host.StepSeconds(3);
        // Only a rise can be asserted, as the second face may pay 50, 100 or 200.
        Assert.True(Constant.GetCoins() > afterFirst);
        Assert.False(rig.Dialog.activeSelf);
    }

    [Fact]
    public void Each_face_comes_up_about_a_third_of_the_time()
    {
        var counts = new int[3];
        using var rig = new HourlyRig();
        for (int i = 0; i < 300; i++)
        {
            rig.Cards[0].Flip();
            rig.Host.StepSeconds(0.25);
            counts[(int)rig.Cards[0].flipCardReward]++;
        }
        // An even draw gives 100 of each in 300 with a standard deviation of about 8, so a margin
        // of 30 leaves room for chance yet catches a lopsided draw.
        Assert.All(counts, c => Assert.InRange(c, 70, 130));
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("")]
    [InlineData("far")]
    public void An_unusable_collection_moment_counts_as_none(string stored)
    {
        var profile = new MemoryPreferenceStore();
        // Attribute arguments must be constants, so "far" stands for a stamp computed here, three
        // years ahead. Unlike the two days of the next test, that distance makes the stamp
        // unusable: it is removed from the profile and the gift is offered.
        profile.SetString(Constants.HOURLY_BONUS_LAST_TIME_, stored == "far" ? TimeStamp.Write(HourlyRig.Start.AddYears(3)) : stored);
        using var rig = new HourlyRig(profile);
        rig.Host.StepSeconds(2);
        Assert.Equal(0, HourlyBonus.instance!.RemainingTime());
        Assert.False(profile.HasKey(Constants.HOURLY_BONUS_LAST_TIME_));
        Assert.Single(rig.Host.Log.Entries, e => e.Message.Contains(Constants.HOURLY_BONUS_LAST_TIME_, StringComparison.Ordinal));
        rig.Menu.GiveHourlyBonus();
        Assert.True(rig.Dialog.activeSelf);
    }

    [Fact]
    public void A_clock_set_back_after_a_collection_restarts_the_hour_from_now_instead_of_paying_again()
    {
        var profile = new MemoryPreferenceStore();
        // Two days in the future. Counted literally the wait would be 49 hours; it becomes one
        // hour from now, so 61 minutes later the bonus is ready.
        Collected(profile, TimeSpan.FromDays(-2));
        using var rig = new HourlyRig(profile);
        rig.Host.StepSeconds(1.1);
        Assert.Equal("00:59:59", rig.Line.text);
        rig.Menu.GiveHourlyBonus();
        Assert.False(rig.Dialog.activeSelf);
        rig.Host.Clock.Advance(TimeSpan.FromMinutes(61));
        rig.Host.StepSeconds(1.1);
        Assert.Equal(HourlyBonus.CollectText, rig.Line.text);
    }
}
