using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dustbowl.Engine;

/// <summary>Small helpers for the fixed statements the profile runs at open time.</summary>
internal static class ProfileSql
{
    public static void Exec(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public static long Scalar(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture);
    }

    public static string Text(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>True while a BEGIN is open on the connection (we issue BEGIN ourselves, not through the API).</summary>
    public static bool InTransaction(SqliteConnection db) =>
        db.Handle != null && raw.sqlite3_get_autocommit(db.Handle) == 0;

    /// <summary>Rolls back a transaction a failed statement left open; a failure here changes nothing.</summary>
    public static void RollBackQuietly(SqliteConnection db, SqliteCommand? rollback = null)
    {
        try
        {
            if (!InTransaction(db)) return;
            if (rollback != null) rollback.ExecuteNonQuery();
            else Exec(db, "ROLLBACK");
        }
        catch (Exception)
        {
            // Nothing was committed; the connection rolls back by itself when it closes.
        }
    }
}
