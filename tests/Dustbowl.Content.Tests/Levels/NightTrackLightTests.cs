using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Levels;

/// <summary>
/// The race tracks are run at night, so their floodlights must light the running surface all the way along, not in
/// pools with dark between; and the mud must read wet and brown in that light.
/// </summary>
public class NightTrackLightTests
{
    // The lamps a view draws with: the renderer keeps the few nearest; three is what it can always count on here.
    private const int LampsInView = 3;
    // Floodlight falling on the surface, in the sun's units (the desert sun is about 1): enough to show it in colour
    // over the dim blue night.
    private const float LeastLight = 0.3f;

    [Theory]
    [MemberData(nameof(LevelCases.Races), MemberType = typeof(LevelCases))]
    public void Floodlights_light_the_whole_race_line(int mode, int level)
    {
        using var rig = new LevelRig(mode, level);
        Light[] lamps = rig.Layout.Root.GetComponentsInChildren<Light>(true);
        Assert.NotEmpty(lamps);
        List<Vector3> line = rig.Layout.EnemyPath;
        Span<float> best = stackalloc float[LampsInView];
        float darkest = float.MaxValue;
        int darkestAt = -1;
        for (int i = 0; i < line.Count; i++)
        {
            best.Clear();
            foreach (Light lamp in lamps) Keep(best, Falling(lamp, line[i]));
            float light = 0f;
            foreach (float b in best) light += b;
            if (light < darkest) (darkest, darkestAt) = (light, i);
        }
        Assert.True(darkest >= LeastLight,
            $"level {level} of mode {mode}: only {darkest:F2} of floodlight at point {darkestAt} of {line.Count}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    public void Mud_is_brown_at_every_wetness_and_sheen(float wet, float sheen)
    {
        Color32 c = MudArt.Surface(wet, sheen);
        Assert.True(c.r > c.g + 15 && c.g > c.b + 12, $"mud ({c.r}, {c.g}, {c.b}) is not brown");
    }

    [Fact]
    public void Puddles_are_dark_water_not_pale_patches_on_the_mud()
    {
        // Puddles are unlit, the mud round them lit: under the least light on the line, with the night's ambient,
        // the puddle must still be the darker of the two.
        Color ambient = LevelNight.Ambient;
        float dimmest = LeastLight + (ambient.r + ambient.g + ambient.b) / 3f;
        float mud = Brightness(MudArt.Surface(0.5f, 0f)) * dimmest;
        float puddle = Brightness(LevelPalette.Puddle);
        Assert.True(puddle < mud, $"puddle {puddle:F0} against mud {mud:F0}");
        Assert.True(LevelPalette.Puddle.b <= LevelPalette.Puddle.r + 4, "puddles are blue-grey");
    }

    /// <summary>How much of a lamp falls on a level surface at a point, the way the lit shader works it out.</summary>
    private static float Falling(Light lamp, Vector3 point)
    {
        if (!lamp.enabled || lamp.type == LightType.Directional) return 0f;
        Vector3 to = lamp.transform.position - point;
        float distance = MathF.Max(to.Length(), 1e-4f);
        Vector3 l = to / distance;
        float fall = Math.Clamp(1f - distance / MathF.Max(0.01f, lamp.range), 0f, 1f);
        fall *= fall;
        float cone = 1f;
        if (lamp.type == LightType.Spot)
        {
            float outer = MathF.Cos(Math.Clamp(lamp.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
            cone = SmoothStep(outer, outer + (1f - outer) * 0.25f, Vector3.Dot(-l, lamp.transform.forward));
        }
        Color c = lamp.color * lamp.intensity;
        return MathF.Max(c.r, MathF.Max(c.g, c.b)) * MathF.Max(l.Y, 0f) * fall * cone;
    }

    private static void Keep(Span<float> best, float value)
    {
        int least = 0;
        for (int i = 1; i < best.Length; i++)
            if (best[i] < best[least]) least = i;
        if (value > best[least]) best[least] = value;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Brightness(Color32 k) => 0.3f * k.r + 0.59f * k.g + 0.11f * k.b;
}
