using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// Keeps the light in step with the sky: when the level controller puts up the night sky, the sun dims
/// to moonlight with a blue haze (night layouts carry their own floodlights); the day sky brings the
/// afternoon back.
/// </summary>
public sealed class SkyMood : Behaviour
{
    private SkyMaterial? _shown;

    public SkyMaterial? nightSky;
    public Light? sun;
    public float fogStart = 120f;
    public float fogEnd = 700f;

    protected override void LateUpdate()
    {
        SkyMaterial? sky = RenderSettings.current.skybox;
        if (ReferenceEquals(sky, _shown)) return;
        _shown = sky;
        bool night = sky != null && ReferenceEquals(sky, nightSky);
        RenderSettings look = RenderSettings.current;
        look.ambientLight = night ? LevelNight.Ambient : DesertDay.Ambient;
        look.fogColor = night ? LevelNight.Haze : DesertDay.Haze;
        if (sun != null)
        {
            sun.color = night ? LevelNight.MoonColour : DesertDay.SunColour;
            sun.intensity = night ? LevelNight.MoonIntensity : DesertDay.SunIntensity;
        }
        look.fog = true;
        look.fogStartDistance = fogStart;
        look.fogEndDistance = fogEnd;
    }
}
