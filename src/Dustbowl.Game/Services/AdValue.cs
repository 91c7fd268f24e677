namespace Dustbowl.Game.Services;

/// <summary>What an ad impression was worth, as the service reports it (only logged).</summary>
public sealed class AdValue
{
    public AdValue(long valueMicros, string currencyCode)
    {
        ValueMicros = valueMicros;
        CurrencyCode = currencyCode;
    }

    public long ValueMicros { get; }
    public string CurrencyCode { get; }

    public override string ToString() => (ValueMicros / 1_000_000.0).ToString("0.######", System.Globalization.CultureInfo.InvariantCulture) + " " + CurrencyCode;
}
