namespace Dustbowl.Engine;

/// <summary>
/// The persistent key-value profile. A read of an absent key, or of a key stored with another type,
/// returns the default. Writes are visible to the next read at once; <see cref="Flush"/> (end of
/// every frame) and <see cref="Save"/> make them durable.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes now.</summary>
    void Save();
    /// <summary>End-of-frame hand-off: writes what this frame changed, in one transaction.</summary>
    void Flush();
    /// <summary>Whether this run's changes are kept, and why not when they are not.</summary>
    ProfileStatus Status { get; }
}
