namespace Dustbowl.Engine;

/// <summary>Keeps log lines in memory so tests can read what the game said.</summary>
public sealed class MemoryLogSink : ILogSink
{
    // Room for a long session's lines up front, so a line said in play does not grow the list mid-frame.
    private readonly List<LogEntry> _entries = new(1024);
    private readonly object _gate = new();

    public void Write(in LogEntry entry)
    {
        lock (_gate) _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Returns a copy, so a caller can enumerate it while later writes change the list.
            lock (_gate) return _entries.ToArray();
        }
    }

    /// <summary>
    /// Looks for a case-sensitive substring; a null level matches entries of any level.
    /// </summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        lock (_gate)
        {
            foreach (var e in _entries)
                if ((level == null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        lock (_gate)
        {
            foreach (var e in _entries)
                if (e.Level == level) n++;
        }
        return n;
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }
}
