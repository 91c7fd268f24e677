using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dustbowl.Engine;

/// <summary>
/// Opens the profile file: creates its folder, takes the one-game lock, checks the file, sets a damaged
/// one aside and starts a fresh one. A profile that another game holds, or that cannot be written, is
/// read into memory and left as it is; one that cannot even be read leaves the run on the defaults.
/// </summary>
internal static class ProfileFile
{
    /// <summary>The files SQLite keeps next to a database; they travel with it when it is set aside.</summary>
    private static readonly string[] Siblings = { "-wal", "-shm", "-journal" };

    public static ProfileOpening Open(string path, int busyTimeoutMs, Dictionary<string, PrefValue> values, Func<DateTime> now, ProfileLog log)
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
            log.Error($"The profile folder for {path} cannot be created ({e.Message}); this run keeps the profile in memory only.");
            return Memory($"the profile folder cannot be created ({e.Message})");
        }

        switch (ProfileLock.TryTake(full, out ProfileLock? held, out string lockProblem))
        {
            case ProfileLock.Outcome.InUse:
                log.Warning($"The profile {full} is in use by another copy of the game; this run works on a copy of it and saves nothing.");
                return Copy(full, values, log, "the profile is open in another copy of the game");
            case ProfileLock.Outcome.Unavailable:
                log.Error($"The profile {full} cannot be locked ({lockProblem}); this run works on a copy of it and saves nothing.");
                // The log has the system's words and the path; the player gets the short reason.
                return Copy(full, values, log, "the profile folder cannot be written");
        }

        ProfileOpening opened = OpenHeld(full, busyTimeoutMs, values, now, log);
        if (opened.Db == null) held!.Dispose();
        return opened with { Lock = opened.Db != null ? held : null };
    }

    /// <summary>The open itself, with the lock held: this run may change the file.</summary>
    private static ProfileOpening OpenHeld(string full, int busyTimeoutMs, Dictionary<string, PrefValue> values, Func<DateTime> now, ProfileLog log)
    {
        try
        {
            return Writable(OpenAndLoad(full, busyTimeoutMs, values, log));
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
                log.Error($"The profile {full} cannot be read ({Reason(e)}) nor moved aside ({moveError.Message}); this run keeps the profile in memory only.");
                return Memory($"the profile cannot be read ({Reason(e)}) nor moved aside ({moveError.Message})");
            }
            log.Warning($"The profile {full} cannot be read ({Reason(e)}); it was moved to {aside} and a fresh profile starts at {full}.");
        }
        catch (ProfileTooNewException e)
        {
            // Its values may mean something else to the newer game: neither read nor touched.
            values.Clear();
            log.Error($"The profile {full} cannot be opened ({Reason(e)}); this run keeps the profile in memory only.");
            return Memory($"the profile {e.Message}");
        }
        catch (Exception e)
        {
            // Read-only, no rights, locked by some other program: the file may be fine, so read it and leave it be.
            values.Clear();
            log.Error($"The profile {full} cannot be written ({Reason(e)}); this run works on a copy of it and saves nothing.");
            return Copy(full, values, log, WriteProblem(e, full));
        }

        try
        {
            return Writable(OpenAndLoad(full, busyTimeoutMs, values, log));
        }
        catch (Exception e)
        {
            values.Clear();
            log.Error($"A fresh profile cannot be created at {full} ({Reason(e)}); this run keeps the profile in memory only.");
            return Memory($"a fresh profile cannot be created ({Reason(e)})");
        }
    }

    /// <summary>Why the file cannot be written, in the player's terms where the cause is plain.</summary>
    private static string WriteProblem(Exception e, string full) => e switch
    {
        ProfileReadOnlyException => "the profile file is read-only",
        // The file is there and SQLite still cannot open: it could not make its journal beside it.
        SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN } when File.Exists(full) => "the profile folder cannot be written",
        _ => $"the profile cannot be written ({Reason(e)})",
    };

    private static ProfileOpening Writable(SqliteConnection db) => new(db, null, ProfileStatus.Writable);

    private static ProfileOpening Memory(string reason) => new(null, null, ProfileStatus.MemoryOnly(reason));

    /// <summary>Reads the file without changing a byte of it; the run keeps its changes in memory.</summary>
    private static ProfileOpening Copy(string full, Dictionary<string, PrefValue> values, ProfileLog log, string reason)
    {
        values.Clear();
        try
        {
            if (File.Exists(full)) LoadCopy(full, values, log);
            return new ProfileOpening(null, null, ProfileStatus.ReadOnlyCopy(reason));
        }
        catch (Exception e)
        {
            values.Clear();
            log.Error($"The profile {full} cannot be read either ({Reason(e)}); this run starts from the defaults.");
            return Memory(reason);
        }
    }

    private static void LoadCopy(string full, Dictionary<string, PrefValue> values, ProfileLog log)
    {
        if (!HasDatabaseHeader(full)) throw new ProfileUnreadableException("it is not a SQLite database");
        try
        {
            LoadCopyFrom(full, values, log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_CANTOPEN)
        {
            // A WAL profile in a folder we may not write: SQLite cannot make its shared-memory file to read
            // through. Nobody can be writing it there either, so read the file as it stands.
            values.Clear();
            LoadCopyFrom(new Uri(full).AbsoluteUri + "?immutable=1", values, log);
        }
    }

    private static void LoadCopyFrom(string source, Dictionary<string, PrefValue> values, ProfileLog log)
    {
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var db = new SqliteConnection(options.ToString());
        db.Open();
        string check = ProfileSql.Text(db, "PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new ProfileUnreadableException($"its check failed: {check}");
        ProfileSchema.Check(db);
        ProfileSchema.Load(db, values, log);
    }

    private static SqliteConnection OpenAndLoad(string full, int busyTimeoutMs, Dictionary<string, PrefValue> values, ProfileLog log)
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
            // SQLite quietly opens a file it may not write read-only; every save would then fail.
            if (raw.sqlite3_db_readonly(db.Handle, "main") == 1) throw new ProfileReadOnlyException("the file is read-only");
            // Another program holding the file makes us wait for it rather than fail.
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
            ProfileSchema.Load(db, values, log);
            // One real write now: a folder that refuses the journal would otherwise fail every save later.
            ProfileSchema.TouchVersion(db);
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

    /// <summary>The error on one log line (SQLite's check reports span several), in SQLite's words for its own errors.</summary>
    private static string Reason(Exception e) => e is SqliteException sql
        ? raw.sqlite3_errstr(sql.SqliteErrorCode).utf8_to_string()
        : e.Message.ReplaceLineEndings(" ").Trim();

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
