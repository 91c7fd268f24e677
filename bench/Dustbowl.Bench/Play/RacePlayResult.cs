using System.Globalization;

namespace Dustbowl.Bench;

/// <summary>
/// How one scripted off-road race ended: won or not, the race seconds from "Go!" to the line, and the margin in metres
/// between the player and the best opponent when the race was decided (negative: the player was behind).
/// </summary>
public readonly record struct RacePlayResult(int Seed, bool Won, string Outcome, float Seconds, float Margin, int Resets)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"seed={Seed} result={Outcome} time_s={Seconds:0.0} margin_m={Margin:0} player_resets={Resets}");
}
