namespace Dustbowl.Engine;

/// <summary>
/// Where the profile's own lines go. A profile opens before the engine that would carry its lines to
/// the log file exists, so the host can hand its log over for that time; once an engine runs (or
/// without a log) they go through <see cref="Debug"/>.
/// </summary>
internal readonly struct ProfileLog(Log? log)
{
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        if (log != null && Runtime.Current == null)
        {
            log.Write(level, message);
            return;
        }
        switch (level)
        {
            case LogLevel.Info: Debug.Log(message); break;
            case LogLevel.Warning: Debug.LogWarning(message); break;
            default: Debug.LogError(message); break;
        }
    }
}
