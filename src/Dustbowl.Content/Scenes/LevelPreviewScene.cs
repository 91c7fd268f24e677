using System.Globalization;
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Scenes.Showcase;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// A look at one level layout: the level chosen by DUSTBOWL_PREVIEW="mode,level[,view]" (arena level 1 when
/// unset), day or floodlit night as the level is, bikes at its starts, and a camera that circles it
/// ("orbit", the default), looks straight down ("top"), looks at the middle from close by ("centre"), sits
/// behind the player's start ("start") or looks down a race line from some metres along it ("at250").
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";
    public const string Variable = "DUSTBOWL_PREVIEW";

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        (int mode, int level, string view) = Choice(Environment.GetEnvironmentVariable(Variable));
        Time.fixedDeltaTime = 0.0334f;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        LevelLayout? layout = LevelLayouts.Build(mode, level);
        if (layout == null) return;
        Debug.Log($"Previewing level {level} of mode {mode}: {layout.Name}");
        if (layout.Floodlights)
        {
            LevelNight.Apply(120f, 700f);
            LevelNight.Moon();
        }
        else
        {
            DesertDay.Apply(120f, 700f);
            DesertDay.Sun(new Vector3(48f, 215f, 0f));
        }
        QuadBikePrefab.Create(new Color(0.86f, 0.2f, 0.12f), player: true).Instantiate(layout.Spawn.position, layout.Spawn.rotation);
        for (int i = 0; i < layout.EnemyStarts.Count; i++)
        {
            Transform at = layout.EnemyStarts[i];
            QuadBikePrefab.Create(new Color(0.16f, 0.36f, 0.82f), player: false, "Opponent").Instantiate(at.position, at.rotation);
        }
        Camera(layout, view);
    }

    private static void Camera(LevelLayout layout, string view)
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 2500f;
        Bounds extent = layout.Extent;
        float size = MathF.Max(extent.size.X, extent.size.Z);
        switch (view)
        {
            case "top":
                eye.transform.position = new Vector3(extent.center.X, size * 1.05f, extent.center.Z);
                eye.transform.rotation = Rotation.Euler(90f, 0f, 0f);
                // From that high up the haze would hide everything.
                RenderSettings.current.fog = false;
                break;
            case "centre":
                eye.transform.position = new Vector3(extent.center.X + 8f, 13f, extent.center.Z - 22f);
                eye.transform.LookAt(new Vector3(extent.center.X, -1f, extent.center.Z));
                break;
            case "start":
                Transform spawn = layout.Spawn;
                eye.transform.position = spawn.position - spawn.forward * 8f + new Vector3(0f, 3.2f, 0f);
                eye.transform.LookAt(spawn.position + spawn.forward * 12f + new Vector3(0f, 1f, 0f));
                break;
            case not null when view.StartsWith("at", StringComparison.Ordinal) && layout.EnemyWaypoints != null
                && float.TryParse(view.AsSpan(2), NumberStyles.Float, CultureInfo.InvariantCulture, out float along):
                // Behind a point some way along a race line, looking on down it.
                WaypointPath line = layout.EnemyWaypoints;
                Vector3 at = line.PointAt(along), ahead = line.PointAt(along + 25f);
                Vector3 back = (at - ahead).NormalizedOrZero();
                eye.transform.position = at + back * 10f + new Vector3(0f, 4.5f, 0f);
                eye.transform.LookAt(ahead);
                break;
            default:
                var pivot = new GameObject("PreviewPivot");
                pivot.transform.position = new Vector3(extent.center.X, 0f, extent.center.Z);
                OrbitCamera orbit = eye.AddComponent<OrbitCamera>();
                orbit.target = pivot.transform;
                orbit.radius = MathF.Min(size * 0.62f, 320f);
                orbit.height = MathF.Min(size * 0.36f, 170f);
                orbit.angle = 200f;
                orbit.degreesPerSecond = 6f;
                orbit.lookOffset = Vector3.Zero;
                break;
        }
    }

    /// <summary>Reads "mode,level[,view]"; anything unreadable falls back to arena level 1 with a warning.</summary>
    public static (int mode, int level, string view) Choice(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return (0, 1, "orbit");
        string[] parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            && LevelLayouts.Exists(mode, level))
            return (mode, level, parts.Length > 2 ? parts[2].ToLowerInvariant() : "orbit");
        Debug.LogWarning($"{Variable}=\"{text}\" is not a mode and level (like \"2,5\"); showing arena level 1.");
        return (0, 1, "orbit");
    }
}
