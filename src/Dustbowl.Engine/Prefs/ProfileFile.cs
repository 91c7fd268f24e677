using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dustbowl.Engine;

/// <summary>
/// Opens the profile file: creates its folder, checks it, sets a damaged one aside and starts a
/// fresh one. Answers null when no file can be used, and the run keeps the profile in memory.
/// </summary>
internal static class ProfileFile
{
    /// <summary>The files SQLite keeps next to a database; they travel with it when it is set aside.</summary>
    private static readonly string[] Siblings = { "-wal", "-shm", "-journal" };

    public static SqliteConnection? Open(string path, int busyTimeoutMs, Dictionary<string, PrefValue> values, Func<DateTime> now)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e)
        {
            Debug.LogError($"The profile folder for {path} cannot be created ({e.Message}); this run keeps the profile in memory only.");
            return null;
        }

        try
        {
            return OpenAndLoad(full, busyTimeoutMs, values);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            values.Clear();
            string aside;
            try
            {
                aside = MoveAside(full, now());
            }
            catch (Exception moveError)
            {
                Debug.LogError($"The profile {full} cannot be read ({Reason(e)}) nor moved aside ({moveError.Message}); this run keeps the profile in memory only.");
                return null;
            }
            Debug.LogWarning($"The profile {full} cannot be read ({Reason(e)}); it was moved to {aside} and a fresh profile starts at {full}.");
        }
        catch (Exception e)
        {
            // Locked, unreadable for want of rights, or newer than us: the file may be fine, so leave it be.
            values.Clear();
            Debug.LogError($"The profile {full} cannot be opened ({Reason(e)}); this run keeps the profile in memory only.");
            return null;
        }

        try
        {
            return OpenAndLoad(full, busyTimeoutMs, values);
        }
        catch (Exception e)
        {
            values.Clear();
            Debug.LogError($"A fresh profile cannot be created at {full} ({Reason(e)}); this run keeps the profile in memory only.");
            return null;
        }
    }

    private static SqliteConnection OpenAndLoad(string full, int busyTimeoutMs, Dictionary<string, PrefValue> values)
    {
        // Decided before SQLite opens it: SQLite would delete the -journal and -wal files of a file that
        // is no database at all, and those belong with it when it is set aside.
        if (!HasDatabaseHeader(full)) throw new ProfileUnreadableException("it is not a SQLite database");
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged file could not be moved.
            Pooling = false,
            // Microsoft.Data.Sqlite retries busy statements itself for this many seconds; keep it in step with SQLite's own wait.
            DefaultTimeout = Math.Max(1, (busyTimeoutMs + 999) / 1000),
        };
        var db = new SqliteConnection(options.ToString());
        try
        {
            db.Open();
            // A second instance writing the same profile makes us wait for it rather than fail.
            ProfileSql.Exec(db, $"PRAGMA busy_timeout = {Math.Max(0, busyTimeoutMs)}");
            // Look before changing anything: a file we end up setting aside or leaving alone keeps its bytes.
            string check = ProfileSql.Text(db, "PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new ProfileUnreadableException($"its check failed: {check}");
            ProfileSchema.Check(db);
            // WAL: a commit is one append and one fsync, cheap enough to happen in the frame that changed
            // something; the other instance's reads do not block our writes; and a write killed halfway
            // leaves only uncommitted frames in the -wal file, which the next open ignores.
            // synchronous=FULL, not NORMAL: with NORMAL a WAL commit can still be lost to a power cut, and a
            // save has to be on disk by the end of its frame. Where WAL is refused (some network drives)
            // SQLite keeps its rollback journal, which with FULL is just as atomic and durable.
            ProfileSql.Text(db, "PRAGMA journal_mode = WAL");
            ProfileSql.Exec(db, "PRAGMA synchronous = FULL");
            // macOS: plain fsync does not reach the platter; elsewhere this is a no-op.
            ProfileSql.Exec(db, "PRAGMA fullfsync = ON");
            ProfileSchema.CreateIfEmpty(db);
            ProfileSchema.Load(db, values);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    /// <summary>True for a missing or empty file (a fresh profile) and for one that starts like a database.</summary>
    private static bool HasDatabaseHeader(string full)
    {
        if (!File.Exists(full)) return true;
        using var f = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (f.Length == 0) return true;
        Span<byte> head = stackalloc byte[16];
        return f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(Magic);
    }

    private static bool IsUnreadable(Exception e) =>
        e is ProfileUnreadableException
        || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT };

    /// <summary>The error on one log line (SQLite's check reports span several).</summary>
    private static string Reason(Exception e) => e.Message.ReplaceLineEndings(" ").Trim();

    /// <summary>Renames a damaged profile (and its SQLite siblings) to path.corrupt-yyyyMMdd-HHmmss[-n].</summary>
    internal static string MoveAside(string full, DateTime now)
    {
        string stem = full + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 2; Taken(target); n++) target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(full, target);
        foreach (string suffix in Siblings)
        {
            // The old -wal must not be replayed into the fresh profile, so it goes with its database.
            if (File.Exists(full + suffix)) File.Move(full + suffix, target + suffix);
        }
        return target;
    }

    private static bool Taken(string target)
    {
        if (File.Exists(target)) return true;
        foreach (string suffix in Siblings)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
