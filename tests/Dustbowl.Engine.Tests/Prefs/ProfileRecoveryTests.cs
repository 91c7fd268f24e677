/*
 * Opens preference stores over damaged, foreign, newer or unreachable profiles and checks what
 * happens to the file and to the game. A damaged file must be moved aside unchanged and replaced
 * by a working one, with a warning. A newer profile or an unusable folder leads to a store that
 * lives in memory, with an error. The shared host collects the log, and a fixed clock makes the
 * name of the moved file predictable.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>A damaged profile is kept aside under a new name and a fresh one starts; the game never stops.</summary>
public sealed class ProfileRecoveryTests : IDisposable
{
    /// <summary>
    /// The fixed time and the suffix below belong together: 2026-01-02 03:04:05 becomes
    /// 20260102-030405. Change one and the other must follow.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);
    private const string AsideSuffix = ".corrupt-20260102-030405";

    private readonly TempProfile _profile = new();
    /// <summary>
    /// Created with the test object, before any store opens, so it catches what opening logs.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _profile.Dispose();
    }

    private SqlitePreferenceStore OpenAt(string path) => new(path, SqlitePreferenceStore.DefaultBusyTimeoutMs, () => Stamp);

    /// <summary>A real profile with enough rows to span many pages.</summary>
    private void WriteHealthyProfile()
    {
        using var store = _profile.Open();
        // 300 values of 1000 characters give roughly 300 kB, so cutting the file later removes
        // whole pages. The store is closed on return, before anyone truncates the file.
        for (int i = 0; i < 300; i++) store.SetString("Entry." + i, new string((char)('a' + i % 26), 1000));
        store.SetInt("Coins", 100);
    }

    /// <summary>
    /// Each kind leaves a file at the profile path that fails in a different way, from bytes that
    /// are no database to a valid database with the wrong tables.
    /// </summary>
    private void Damage(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[8192];
                // The fixed seed repeats the same bytes on each run.
                new System.Random(7).NextBytes(bytes);
                File.WriteAllBytes(_profile.Path, bytes);
                break;
            case "text":
                File.WriteAllText(_profile.Path, "coins=4500\nstars=3\n");
                break;
            case "truncated-header":
                WriteHealthyProfile();
                // 60 bytes is shorter than the 100-byte header of a SQLite file.
                Truncate(60);
                break;
            case "truncated-body":
                WriteHealthyProfile();
                // A third of the file keeps the header intact, so the damage lies in the missing
                // pages and not in the file's opening bytes.
                Truncate(new FileInfo(_profile.Path).Length / 3);
                break;
            case "wrong-shape":
                // Readable by SQLite and carrying a version number, but its prefs table has only
                // two columns, while the table used by the newer-game test takes five values.
                _profile.Exec("CREATE TABLE prefs (name TEXT, value BLOB); PRAGMA user_version = 1;");
                break;
            case "other-database":
                // A sound database that belongs to something else: it has no prefs table, and it
                // must be kept aside rather than written into.
                _profile.Exec("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    private void Truncate(long length)
    {
        using var f = new FileStream(_profile.Path, FileMode.Open, FileAccess.Write);
        f.SetLength(length);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("text")]
    [InlineData("truncated-header")]
    [InlineData("truncated-body")]
    [InlineData("wrong-shape")]
    [InlineData("other-database")]
    public void A_damaged_profile_is_set_aside_and_a_fresh_one_works(string kind)
    {
        Damage(kind);
        // Taken before the store opens, to prove later that the file was moved byte for byte.
        byte[] damaged = File.ReadAllBytes(_profile.Path);
        string aside = _profile.Path + AsideSuffix;

        using (var store = OpenAt(_profile.Path))
        {
            Assert.True(store.IsPersistent);
            // The truncated profiles had Coins = 100, so this shows that the fresh store starts
            // empty rather than with salvaged rows.
            Assert.False(store.HasKey("Coins"));
            store.SetInt("Coins", 7);
        }

        Assert.True(_host.Log.Contains(_profile.Path + " cannot be read", LogLevel.Warning));
        Assert.True(_host.Log.Contains("moved to " + aside, LogLevel.Warning));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("ok", _profile.IntegrityCheck());
        using var reopened = OpenAt(_profile.Path);
        Assert.Equal(7, reopened.GetInt("Coins"));
        // Successful recovery is worth a warning only; an error is reserved for cases where saving
        // is not possible.
        Assert.Equal(0, _host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_damaged_files_siblings_go_with_it_and_a_taken_name_gets_a_counter()
    {
        Damage("garbage");
        File.WriteAllText(_profile.Path + "-wal", "old wal");
        File.WriteAllText(_profile.Path + "-journal", "old journal");
        // The name for this second is already taken, which forces the counter.
        File.WriteAllText(_profile.Path + AsideSuffix, "an earlier casualty");

        using (var store = OpenAt(_profile.Path))
        {
            store.SetInt("Coins", 7);
        }

        // The counter comes before the sibling endings, giving names such as
        // .corrupt-20260102-030405-2-wal, so the moved files still belong together.
        string aside = _profile.Path + AsideSuffix + "-2";
        Assert.True(File.Exists(aside));
        Assert.Equal("old wal", File.ReadAllText(aside + "-wal"));
        Assert.Equal("old journal", File.ReadAllText(aside + "-journal"));
        Assert.Equal("an earlier casualty", File.ReadAllText(_profile.Path + AsideSuffix));
        // A stale journal left beside the new file could be taken by SQLite for that file's own.
        Assert.False(File.Exists(_profile.Path + "-journal"));
        Assert.True(_host.Log.Contains("moved to " + aside, LogLevel.Warning));
        using var reopened = OpenAt(_profile.Path);
        Assert.Equal(7, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_healthy_profile_is_left_where_it_is()
    {
        WriteHealthyProfile();
        using var store = OpenAt(_profile.Path);
        Assert.Equal(100, store.GetInt("Coins"));
        Assert.Empty(_profile.FilesNamed(".corrupt"));
        Assert.Equal(0, _host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        string path = Path.Combine(_profile.Dir, "deep", "er", "profile.db");
        using (var store = OpenAt(path))
        {
            Assert.True(store.IsPersistent);
            store.SetInt("Coins", 3);
        }
        using var reopened = OpenAt(path);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    [Fact]
    public void Without_a_usable_folder_the_profile_lives_in_memory_and_the_game_runs_on()
    {
        // A plain file stands where the folder should be, so the folder cannot be created.
        string blocker = Path.Combine(_profile.Dir, "not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var store = OpenAt(Path.Combine(blocker, "profile.db"));

        Assert.False(store.IsPersistent);
        Assert.True(_host.Log.Contains("in memory only", LogLevel.Error));
        store.SetInt("Coins", 9);
        // With no file behind the store, both calls must return without throwing and keep the
        // value.
        store.Flush();
        store.Save();
        Assert.Equal(9, store.GetInt("Coins"));
    }

    [Fact]
    public void A_profile_from_a_newer_game_is_not_touched()
    {
        // The table is the right one and only the version, 99, is too high. This separates a newer
        // profile from a damaged one, which would be moved.
        _profile.Exec(ProfileSchema.CreateTable + "; INSERT INTO prefs VALUES ('Coins', 1, 50, NULL, NULL); PRAGMA user_version = 99;");
        byte[] before = File.ReadAllBytes(_profile.Path);

        // Neither the opening, the SetInt nor the dispose may reach the file; the byte comparison
        // below covers all three.
        using (var store = OpenAt(_profile.Path))
        {
            Assert.False(store.IsPersistent);
            store.SetInt("Coins", 1);
        }

        Assert.True(_host.Log.Contains("newer version", LogLevel.Error));
        Assert.Empty(_profile.FilesNamed(".corrupt"));
        Assert.Equal(before, File.ReadAllBytes(_profile.Path));
    }
}
