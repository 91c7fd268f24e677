using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>Two game instances on one profile: both writes land, nothing is damaged.</summary>
public sealed class TwoInstanceTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void Interleaved_flushes_from_two_stores_all_land_and_the_file_stays_healthy()
    {
        using (var a = _profile.Open())
        using (var b = _profile.Open())
        {
            for (int round = 0; round < 20; round++)
            {
                a.SetInt("A." + round, round);
                b.SetString("B." + round, "b" + round);
                a.SetInt("Shared", round * 2);
                b.SetInt("Shared", round * 2 + 1);
                // Alternate who writes first, so each sees the other's commit land in between.
                if (round % 2 == 0)
                {
                    a.Flush();
                    b.Flush();
                }
                else
                {
                    b.Flush();
                    a.Flush();
                }
                Assert.False(a.HasPendingChanges);
                Assert.False(b.HasPendingChanges);
            }
            b.DeleteKey("B.0");
            b.Flush();
        }

        Assert.Equal("ok", _profile.IntegrityCheck());
        using var c = _profile.Open();
        for (int round = 0; round < 20; round++)
        {
            Assert.Equal(round, c.GetInt("A." + round, -1));
            if (round > 0) Assert.Equal("b" + round, c.GetString("B." + round));
        }
        Assert.False(c.HasKey("B.0"));
        // Round 19 is odd: b flushed first, so a's value was the last committed.
        Assert.Equal(38, c.GetInt("Shared"));
    }
}
