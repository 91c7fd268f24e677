using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// Keeps the light in step with the sky the race controller put up: low warm sun and a long view under the
/// city evening, a grey, close haze and flat light under the rain (with the rain streaks switched on).
/// </summary>
public sealed class OffRoadWeather : Behaviour
{
    private static readonly Color EveningAmbient = new(0.52f, 0.47f, 0.46f);
    private static readonly Color EveningHaze = new(0.9f, 0.76f, 0.62f);
    private static readonly Color EveningSun = new(1f, 0.86f, 0.66f);
    private static readonly Color RainAmbient = new(0.5f, 0.52f, 0.55f);
    private static readonly Color RainHaze = new(0.58f, 0.61f, 0.64f);
    private static readonly Color RainLight = new(0.78f, 0.8f, 0.84f);

    private SkyMaterial? _shown;

    public SkyMaterial? rainSky;
    public Light? sun;
    /// <summary>Shown only under the rain sky.</summary>
    public GameObject? rain;

    protected override void LateUpdate()
    {
        SkyMaterial? sky = RenderSettings.current.skybox;
        if (ReferenceEquals(sky, _shown)) return;
        _shown = sky;
        bool wet = sky != null && ReferenceEquals(sky, rainSky);
        RenderSettings look = RenderSettings.current;
        look.ambientLight = wet ? RainAmbient : EveningAmbient;
        look.fogColor = wet ? RainHaze : EveningHaze;
        look.fog = true;
        look.fogStartDistance = wet ? 60f : 140f;
        look.fogEndDistance = wet ? 420f : 800f;
        if (sun != null)
        {
            sun.color = wet ? RainLight : EveningSun;
            sun.intensity = wet ? DesertDay.SunIntensity * 0.6f : DesertDay.SunIntensity;
        }
        if (rain != null) rain.SetActive(wet);
    }
}
