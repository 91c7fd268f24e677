using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The look of a floodlit night event: a dark blue starry sky, a cool dim moon, a blue haze.</summary>
public static class LevelNight
{
    public static readonly Color Ambient = new(0.2f, 0.22f, 0.32f);
    public static readonly Color Haze = new(0.07f, 0.09f, 0.18f);
    public static readonly Color MoonColour = new(0.62f, 0.7f, 0.95f);
    public const float MoonIntensity = 0.45f;

    public static void Apply(float fogStart, float fogEnd) =>
        SkyLook.Apply(SkyMaterial.Night(), Ambient, Haze, fogStart, fogEnd);

    public static Light Moon() => SkyLook.Directional("Moon", MoonColour, MoonIntensity, new Vector3(38f, 140f, 0f));
}
