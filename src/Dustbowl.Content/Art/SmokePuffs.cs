using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// Dark smoke rising off a damaged bike: a few low-poly puffs that climb, swell and thin out in a loop.
/// Switched on by the bike's health when it is badly hurt.
/// </summary>
public sealed class SmokePuffs : Behaviour
{
    private const int Count = 6;
    private const float Life = 1.6f;
    private const float Rise = 2.2f;

    private static Mesh? s_puff;
    private readonly Transform[] _puffs = new Transform[Count];
    private float _clock;

    public static GameObject Build(Transform parent, Vector3 localPosition)
    {
        var root = new GameObject("Smoke");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = localPosition;
        Material material = ArtParts.VertexColored("Smoke", new Color(1f, 1f, 1f, 0.55f));
        material.transparent = true;
        material.lit = false;
        SmokePuffs smoke = root.AddComponent<SmokePuffs>();
        for (int i = 0; i < Count; i++)
            smoke._puffs[i] = ArtParts.Part("Puff" + i, root.transform, Puff(), material).transform;
        return root;
    }

    private static Mesh Puff()
    {
        if (s_puff != null) return s_puff;
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.35f, 6, 4, new Color32(52, 50, 50, 255));
        return s_puff = b.ToMesh("SmokePuff");
    }

    protected override void Update()
    {
        _clock += Time.deltaTime;
        for (int i = 0; i < Count; i++)
        {
            Transform p = _puffs[i];
            if (p == null) continue;
            float age = (_clock + i * Life / Count) % Life / Life;
            float drift = MathF.Sin((i * 1.7f + _clock) * 1.3f) * 0.25f;
            p.localPosition = new Vector3(drift, age * Rise, -age * 0.6f);
            float size = 0.5f + age * 1.4f;
            // Puffs shrink away at the top rather than vanish, so the loop never pops.
            if (age > 0.75f) size *= 1f - (age - 0.75f) * 3.2f;
            p.localScale = new Vector3(size);
        }
    }
}
