/*
 * Holds listeners and calls them with one value, between Begin and End on the list.
 */
namespace Dustbowl.Engine;

/// <summary><see cref="UiEvent"/> with one value for its listeners (a slider's value, a scroll position).</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int listenerCount => _listeners.LiveCount;
    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int count = _listeners.Begin();
        try
        {
            // The count is taken once, so listeners appended during the run wait; Length is read
            // again each turn in case the list shrank.
            for (int i = 0; i < count && i < _listeners.Length; i++)
            {
                Action<T>? a = _listeners[i];
                if (a == null) continue;
                try { a(value); } catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            // Runs even when the loop is left by an exception, keeping Begin and End paired.
            _listeners.End();
        }
    }
}
