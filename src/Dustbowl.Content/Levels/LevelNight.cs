using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>The look of a floodlit night event: a dark blue starry sky, a cool dim moon, a blue haze.</summary>
public static class LevelNight
{
    public static void Apply(float fogStart, float fogEnd)
    {
        RenderSettings look = RenderSettings.current;
        look.skybox = SkyMaterial.Night();
        look.ambientLight = new Color(0.2f, 0.22f, 0.32f);
        look.fog = true;
        look.fogMode = FogMode.Linear;
        look.fogColor = new Color(0.07f, 0.09f, 0.18f);
        look.fogStartDistance = fogStart;
        look.fogEndDistance = fogEnd;
    }

    public static Light Moon()
    {
        var moon = new GameObject("Moon");
        Light light = moon.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(0.62f, 0.7f, 0.95f);
        light.intensity = 0.45f;
        moon.transform.rotation = Rotation.Euler(new Vector3(38f, 140f, 0f));
        return light;
    }
}
