/*
 * Stores a value as one type and reads it as another, expecting the caller's default instead of a
 * conversion. The six cases cover each ordered pair of different types. The same helpers run
 * against the memory store, the file store before its flush and a reopened file, so the three must
 * agree.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>A read with the wrong type answers the default, in the memory store and the file store alike.</summary>
public sealed class ProfileTypeMismatchTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// The value is twelve in all three types, so a store that converted would return 12 and not
    /// the default.
    /// </summary>
    private static void Store(IPreferenceStore s, PrefType type)
    {
        switch (type)
        {
            case PrefType.Int: s.SetInt("k", 12); break;
            case PrefType.Float: s.SetFloat("k", 12f); break;
            default: s.SetString("k", "12"); break;
        }
    }

    private static void AssertReadsDefault(IPreferenceStore s, PrefType type)
    {
        switch (type)
        {
            case PrefType.Int: Assert.Equal(-5, s.GetInt("k", -5)); break;
            case PrefType.Float: Assert.Equal(-5f, s.GetFloat("k", -5f)); break;
            default: Assert.Equal("dflt", s.GetString("k", "dflt")); break;
        }
        // The failed read must leave the entry in place.
        Assert.True(s.HasKey("k"));
    }

    [Theory]
    [InlineData(PrefType.Int, PrefType.Float)]
    [InlineData(PrefType.Int, PrefType.String)]
    [InlineData(PrefType.Float, PrefType.Int)]
    [InlineData(PrefType.Float, PrefType.String)]
    [InlineData(PrefType.String, PrefType.Int)]
    [InlineData(PrefType.String, PrefType.Float)]
    public void Reading_another_type_gives_the_default(PrefType stored, PrefType read)
    {
        using var memory = new MemoryPreferenceStore();
        Store(memory, stored);
        AssertReadsDefault(memory, read);

        using (var file = _profile.Open())
        {
            Store(file, stored);
            AssertReadsDefault(file, read);
            file.Flush();
        }
        using var reopened = _profile.Open();
        // This read depends on the type having been saved with the value.
        AssertReadsDefault(reopened, read);
    }
}
