namespace Dustbowl.Game.Services;

/// <summary>One ad request and its extra parameters (the "npa" switch for non-personalised ads).</summary>
public sealed class AdRequest
{
    public const string NonPersonalisedKey = "npa";

    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => _extras;

    public AdRequest AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }

    public string? GetExtra(string key) => _extras.TryGetValue(key, out var v) ? v : null;

    /// <summary>A request that asks for personalised ads only when the player agreed to them.</summary>
    public static AdRequest ForConsent(bool consent) => new AdRequest().AddExtra(NonPersonalisedKey, consent ? "0" : "1");
}
