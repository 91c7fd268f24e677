/*
 * Keeps preferences in one dictionary of type-tagged values. The setters all wrap their value and
 * go through Put, while the getters read the dictionary directly and convert nothing between
 * types. Writes, deletes and the saving calls are virtual, so a derived store can act on changes
 * without touching the reads.
 */
namespace Dustbowl.Engine;

/// <summary>A profile that lives only in memory: for tests and for runs that must not touch disk.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
    }

    /// <summary>A memory store standing in for a profile that could not be used, saying why.</summary>
    public MemoryPreferenceStore(ProfileStatus status) => Status = status;

    public ProfileStatus Status { get; protected set; } = ProfileStatus.Writable;

    public int GetInt(string key, int defaultValue = 0) =>
        key != null && Values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? (int)v.Int : defaultValue;

    /// <summary>
    /// The stored double came from widening a float, so the cast back is exact.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        key != null && Values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        key != null && Values.TryGetValue(key, out var v) && v.Type == PrefType.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.OfInt(value));
    public void SetFloat(string key, float value) => Put(key, PrefValue.OfFloat(value));
    public void SetString(string key, string value) => Put(key, PrefValue.OfString(value ?? ""));
    /// <summary>
    /// Ignores the type: after SetFloat("a", 1f) this is true, yet GetInt("a", 5) still returns 5.
    /// </summary>
    public bool HasKey(string key) => key != null && Values.ContainsKey(key);

    public virtual void DeleteKey(string key)
    {
        if (key != null) Values.Remove(key);
    }

    public virtual void DeleteAll() => Values.Clear();
    public virtual void Save() { }
    public virtual void Flush() { }
    public virtual void Dispose() { }

    protected virtual void Put(string key, PrefValue value)
    {
        // Dictionary throws on a null key, so such a write is dropped.
        if (key == null) return;
        // Replaces value and type together, so a key never holds two types.
        Values[key] = value;
    }
}
