using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Desktop;

/// <summary>Reads the settings file named on the command line; a missing or unreadable file keeps the defaults.</summary>
public static class DesktopSettings
{
    public static void Apply(string? path)
    {
        if (path == null) return;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"Settings file '{path}' could not be read ({e.Message}); the game's own settings stay.");
            return;
        }
        GameSettings.Apply(lines);
    }
}
