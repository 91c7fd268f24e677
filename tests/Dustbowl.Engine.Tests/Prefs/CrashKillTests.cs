/*
 * Kills a child process in the middle of a database write and checks that the profile still holds
 * what was saved before. The test saves two values, starts the probe on the same file, waits for
 * its ready line and confirms by file size that uncommitted data has reached the disk. After the
 * kill it reopens the profile and expects the old values, a sound file and a quiet log.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>A write killed with its process leaves the last saved profile, whole.</summary>
public sealed class CrashKillTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>Bytes in the profile and its journal files, wherever SQLite has put the pages so far.</summary>
    private long OnDisk()
    {
        long total = 0;
        foreach (string f in new[] { _profile.Path, _profile.Path + "-wal", _profile.Path + "-journal" })
            if (File.Exists(f)) total += new FileInfo(f).Length;
        return total;
    }

    [Fact]
    public async Task A_write_in_progress_killed_with_the_process_leaves_the_previous_value()
    {
        Assert.True(File.Exists(CrashProbeProcess.ProbeAssembly()), "crash probe not built: " + CrashProbeProcess.ProbeAssembly());
        using (var store = _profile.Open())
        {
            // Saved and closed before the probe starts, so these are the values that must survive.
            store.SetInt("Coins", 100);
            store.SetString("Name", "Rider");
        }
        long before = OnDisk();

        using (var probe = CrashProbeProcess.Start(_profile.Path, "Coins", "999"))
        {
            try
            {
                // Reading starts at once so a full error pipe cannot stall the probe. The text is
                // awaited only after a kill, because the read ends when the stream closes.
                Task<string> errors = probe.StandardError.ReadToEndAsync();
                if (!await CrashProbeProcess.WaitForLine(probe, "ready", TimeSpan.FromSeconds(60)))
                {
                    probe.Kill(entireProcessTree: true);
                    Assert.Fail("the probe never reached its open transaction: " + await errors);
                }
                // The probe's uncommitted pages are on disk: the kill lands in the middle of a real write.
                Assert.True(OnDisk() > before + 1_000_000, $"only {OnDisk() - before} bytes were written before the kill");
                probe.Kill(entireProcessTree: true);
                Assert.True(probe.WaitForExit(60_000), "the probe outlived its kill");
            }
            finally
            {
                // A failed assertion must not leave the child running with the profile open.
                if (!probe.HasExited) probe.Kill(entireProcessTree: true);
            }
        }

        // The host is created before the store, so its log also catches messages from the opening
        // itself.
        using (var host = new HeadlessHost())
        using (var reopened = _profile.Open())
        {
            Assert.True(reopened.IsPersistent);
            Assert.Equal(100, reopened.GetInt("Coins"));
            Assert.Equal("Rider", reopened.GetString("Name"));
            Assert.False(reopened.HasKey("filler.0"));
            Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
        }
        Assert.Equal("ok", _profile.IntegrityCheck());
        Assert.Empty(_profile.FilesNamed(".corrupt"));
    }
}
