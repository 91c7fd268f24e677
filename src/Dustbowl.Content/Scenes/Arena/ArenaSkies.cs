/*
 * Supplies the colours, sun size and stars of the arena's two skies; each call makes a new
 * material, so a caller that changes one leaves later calls unaffected.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The two skies the objective dialog switches between: a dusty afternoon and a deep blue night.</summary>
public static class ArenaSkies
{
    public static SkyMaterial Day() => new()
    {
        name = "Arena day",
        zenithColor = new Color(0.24f, 0.46f, 0.78f),
        horizonColor = new Color(0.86f, 0.8f, 0.7f),
        groundColor = new Color(0.6f, 0.47f, 0.34f),
        sunColor = new Color(1f, 0.94f, 0.78f),
        sunSize = 0.035f,
    };

    /// <summary>
    /// Only this sky sets a star density, and its sun disc is about half the day's size.
    /// </summary>
    public static SkyMaterial Night() => new()
    {
        name = "Arena night",
        zenithColor = new Color(0.02f, 0.04f, 0.13f),
        horizonColor = new Color(0.1f, 0.15f, 0.32f),
        groundColor = new Color(0.06f, 0.05f, 0.06f),
        sunColor = new Color(0.86f, 0.9f, 1f),
        sunSize = 0.018f,
        starDensity = 0.85f,
    };
}
