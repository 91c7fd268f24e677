/*
 * Provides the objects and the host that the physics tests share. Callers create the host first,
 * then add pieces, and then step. Ground and StaticBox return a collider without a Rigidbody, so
 * they stay put, while Box and Ball return a body that can move.
 */
using System.Numerics;

namespace Dustbowl.Engine.Tests.Dynamics;

/// <summary>Small scene pieces for the physics tests: a ground slab, boxes and balls.</summary>
internal static class PhysicsKit
{
    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(float top = 0f, float size = 100f, float thickness = 2f, string name = "Ground")
    {
        var go = new GameObject(name);
        // The position is the slab's centre, so it sits half the thickness below the top: top 0
        // and thickness 2 give y = -1.
        go.transform.position = new Vector3(0f, top - thickness / 2f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, thickness, size);
        return box;
    }

    public static Rigidbody Box(Vector3 position, float mass = 1f, string name = "Box", Vector3? size = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        // Vector3.One cannot be a default argument, so null stands for a unit cube.
        box.size = size ?? Vector3.One;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public static BoxCollider StaticBox(Vector3 position, Vector3 size, string name, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static HeadlessHost Host(float fixedDeltaTime = 0.02f, double frameTime = 1.0 / 60.0)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        // Set before any step. Frames and physics steps are separate: with the defaults a frame is
        // shorter than a step, so some frames run no physics.
        host.Runtime.TimeState.fixedDeltaTime = fixedDeltaTime;
        return host;
    }
}
