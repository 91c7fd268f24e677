using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Scenes.Showroom;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The six garage bikes side by side on the dirt at midday, for looking at them: DUSTBOWL_PARTS (0, 1 or 2)
/// fits that part in every category; DUSTBOWL_BIKE (0-5) frames one bike close up instead, and with
/// DUSTBOWL_VIEW (Tyre, Armor or Body) from that category's garage viewpoint, or Front for straight ahead. Showing parts here never
/// touches the profile.
/// </summary>
public static class BikeShowroomScene
{
    public const string Name = "BikeShowroom";
    /// <summary>A bike's width when it has no meshes to measure.</summary>
    public const float Spacing = 2.1f;
    /// <summary>Metres between neighbours, and kept clear at each end of the row.</summary>
    public const float Gap = 0.35f, Margin = 0.6f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        DesertDay.Apply(40f, 400f);
        DesertDay.Sun(new Vector3(40f, 150f, 0f));
        var noise = new ValueNoise(7u);
        var ground = new MeshBuilder();
        ground.AddGrid(Vector3.Zero, new Vector2(80f, 80f), 16, 16, Palette.DirtLight,
            faceColor: p => Palette.Lerp(Palette.DirtLight, Palette.DirtMid, noise.Sample(p.X * 0.3f, p.Z * 0.3f)));
        ArtParts.Part("Ground", null, ground.ToMesh("ShowroomGround"), ArtParts.VertexColored("Dirt"));

        int part = Setting("DUSTBOWL_PARTS", -1);
        int single = Setting("DUSTBOWL_BIKE", -1);
        var bikes = new GameObject[GarageBikes.Count];
        var widths = new float[bikes.Length];
        var middles = new float[bikes.Length];
        float row = 0f;
        for (int i = 0; i < bikes.Length; i++)
        {
            GameObject bike = GarageBikes.Showroom(i);
            bike.transform.SetPositionAndRotation(Vector3.Zero, Rotation.Euler(0f, -35f, 0f));
            ArtParts.Part("Shadow", bike.transform, BlobShadow.Build(0.8f, 1.2f), BlobShadow.Material());
            if (part >= 0) bike.AddComponent<ShowroomParts>().part = part;
            // A close-up shows its bike alone, so the neighbours never stand in the garage viewpoints.
            if (single >= 0 && single < bikes.Length && i != single) bike.SetActive(false);
            bikes[i] = bike;
            widths[i] = Footprint(bike, out middles[i]);
            row += widths[i] + (i > 0 ? Gap : 0f);
        }
        // Side by side by their own widths (the big bikes are wider than the small ones), the first on the right as before.
        float x = row * 0.5f;
        for (int i = 0; i < bikes.Length; i++)
        {
            bikes[i].transform.position = new Vector3(x - widths[i] * 0.5f - middles[i], 0f, 0f);
            x -= widths[i] + Gap;
        }
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 500f;
        if (single >= 0 && single < bikes.Length) Frame(eye.transform, bikes[single], Environment.GetEnvironmentVariable("DUSTBOWL_VIEW"));
        else FrameRow(eye.transform, camera, row);
    }

    /// <summary>
    /// The whole row in view: back along the old slightly-downward look until the row's width, with a
    /// margin, fits the window's width at the camera's field of view.
    /// </summary>
    private static void FrameRow(Transform eye, Camera camera, float row)
    {
        var look = Vector3.Normalize(new Vector3(0f, -2.6f, -9.6f));
        var target = new Vector3(0f, 0.6f, 0f);
        float aspect = Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;
        float halfWide = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad) * aspect;
        float distance = MathF.Max(9.95f, (row * 0.5f + Margin) / halfWide + 1.5f);
        eye.SetPositionAndRotation(target - look * distance, Rotation.LookRotation(look));
    }

    /// <summary>The bike's width across the row (world X) and how far its middle sits from its origin.</summary>
    private static float Footprint(GameObject bike, out float middle)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (MeshRenderer r in bike.GetComponentsInChildren<MeshRenderer>(true))
        {
            // The blob shadow is wider than the bike and may overlap its neighbour's.
            if (r.gameObject.name == "Shadow") continue;
            Bounds b = r.worldBounds;
            lo = MathF.Min(lo, b.min.X);
            hi = MathF.Max(hi, b.max.X);
        }
        if (lo > hi)
        {
            middle = 0f;
            return Spacing;
        }
        middle = (lo + hi) * 0.5f - bike.transform.position.X;
        return hi - lo;
    }

    private static void Frame(Transform eye, GameObject bike, string? view)
    {
        Vehicle? vehicle = bike.GetComponent<Vehicle>();
        Upgrade[] parts = view switch
        {
            "Tyre" => vehicle?.tyreUpgrades ?? Array.Empty<Upgrade>(),
            "Armor" => vehicle?.armorUpgrades ?? Array.Empty<Upgrade>(),
            "Body" => vehicle?.bodyUpgrades ?? Array.Empty<Upgrade>(),
            _ => Array.Empty<Upgrade>(),
        };
        int k = Math.Clamp(Setting("DUSTBOWL_PARTS", 0), 0, Math.Max(0, parts.Length - 1));
        Transform? viewpoint = parts.Length > 0 ? parts[k].cameraTransform : null;
        if (viewpoint != null)
        {
            eye.SetPositionAndRotation(viewpoint.position, viewpoint.rotation);
            return;
        }
        // Otherwise from ahead of its nose ("Front"), or from the camera's side of the row.
        Vector3 target = bike.transform.position + new Vector3(0f, 0.7f, 0f);
        Vector3 from = view == "Front"
            ? target + Vector3.Transform(new Vector3(0f, 0.5f, 3.4f), bike.transform.rotation)
            : target + new Vector3(0f, 0.9f, 4.2f);
        eye.SetPositionAndRotation(from, Rotation.LookRotation(target - from));
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;
}
