/*
 * Checks the timed star reveal on a result screen and the stop of the game clock that ends it. Row
 * builds the stars under a hidden screen, and Watch then shows that screen and steps the host
 * frame by frame, noting when each star and the stop came. The first test compares those times
 * with the schedule. The second uses the same reveal to show that a count-up already running waits
 * while the clock is stopped.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class OnCompleteStarsTests
{
    /// <summary>
    /// At 5 ms a frame, the 50 ms between two stars spans ten frames, so the tolerance of three
    /// frames (15 ms) cannot confuse one star with the next.
    /// </summary>
    private const double Frame = 0.005;

    /// <summary>A star row on a result screen: <paramref name="stars"/> hidden stars, <paramref name="count"/> to reveal.</summary>
    private static OnCompleteStars Row(Transform screen, int stars, int count)
    {
        var row = new GameObject("Stars");
        // The row joins the still hidden screen before the component is added, so the count and
        // the stars are in place by the time Watch shows it.
        row.transform.SetParent(screen, false);
        var list = new GameObject?[stars];
        for (int i = 0; i < stars; i++) list[i] = ArenaRig.Hidden("Star" + (i + 1), row.transform);
        OnCompleteStars reveal = row.AddComponent<OnCompleteStars>();
        reveal.starcount = count;
        reveal.stars = list;
        return reveal;
    }

    /// <summary>Shows the screen and steps until the clock stops, noting when (after the screen) each star and the stop came.</summary>
    private static (double[] starAt, double stopAt) Watch(HeadlessHost host, GameObject screen, OnCompleteStars reveal)
    {
        host.FrameTime = Frame;
        double shown = Time.realtimeSinceStartupAsDouble;
        screen.SetActive(true);
        var starAt = new double[reveal.stars.Length];
        // NaN means not seen yet, and a star that never appears keeps it.
        Array.Fill(starAt, double.NaN);
        double stopAt = double.NaN;
        // 200 frames of 5 ms give the clock one second to stop. If it does not, stopAt stays NaN
        // and the caller's range check fails instead of the loop running on.
        for (int f = 0; f < 200 && double.IsNaN(stopAt); f++)
        {
            host.Step();
            double now = Time.realtimeSinceStartupAsDouble - shown;
            // Stars are looked at before the clock, because the last star and the stop may fall in
            // the same frame, as at 0.25 s with three stars.
            for (int i = 0; i < starAt.Length; i++)
                if (double.IsNaN(starAt[i]) && reveal.stars[i]!.activeSelf) starAt[i] = now;
            if (Time.timeScale < 1f) stopAt = now;
            else Assert.Equal(1f, Time.timeScale);
        }
        return (starAt, stopAt);
    }

    [Theory]
    [InlineData(3, 3, 0.25)]
    [InlineData(3, 1, 0.15)]
    [InlineData(3, 0, 0.10)]
    [InlineData(2, 5, 0.20)]
    public void Stars_appear_at_fifteen_twenty_and_twenty_five_hundredths_of_a_second_then_the_game_clock_stops(int stars, int count,
        double stopAfter)
    {
        // The build callback fills these while the rig opens, which is why they start as null and
        // are used with a null-forgiving mark afterwards.
        OnCompleteStars? reveal = null;
        GameObject? screen = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: r =>
        {
            screen = ArenaRig.Hidden("LevelComplete", r.Hud.transform);
            reveal = Row(screen.transform, stars, count);
        });
        // The screen comes up over a paused level: the reveal lets the clock run first.
        Time.timeScale = GamePlayHud.PausedTimeScale;
        var (starAt, stopAt) = Watch(rig.Host, screen!, reveal!);

        // A count above the number of stars reveals just those there are: 2 stars with a count of
        // 5 give 2, at 0.15 and 0.20 s, and the stop at 0.20 s. A count of 0 still stops the
        // clock, at 0.10 s.
        int revealed = Math.Min(stars, count);
        for (int i = 0; i < stars; i++)
        {
            if (i < revealed) Assert.InRange(starAt[i], 0.15 + 0.05 * i, 0.15 + 0.05 * i + 3 * Frame);
            else Assert.True(double.IsNaN(starAt[i]), $"star {i + 1} should stay hidden");
        }
        Assert.InRange(stopAt, stopAfter, stopAfter + 3 * Frame);
        Assert.Equal(OnCompleteStars.FrozenTimeScale, Time.timeScale);
    }

    [Fact]
    public void After_the_reveal_the_result_count_up_holds_until_the_clock_runs_again()
    {
        OnCompleteStars? reveal = null;
        GameObject? screen = null;
        Text? coins = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: r =>
        {
            screen = ArenaRig.Hidden("LevelComplete", r.Hud.transform);
            reveal = Row(screen.transform, 3, 3);
            var label = new GameObject("Coins");
            label.transform.SetParent(screen.transform, false);
            coins = label.AddComponent<Text>();
            coins.text = "0";
            r.Hud.totalCash = coins;
        });
        // The count-up runs on an object of its own and starts before the reveal, so the stopped
        // clock is what holds it back.
        var runner = new GameObject("Count-up").AddComponent<HudSequenceRunner>();
        runner.StartCoroutine(rig.Hud.startPrinting("5500"));
        Watch(rig.Host, screen!, reveal!);

        rig.Host.StepSeconds(20.0);
        Assert.Equal("0", coins!.text);

        // The label has not moved in twenty seconds; putting the scale back to 1 is enough for the
        // same coroutine to finish, without starting it again.
        Time.timeScale = 1f;
        rig.Host.StepSeconds(3.0);
        Assert.Equal("5500", coins.text);
    }
}
