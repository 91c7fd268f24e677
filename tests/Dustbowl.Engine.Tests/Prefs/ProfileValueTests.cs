/*
 * Checks that values, keys and deletions survive both in the open store and in the file. Most
 * tests hand a write step and a check step to CheckNowAndAfterReopen, which runs the same check
 * twice, first on pending changes and then on a new store over the saved file. The cases lean on
 * extremes: number limits, odd text, null arguments and changes of type. An explicit Flush inside
 * a write step puts rows on disk first, so that later steps must alter saved data.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>What goes into the profile comes back out, the same session and after reopening the file.</summary>
public sealed class ProfileValueTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>Runs the check on the open store, then again on a fresh store over the same file.</summary>
    private void CheckNowAndAfterReopen(Action<SqlitePreferenceStore> write, Action<IPreferenceStore> check)
    {
        using (var store = _profile.Open())
        {
            // A store that had fallen back to memory would pass the first check, so this reports
            // the real cause early.
            Assert.True(store.IsPersistent);
            write(store);
            // Runs before the flush, so it sees changes that may not be in the file yet.
            check(store);
            store.Flush();
        }
        using (var reopened = _profile.Open())
            check(reopened);
    }

    /// <summary>
    /// The default of 7 is not among the values, so a lost entry cannot pass for a stored one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(4500)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value) =>
        CheckNowAndAfterReopen(s => s.SetInt("Coins", value), s => Assert.Equal(value, s.GetInt("Coins", 7)));

    /// <summary>
    /// Comparing bits demands the exact float, so 0.1f must return as 0x3DCCCCCD and not merely
    /// close. NaN is the hard case: SQLite turns a bound NaN into NULL, so storing it as a plain
    /// real would lose it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-1234.5678f)]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_bit_for_bit(float value) =>
        CheckNowAndAfterReopen(s => s.SetFloat("Volume", value),
            s => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(s.GetFloat("Volume", 7f))));

    /// <summary>
    /// The text with \0 catches a store that stops at the first nul, the quotes catch values pasted
    /// into SQL, and the million characters catch a length limit.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "plain",
        "Ünïcödé 日本語 🏍️ عربى",
        "quotes ' \" and ; -- and $key",
        "line\nbreak\ttab\0nul",
        new string('z', 1_000_000),
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_round_trip(string value) =>
        CheckNowAndAfterReopen(s => s.SetString("Name", value), s => Assert.Equal(value, s.GetString("Name", "default")));

    /// <summary>
    /// Several keys look like SQL, a quoted table name or a parameter. They must be handled as
    /// plain text.
    /// </summary>
    public static TheoryData<string> Keys => new()
    {
        "",
        " ",
        "'; DROP TABLE prefs; --",
        "\"prefs\"",
        "$key",
        "Level.3.Stars",
        "ключ 鍵 🔑",
        new string('k', 10_000),
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Any_key_text_works_and_leaves_other_keys_alone(string key) =>
        CheckNowAndAfterReopen(s =>
            {
                // Written beside the odd key to show that it neither overwrites nor removes
                // another row.
                s.SetInt("Other", 1);
                s.SetInt(key, 42);
            },
            s =>
            {
                Assert.Equal(42, s.GetInt(key));
                Assert.Equal(1, s.GetInt("Other"));
                Assert.True(s.HasKey(key));
            });

    [Fact]
    public void A_null_key_or_value_is_harmless()
    {
        CheckNowAndAfterReopen(s =>
            {
                // Writes under a null key are dropped without an exception, and reads under it
                // give the caller's default, as the check shows.
                s.SetInt(null!, 5);
                s.SetFloat(null!, 5f);
                s.SetString(null!, "x");
                s.DeleteKey(null!);
                s.SetString("Name", null!);
            },
            s =>
            {
                Assert.False(s.HasKey(null!));
                Assert.Equal(3, s.GetInt(null!, 3));
                Assert.Equal(3f, s.GetFloat(null!, 3f));
                Assert.Equal("d", s.GetString(null!, "d"));
                // A null value still creates an entry, since the read does not give the default d.
                Assert.Equal("", s.GetString("Name", "d"));
            });
    }

    [Fact]
    public void Absent_keys_give_the_callers_default()
    {
        using var store = _profile.Open();
        Assert.Equal(4500, store.GetInt("Coins", 4500));
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(0.75f, store.GetFloat("Volume", 0.75f));
        Assert.Equal(0f, store.GetFloat("Volume"));
        Assert.Equal("Rider", store.GetString("Name", "Rider"));
        Assert.Equal("", store.GetString("Name"));
        // Asking with a default of 4500 must not store it.
        Assert.False(store.HasKey("Coins"));
    }

    [Fact]
    public void A_key_written_again_with_another_type_takes_the_new_type()
    {
        CheckNowAndAfterReopen(s =>
            {
                s.SetInt("Slot", 3);
                // The integer is on disk before the text replaces it, so the second write has to
                // change the type of an existing row.
                s.Flush();
                s.SetString("Slot", "three");
            },
            s =>
            {
                Assert.Equal("three", s.GetString("Slot"));
                // The old 3 must be gone; a read as an integer now counts as a mismatch and gives
                // -1.
                Assert.Equal(-1, s.GetInt("Slot", -1));
            });
    }

    [Fact]
    public void Delete_and_has_key_persist()
    {
        CheckNowAndAfterReopen(s =>
            {
                s.SetInt("A", 1);
                s.SetFloat("B", 2f);
                s.SetString("C", "3");
                // Without this flush B would be set and deleted in memory, and the deletion would
                // never have to remove a saved row.
                s.Flush();
                s.DeleteKey("B");
                // Deleting an unknown key must neither fail nor create one.
                s.DeleteKey("Missing");
            },
            s =>
            {
                Assert.True(s.HasKey("A"));
                Assert.False(s.HasKey("B"));
                Assert.True(s.HasKey("C"));
                Assert.Equal(9f, s.GetFloat("B", 9f));
                Assert.False(s.HasKey("Missing"));
            });
    }

    [Fact]
    public void Delete_all_persists()
    {
        CheckNowAndAfterReopen(s =>
            {
                s.SetInt("A", 1);
                s.SetString("C", "3");
                // Both rows are saved first, so DeleteAll must clear the file and not just the
                // pending changes.
                s.Flush();
                s.DeleteAll();
            },
            s =>
            {
                Assert.False(s.HasKey("A"));
                Assert.False(s.HasKey("C"));
                Assert.Equal(0, s.GetInt("A"));
            });
    }

    [Fact]
    public void Delete_all_then_set_in_one_frame_keeps_only_the_new_value()
    {
        // An earlier session leaves Coins = 100 and Stars = 3 in the file.
        using (var store = _profile.Open())
        {
            store.SetInt("Coins", 100);
            store.SetInt("Stars", 3);
            store.Flush();
        }
        CheckNowAndAfterReopen(s =>
            {
                // The order of calls decides the result: the wipe removes 100 and 3, Coins = 5
                // comes after it and stays, and Gems is added and removed again. Applying the wipe
                // last would lose the 5, and skipping it would bring back Stars.
                s.DeleteAll();
                s.SetInt("Coins", 5);
                s.SetInt("Gems", 1);
                s.DeleteKey("Gems");
            },
            s =>
            {
                Assert.Equal(5, s.GetInt("Coins"));
                Assert.False(s.HasKey("Stars"));
                Assert.False(s.HasKey("Gems"));
            });
    }
}
