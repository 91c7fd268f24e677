/*
 * Turns any object or exception into text and sends it through one private Write, which looks up
 * the current runtime on each call and uses its log, or a shared console sink when there is none.
 */
namespace Dustbowl.Engine;

/// <summary>Diagnostic lines from game code. Goes to the running engine's log, or the console when there is none.</summary>
public static class Debug
{
    private static readonly ConsoleLogSink Fallback = new();

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");

    public static void LogException(Exception e, EngineObject? context = null)
    {
        string where = context == null ? "" : $" (in {SafeName(context)})";
        Write(LogLevel.Error, $"{e.GetType().Name}: {e.Message}{where}\n{e.StackTrace}");
    }

    /// <summary>
    /// Falls back to the type name when ToString throws, so reporting one failure does not raise a
    /// second.
    /// </summary>
    private static string SafeName(EngineObject o)
    {
        try
        {
            return o.ToString();
        }
        catch (Exception)
        {
            return o.GetType().Name;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        Runtime? rt = Runtime.Current;
        // Without a runtime there is no frame count to ask for, so the entry carries frame 0.
        if (rt != null) rt.Log.Write(level, text);
        else Fallback.Write(new LogEntry(level, text, 0));
    }
}
