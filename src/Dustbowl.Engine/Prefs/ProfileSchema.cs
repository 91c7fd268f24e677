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

    /// <summary>
    /// Rewrites the schema number in its own transaction: the cheapest write that goes through the
    /// journal, so a profile that cannot be saved is found at open, not at the first reward.
    /// </summary>
    public static void TouchVersion(SqliteConnection db)
    {
        ProfileSql.Exec(db, "BEGIN IMMEDIATE");
        try
        {
            ProfileSql.Exec(db, $"PRAGMA user_version = {Version}");
            ProfileSql.Exec(db, "COMMIT");
        }
        catch
        {
            ProfileSql.RollBackQuietly(db);
            throw;
        }
    }

    /// <summary>
    /// Reads every row into <paramref name="values"/>. A row whose value does not fit its type (a text or
    /// an empty string where a whole number belongs, an unknown type) is left out, so its key reads the
    /// game's default; each such key is named once in the log. The row stays in the file untouched.
    /// </summary>
    public static void Load(SqliteConnection db, Dictionary<string, PrefValue> values, ProfileLog log)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, type, ival, rval, tval FROM prefs";
        using var reader = cmd.ExecuteReader();
        int nameless = 0;
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string))
            {
                nameless++;
                continue;
            }
            string key = reader.GetString(0);
            if (TryRead(reader, out PrefValue value, out string form)) values[key] = value;
            else log.Warning($"The profile entry '{key}' has an unknown form ({form}); it reads as the game's default.");
        }
        if (nameless > 0) log.Warning($"{nameless} profile entries have an unknown form (no key) and were ignored.");
    }

    /// <summary>One row as a value; false, with what was found, when it is not a value of its type.</summary>
    private static bool TryRead(SqliteDataReader row, out PrefValue value, out string form)
    {
        value = default;
        form = "";
        // The storage class of each cell, not the column's: SQLite converts on read, and "" or "abc" would read as 0.
        Type? tag = row.IsDBNull(1) ? null : row.GetFieldType(1);
        if (tag != typeof(long))
        {
            form = "type " + Describe(row, 1);
            return false;
        }
        long type = row.GetInt64(1);
        switch ((PrefType)type)
        {
            case PrefType.Int when !row.IsDBNull(2) && row.GetFieldType(2) == typeof(long)
                                   && row.GetInt64(2) is >= int.MinValue and <= int.MaxValue:
                value = PrefValue.OfInt((int)row.GetInt64(2));
                return true;
            case PrefType.Int:
                form = "a whole number stored as " + Describe(row, 2);
                return false;
            case PrefType.Float when row.IsDBNull(3):
                // SQLite keeps no NaN: a NaN is written as NULL and comes back as NaN.
                value = PrefValue.OfFloat(float.NaN);
                return true;
            case PrefType.Float when row.GetFieldType(3) == typeof(double) || row.GetFieldType(3) == typeof(long):
                value = PrefValue.OfFloat((float)row.GetDouble(3));
                return true;
            case PrefType.Float:
                form = "a number stored as " + Describe(row, 3);
                return false;
            case PrefType.String when row.IsDBNull(4):
                value = PrefValue.OfString("");
                return true;
            case PrefType.String when row.GetFieldType(4) == typeof(string):
                value = PrefValue.OfString(row.GetString(4));
                return true;
            case PrefType.String:
                form = "a text stored as " + Describe(row, 4);
                return false;
            default:
                form = "type " + type.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return false;
        }
    }

    /// <summary>A cell's kind for the log, never its content (it may be anything).</summary>
    private static string Describe(SqliteDataReader row, int column)
    {
        if (row.IsDBNull(column)) return "nothing";
        Type t = row.GetFieldType(column);
        if (t == typeof(long)) return "a whole number";
        if (t == typeof(double)) return "a real number";
        if (t == typeof(string)) return row.GetString(column).Length == 0 ? "an empty text" : "a text";
        return "a blob";
    }
}
