using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>What every outdoor look sets the same way: the sky, the ambient light, a linear haze, and a directional light.</summary>
public static class SkyLook
{
    /// <summary>Puts the scene being built under this sky; the haze starts and ends at these distances.</summary>
    public static void Apply(SkyMaterial sky, Color ambient, Color haze, float fogStart, float fogEnd)
    {
        RenderSettings look = RenderSettings.current;
        look.skybox = sky;
        look.ambientLight = ambient;
        look.fog = true;
        look.fogMode = FogMode.Linear;
        look.fogColor = haze;
        look.fogStartDistance = fogStart;
        look.fogEndDistance = fogEnd;
    }

    /// <summary>A directional light shining along the direction these Euler angles turn +Z to.</summary>
    public static Light Directional(string name, Color colour, float intensity, Vector3 euler)
    {
        var go = new GameObject(name);
        Light light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = colour;
        light.intensity = intensity;
        go.transform.rotation = Rotation.Euler(euler);
        return light;
    }
}
