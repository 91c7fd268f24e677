namespace Dustbowl.Engine;

/// <summary>The runtime's log: fans each line out to its sinks.</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();
    private readonly Func<int> _frame;

    public Log(Func<int> frame) => _frame = frame;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _frame());
        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(entry);
                }
                catch (Exception)
                {
                    // A broken sink must not take the game down.
                }
            }
        }
    }
}
