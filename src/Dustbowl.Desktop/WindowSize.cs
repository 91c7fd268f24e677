/*
 * Trims the text, splits it at the first x, parses both halves and then checks their range; only
 * TryParse applies the limits, so a size built directly can hold any integers.
 */
using System.Globalization;

namespace Dustbowl.Desktop;

/// <summary>A window size given as WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    public static WindowSize Default => new(1280, 720);

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Reads "1280x720"; on failure says why in words a player can act on.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = "";
        string t = (text ?? "").Trim();
        int x = t.IndexOfAny(['x', 'X']);
        // With no x the index is -1 and with a leading x it is 0; NumberStyles.None refuses signs
        // and spaces, so "1280 x 720" fails, as does "1280x720x2".
        if (x <= 0 || x == t.Length - 1 ||
            !int.TryParse(t.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(t.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            error = $"'{text}' is not a window size: give it as WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }
        // Both limits are inclusive: 64x16384 passes, 63x720 does not.
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
        {
            error = $"'{text}' is out of range: width and height must each be between {MinSide} and {MaxSide}.";
            return false;
        }
        size = new WindowSize(w, h);
        return true;
    }
}
