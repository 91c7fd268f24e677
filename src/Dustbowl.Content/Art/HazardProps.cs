using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Content.Art;

/// <summary>
/// The arena's breakable hazards, standing on the ground at their origin: an explosive drum ("Drum") that
/// blows up when struck and is gone 3 s later, and a wooden crate ("WoodBox") that falls apart into planks.
/// Both are damage probes; the level places them.
/// </summary>
public static class HazardProps
{
    public const float DrumRadius = 0.32f;
    public const float DrumHeight = 0.92f;
    public const float CrateSize = 0.9f;
    /// <summary>A drum going up hurts more than a knock against a crate.</summary>
    public const float DrumDamage = 20f;
    public const float WoodBoxDamage = 5f;

    public static Prefab DrumPrefab() => new("ExplosiveDrum", Drum);
    public static Prefab WoodBoxPrefab() => new("WoodBox", WoodBox);

    /// <summary>A red drum with hazard stripes on a solid collider, its blast hidden under it until struck.</summary>
    public static GameObject Drum()
    {
        var drum = new GameObject("ExplosiveDrum") { tag = ProbesDamage.DrumTag };
        CylinderCollider shape = drum.AddComponent<CylinderCollider>();
        shape.radius = DrumRadius;
        shape.height = DrumHeight;
        shape.center = new Vector3(0f, DrumHeight * 0.5f, 0f);

        GameObject barrel = ArtParts.Part("Barrel", drum.transform, HazardMeshes.Drum(),
            ArtParts.VertexColored("Drum"));
        ExplosionBlast blast = ExplosionBlast.Build(drum.transform, new Vector3(0f, DrumHeight * 0.5f, 0f), barrel);

        ProbesDamage probe = drum.AddComponent<ProbesDamage>();
        probe.damage = DrumDamage;
        probe.Explosion = blast.gameObject;
        return drum;
    }

    /// <summary>
    /// A plank crate. Its children are what the probe expects: 0 the broken planks (hidden), 1 the intact crate.
    /// The collider sits on the intact crate, so once broken the planks no longer block; a kinematic body at the
    /// root gathers its contacts for the probe.
    /// </summary>
    public static GameObject WoodBox()
    {
        var box = new GameObject("WoodBox") { tag = ProbesDamage.WoodBoxTag };
        Rigidbody body = box.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        Material wood = ArtParts.VertexColored("Crate");

        GameObject pieces = BrokenPlanks(box.transform, wood);
        pieces.SetActive(false);

        GameObject intact = ArtParts.Part("Crate", box.transform, HazardMeshes.Crate(), wood);
        BoxCollider shape = intact.AddComponent<BoxCollider>();
        shape.size = new Vector3(CrateSize, CrateSize, CrateSize);
        shape.center = new Vector3(0f, CrateSize * 0.5f, 0f);

        ProbesDamage probe = box.AddComponent<ProbesDamage>();
        probe.damage = WoodBoxDamage;
        return box;
    }

    /// <summary>The crate's planks laid where its sides were, ready to burst out.</summary>
    private static GameObject BrokenPlanks(Transform parent, Material wood)
    {
        var root = new GameObject("Pieces");
        root.transform.SetParent(parent, false);
        float h = CrateSize * 0.5f;
        // Side panels (two planks each), the lid and a few corner posts.
        var layout = new (Vector3 at, Quaternion turn, int mesh)[]
        {
            (new Vector3(0f, h * 0.55f, h), Quaternion.Identity, 0),
            (new Vector3(0f, h * 1.45f, h), Quaternion.Identity, 0),
            (new Vector3(0f, h * 0.55f, -h), Quaternion.Identity, 0),
            (new Vector3(0f, h * 1.45f, -h), Quaternion.Identity, 0),
            (new Vector3(h, h * 0.55f, 0f), Rotation.Euler(0f, 90f, 0f), 0),
            (new Vector3(h, h * 1.45f, 0f), Rotation.Euler(0f, 90f, 0f), 0),
            (new Vector3(-h, h * 0.55f, 0f), Rotation.Euler(0f, 90f, 0f), 0),
            (new Vector3(-h, h * 1.45f, 0f), Rotation.Euler(0f, 90f, 0f), 0),
            (new Vector3(0f, CrateSize, 0f), Rotation.Euler(90f, 0f, 0f), 1),
            (new Vector3(h, h, h), Quaternion.Identity, 2),
            (new Vector3(-h, h, -h), Quaternion.Identity, 2),
        };
        Mesh[] meshes = { HazardMeshes.Plank(), HazardMeshes.Lid(), HazardMeshes.Post() };
        float[] rest = { HazardMeshes.PlankThickness * 0.5f, HazardMeshes.PlankThickness * 0.5f, HazardMeshes.PostWidth * 0.5f };
        var pieces = new Transform[layout.Length];
        var heights = new float[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            GameObject piece = ArtParts.Part("Plank" + i, root.transform, meshes[layout[i].mesh], wood, layout[i].at);
            piece.transform.localRotation = layout[i].turn;
            pieces[i] = piece.transform;
            heights[i] = rest[layout[i].mesh];
        }
        root.AddComponent<HazardPieces>().Setup(pieces, heights);
        return root;
    }
}
