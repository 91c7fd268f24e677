/*
 * Checks when a store's changes reach its SQLite file, watching from outside through a second
 * store on the same path, a statement trace or a commit hook. xUnit makes a new instance of the
 * class for each test, so each has its own TempProfile. Stores and hosts are using locals of the
 * test method, so they close before Dispose deletes the folder.
 */
using SQLitePCL;
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>When and how the store reaches the file: per frame, in one transaction, and not at all when idle.</summary>
public sealed class ProfileFlushTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void A_value_set_in_update_is_in_the_file_by_the_end_of_that_frame()
    {
        using var store = _profile.Open();
        // The host routes the static Prefs calls made by CoinWriter into this store and flushes it
        // as part of the frame.
        using var host = new HeadlessHost(prefs: store);
        new GameObject("wallet").AddComponent<CoinWriter>();

        host.Step();

        // Read by a second store while the first is still open: only the frame's flush can have put it there.
        using var other = _profile.Open();
        Assert.Equal(4321, other.GetInt("Coins"));
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void A_flush_with_nothing_changed_runs_no_sql()
    {
        using var store = _profile.Open();
        store.SetInt("Coins", 10);
        store.Flush();

        var statements = new List<string>();
        // The trace is set after the first flush, so the list holds only SQL run by the calls
        // below.
        raw.sqlite3_trace(store.Connection!.Handle, (object _, string sql) => statements.Add(sql), null);

        store.Flush();
        store.Save();
        store.SetInt("Coins", 10); // the value it already holds
        store.DeleteKey("Never.Set");
        store.Flush();
        Assert.Empty(statements);

        // A real change must show up in the trace; this proves the empty list above was not just a
        // deaf hook.
        store.SetInt("Coins", 11);
        store.Flush();
        Assert.Contains(statements, s => s.StartsWith("BEGIN", StringComparison.Ordinal));
        raw.sqlite3_trace(store.Connection.Handle, (strdelegate_trace?)null, null);
    }

    [Fact]
    public void All_changes_of_a_frame_go_in_one_transaction()
    {
        using var store = _profile.Open();
        store.SetInt("Old", 1);
        store.Flush();

        int commits = 0;
        // Returning 0 lets the commit go ahead; any other value would make SQLite roll it back.
        raw.sqlite3_commit_hook(store.Connection!.Handle, _ => { commits++; return 0; }, null);
        store.DeleteAll();
        for (int i = 0; i < 50; i++) store.SetInt("Key" + i, i);
        store.SetFloat("Volume", 0.5f);
        store.DeleteKey("Key7");
        store.Flush();
        raw.sqlite3_commit_hook(store.Connection.Handle, null, null);

        Assert.Equal(1, commits);
        using var other = _profile.Open();
        Assert.False(other.HasKey("Old"));
        Assert.False(other.HasKey("Key7"));
        Assert.Equal(49, other.GetInt("Key49"));
        Assert.Equal(0.5f, other.GetFloat("Volume"));
    }

    [Fact]
    public void A_write_blocked_too_long_is_logged_kept_and_written_once_the_file_is_free()
    {
        // This store is closed before the next one opens, because a second store on a held profile
        // gets only a read-only copy.
        using (var first = _profile.Open())
        {
            first.SetInt("Coins", 1);
        }
        using var store = _profile.Open(busyTimeoutMs: 50);
        using var host = new HeadlessHost(prefs: store);

        using (var holder = _profile.Connect())
        {
            using var begin = holder.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once, so the flush in host.Step waits out
            // its 50 ms and fails.
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();

            store.SetInt("Coins", 2);
            host.Step();

            Assert.True(host.Log.Contains("kept for the next try", LogLevel.Error));
            Assert.True(store.HasPendingChanges);
            Assert.Equal(2, store.GetInt("Coins"));
            // The holder lets go without committing anything.
        }

        Assert.True(host.StepUntil(() => !store.HasPendingChanges, maxFrames: 10));
        Assert.True(host.Log.Contains("saved again", LogLevel.Info));
        using var other = _profile.Open();
        Assert.Equal(2, other.GetInt("Coins"));
    }

    [Fact]
    public void Dispose_writes_what_is_pending()
    {
        using (var store = _profile.Open())
        {
            // With no Flush or Save here, leaving the using block is the only thing that can write
            // the name.
            store.SetString("Name", "Rider");
            Assert.True(store.HasPendingChanges);
        }
        using var other = _profile.Open();
        Assert.Equal("Rider", other.GetString("Name"));
    }
}
