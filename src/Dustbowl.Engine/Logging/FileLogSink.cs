/*
 * Opens the file once in the constructor and stamps each entry with time, level and frame; if
 * opening fails, the writer stays null and Write and Dispose do nothing.
 */
namespace Dustbowl.Engine;

/// <summary>Appends log lines to a file; failures to write are swallowed so logging never breaks the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            // GetFullPath gives even a bare file name a directory, which must exist before the
            // writer opens.
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // AutoFlush passes each line on at once instead of holding it until Dispose.
            _writer = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"warning: cannot open log file '{path}': {e.Message}");
        }
    }

    public void Write(in LogEntry entry)
    {
        try
        {
            _writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] f{entry.Frame} {entry.Message}");
        }
        catch (IOException)
        {
        }
    }

    public void Dispose() => _writer?.Dispose();
}
