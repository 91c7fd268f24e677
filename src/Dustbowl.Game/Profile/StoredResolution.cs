using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The screen resolution values older profiles may carry. The game only reads them (and the quality reset
/// forgets the tuned ones); nothing writes them.
/// </summary>
public static class StoredResolution
{
    public const string ScreenResolutionWidth = "ScreenResolutionWidth";
    public const string ScreenResolutionHeight = "ScreenResolutionHeight";
    public const string OriginalResolutionWidth = "OriginalResolutionWidth";
    public const string OriginalResolutionHeight = "OriginalResolutionHeight";
    public const string GotOriginals = "GotOriginals";
    public const string ScreenResolutionCounter = "ScreenResolutionCounter";

    public static bool HasScreenResolution() => Prefs.HasKey(ScreenResolutionWidth);
    public static int GetScreenResolutionWidth() => Prefs.GetInt(ScreenResolutionWidth, 0);
    public static int GetScreenResolutionHeight() => Prefs.GetInt(ScreenResolutionHeight, 0);

    public static bool HasOriginals() => Prefs.HasKey(GotOriginals);
    public static int GetOriginalResolutionWidth() => Prefs.GetInt(OriginalResolutionWidth, 0);
    public static int GetOriginalResolutionHeight() => Prefs.GetInt(OriginalResolutionHeight, 0);

    /// <summary>Forgets the tuned resolution and its step count, back to the original one.</summary>
    public static void ForgetTuned()
    {
        Prefs.DeleteKey(ScreenResolutionWidth);
        Prefs.DeleteKey(ScreenResolutionCounter);
    }
}
