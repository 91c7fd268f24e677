using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The few configured values that are not scene data: store, social and privacy-policy addresses. Defaults are
/// the game's own pages; a settings file given to the desktop overrides them. Only http/https
/// addresses are accepted, so a bad setting can never make the game open anything else.
/// </summary>
public static class GameSettings
{
    public const string DefaultPackageName = "games.dustbowl.quadbike";
    public const string DefaultMoreAppsUrl = "https://dustbowl.games/more";
    public const string DefaultSocialUrl = "https://dustbowl.games/community";
    public const string DefaultPrivacyUrl = "https://dustbowl.games/privacy";
    public const string DefaultTermsUrl = "https://dustbowl.games/terms";

    /// <summary>The store page of the game, built from the store id.</summary>
    public static string StorePageUrl => "https://dustbowl.games/store/" + Uri.EscapeDataString(Constant.Package_Name);

    /// <summary>Applies "key = value" lines; unknown keys and non-http(s) addresses are skipped with a warning.</summary>
    public static void Apply(IEnumerable<string> lines)
    {
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                Debug.LogWarning("settings: ignored line without '=': " + line);
                continue;
            }
            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            switch (key)
            {
                case "store_id":
                    Constant.Package_Name = value;
                    break;
                case "more_apps_url":
                    if (IsWebAddress(value, key)) Constant.More_App_URL = value;
                    break;
                case "social_url":
                    if (IsWebAddress(value, key)) Constant.Fb_App_URL = value;
                    break;
                case "privacy_url":
                    if (IsWebAddress(value, key)) Constant.Privacy_URL = value;
                    break;
                case "terms_url":
                    if (IsWebAddress(value, key)) Constant.Terms_URL = value;
                    break;
                default:
                    Debug.LogWarning("settings: unknown key " + key);
                    break;
            }
        }
    }

    static bool IsWebAddress(string value, string key)
    {
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return true;
        Debug.LogWarning("settings: " + key + " is not an http/https address; kept the default");
        return false;
    }
}
