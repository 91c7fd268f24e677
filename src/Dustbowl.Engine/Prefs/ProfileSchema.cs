using Microsoft.Data.Sqlite;

namespace Dustbowl.Engine;

/// <summary>
/// The profile's one table and its schema number (PRAGMA user_version). A row keeps its type next
/// to the value so a read of the wrong type can answer with the default, as the memory store does.
/// </summary>
internal static class ProfileSchema
{
    public const long Version = 1;

    public const string CreateTable =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, ival INTEGER, rval REAL, tval TEXT)";

    private static readonly string[] Columns = { "key", "type", "ival", "rval", "tval" };

    /// <summary>
    /// Says whether the file can be read as a profile, changing nothing: an empty database passes
    /// (it becomes a fresh profile), anything else must carry our schema number and our table.
    /// </summary>
    public static void Check(SqliteConnection db)
    {
        long version = UserVersion(db);
        if (version > Version) throw new ProfileTooNewException(version);
        if (version == 0)
        {
            // Tables but no schema number: somebody else's database, not a fresh profile.
            if (ObjectCount(db) != 0) throw new ProfileUnreadableException("it holds other data, not a profile");
            return;
        }
        if (version != Version) throw new ProfileUnreadableException($"its schema {version} is unknown");
        CheckColumns(db);
    }

    private static long UserVersion(SqliteConnection db) => ProfileSql.Scalar(db, "PRAGMA user_version");

    private static long ObjectCount(SqliteConnection db) => ProfileSql.Scalar(db, "SELECT count(*) FROM sqlite_schema");

    /// <summary>Gives an empty database the profile table and schema number.</summary>
    public static void CreateIfEmpty(SqliteConnection db)
    {
        if (UserVersion(db) != 0) return;
        // Another instance may be creating the same fresh file: look again under the write lock.
        ProfileSql.Exec(db, "BEGIN IMMEDIATE");
        try
        {
            if (UserVersion(db) == 0 && ObjectCount(db) == 0)
            {
                ProfileSql.Exec(db, CreateTable);
                ProfileSql.Exec(db, $"PRAGMA user_version = {Version}");
            }
            ProfileSql.Exec(db, "COMMIT");
        }
        catch
        {
            ProfileSql.RollBackQuietly(db);
            throw;
        }
    }

    private static void CheckColumns(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = cmd.ExecuteReader();
        int i = 0;
        bool same = true;
        while (reader.Read())
        {
            if (i >= Columns.Length || !string.Equals(reader.GetString(0), Columns[i], StringComparison.OrdinalIgnoreCase))
                same = false;
            i++;
        }
        if (!same || i != Columns.Length)
            throw new ProfileUnreadableException("its profile table has the wrong shape");
    }

    public static void Load(SqliteConnection db, Dictionary<string, PrefValue> values)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, type, ival, rval, tval FROM prefs";
        using var reader = cmd.ExecuteReader();
        int odd = 0;
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1))
            {
                odd++;
                continue;
            }
            string key = reader.GetString(0);
            switch ((PrefType)reader.GetInt64(1))
            {
                case PrefType.Int when !reader.IsDBNull(2) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                    values[key] = PrefValue.OfInt((int)reader.GetInt64(2));
                    break;
                case PrefType.Float:
                    // SQLite keeps no NaN: a NaN is written as NULL and comes back as NaN.
                    values[key] = PrefValue.OfFloat(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3));
                    break;
                case PrefType.String:
                    values[key] = PrefValue.OfString(reader.IsDBNull(4) ? "" : reader.GetString(4));
                    break;
                default:
                    odd++;
                    break;
            }
        }
        if (odd > 0) Debug.LogWarning($"{odd} profile entries have an unknown form and were ignored.");
    }
}
