using System.Globalization;

namespace Dustbowl.Game.Rewards;

/// <summary>The HH:MM:SS text of a duration: days are not shown, a negative part keeps its sign ("-05").</summary>
public static class CountDown
{
    public static string Text(TimeSpan span) =>
        Part(span.Hours) + ":" + Part(span.Minutes) + ":" + Part(span.Seconds);

    private static string Part(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
