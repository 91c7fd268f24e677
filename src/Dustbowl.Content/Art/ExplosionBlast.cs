using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// A drum going up, made of plain spheres: a white-hot flash, a yellow core inside an orange fireball that
/// swell and fade, dark smoke that climbs and thins, and a scorch mark left on the ground. Plays once each time its object
/// is switched on; the intact drum model is hidden as the flash covers it.
/// </summary>
public sealed class ExplosionBlast : Behaviour
{
    public const float FlashTime = 0.35f;
    public const float FireTime = 1.1f;
    public const float SmokeTime = 2.6f;
    private const int SmokeCount = 4;

    private static Mesh? s_ball, s_scorch;

    /// <summary>What the blast replaces (the intact drum), hidden at the flash.</summary>
    public GameObject? hideOnBlast;

    private Transform _flash = null!, _core = null!, _fire = null!, _scorch = null!;
    private Material _flashMat = null!, _coreMat = null!, _fireMat = null!, _smokeMat = null!;
    private readonly Transform[] _smoke = new Transform[SmokeCount];
    private float _age;

    /// <summary>The blast under <paramref name="parent"/>, switched off until a drum is hit.</summary>
    public static ExplosionBlast Build(Transform parent, Vector3 localPosition, GameObject? hides)
    {
        var root = new GameObject("Explosion");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = localPosition;
        root.SetActive(false);
        ExplosionBlast blast = root.AddComponent<ExplosionBlast>();
        blast.hideOnBlast = hides;

        blast._flashMat = Glow("BlastFlash", new Color(1f, 0.97f, 0.85f));
        blast._coreMat = Glow("BlastCore", new Color(1f, 0.86f, 0.3f));
        blast._fireMat = Glow("BlastFire", new Color(0.95f, 0.36f, 0.06f));
        blast._smokeMat = ArtParts.VertexColored("BlastSmoke", new Color(0.22f, 0.2f, 0.19f, 0.8f));
        blast._smokeMat.transparent = true;
        blast._smokeMat.lit = false;
        blast._flash = ArtParts.Part("Flash", root.transform, Ball(), blast._flashMat).transform;
        blast._fire = ArtParts.Part("Fireball", root.transform, Ball(), blast._fireMat).transform;
        blast._core = ArtParts.Part("Core", root.transform, Ball(), blast._coreMat).transform;
        for (int i = 0; i < SmokeCount; i++)
            blast._smoke[i] = ArtParts.Part("Smoke" + i, root.transform, Ball(), blast._smokeMat).transform;
        Material scorch = ArtParts.VertexColored("Scorch", new Color(1f, 1f, 1f, 0.85f));
        scorch.transparent = true;
        scorch.lit = false;
        blast._scorch = ArtParts.Part("Scorch", root.transform, Scorch(), scorch,
            new Vector3(0f, 0.02f - localPosition.Y, 0f)).transform;
        blast.Pose(0f);
        return blast;
    }

    // Unlit, so the colour shows as it is, whatever the sun.
    private static Material Glow(string name, Color colour) =>
        new(colour, name) { vertexColors = false, lit = false, transparent = true };

    private static Mesh Ball()
    {
        if (s_ball != null) return s_ball;
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.5f, 10, 7, Palette.White);
        return s_ball = b.ToMesh("BlastBall");
    }

    private static Mesh Scorch()
    {
        if (s_scorch != null) return s_scorch;
        var b = new MeshBuilder();
        // A flat, ragged dark splash: rim points at uneven distances, so it reads as burnt ground, not a badge.
        float[] reach = { 1.2f, 0.95f, 1.3f, 1.05f, 0.85f, 1.25f, 1.1f, 0.9f, 1.35f, 1f, 0.88f, 1.18f, 1.02f, 0.92f, 1.28f, 0.98f, 1.12f, 0.86f };
        var centre = Vector3.Zero;
        var charcoal = new Color32(30, 25, 22, 255);
        for (int i = 0; i < reach.Length; i++)
        {
            int j = (i + 1) % reach.Length;
            float a0 = MathF.PI * 2f * i / reach.Length, a1 = MathF.PI * 2f * j / reach.Length;
            var p0 = new Vector3(MathF.Sin(a0) * reach[i], 0f, MathF.Cos(a0) * reach[i]);
            var p1 = new Vector3(MathF.Sin(a1) * reach[j], 0f, MathF.Cos(a1) * reach[j]);
            // Clockwise seen from above in this frame: centre, then the rim in the direction of the angle.
            b.AddTriangle(centre, p0, p1, charcoal);
        }
        return s_scorch = b.ToMesh("BlastScorch");
    }

    protected override void OnEnable()
    {
        _age = 0f;
        if (hideOnBlast.Alive()) hideOnBlast.SetActive(false);
        Pose(0f);
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        Pose(_age);
    }

    /// <summary>Everything at <paramref name="t"/> seconds after the blast.</summary>
    private void Pose(float t)
    {
        float flash = Mathf.Clamp01(t / FlashTime);
        _flash.localScale = new Vector3(0.6f + 3.2f * Ease(flash));
        _flashMat.color = WithAlpha(_flashMat.color, 1f - flash);
        _flash.gameObject.SetActive(flash < 1f);

        float fire = Mathf.Clamp01(t / FireTime);
        _fire.localScale = new Vector3(0.8f + 2.2f * Ease(fire));
        _fireMat.color = WithAlpha(_fireMat.color, 0.85f * (1f - fire * fire));
        _fire.gameObject.SetActive(fire < 1f);
        // The core burns out first, leaving the orange shell.
        float core = Mathf.Clamp01(t / (FireTime * 0.6f));
        _core.localScale = new Vector3(0.6f + 1.5f * Ease(core));
        _coreMat.color = WithAlpha(_coreMat.color, 0.95f * (1f - core));
        _core.gameObject.SetActive(core < 1f);

        float smoke = Mathf.Clamp01(t / SmokeTime);
        _smokeMat.color = WithAlpha(_smokeMat.color, 0.8f * MathF.Min(1f, smoke * 6f) * (1f - smoke));
        for (int i = 0; i < SmokeCount; i++)
        {
            float angle = i * (MathF.PI * 2f / SmokeCount) + 0.4f;
            float spread = 0.3f + 0.6f * Ease(smoke);
            _smoke[i].localPosition = new Vector3(MathF.Sin(angle) * spread, 0.3f + smoke * (2.4f + 0.3f * i), MathF.Cos(angle) * spread);
            _smoke[i].localScale = new Vector3(0.7f + 1.6f * smoke + 0.15f * i);
            _smoke[i].gameObject.SetActive(smoke < 1f);
        }
        _scorch.localScale = new Vector3(MathF.Min(1f, 0.3f + t * 4f));
    }

    private static float Ease(float x) => 1f - (1f - x) * (1f - x);

    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, Mathf.Clamp01(a));
}
