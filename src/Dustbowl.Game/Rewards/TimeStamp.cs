using System.Globalization;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// The stored text of a moment: the decimal of <see cref="DateTime.ToBinary"/> of the local date-time
/// (UTC ticks with the local-time bit set), so midnight UTC of 1 January 2024 is "-8584975396854775808".
/// Saved profiles hold this form; it must not change.
/// </summary>
public static class TimeStamp
{
    /// <summary>The text of a moment, always written in the local form.</summary>
    public static string Write(DateTime moment)
    {
        DateTime local = moment.Kind switch
        {
            DateTimeKind.Utc => moment.ToLocalTime(),
            DateTimeKind.Unspecified => DateTime.SpecifyKind(moment, DateTimeKind.Local),
            _ => moment,
        };
        return local.ToBinary().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a stored text back; false for anything that is not a moment (empty, garbage, out of range).</summary>
    public static bool TryRead(string? text, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        try
        {
            moment = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
