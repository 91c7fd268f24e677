using System.Globalization;

namespace Dustbowl.Bench;

/// <summary>How one scripted arena run ended: won or not, after how many level seconds, with how much health.</summary>
public readonly record struct ArenaPlayResult(int Seed, bool Won, string Outcome, float Seconds, float HealthLeft, int Wrecked, int Total)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"seed={Seed} result={Outcome} time_s={Seconds:0.0} health_left_pct={HealthLeft:0} wrecked={Wrecked}/{Total}");
}
