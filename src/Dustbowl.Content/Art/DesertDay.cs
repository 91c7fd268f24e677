using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>The look of a dusty afternoon: a pale desert sky, warm ambient light, a haze and a high sun.</summary>
public static class DesertDay
{
    public static readonly Color Ambient = new(0.5f, 0.46f, 0.44f);
    public static readonly Color Haze = new(0.87f, 0.79f, 0.66f);
    public static readonly Color SunColour = new(1f, 0.92f, 0.78f);
    public const float SunIntensity = 1.05f;

    /// <summary>Sets the scene being built under a desert sky; the haze starts and ends at these distances.</summary>
    public static void Apply(float fogStart, float fogEnd)
    {
        var sky = new SkyMaterial
        {
            name = "Desert day",
            zenithColor = new Color(0.24f, 0.46f, 0.78f),
            horizonColor = new Color(0.82f, 0.8f, 0.74f),
            groundColor = new Color(0.6f, 0.47f, 0.34f),
            sunColor = new Color(1f, 0.94f, 0.78f),
            sunSize = 0.035f,
        };
        // A warm haze, so the far plain and the mesas melt into the horizon.
        SkyLook.Apply(sky, Ambient, Haze, fogStart, fogEnd);
    }

    /// <summary>The sun, shining along the direction these Euler angles turn +Z to.</summary>
    public static Light Sun(Vector3 euler) => SkyLook.Directional("Sun", SunColour, SunIntensity, euler);
}
