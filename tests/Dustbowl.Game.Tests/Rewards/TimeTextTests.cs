/*
 * Pins down, in exact text, how a moment is stored and read back and how a duration is shown as a
 * count-down, including input that must be refused.
 */
using Dustbowl.Game.Rewards;
using Xunit;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>The stored form of a moment and the count-down text of a duration.</summary>
public sealed class TimeTextTests
{
    private static readonly DateTime NewYear2024 = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Midnight_utc_of_new_year_2024_is_stored_in_the_local_form_and_reads_back_as_that_moment()
    {
        DateTime local = NewYear2024.ToLocalTime();
        string text = TimeStamp.Write(local);
        // The number is long.MinValue plus the UTC ticks: -9223372036854775808 +
        // 638396640000000000. It holds UTC ticks even for a local time, so the expected text is
        // the same in every time zone.
        Assert.Equal("-8584975396854775808", text);
        Assert.Equal("-8584975396854775808", TimeStamp.Write(NewYear2024));

        Assert.True(TimeStamp.TryRead(text, out DateTime back));
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(NewYear2024, back.ToUniversalTime());
    }

    /// <summary>
    /// The 23-digit text overflows a long; the last one is long.MaxValue, which parses as a number
    /// but is no valid DateTime.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("12 34")]
    [InlineData("-8584975396854775808x")]
    [InlineData("99999999999999999999999")]
    [InlineData("9223372036854775807")]
    public void Texts_that_are_not_a_moment_are_refused(string? text) => Assert.False(TimeStamp.TryRead(text, out _));

    /// <summary>
    /// Each part carries its own sign, and 26 hours shows only the 2 left after a whole day.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 7, "00:59:07")]
    [InlineData(3, 4, 5, "03:04:05")]
    [InlineData(26, 0, 0, "02:00:00")]
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(0, 0, -5, "00:00:-05")]
    [InlineData(-1, -2, -3, "-01:-02:-03")]
    public void The_count_down_shows_hours_minutes_and_seconds_but_never_days(int h, int m, int s, string expected) =>
        Assert.Equal(expected, CountDown.Text(new TimeSpan(h, m, s)));

    [Fact]
    public void Parts_of_a_second_are_dropped_toward_zero() =>
        Assert.Equal("00:59:07", CountDown.Text(TimeSpan.FromSeconds(59 * 60 + 7.9)));
}
