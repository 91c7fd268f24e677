/*
 * Checks that a typed read returns the caller's default when the stored value has another type or
 * its row is malformed. The first theory writes through the stores' own setters and puts the same
 * two helpers to work on a memory store, an open file store and a reopened one. The other theories
 * insert rows with plain SQL before a store opens the file, so they exercise loading and SQLite's
 * own conversions.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>A read with the wrong type answers the default, in the memory store and the file store alike.</summary>
public sealed class ProfileTypeMismatchTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Each type stores twelve, so a store that converted between types would answer 12 or "12" and
    /// be caught.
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

    /// <summary>
    /// The defaults differ from every form of twelve. The key must still exist afterwards: a
    /// mismatched read hides the value but does not remove it.
    /// </summary>
    private static void AssertReadsDefault(IPreferenceStore s, PrefType type)
    {
        switch (type)
        {
            case PrefType.Int: Assert.Equal(-5, s.GetInt("k", -5)); break;
            case PrefType.Float: Assert.Equal(-5f, s.GetFloat("k", -5f)); break;
            default: Assert.Equal("dflt", s.GetString("k", "dflt")); break;
        }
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
        // The file store has been disposed by now, so this one has to learn the type from the
        // saved row.
        using var reopened = _profile.Open();
        AssertReadsDefault(reopened, read);
    }

    /// <summary>Rows as another program (or a damaged write) might leave them: the values clause after the key.</summary>
    [Theory]
    [InlineData("1, 'abc', NULL, NULL", "a whole number stored as a text")]
    [InlineData("1, '', NULL, NULL", "a whole number stored as an empty text")]
    [InlineData("1, X'0102', NULL, NULL", "a whole number stored as a blob")]
    [InlineData("1, NULL, NULL, NULL", "a whole number stored as nothing")]
    [InlineData("1, 12.5, NULL, NULL", "a whole number stored as a real number")]
    [InlineData("1, 3000000000, NULL, NULL", "a whole number stored as a whole number")]
    [InlineData("9, 12, NULL, NULL", "type 9")]
    [InlineData("'int', 12, NULL, NULL", "type a text")]
    [InlineData("2, NULL, 'abc', NULL", "a number stored as a text")]
    [InlineData("3, NULL, NULL, X'00'", "a text stored as a blob")]
    public void A_value_that_does_not_fit_its_type_reads_the_default_with_one_warning(string row, string form)
    {
        // A row is the key, its type (1 whole number, 2 number, 3 text) and one column for each
        // type. For example, "1, 3000000000, NULL, NULL" is a whole number in SQLite but exceeds
        // the int maximum of 2147483647, so it does not fit.
        _profile.Exec(ProfileSchema.CreateTable + "; PRAGMA user_version = 1;"
            + "INSERT INTO prefs VALUES ('Other', 1, 777, NULL, NULL);"
            + $"INSERT INTO prefs VALUES ('Coins', {row});");

        // The host comes before the store so that its log catches the warnings.
        using var host = new HeadlessHost();
        using (var store = _profile.Open())
        {
            // Nine reads in this loop would add up to nine warnings if the store warned per read.
            for (int read = 0; read < 3; read++)
            {
                Assert.Equal(4500, store.GetInt("Coins", 4500));
                Assert.Equal(0.5f, store.GetFloat("Coins", 0.5f));
                Assert.Equal("dflt", store.GetString("Coins", "dflt"));
            }
            // A malformed row counts as absent, unlike a sound value of another type, for which
            // HasKey stays true.
            Assert.False(store.HasKey("Coins"));
            Assert.Equal(777, store.GetInt("Other"));
        }
        using (var again = _profile.Open()) Assert.Equal(4500, again.GetInt("Coins", 4500));

        // Once per open of the profile, naming the key and what was found; the row itself is left alone.
        Assert.Equal(2, host.Log.Count(LogLevel.Warning));
        Assert.True(host.Log.Contains($"'Coins' has an unknown form ({form})", LogLevel.Warning));
        using var db = _profile.Connect();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM prefs WHERE key = 'Coins'";
        Assert.Equal(1L, cmd.ExecuteScalar());
    }

    /// <summary>
    /// The column's affinity turns '12' and 12.0 into the integer 12 on insert, since nothing is
    /// lost. 'abc' and 12.5 in the theory above cannot be converted that way and stay as they are.
    /// </summary>
    [Theory]
    [InlineData("1, '12', NULL, NULL", 12)]
    [InlineData("1, 12.0, NULL, NULL", 12)]
    public void Whole_numbers_SQLite_converts_on_the_way_in_still_read(string row, int expected)
    {
        _profile.Exec(ProfileSchema.CreateTable + "; PRAGMA user_version = 1;" + $"INSERT INTO prefs VALUES ('Coins', {row});");
        using var host = new HeadlessHost();
        using var store = _profile.Open();
        Assert.Equal(expected, store.GetInt("Coins", 4500));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }
}
