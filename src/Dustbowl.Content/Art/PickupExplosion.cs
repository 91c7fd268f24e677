using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A fuel drum's blast: a white flash, a ball of fire that bursts outwards and fades, then dark smoke rolling
/// up. Plays from the start each time it is shown and hides itself when it is over, so the next blast plays
/// again. Runs on the game clock.
/// </summary>
public sealed class PickupExplosion : Behaviour
{
    public const float Life = 1.7f;
    private const int FireCount = 9;
    private const int SmokeCount = 6;

    private readonly Transform[] _fire = new Transform[FireCount];
    private readonly Vector3[] _fireDir = new Vector3[FireCount];
    private readonly Transform[] _smoke = new Transform[SmokeCount];
    private Transform? _flash;
    private Material? _fireMat, _coreMat, _smokeMat, _flashMat;
    private float _age;

    /// <summary>Builds the blast, hidden, as a child of <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, Vector3 localPosition)
    {
        var root = new GameObject("Explosion");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = localPosition;
        PickupExplosion blast = root.AddComponent<PickupExplosion>();
        Mesh puff = PickupMeshes.Puff();

        blast._flashMat = Glow("BlastFlash", new Color(1f, 0.95f, 0.8f, 0.9f), new Color(1f, 0.9f, 0.6f));
        blast._flash = ArtParts.Part("Flash", root.transform, puff, blast._flashMat).transform;

        // Deep orange outside, a yellow-white core: unlit colour and glow add up, so both stay under full.
        blast._fireMat = Glow("BlastFire", new Color(0.85f, 0.28f, 0.05f, 0.95f), new Color(0.25f, 0.08f, 0f));
        blast._coreMat = Glow("BlastCore", new Color(1f, 0.78f, 0.3f, 0.95f), new Color(0.1f, 0.08f, 0.02f));
        for (int i = 0; i < FireCount; i++)
        {
            // Directions spread evenly over the upper part of a ball (golden-angle spiral), so every blast looks full.
            float y = 0.15f + 0.85f * (i + 0.5f) / FireCount;
            float ring = MathF.Sqrt(1f - y * y), a = i * 2.39996f;
            blast._fireDir[i] = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
            blast._fire[i] = ArtParts.Part("Fire" + i, root.transform, puff, IsCore(i) ? blast._coreMat : blast._fireMat).transform;
        }

        blast._smokeMat = ArtParts.VertexColored("BlastSmoke", new Color(0.2f, 0.18f, 0.17f, 0.8f));
        blast._smokeMat.transparent = true;
        for (int i = 0; i < SmokeCount; i++)
            blast._smoke[i] = ArtParts.Part("Smoke" + i, root.transform, puff, blast._smokeMat).transform;

        root.SetActive(false);
        return root;
    }

    /// <summary>Every third ball is core: smaller and nearer the middle, drawn over the outer fire.</summary>
    private static bool IsCore(int i) => i % 3 == 0;

    private static Material Glow(string name, Color tint, Color emission)
    {
        Material m = ArtParts.VertexColored(name, tint);
        m.lit = false;
        m.transparent = true;
        m.emission = emission;
        return m;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Pose();
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= Life)
        {
            gameObject.SetActive(false);
            return;
        }
        Pose();
    }

    private void Pose()
    {
        float t = _age;
        if (_flash != null)
        {
            float f = Mathf.Clamp01(t / 0.18f);
            _flash.localScale = new Vector3(0.6f + 2.6f * f);
            _flash.gameObject.SetActive(f < 1f);
        }
        if (_flashMat != null) _flashMat.color = _flashMat.color.WithAlpha(0.9f * (1f - Mathf.Clamp01(t / 0.18f)));

        float burst = 1f - MathF.Pow(1f - Mathf.Clamp01(t / 0.5f), 3f);
        float fade = Mathf.Clamp01((t - 0.35f) / 0.6f);
        for (int i = 0; i < FireCount; i++)
        {
            Transform p = _fire[i];
            if (p == null) continue;
            bool core = IsCore(i);
            p.localPosition = _fireDir[i] * ((core ? 0.7f : 1.6f) * burst) + new Vector3(0f, 0.5f * t, 0f);
            float size = (0.35f + 0.9f * burst) * (1f - 0.6f * fade) * (core ? 0.75f : 1f);
            p.localScale = new Vector3(size);
        }
        if (_fireMat != null) _fireMat.color = _fireMat.color.WithAlpha(0.95f * (1f - fade));
        if (_coreMat != null) _coreMat.color = _coreMat.color.WithAlpha(0.95f * (1f - fade));

        float smoke = Mathf.Clamp01((t - 0.25f) / (Life - 0.25f));
        for (int i = 0; i < SmokeCount; i++)
        {
            Transform p = _smoke[i];
            if (p == null) continue;
            float a = i * MathF.Tau / SmokeCount;
            float spread = 0.4f + smoke;
            p.localPosition = new Vector3(MathF.Cos(a) * spread, 0.6f + smoke * 3.2f + (i & 1) * 0.4f, MathF.Sin(a) * spread);
            p.localScale = new Vector3(smoke <= 0f ? 0f : 0.5f + 1.1f * smoke);
        }
        if (_smokeMat != null) _smokeMat.color = _smokeMat.color.WithAlpha(0.8f * (1f - smoke * smoke));
    }
}
