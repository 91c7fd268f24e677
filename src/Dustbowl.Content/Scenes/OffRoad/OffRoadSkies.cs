using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The off-road tracks' skies: a clear, warm evening over a city skyline, and low grey rain cloud. The race
/// controller picks one by track; <see cref="OffRoadWeather"/> sets the light and haze to match.
/// </summary>
public static class OffRoadSkies
{
    public static SkyMaterial City() => new()
    {
        name = "City evening",
        zenithColor = new Color(0.2f, 0.36f, 0.66f),
        horizonColor = new Color(0.98f, 0.74f, 0.5f),
        groundColor = new Color(0.36f, 0.3f, 0.28f),
        sunColor = new Color(1f, 0.82f, 0.58f),
        sunSize = 0.045f,
    };

    public static SkyMaterial Rain() => new()
    {
        name = "Rain showers",
        zenithColor = new Color(0.3f, 0.34f, 0.4f),
        horizonColor = new Color(0.62f, 0.65f, 0.68f),
        groundColor = new Color(0.28f, 0.29f, 0.28f),
        sunColor = new Color(0.8f, 0.82f, 0.85f),
        sunSize = 0.0f,
    };

    /// <summary>Never picked by a track; kept for the controller's third sky.</summary>
    public static SkyMaterial Night() => new()
    {
        name = "Race night",
        zenithColor = new Color(0.02f, 0.04f, 0.12f),
        horizonColor = new Color(0.12f, 0.14f, 0.28f),
        groundColor = new Color(0.05f, 0.05f, 0.06f),
        sunColor = new Color(0.86f, 0.9f, 1f),
        sunSize = 0.018f,
        starDensity = 0.8f,
    };
}
