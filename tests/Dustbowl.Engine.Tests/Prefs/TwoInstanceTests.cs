/*
 * Checks that only one store at a time owns a profile, while a later one works on a copy whose
 * changes never reach the file. One test opens both stores in this process; the other lets a child
 * process take the hold and then kills it. Both finish by reopening the profile to see who owns it
 * and which rewards were stored.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>
/// Two games on one profile: the first holds it and loses nothing; the second plays on a copy it never
/// writes back, and says why. The hold dies with its process.
/// </summary>
public sealed class TwoInstanceTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Adds to the balance this store sees and flushes at once, so every reward is a separate
    /// attempt to reach the file.
    /// </summary>
    private static void Reward(IPreferenceStore s, int coins)
    {
        s.SetInt("Coins", s.GetInt("Coins", 4500) + coins);
        s.Flush();
    }

    [Fact]
    public void A_second_store_reads_a_copy_writes_nothing_and_the_first_loses_no_coins()
    {
        // The seed store must close before the next opens, or the store called first would itself
        // get a copy.
        using (var seed = _profile.Open())
        {
            seed.SetInt("Coins", 777);
            seed.SetString("Name", "Rider");
        }

        // Disposal runs in reverse: second, first, then the host, so the hold is free before the
        // profile is reopened below.
        using (var host = new HeadlessHost())
        using (var first = _profile.Open())
        using (var second = _profile.Open())
        {
            Assert.Equal(ProfileAccess.Writable, first.Status.Access);
            Assert.True(first.IsPersistent);
            Assert.Equal(ProfileAccess.ReadOnlyCopy, second.Status.Access);
            Assert.False(second.IsPersistent);
            Assert.Contains("another copy", second.Status.Reason, StringComparison.Ordinal);
            Assert.True(host.Log.Contains("in use by another copy", LogLevel.Warning));
            // The copy starts from what is stored, not from the defaults.
            Assert.Equal(777, second.GetInt("Coins", 4500));
            Assert.Equal("Rider", second.GetString("Name"));

            // Three rewards across the two windows, interleaved: only the holder's reach the file.
            Reward(first, 1000);
            Reward(second, 1000);
            Reward(first, 1000);
            second.SetString("Name", "Impostor");
            second.DeleteAll();
            second.Save();
            // 777 plus two rewards of 1000. A lost reward would give 1777, and one leaking in from
            // the copy 3777.
            Assert.Equal(2777, first.GetInt("Coins"));
            Assert.False(second.HasPendingChanges);
        }

        Assert.Equal("ok", _profile.IntegrityCheck());
        using var after = _profile.Open();
        Assert.Equal(ProfileAccess.Writable, after.Status.Access);
        Assert.Equal(2777, after.GetInt("Coins"));
        Assert.Equal("Rider", after.GetString("Name"));
    }

    [Fact]
    public async Task A_game_in_another_process_holds_the_profile_until_it_is_killed()
    {
        Assert.True(File.Exists(CrashProbeProcess.ProbeAssembly()), "crash probe not built: " + CrashProbeProcess.ProbeAssembly());
        using (var seed = _profile.Open()) seed.SetInt("Coins", 321);

        using (var probe = CrashProbeProcess.Start("hold", _profile.Path))
        {
            try
            {
                // Reading starts before the wait on standard output, so a full error pipe cannot
                // stall the probe.
                Task<string> errors = probe.StandardError.ReadToEndAsync();
                List<string>? said = await CrashProbeProcess.ReadUntil(probe, "ready", TimeSpan.FromSeconds(60));
                if (said == null)
                {
                    // The kill closes the error stream; without it, awaiting errors after a
                    // timeout could hang on a living probe.
                    probe.Kill(entireProcessTree: true);
                    Assert.Fail("the probe never took the profile: " + await errors);
                }
                // The probe prints the access it got before "ready", and that must be its only
                // line.
                Assert.Equal(new[] { nameof(ProfileAccess.Writable) }, said);

                using (var meanwhile = _profile.Open())
                {
                    Assert.Equal(ProfileAccess.ReadOnlyCopy, meanwhile.Status.Access);
                    Assert.Equal(321, meanwhile.GetInt("Coins"));
                    Reward(meanwhile, 1000);
                }
                probe.Kill(entireProcessTree: true);
                // Kill does not wait, so this makes sure the process and its hold are gone before
                // the profile is opened again.
                Assert.True(probe.WaitForExit(60_000), "the probe outlived its kill");
            }
            finally
            {
                // Reached with a live probe when an assertion above throws; otherwise the child
                // would outlive the test and keep the profile.
                if (!probe.HasExited) probe.Kill(entireProcessTree: true);
            }
        }

        // No stale hold: the next game owns the profile, and the copy's reward never landed.
        using var next = _profile.Open();
        Assert.Equal(ProfileAccess.Writable, next.Status.Access);
        Assert.Equal(321, next.GetInt("Coins"));
    }
}
