using Microsoft.Data.Sqlite;

namespace Dustbowl.Engine;

/// <summary>
/// The player's profile in one SQLite file. The whole profile is read into memory at open, so reads
/// never touch the disk and a write is visible at once; the runtime's end-of-frame <see cref="Flush"/>
/// writes what changed in one transaction. A failed write is logged and kept for a later flush,
/// never thrown at the game. One store at a time holds a profile (across processes too): another one
/// opened on it reads a copy and never writes, and says so in <see cref="MemoryPreferenceStore.Status"/>.
/// Use from the game thread only.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore
{
    /// <summary>How long a write waits for another instance holding the profile before it gives up for this frame.</summary>
    public const int DefaultBusyTimeoutMs = 2000;

    // After a failed write, flushes back off 1, 2, 4 … frames (a locked file costs a full busy wait
    // per try, which must not happen every frame); Save and Dispose always try.
    private const int MaxRetryGap = 512;

    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private bool _wipe;
    private readonly ProfileLog _log;
    private SqliteConnection? _db;
    private ProfileWriter? _writer;
    private ProfileLock? _lock;
    private int _retryGap;
    private int _flushesToSkip;
    private int _failures;

    /// <summary>Opens (or creates) the profile at <paramref name="path"/>; see <see cref="ProfileLocation"/>.</summary>
    /// <param name="log">Where the store's lines go; a host that opens the profile before its engine
    /// exists passes its log here so they reach the log file. Null: through <see cref="Debug"/>.</param>
    public SqlitePreferenceStore(string path, int busyTimeoutMs = DefaultBusyTimeoutMs, Log? log = null)
        : this(path, busyTimeoutMs, static () => DateTime.Now, log)
    {
    }

    internal SqlitePreferenceStore(string path, int busyTimeoutMs, Func<DateTime> now, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        _log = new ProfileLog(log);
        ProfileOpening opened = ProfileFile.Open(path, busyTimeoutMs, Values, now, _log);
        _db = opened.Db;
        _lock = opened.Lock;
        Status = opened.Status;
        if (_db != null) _writer = new ProfileWriter(_db);
    }

    public string Path { get; }

    /// <summary>False when this run cannot write the file (see <see cref="MemoryPreferenceStore.Status"/>) and keeps its changes in memory only.</summary>
    public bool IsPersistent => _db != null;

    /// <summary>Changes made since the last successful write.</summary>
    public bool HasPendingChanges => _wipe || _changed.Count > 0;

    internal SqliteConnection? Connection => _db;

    public override void DeleteKey(string key)
    {
        if (key != null && Values.Remove(key)) _changed.Add(key);
    }

    public override void DeleteAll()
    {
        Values.Clear();
        _changed.Clear();
        _wipe = true;
    }

    public override void Flush()
    {
        if (!HasPendingChanges) return;
        if (_flushesToSkip > 0)
        {
            _flushesToSkip--;
            return;
        }
        WriteChanges(null);
    }

    public override void Save()
    {
        if (HasPendingChanges) WriteChanges(null);
    }

    public override void Dispose()
    {
        if (_db != null)
        {
            if (HasPendingChanges && !WriteChanges(null))
                _log.Error($"The profile {Path} closed with unsaved changes; they are lost.");
            _writer?.Dispose();
            _db.Dispose();
            _writer = null;
            _db = null;
        }
        // Only once the file is closed may the next game take it.
        _lock?.Dispose();
        _lock = null;
    }

    protected override void Put(string key, PrefValue value)
    {
        if (key == null) return;
        // Setting what is already there writes nothing: a game that stores its state every frame
        // must not cost a disk sync every frame.
        if (Values.TryGetValue(key, out PrefValue old) && old == value) return;
        Values[key] = value;
        _changed.Add(key);
    }

    /// <summary>
    /// Writes every pending change in one transaction, the way Flush and Save do. Says whether they
    /// reached the file. <paramref name="beforeCommit"/> runs inside the open transaction (the crash
    /// probe stops there).
    /// </summary>
    internal bool WriteChanges(Action? beforeCommit)
    {
        if (_writer == null)
        {
            // Memory-only run: there is nowhere to write to.
            _changed.Clear();
            _wipe = false;
            return false;
        }
        try
        {
            _writer.Write(_wipe, _changed, Values, beforeCommit);
        }
        catch (Exception e)
        {
            _failures++;
            _retryGap = _retryGap == 0 ? 1 : Math.Min(_retryGap * 2, MaxRetryGap);
            _flushesToSkip = _retryGap - 1;
            int count = _changed.Count + (_wipe ? 1 : 0);
            _log.Error($"Saving the profile {Path} failed ({e.Message}); {count} change(s) kept for the next try.");
            return false;
        }
        _changed.Clear();
        _wipe = false;
        if (_failures > 0)
        {
            _log.Info($"The profile {Path} saved again after {_failures} failed attempt(s).");
            _failures = 0;
            _retryGap = 0;
            _flushesToSkip = 0;
        }
        return true;
    }
}
