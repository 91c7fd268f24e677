/*
 * Reduces a scene's lights to one sun, one ambient colour and a short ranked list for the shader.
 * Gather makes one pass: directional lights compete for the sun, while others are scored and
 * handed to Insert, which keeps the parallel arrays sorted and calls Copy to shift entries. The
 * arrays are reused between calls, so only slots below PointCount belong to the latest Gather, and
 * readers need a Gather first.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// The lights one camera's pass uses, in raylib's frame: the sun (the brightest directional light, or
/// a default one), the ambient, and the point and spot lights that matter most to this view.
/// </summary>
public sealed class SceneLights
{
    private static readonly Quaternion DefaultSunTurn = Rotation.Euler(50f, -30f, 0f);

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    /// <summary>Direction from the scene towards the sun, in the engine's frame (the sky draws it).</summary>
    public Vector3 TowardSunEngine { get; private set; }
    public Vector3 Ambient { get; private set; }
    public int PointCount { get; private set; }
    public readonly Vector3[] PointPositions = new Vector3[LitShaderSource.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShaderSource.MaxPointLights];
    public readonly float[] PointRanges = new float[LitShaderSource.MaxPointLights];
    public readonly Vector3[] SpotDirections = new Vector3[LitShaderSource.MaxPointLights];
    public readonly float[] SpotCosines = new float[LitShaderSource.MaxPointLights];
    /// <summary>
    /// Parallel to the public arrays: one index describes the same light in each, so reordering
    /// must move them together.
    /// </summary>
    private readonly float[] _scores = new float[LitShaderSource.MaxPointLights];

    public void Gather(ComponentSet<Light> lights, Color ambient, Vector3 viewPosition)
    {
        Light? sun = null;
        float sunPower = 0f;
        PointCount = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            Light l = lights[i];
            if (!l.enabled || l.intensity <= 0f) continue;
            Color c = l.color;
            float power = l.intensity * MathF.Max(c.r, MathF.Max(c.g, c.b));
            if (l.type == LightType.Directional)
            {
                // The null test lets a black light, whose power is 0, still become the sun; on
                // equal power the earlier light stays.
                if (sun == null || power > sunPower)
                {
                    sun = l;
                    sunPower = power;
                }
                continue;
            }
            // The floor keeps the score's divisor above zero even for a zero-range light at the
            // camera.
            float range = MathF.Max(0.01f, l.range);
            float distance = Vector3.Distance(l.transform.position, viewPosition);
            // Lights near the camera, bright and far-reaching ones first.
            float score = power * range / (range + distance);
            // With power 2 and range 10, a light at the camera scores 2, and one 10 units away
            // scores 1.
            Insert(l, score, range);
        }

        Vector3 forward = sun != null ? sun.transform.forward : Vector3.Transform(Vector3.UnitZ, DefaultSunTurn);
        Color sunColor = sun != null ? sun.color * sun.intensity : new Color(1f, 0.96f, 0.88f);
        forward = forward.NormalizedOrZero();
        // A forward that cannot be normalised becomes straight down, which puts the sun overhead.
        if (forward == Vector3.Zero) forward = -Vector3.UnitY;
        SunDirection = RaylibSpace.Direction(forward);
        TowardSunEngine = -forward;
        SunColor = new Vector3(sunColor.r, sunColor.g, sunColor.b);
        Ambient = new Vector3(ambient.r, ambient.g, ambient.b);
    }

    private void Insert(Light l, float score, float range)
    {
        int n = PointCount;
        int slot = n;
        if (n == LitShaderSource.MaxPointLights)
        {
            // When the list is full, a newcomer must beat the last, weakest entry; a tie keeps the
            // one already there. Otherwise the shift below overwrites that last slot.
            if (score <= _scores[n - 1]) return;
            slot = n - 1;
        }
        else PointCount++;
        // Keep the list sorted by score, best first.
        while (slot > 0 && _scores[slot - 1] < score)
        {
            Copy(slot - 1, slot);
            slot--;
        }
        Color c = l.color * l.intensity;
        _scores[slot] = score;
        PointPositions[slot] = RaylibSpace.Point(l.transform.position);
        PointColors[slot] = new Vector3(c.r, c.g, c.b);
        PointRanges[slot] = range;
        if (l.type == LightType.Spot)
        {
            SpotDirections[slot] = RaylibSpace.Direction(l.transform.forward);
            // The cosine is of the half angle: a 60 degree spot stores cos 30, about 0.866.
            SpotCosines[slot] = MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        }
        else
        {
            SpotDirections[slot] = Vector3.UnitY;
            // No cosine reaches -2, so this value cannot be mistaken for a spot's cone edge. Both
            // fields are written because the slot may hold an earlier spot's values.
            SpotCosines[slot] = -2f;
        }
    }

    private void Copy(int from, int to)
    {
        _scores[to] = _scores[from];
        PointPositions[to] = PointPositions[from];
        PointColors[to] = PointColors[from];
        PointRanges[to] = PointRanges[from];
        SpotDirections[to] = SpotDirections[from];
        SpotCosines[to] = SpotCosines[from];
    }
}
