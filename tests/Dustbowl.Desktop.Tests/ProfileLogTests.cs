/*
 * Puts a profile database into one of four troublesome states, opens it with a file log sink
 * attached, and checks both the access level granted and the line written to the log. The state is
 * prepared in the switch, before the sink exists, so the log holds only what the second phase
 * says.
 */
using Dustbowl.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>What the profile says while it opens (before the engine runs) reaches the --log file, not only the terminal.</summary>
public sealed class ProfileLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "dustbowl-profile-log-" + Guid.NewGuid().ToString("N"));
    private readonly string _profile;
    private readonly string _logFile;

    public ProfileLogTests()
    {
        Directory.CreateDirectory(_dir);
        _profile = Path.Combine(_dir, "profile.db");
        _logFile = Path.Combine(_dir, "game.log");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file. A pooled connection
    /// could keep it open while the store under test opens it.
    /// </summary>
    private void Sql(string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _profile, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private const string Table = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, ival INTEGER, rval REAL, tval TEXT);";

    [Theory]
    [InlineData("damaged", "moved to", ProfileAccess.Writable)]
    [InlineData("newer", "newer version", ProfileAccess.MemoryOnly)]
    [InlineData("odd-row", "unknown form", ProfileAccess.Writable)]
    [InlineData("in-use", "in use by another copy", ProfileAccess.ReadOnlyCopy)]
    public void Lines_from_opening_the_profile_are_in_the_log_file(string kind, string line, ProfileAccess access)
    {
        IPreferenceStore? holder = null;
        switch (kind)
        {
            case "damaged":
                // Plain text is not a SQLite database, so the store has to set the file aside and
                // still end up writable.
                File.WriteAllText(_profile, "coins=4500\n");
                break;
            case "newer":
                Sql(Table + "PRAGMA user_version = 99;");
                break;
            case "odd-row":
                // SQLite lets an INTEGER column keep text that is not a number, so 'lots' is
                // stored as it stands in ival and the row is odd only to its reader.
                Sql(Table + "INSERT INTO prefs VALUES ('Coins', 1, 'lots', NULL, NULL); PRAGMA user_version = 1;");
                break;
            default:
                // This store stays open during the test, which is what makes the second opening
                // find the profile in use.
                holder = ProfileStore.Open(_profile, Array.Empty<ILogSink>());
                break;
        }

        var file = new FileLogSink(_logFile);
        try
        {
            using IPreferenceStore store = ProfileStore.Open(_profile, new ILogSink[] { file });
            Assert.Equal(access, store.Status.Access);
        }
        finally
        {
            // The store is already disposed when the try block ends, so the sink closes after its
            // last possible line and before the file is read below.
            file.Dispose();
            holder?.Dispose();
        }

        Assert.Contains(line, File.ReadAllText(_logFile));
    }
}
