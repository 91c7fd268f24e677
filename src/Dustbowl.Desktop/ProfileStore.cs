using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>The one place the desktop chooses its profile store.</summary>
public static class ProfileStore
{
    /// <summary>The SQLite profile at the path (or the user's default); memory only if even that cannot be made.</summary>
    public static IPreferenceStore Open(string? path)
    {
        string file = string.IsNullOrWhiteSpace(path) ? ProfileLocation.DefaultPath() : path;
        try
        {
            return new SqlitePreferenceStore(file);
        }
        catch (Exception e)
        {
            Debug.LogError($"Cannot open the profile '{file}' ({e.Message}); this run keeps progress in memory only.");
            return new MemoryPreferenceStore();
        }
    }
}
