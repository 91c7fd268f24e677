/*
 * Gathers the parts of a level under one root object while builders such as ArenaStands add to it.
 * Drawn scenery goes into the three mesh batches and becomes meshes only when Finish flushes them,
 * whereas colliders, markers and lights exist as objects as soon as their method returns. The
 * collider methods share the private Collider helper, which makes the posed object that each then
 * gives its shape and friction. Create the kit, add everything, then call Finish.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// What a level is built into: the root, one batch of merged scenery per material, static colliders under
/// a "Colliders" child and markers straight under the root.
/// </summary>
internal sealed class LevelKit
{
    public LevelKit(string name)
    {
        // The order matters: Child parents to Root, and each batch needs the Scenery transform and
        // its material to exist already.
        Root = new GameObject(name);
        Scenery = Child("Scenery");
        Colliders = Child("Colliders");
        Lights = Child("Lights");
        ArtMaterial = ArtParts.VertexColored(name + "Art");
        // Unlit, so lamp faces keep their vertex colours at night; the water material is unlit
        // too, and also transparent.
        GlowMaterial = new Material(Color.white, name + "Glow") { vertexColors = true, lit = false };
        WaterMaterial = new Material(Color.white, name + "Water") { vertexColors = true, lit = false, transparent = true };
        Art = new MeshBatch("Art", Scenery, ArtMaterial);
        Glow = new MeshBatch("Lamps", Scenery, GlowMaterial);
        Water = new MeshBatch("Water", Scenery, WaterMaterial);
    }

    public GameObject Root { get; }
    public Transform Scenery { get; }
    public Transform Colliders { get; }
    public Transform Lights { get; }
    public Material ArtMaterial { get; }
    public Material GlowMaterial { get; }
    public Material WaterMaterial { get; }

    /// <summary>Lit, vertex-coloured scenery.</summary>
    public MeshBatch Art { get; }
    /// <summary>Lamp faces that glow on their own.</summary>
    public MeshBatch Glow { get; }
    /// <summary>See-through puddles and wet sheen.</summary>
    public MeshBatch Water { get; }

    public Transform Marker(string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Root.transform, false);
        // The pose is set after parenting and in world terms, so callers pass level coordinates;
        // the root itself is left at the origin, unturned.
        go.transform.SetPositionAndRotation(position, rotation);
        return go.transform;
    }

    /// <summary>
    /// The zone's centre and heading live in an ordinary marker under the root; the size is kept
    /// beside it, and no collider is added here.
    /// </summary>
    public LevelZone Zone(string name, Vector3 position, Quaternion rotation, Vector3 size) =>
        new(Marker(name, position, rotation), size);

    public BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion rotation, float friction = 0.4f)
    {
        GameObject go = Collider(name, centre, rotation);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.friction = friction;
        return box;
    }

    public SphereCollider Ball(string name, Vector3 centre, float radius, float friction = 0.4f)
    {
        GameObject go = Collider(name, centre, Quaternion.Identity);
        var ball = go.AddComponent<SphereCollider>();
        ball.radius = radius;
        ball.friction = friction;
        return ball;
    }

    public ConvexHullCollider Hull(string name, Vector3 position, Quaternion rotation, Vector3[] points, float friction = 0.7f)
    {
        GameObject go = Collider(name, position, rotation);
        var hull = go.AddComponent<ConvexHullCollider>();
        hull.points = points;
        hull.friction = friction;
        return hull;
    }

    /// <summary>A drivable triangle surface in world space, drawn with <paramref name="drawWith"/> when given.</summary>
    public MeshCollider Surface(string name, Mesh mesh, float grip = 1f, float friction = 0.8f, Material? drawWith = null)
    {
        // The object stays at the origin, unturned, because the mesh vertices are already in world
        // space; any other pose would shift the ground.
        GameObject go = Collider(name, Vector3.Zero, Quaternion.Identity);
        if (drawWith != null)
        {
            // Drawing and collision share one mesh, so what is seen is what is driven on. It is
            // drawn by its own renderer, outside the batches, and without a material the surface
            // collides but is not drawn.
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = drawWith;
        }
        var surface = go.AddComponent<MeshCollider>();
        surface.sharedMesh = mesh;
        surface.friction = friction;
        surface.surfaceGrip = grip;
        return surface;
    }

    /// <summary>A floodlight: a spot lamp at <paramref name="position"/> shining at <paramref name="target"/>.</summary>
    public Light Spot(string name, Vector3 position, Vector3 target, float range, float angle, float intensity)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Lights, false);
        // Position comes before LookAt, which aims from where the object stands at that moment.
        go.transform.position = position;
        go.transform.LookAt(target);
        Light light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.95f, 0.82f);
        light.range = range;
        light.spotAngle = angle;
        light.intensity = intensity;
        light.shadows = false;
        return light;
    }

    /// <summary>Closes every batch into meshes; call once everything is added.</summary>
    public void Finish()
    {
        // Geometry put into a batch's builder reaches the scene through this flush, so a builder
        // that skips Finish leaves colliders with no scenery round them.
        Art.Flush();
        Glow.Flush();
        Water.Flush();
    }

    private GameObject Collider(string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        // A separate object per collider lets each have its own pose, name and friction.
        go.transform.SetParent(Colliders, false);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    private Transform Child(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Root.transform, false);
        return go.transform;
    }
}
