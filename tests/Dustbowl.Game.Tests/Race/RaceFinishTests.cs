/*
 * Moves cars over a finish line and checks who wins, what the results table says and when the
 * closing dialog appears. A test opens a RaceRig, calls ToRacing, places the line with FinishLine
 * and then uses RaceTo to carry cars between two distances along the loop. The line must stand
 * before a car is moved, or there is nothing to cross. The first crossing that decides the race
 * sets decided on the line, and the controller then shows its dialogs after a delay. The last two
 * tests call the star system directly and race nobody.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Race;

public sealed class RaceFinishTests
{
    /// <summary>
    /// One name for each of the five opponents, so a draw without repeats must use them all. Which
    /// opponent gets which name is not fixed, so the test compares sorted lists.
    /// </summary>
    private static readonly string[] Names = { "Ada", "Bo", "Cy", "Di", "Ed" };

    [Fact]
    public void The_player_first_over_the_line_heads_the_table_and_the_others_follow_in_race_order()
    {
        using var race = RaceRig.Open(model: 1);
        race.ToRacing();
        LevelComplete_EventHandler_Stunt line = race.FinishLine(names: Names);
        GameObject[] rivals = race.Rivals;
        // Spread the opponents round the loop so the race order is known: rival k is k × 100 m along.
        for (int k = 0; k < rivals.Length; k++) race.RaceTo(rivals[k], RaceRig.StartMetres, 60f + k * 100f);
        // The opponents stand at 60, 160, 260, 360 and 460 m by now, all short of the line, so the
        // player's full lap makes the first crossing.
        race.RaceTo(race.Player, RaceRig.StartMetres, RaceRig.LapLength);

        Assert.True(line.decided);
        string[] table = race.Table;
        Assert.Equal("1. Player", table[0]);
        // Cuts the place and its separator: in "3. Cy" the ". " is at index 1, and two characters
        // on leaves "Cy".
        string[] rest = table.Skip(1).Select(row => row[(row.IndexOf(". ") + 2)..]).ToArray();
        Assert.Equal(Names.OrderBy(n => n), rest.OrderBy(n => n));
        // The additions run from left to right, so the number is summed before the text joins it:
        // i = 1 gives "2. ", not "11. ".
        for (int i = 1; i < table.Length; i++) Assert.StartsWith(i + 1 + ". ", table[i]);
        Assert.False(race.Race.gp_1!.activeSelf);
        Assert.Equal(1f, race.PlayerCar.handbrakeInput);
        Assert.Equal(-1f, race.PlayerCar.steerInput);
        Assert.False(race.Chase.gameObject.activeSelf);

        // Opponents arriving during the finish sequence change nothing.
        race.RaceTo(rivals[^1], 60f + (rivals.Length - 1) * 100f, RaceRig.LapLength);
        Assert.Equal(table, race.Table);
        Assert.False(race.Race.level_fail!.activeSelf);
        Assert.False(race.Race.Fail_Text!.activeSelf);
        // Without the last animation the dialog comes about 4 s after the crossing, so 4.2 s is
        // just past it.
        race.Seconds(4.2);
        Assert.True(race.Race.level_complete!.activeSelf);
        Assert.Equal(0, race.Analytics.CountOf("User_Failed_LevelNo_1OffRoadRacingMode"));
    }

    [Fact]
    public void An_opponent_first_over_the_line_fails_the_race_at_once()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        LevelComplete_EventHandler_Stunt line = race.FinishLine();
        GameObject rival = race.Rivals[0];
        race.RaceTo(rival, RaceRig.StartMetres, RaceRig.LapLength);

        Assert.True(line.decided);
        Assert.True(race.Race.level_complete_or_fail_event);
        Assert.True(race.Race.Fail_Text!.activeSelf);
        Assert.Equal(1, race.Analytics.CountOf("User_Failed_LevelNo_1OffRoadRacingMode"));
        Assert.True(race.Host.Log.Contains("levelFailed"));
        Assert.Equal(1f, rival.GetComponent<CarController>()!.handbrakeInput);
        Assert.False(rival.GetComponent<RaceDriver>()!.enabled);

        // The player now crosses too late. The 4.5 s outlast the 3 s fail banner, so whichever
        // dialog is going to open has opened by then.
        race.RaceTo(race.Player, RaceRig.StartMetres, RaceRig.LapLength);
        race.Seconds(4.5);
        Assert.False(race.Race.level_complete!.activeSelf);
        Assert.True(race.Race.level_fail!.activeSelf);
    }

    [Fact]
    public void A_crossing_before_the_laps_are_raced_is_only_a_lap()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        LevelComplete_EventHandler_Stunt line = race.FinishLine(laps: 2);
        // The line asks for two laps, so this first crossing raises lap to 1 and leaves the race
        // open.
        race.RaceTo(race.Player, RaceRig.StartMetres, RaceRig.LapLength);
        Assert.False(line.decided);
        Assert.Equal(1, race.Player.GetComponent<RacePosition>()!.lap);

        // The second lap first carries the bike 40 m clear of the line, then on to twice the lap
        // length, where the second crossing meets the two laps asked for.
        race.RaceTo(race.Player, RaceRig.LapLength, RaceRig.LapLength + 40f);
        race.RaceTo(race.Player, RaceRig.LapLength + 40f, 2 * RaceRig.LapLength);
        Assert.True(line.decided);
        Assert.Equal("1. Player", race.Table[0]);
    }

    [Theory]
    [InlineData(false, 4.0)]
    [InlineData(true, 7.5)]
    public void The_completion_dialog_follows_the_crossing_after_the_finish_sequence(bool lastAnimation, double seconds)
    {
        using var race = RaceRig.Open(registry: false);
        race.ToRacing();
        LevelComplete_EventHandler_Stunt line = race.FinishLine(lastAnimation: lastAnimation);
        race.RaceTo(race.Player, RaceRig.StartMetres, RaceRig.LapLength);
        Assert.True(line.decided);
        if (lastAnimation)
        {
            // Times add up from the crossing: the stats are hidden at 4.3 s, shown at 4.7 s, still
            // shown at 7.3 s and gone at 7.7 s, when the dialog must be open.
            race.Seconds(4.3);
            Assert.False(race.Race.Stats!.activeSelf);
            Assert.True(line.Last_Anim!.activeSelf);
            race.Seconds(0.4);
            Assert.True(race.Race.Stats.activeSelf);
            race.Seconds(2.6);
            Assert.True(race.Race.Stats.activeSelf);
            race.Seconds(0.4);
            Assert.False(race.Race.Stats.activeSelf);
            Assert.False(line.Last_Anim.activeSelf);
        }
        else
        {
            // Checks both sides of the due time: with 4.0 s the dialog is closed at 3.8 s and open
            // at 4.2 s.
            race.Seconds(seconds - 0.2);
            Assert.False(race.Race.level_complete!.activeSelf);
            race.Seconds(0.4);
        }
        Assert.True(race.Race.level_complete!.activeSelf);
        // Without a registry the table is the player, then each opponent.
        Assert.Equal("1. Player", race.Table[0]);
        Assert.All(race.Table.Skip(1), row => Assert.Matches(@"^\d\. (Harry|Ronny|Johnny)$", row));
    }

    [Fact]
    public void Names_repeat_only_once_every_name_has_been_drawn()
    {
        using var race = RaceRig.Open();
        race.ToRacing();
        race.FinishLine();
        race.RaceTo(race.Player, RaceRig.StartMetres, RaceRig.LapLength);
        // Dropping three characters removes "2. " and works because the places run from 2 to 6,
        // one digit each.
        string[] rivals = race.Table.Skip(1).Select(row => row[3..]).ToArray();
        Assert.Equal(5, rivals.Length);
        // Five opponents, three default names: every name appears before any appears a third time.
        Assert.Equal(new[] { "Harry", "Johnny", "Ronny" }, rivals.Distinct().OrderBy(n => n));
        // Five draws over three names split 2 + 2 + 1, so no name may come up three times.
        Assert.All(rivals.GroupBy(n => n), g => Assert.InRange(g.Count(), 1, 2));
    }

    /// <summary>
    /// Places count from zero: 0 fills three stars, 1 fills two, and 5 still fills the first.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(5, true, false, false)]
    public void Stars_follow_the_place_and_each_finish_adds_2000_to_the_race_counter(int place, bool first, bool second, bool third)
    {
        using var race = RaceRig.Open();
        StarSystem_Handler_Stunt stars = race.Race.ssh!;
        stars.initializeStars(place);
        bool[] filled = { first, second, third };
        GameObject[] all = { stars.star1!, stars.star2!, stars.star3! };
        for (int i = 0; i < 3; i++)
        {
            // A star has two children and shows exactly one of them: child 0 when it is filled,
            // child 1 when it is not.
            Assert.Equal(filled[i], all[i].transform.GetChild(0).gameObject.activeSelf);
            Assert.Equal(!filled[i], all[i].transform.GetChild(1).gameObject.activeSelf);
        }
        // The counter starts from 1 when nothing is stored, so one finish gives 1 + 2000 = 2001.
        Assert.Equal(2001, Prefs.GetInt("MyCoins", 1));
        Assert.Equal(2001, stars.coinsEarned);
        // The place itself is stored, not the number of stars. The default of -9 matches no tested
        // place, so a missing key fails the check.
        Assert.Equal(place, Prefs.GetInt("levelStarsRace0", -9));
    }

    [Fact]
    public void A_place_below_zero_changes_neither_stars_nor_coins()
    {
        using var race = RaceRig.Open();
        StarSystem_Handler_Stunt stars = race.Race.ssh!;
        stars.initializeStars(-1);
        // The scene's stars stand as they were built: both children of each still shown.
        foreach (GameObject star in new[] { stars.star1!, stars.star2!, stars.star3! })
            Assert.True(star.transform.GetChild(0).gameObject.activeSelf && star.transform.GetChild(1).gameObject.activeSelf);
        // Looks for the key rather than a value, which shows that nothing was written at all.
        Assert.False(Prefs.HasKey("MyCoins"));
    }
}
