/*
 * Checks that an AudienceController animates a crowd by putting the next of its textures on a
 * shared material every half second of game time, starting with the second one. Crowd builds the
 * controller with numbered textures, and Shown reads the texture names at set times. xUnit creates
 * a new instance of the class for each test case, so each has its own game, which Dispose ends.
 */
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class AudienceControllerTests : IDisposable
{
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The stand is active from the start, so its fields are filled in only after the component is
    /// added; callers must not step the host before this returns.
    /// </summary>
    private static (AudienceController crowd, Material material, Texture2D[] textures) Crowd(int count)
    {
        var textures = new Texture2D[count];
        for (int i = 0; i < count; i++) textures[i] = new Texture2D(4, 4) { name = $"crowd{i}" };
        var material = new Material("Crowd") { mainTexture = textures[0] };
        AudienceController crowd = new GameObject("Stand").AddComponent<AudienceController>();
        crowd.mAudienceTextures = textures;
        crowd.mAudienceMaterial = material;
        return (crowd, material, textures);
    }

    // Read between the changes at 0, 0.5, 1.0, 1.5 s of game time.
    private string[] Shown(Material material, int samples)
    {
        var seen = new string[samples];
        for (int i = 0; i < samples; i++)
        {
            // Samples at 0.25, 0.75, 1.25 s and so on, midway between two changes, so being a
            // frame early or late cannot alter the result.
            Host.StepUntil(() => Time.time >= 0.25f + 0.5f * i);
            seen[i] = material.mainTexture!.name;
        }
        return seen;
    }

    [Theory]
    [InlineData(3, new[] { "crowd1", "crowd2", "crowd0", "crowd1", "crowd2" })]
    [InlineData(2, new[] { "crowd1", "crowd0", "crowd1", "crowd0", "crowd1" })]
    [InlineData(1, new[] { "crowd0", "crowd0", "crowd0", "crowd0", "crowd0" })]
    public void The_crowd_cycles_from_the_second_texture_every_half_second(int count, string[] order)
    {
        (_, Material material, _) = Crowd(count);
        // Sample i shows texture (i + 1) % count: with three textures 1, 2, 0, 1, 2, and with one
        // always 0.
        Assert.Equal(order, Shown(material, order.Length));
    }

    [Fact]
    public void The_cycle_follows_game_time_and_goes_on_after_its_module_was_hidden()
    {
        (AudienceController crowd, Material material, _) = Crowd(3);
        Host.Step();
        Assert.Equal("crowd1", material.mainTexture!.name);

        // Paused game: the crowd stands still.
        Time.timeScale = 0f;
        // Two seconds would hold four changes. Had the cycle gone on, it would have moved from
        // crowd1 to crowd2, so the name shows whether it stopped.
        Host.StepSeconds(2);
        Assert.Equal("crowd1", material.mainTexture!.name);
        Time.timeScale = 1f;

        crowd.gameObject.SetActive(false);
        Host.StepSeconds(2);
        crowd.gameObject.SetActive(true);
        Host.Step();
        string now = material.mainTexture!.name;
        // Half a second spans one change, and neighbouring textures differ, so a cycle that
        // resumed must show another name. Which texture it resumes with is left open.
        Host.StepSeconds(0.5);
        Assert.NotEqual(now, material.mainTexture!.name);
    }

    [Fact]
    public void Without_textures_or_a_material_nothing_happens()
    {
        AudienceController crowd = new GameObject("Stand").AddComponent<AudienceController>();
        var material = new Material("Crowd");
        crowd.mAudienceMaterial = material;
        // The material is set but the texture array is not. The controller must leave the material
        // without a texture and say so in the log.
        Host.StepSeconds(1);
        Assert.Null(material.mainTexture);
        Assert.True(Host.Log.Contains("no textures or no material"));
    }
}
