using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// The desktop's analytics service: each event goes to the debug log and an in-memory list (the
/// oldest are dropped past <see cref="Capacity"/>, so a long session cannot grow it without end).
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const int DefaultCapacity = 10_000;

    private readonly List<string> _events = new();

    public LocalAnalytics(int capacity = DefaultCapacity)
    {
        Capacity = Math.Max(1, capacity);
    }

    public int Capacity { get; }

    /// <summary>The recorded event names, oldest first.</summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>Every event recorded since start, including any dropped from the list.</summary>
    public long TotalRecorded { get; private set; }

    public void RecordEvent(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        if (_events.Count == Capacity) _events.RemoveAt(0);
        _events.Add(eventName);
        TotalRecorded++;
        Debug.Log("[analytics #" + TotalRecorded + "] " + eventName);
    }

    public int CountOf(string eventName)
    {
        int n = 0;
        for (int i = 0; i < _events.Count; i++)
            if (string.Equals(_events[i], eventName, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Clear() => _events.Clear();
}
