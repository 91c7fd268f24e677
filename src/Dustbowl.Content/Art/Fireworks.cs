using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The opening fireworks of an arena: switched on, it sends up a few volleys of rockets from its launch
/// points; each climbs on a bright trail and bursts into a ring of sparks that fly out, fall and fade.
/// It switches itself off when the show is over, so switching it on again replays it.
/// </summary>
public sealed class Fireworks : Behaviour
{
    private const int Sparks = 18;
    private const float Climb = 0.9f;
    private const float Burst = 1.4f;
    private const float VolleyGap = 0.7f;
    private const int Volleys = 3;
    private const float Height = 22f;

    private static readonly Color[] Colours =
    {
        new(1f, 0.55f, 0.15f), new(1f, 0.9f, 0.3f), new(0.35f, 0.8f, 1f), new(1f, 0.3f, 0.4f), new(0.6f, 1f, 0.5f),
    };

    private static Mesh? s_spark;
    private Vector3[] _launch = Array.Empty<Vector3>();
    private Transform[][] _sparks = Array.Empty<Transform[]>();
    private Vector3[] _directions = Array.Empty<Vector3>();
    private float _clock;

    /// <summary>A show from these launch points (world positions on the ground), off until switched on.</summary>
    public static GameObject Build(Transform parent, IReadOnlyList<Vector3> launchPoints)
    {
        var root = new GameObject("StartingFireworks");
        root.transform.SetParent(parent, false);
        Fireworks show = root.AddComponent<Fireworks>();
        show._launch = new Vector3[launchPoints.Count];
        show._sparks = new Transform[launchPoints.Count][];
        for (int r = 0; r < launchPoints.Count; r++)
        {
            show._launch[r] = launchPoints[r];
            Material glow = ArtParts.VertexColored("Firework" + r, Colours[r % Colours.Length]);
            glow.lit = false;
            glow.emission = Colours[r % Colours.Length];
            var rocket = new Transform[Sparks + 1];
            for (int i = 0; i <= Sparks; i++)
                rocket[i] = ArtParts.Part(i == 0 ? "Rocket" : "Spark", root.transform, Spark(), glow).transform;
            show._sparks[r] = rocket;
        }
        show._directions = new Vector3[Sparks];
        for (int i = 0; i < Sparks; i++)
        {
            float a = i * MathF.Tau / Sparks, tilt = (i % 3 - 1) * 0.45f;
            show._directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), tilt, MathF.Sin(a)));
        }
        root.SetActive(false);
        return root;
    }

    private static Mesh Spark()
    {
        if (s_spark != null) return s_spark;
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.35f), new Color32(255, 255, 255, 255));
        return s_spark = b.ToMesh("Spark");
    }

    protected override void OnEnable() => _clock = 0f;

    protected override void Update()
    {
        _clock += Time.deltaTime;
        // Rockets go up one after another down the line; each launch point fires once per volley.
        float cycle = MathF.Max(VolleyGap * _launch.Length, Climb + Burst);
        for (int r = 0; r < _launch.Length; r++)
        {
            float since = _clock - r * VolleyGap;
            float local = since >= 0f && since < Volleys * cycle ? since % cycle : -1f;
            Place(r, local);
        }
        if (_clock >= (_launch.Length - 1) * VolleyGap + Volleys * cycle) gameObject.SetActive(false);
    }

    private void Place(int rocket, float t)
    {
        Transform[] parts = _sparks[rocket];
        Vector3 foot = _launch[rocket];
        Vector3 top = foot + new Vector3(0f, Height, 0f);
        bool climbing = t >= 0f && t < Climb;
        bool bursting = t >= Climb && t < Climb + Burst;
        parts[0].localScale = climbing ? new Vector3(0.7f, 1.6f, 0.7f) : Vector3.Zero;
        if (climbing) parts[0].position = Vector3.Lerp(foot, top, t / Climb);
        float k = bursting ? (t - Climb) / Burst : 0f;
        float size = bursting ? 1.1f * (1f - k) : 0f;
        for (int i = 1; i < parts.Length; i++)
        {
            parts[i].localScale = new Vector3(size);
            if (!bursting) continue;
            Vector3 d = _directions[i - 1];
            parts[i].position = top + d * (9f * MathF.Sqrt(k)) + new Vector3(0f, -4f * k * k, 0f);
        }
    }
}
