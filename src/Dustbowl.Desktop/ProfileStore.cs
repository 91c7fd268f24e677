using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>The one place the desktop chooses its profile store.</summary>
public static class ProfileStore
{
    /// <summary>
    /// The SQLite profile at the path (or the user's default); memory only if even that cannot be made.
    /// It opens before the engine exists, so what it says about the file goes straight to
    /// <paramref name="sinks"/> (the terminal and the --log file).
    /// </summary>
    public static IPreferenceStore Open(string? path, IReadOnlyList<ILogSink> sinks)
    {
        var log = new Log(static () => 0);
        for (int i = 0; i < sinks.Count; i++) log.AddSink(sinks[i]);
        string file = string.IsNullOrWhiteSpace(path) ? ProfileLocation.DefaultPath() : path;
        try
        {
            return new SqlitePreferenceStore(file, SqlitePreferenceStore.DefaultBusyTimeoutMs, log);
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, $"Cannot open the profile '{file}' ({e.Message}); this run keeps progress in memory only.");
            return new MemoryPreferenceStore(ProfileStatus.MemoryOnly($"the profile cannot be opened ({e.Message})"));
        }
    }
}
