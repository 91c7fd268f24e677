using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// One module of an off-road track while it is built: its object (placed at the middle of its stretch of
/// road, which is what culling measures to), a builder per material for its scenery, and the builders of its
/// road and ground colliders. <see cref="Finish"/> turns them into the module's children, each at the world
/// origin so the meshes stay in world space.
/// </summary>
internal sealed class OffRoadModule
{
    private readonly OffRoadMaterials _materials;

    public OffRoadModule(int index, Transform root, Vector3 middle, OffRoadMaterials materials, int first, int last)
    {
        Index = index;
        First = first;
        Last = last;
        _materials = materials;
        Object = new GameObject("Module" + (index + 1));
        Object.transform.SetParent(root, false);
        Object.transform.position = middle;
        Fences = Child("Fences_Collider");
    }

    public int Index { get; }
    /// <summary>The first and last sample of the module's stretch (the last is the next module's first).</summary>
    public int First { get; }
    public int Last { get; }
    public GameObject Object { get; }
    public Transform Fences { get; }
    public Material ArtMaterial => _materials.Art;

    public MeshBuilder Art { get; } = new();
    public MeshBuilder Glow { get; } = new();
    public MeshBuilder Water { get; } = new();
    public MeshBuilder Crowd { get; } = new();
    public MeshBuilder Flags { get; } = new();
    /// <summary>Extra scenery only the desktop draws.</summary>
    public MeshBuilder Extras { get; } = new();
    public MeshBuilder Road { get; } = new();
    public MeshBuilder Grass { get; } = new();
    /// <summary>The water of the lake being laid along this module, until its last stretch.</summary>
    public MeshBuilder? Lake { get; set; }

    /// <summary>An empty child at the world origin.</summary>
    public Transform Child(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Object.transform, false);
        go.transform.position = Vector3.Zero;
        return go.transform;
    }

    /// <summary>A child placed and turned in the world.</summary>
    public Transform Place(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Transform t = Child(name, parent);
        t.SetPositionAndRotation(position, rotation);
        return t;
    }

    /// <summary>A solid box of the module's fences, barriers and walls.</summary>
    public void Fence(string name, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        Transform t = Place(name, centre, rotation, Fences);
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.friction = 0.25f;
    }

    /// <summary>Turns the builders into the module's meshes and colliders.</summary>
    public void Finish()
    {
        Surface("Road_Collider", Road, 1f, 0.8f);
        Surface("Road_Grass", Grass, 1f, 0.7f);
        Draw("Scenery", Art, _materials.Art, Object.transform);
        Draw("Lamps", Glow, _materials.Glow, Object.transform);
        Draw("Water", Water, _materials.Water, Object.transform);
        Draw("Crowd", Crowd, _materials.Crowd, Object.transform);
        if (Flags.vertexCount > 0) Draw("FlagPoles", Flags, _materials.Art, Child("Flags"));
        if (Extras.vertexCount > 0) Draw("Scrub", Extras, _materials.Art, Child("AutoDisabledOnMobile"));
    }

    private void Surface(string name, MeshBuilder b, float grip, float friction)
    {
        Transform t = Child(name);
        if (b.vertexCount == 0) return;
        Mesh mesh = b.ToMesh(name);
        var surface = t.gameObject.AddComponent<MeshCollider>();
        surface.sharedMesh = mesh;
        surface.friction = friction;
        surface.surfaceGrip = grip;
    }

    private static void Draw(string name, MeshBuilder b, Material material, Transform parent)
    {
        if (b.vertexCount == 0) return;
        Mesh mesh = b.ToMesh(name);
        List<Mesh> parts = b.vertexCount > MeshBuilder.MaxVerticesPerMesh
            ? MeshChunks.Split(mesh, 40f, 30000, name)
            : new List<Mesh> { mesh };
        for (int i = 0; i < parts.Count; i++)
        {
            GameObject go = ArtParts.Part(parts.Count == 1 ? name : name + (i + 1), parent, parts[i], material);
            go.transform.position = Vector3.Zero;
        }
    }
}
