using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Game code's view of the running engine's physics: gravity, the step settings, ray and sphere casts, overlap
/// tests and which colliders (or layers) are kept apart. Queries allocate nothing; the list overloads fill the
/// caller's list.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but "Ignore Raycast": what casts test unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    private static PhysicsWorld World => Runtime.Require().PhysicsWorld;

    /// <summary>Metres per second squared; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Longest single physics step in seconds (default 1/60): a longer fixed step is simulated as that many equal
    /// substeps, which keeps stacks and fast contacts steady at the game's 30 Hz. 0 turns the split off.
    /// </summary>
    public static float maxSubstepDelta
    {
        get => World.MaxSubstepDelta;
        set => World.MaxSubstepDelta = value;
    }

    /// <summary>Constraint solver iterations per step (Jitter's default is 6).</summary>
    public static int solverIterations
    {
        get => World.SolverIterations;
        set => World.SolverIterations = value;
    }

    /// <summary>Solver passes inside each physics step (default 1).</summary>
    public static int solverSubsteps
    {
        get => World.SolverSubsteps;
        set => World.SolverSubsteps = value;
    }

    /// <summary>Whether a ray hits any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>The nearest collider a ray hits; a collider the ray starts inside is passed through.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        World.Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, includeTriggers);

    /// <summary>Sweeps a ball along the ray; the nearest collider it touches (not one it starts overlapping).</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The colliders touching a ball, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        bool includeTriggers = false) =>
        World.OverlapSphere(position, radius, results, layerMask, includeTriggers);

    /// <summary>Stops (or restores) collisions and trigger reports between two colliders.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        if (collider1 == null || collider2 == null) return;
        World.SetIgnored(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) =>
        collider1 != null && collider2 != null && World.IsIgnored(collider1, collider2);

    /// <summary>Stops (or restores) collisions between every collider of two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        World.Layers.SetCollide(layer1, layer2, !ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Layers.Collide(layer1, layer2);
}
