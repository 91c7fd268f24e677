namespace Dustbowl.Engine;

/// <summary>Writes log lines to standard error (warnings and errors) and standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        string prefix = entry.Level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(prefix + entry.Message);
    }
}
