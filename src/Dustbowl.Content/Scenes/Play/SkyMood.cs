using Dustbowl.Content.Levels;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// Keeps the light in step with the sky: when the level controller puts up the night sky, the sun dims
/// to moonlight with a blue haze and the floodlights come on; the day sky brings the afternoon back.
/// </summary>
public sealed class SkyMood : Behaviour
{
    private SkyMaterial? _shown;

    public SkyMaterial? nightSky;
    public Light? sun;
    public GameObject? floodlights;
    public float fogStart = 120f;
    public float fogEnd = 700f;

    protected override void LateUpdate()
    {
        SkyMaterial? sky = RenderSettings.current.skybox;
        if (ReferenceEquals(sky, _shown)) return;
        _shown = sky;
        bool night = sky != null && ReferenceEquals(sky, nightSky);
        RenderSettings look = RenderSettings.current;
        if (night)
        {
            look.ambientLight = new Color(0.2f, 0.22f, 0.32f);
            look.fogColor = new Color(0.07f, 0.09f, 0.18f);
            if (sun != null)
            {
                sun.color = new Color(0.62f, 0.7f, 0.95f);
                sun.intensity = 0.45f;
            }
        }
        else
        {
            look.ambientLight = new Color(0.5f, 0.46f, 0.44f);
            look.fogColor = new Color(0.87f, 0.79f, 0.66f);
            if (sun != null)
            {
                sun.color = new Color(1f, 0.92f, 0.78f);
                sun.intensity = 1.05f;
            }
        }
        look.fog = true;
        look.fogStartDistance = fogStart;
        look.fogEndDistance = fogEnd;
        if (floodlights.Alive()) floodlights!.SetActive(night);
    }
}
