using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Content.Art;

/// <summary>
/// The arena's pick-ups and hazards, made to read from across the arena: the shield ("capsule"), a cyan orb
/// with a gold badge under a cone of light; the boost ("boost"), a pad of running orange chevrons under two
/// hovering arrows; the explosive drum that blows up when a bike drives into it. Also what a bike carries for
/// them: the shield bubble and the boost's push.
/// </summary>
public static class PickupProps
{
    public const string ShieldTag = "capsule";
    public const string BoostTag = "boost";
    /// <summary>The boost's push: about 6 m/s (22 km/h) more in its 0.2 s on a 1350 kg bike.</summary>
    public const float BoostForce = 45000f;

    private static readonly Color ShieldGlow = new(0.25f, 0.8f, 1f);
    private static readonly Color GoldGlow = new(0.9f, 0.62f, 0.12f);
    private static readonly Color BoostGlow = new(1f, 0.55f, 0.08f);

    private static Prefab? s_shield, s_boost, s_explosive;

    public static Prefab Shield() => s_shield ??= new Prefab("ShieldPickup", BuildShield);

    public static Prefab Boost() => s_boost ??= new Prefab("BoostPickup", BuildBoost);

    public static Prefab Explosive() => s_explosive ??= new Prefab("ExplosiveDrum", BuildExplosive);

    private static GameObject BuildShield()
    {
        var root = new GameObject("ShieldPickup") { tag = ShieldTag };
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.3f, 0f);
        volume.radius = 1.3f;
        root.AddComponent<ShieledCollected>();

        ArtParts.Part("Beacon", root.transform, PickupMeshes.Beacon(), Faint("ShieldBeacon", Color.white, 0.25f, ShieldGlow));
        ArtParts.Part("Glow", root.transform, PickupMeshes.Disc(), Faint("ShieldDisc", ShieldGlow, 0.45f, ShieldGlow));

        var spinner = new GameObject("Float");
        spinner.transform.SetParent(root.transform, false);
        spinner.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        Material orb = Faint("ShieldOrb", ShieldGlow, 0.4f, ShieldGlow);
        Material badge = Glowing("ShieldBadge", GoldGlow * 0.35f);
        Material ring = Glowing("ShieldRing", GoldGlow);
        ArtParts.Part("Badge", spinner.transform, PickupMeshes.Badge(), badge);
        ArtParts.Part("Ring", spinner.transform, PickupMeshes.Ring(), ring);
        ArtParts.Part("Orb", spinner.transform, PickupMeshes.Orb(), orb);

        PickupFloat motion = root.AddComponent<PickupFloat>();
        motion.spinner = spinner.transform;
        motion.spinDegreesPerSecond = 100f;
        motion.glows = new[] { orb, ring };
        motion.pulseSeconds = 1.4f;
        return root;
    }

    private static GameObject BuildBoost()
    {
        var root = new GameObject("BoostPickup") { tag = BoostTag };
        BoxCollider volume = root.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 0.8f, 0f);
        volume.size = new Vector3(3.2f, 1.6f, 3.8f);

        ArtParts.Part("Pad", root.transform, PickupMeshes.Pad(), Glowing("BoostPad", BoostGlow * 0.15f));
        var chevrons = new Material[3];
        for (int i = 0; i < chevrons.Length; i++)
        {
            chevrons[i] = Glowing("BoostChevron" + i, BoostGlow, PickupMeshes.BoostOrange);
            ArtParts.Part("Chevron" + i, root.transform, PickupMeshes.Chevron(), chevrons[i], new Vector3(0f, 0.07f, -1.15f + 1.15f * i));
        }

        var spinner = new GameObject("Float");
        spinner.transform.SetParent(root.transform, false);
        spinner.transform.localPosition = new Vector3(0f, 1.1f, 0f);
        Material arrows = Glowing("BoostArrows", BoostGlow);
        ArtParts.Part("Arrows", spinner.transform, PickupMeshes.Arrows(), arrows);

        PickupFloat motion = root.AddComponent<PickupFloat>();
        // The arrows stand facing the way riders come from, so they hover and glow but do not turn.
        motion.spinner = spinner.transform;
        motion.spinDegreesPerSecond = 0f;
        motion.bobHeight = 0.12f;
        motion.bobSeconds = 1.1f;
        motion.glows = new[] { chevrons[0], chevrons[1], chevrons[2], arrows };
        motion.pulseSeconds = 0.9f;
        motion.phaseStep = 0.22f;
        motion.glowFloor = 0.2f;
        return root;
    }

    private static GameObject BuildExplosive()
    {
        var root = new GameObject("ExplosiveDrum");
        SphereCollider volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 0.6f, 0f);
        volume.radius = 1.5f;

        GameObject drum = ArtParts.Part("Drum", root.transform, PickupMeshes.Drum(), ArtParts.VertexColored("ExplosiveDrum"));
        CylinderCollider body = drum.AddComponent<CylinderCollider>();
        body.axis = 1;
        body.radius = 0.42f;
        body.height = 1.1f;
        body.center = new Vector3(0f, 0.55f, 0f);

        AudioSource bang = root.AddComponent<AudioSource>();
        bang.clip = SharedGameSounds.Instance.Explosion;
        bang.playOnAwake = false;
        bang.spatialBlend = 1f;
        bang.minDistance = 6f;
        bang.maxDistance = 90f;

        ExplosiveObject explosive = root.AddComponent<ExplosiveObject>();
        explosive.explosionObject = PickupExplosion.Build(root.transform, new Vector3(0f, 0.6f, 0f));
        return root;
    }

    /// <summary>
    /// The shield effect a bike carries: an egg of cyan light round it, hidden until a shield is picked up. It goes in
    /// as the bike's first child (where the pick-up looks) and is the bike's <see cref="HealthScript.ShieldParticle"/>
    /// when the bike has its health already.
    /// </summary>
    public static GameObject ShieldBubble(Transform bike)
    {
        var root = new GameObject("ShieldBubble");
        root.transform.SetParent(bike, false);
        root.transform.SetAsFirstSibling();
        root.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        Material shell = Faint("ShieldShell", ShieldGlow, 0.22f, ShieldGlow);
        Material band = Glowing("ShieldBand", ShieldGlow);
        ArtParts.Part("Shell", root.transform, PickupMeshes.Bubble(), shell);
        var spinner = new GameObject("Band");
        spinner.transform.SetParent(root.transform, false);
        ArtParts.Part("Blocks", spinner.transform, PickupMeshes.Band(), band);

        PickupFloat motion = root.AddComponent<PickupFloat>();
        motion.spinner = spinner.transform;
        motion.spinDegreesPerSecond = 140f;
        motion.bobHeight = 0.08f;
        motion.bobSeconds = 0.9f;
        motion.glows = new[] { shell, band };
        motion.pulseSeconds = 0.8f;
        motion.phaseStep = 0.5f;

        HealthScript? health = bike.gameObject.GetComponent<HealthScript>();
        if (health != null) health.ShieldParticle = root;
        root.SetActive(false);
        return root;
    }

    /// <summary>Fits a bike for boost pads: the push (a constant force along its facing, off at rest) and the boost handler.</summary>
    public static BoostEffect FitBoost(GameObject bike, float force = BoostForce)
    {
        ConstantForce push = bike.GetComponent<ConstantForce>() ?? bike.AddComponent<ConstantForce>();
        push.relativeForce = new Vector3(0f, 0f, force);
        push.enabled = false;
        BoostEffect boost = bike.GetComponent<BoostEffect>() ?? bike.AddComponent<BoostEffect>();
        boost.myPlayer = bike;
        return boost;
    }

    /// <summary>A see-through, unlit material, tinted and glowing softly.</summary>
    private static Material Faint(string name, Color tint, float alpha, Color glow)
    {
        Material m = ArtParts.VertexColored(name, tint.WithAlpha(alpha));
        m.lit = false;
        m.transparent = true;
        // Unlit colour and glow add up: a little glow brightens the tint without washing it out to white.
        m.emission = new Color(glow.r * 0.25f, glow.g * 0.25f, glow.b * 0.25f, 1f);
        return m;
    }

    /// <summary>A lit material that glows; tinted to <paramref name="tint"/> when the mesh is white.</summary>
    private static Material Glowing(string name, Color emission, Color32? tint = null)
    {
        Color t = tint is { } c ? Color.FromBytes(c.r, c.g, c.b) : Color.white;
        Material m = ArtParts.VertexColored(name, t);
        m.emission = new Color(emission.r, emission.g, emission.b, 1f);
        return m;
    }
}
