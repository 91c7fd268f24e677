using Microsoft.Data.Sqlite;

namespace Dustbowl.Engine;

/// <summary>
/// Writes a batch of profile changes in one transaction. The statements are built once and reused,
/// and key text only ever travels as a parameter.
/// </summary>
internal sealed class ProfileWriter : IDisposable
{
    private readonly SqliteConnection _db;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _wipe;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _type;
    private readonly SqliteParameter _int;
    private readonly SqliteParameter _real;
    private readonly SqliteParameter _text;
    private readonly SqliteParameter _deleteKey;

    public ProfileWriter(SqliteConnection db)
    {
        _db = db;
        // IMMEDIATE takes the write lock up front, so a second instance waits at BEGIN (under the busy
        // timeout) instead of failing halfway when a read lock cannot be upgraded.
        _begin = Command("BEGIN IMMEDIATE");
        _commit = Command("COMMIT");
        _rollback = Command("ROLLBACK");
        _wipe = Command("DELETE FROM prefs");
        _upsert = Command(
            "INSERT INTO prefs (key, type, ival, rval, tval) VALUES ($key, $type, $ival, $rval, $tval) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, ival = excluded.ival, rval = excluded.rval, tval = excluded.tval");
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _int = _upsert.Parameters.Add("$ival", SqliteType.Integer);
        _real = _upsert.Parameters.Add("$rval", SqliteType.Real);
        _text = _upsert.Parameters.Add("$tval", SqliteType.Text);
        _delete = Command("DELETE FROM prefs WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>
    /// Writes the current value of every changed key (or deletes it when it is gone), after clearing
    /// the table first when <paramref name="wipe"/> is set; all or nothing. Throws on failure, with
    /// the transaction rolled back. <paramref name="beforeCommit"/> runs with everything written but
    /// not yet committed.
    /// </summary>
    public void Write(bool wipe, HashSet<string> changed, Dictionary<string, PrefValue> values, Action? beforeCommit)
    {
        try
        {
            _begin.ExecuteNonQuery();
            if (wipe) _wipe.ExecuteNonQuery();
            foreach (string key in changed)
            {
                if (values.TryGetValue(key, out PrefValue v)) Upsert(key, v);
                else
                {
                    _deleteKey.Value = key;
                    _delete.ExecuteNonQuery();
                }
            }
            beforeCommit?.Invoke();
            _commit.ExecuteNonQuery();
        }
        catch
        {
            ProfileSql.RollBackQuietly(_db, _rollback);
            throw;
        }
    }

    private void Upsert(string key, PrefValue v)
    {
        _key.Value = key;
        _type.Value = (long)v.Type;
        _int.Value = v.Type == PrefType.Int ? v.Int : DBNull.Value;
        // SQLite cannot hold a NaN; the NULL it becomes reads back as NaN.
        _real.Value = v.Type == PrefType.Float && !double.IsNaN(v.Float) ? v.Float : DBNull.Value;
        _text.Value = v.Type == PrefType.String ? v.Text ?? "" : DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        SqliteCommand cmd = _db.CreateCommand();
        cmd.CommandText = sql;
        return cmd;
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _wipe.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
    }
}
