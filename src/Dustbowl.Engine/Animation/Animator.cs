namespace Dustbowl.Engine;

/// <summary>
/// Named parameters that drive an object's animation: bools and floats, set by the game and read by
/// whatever moves the object's parts. An unset parameter reads false or 0. <see cref="changeCount"/>
/// rises each time a value actually changes, so a reader can tell cheaply whether to look again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>How many times a parameter has changed value since the animator was made.</summary>
    public int changeCount { get; private set; }

    public void SetBool(string name, bool value)
    {
        if (string.IsNullOrEmpty(name)) return;
        // An unset parameter already reads false: storing false is no change.
        _bools.TryGetValue(name, out bool old);
        _bools[name] = value;
        if (old != value) changeCount++;
    }

    public bool GetBool(string name) => !string.IsNullOrEmpty(name) && _bools.TryGetValue(name, out bool v) && v;

    /// <summary>Sets a float parameter; a value that is not a finite number is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (string.IsNullOrEmpty(name) || !float.IsFinite(value)) return;
        _floats.TryGetValue(name, out float old);
        _floats[name] = value;
        if (old != value) changeCount++;
    }

    public float GetFloat(string name) =>
        !string.IsNullOrEmpty(name) && _floats.TryGetValue(name, out float v) ? v : 0f;
}
