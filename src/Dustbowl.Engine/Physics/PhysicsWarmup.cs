using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dustbowl.Engine;

/// <summary>
/// Jitter builds its contact bookkeeping (arbiter and island pools, the pair tables, the deep-penetration
/// solver's work arrays) on the first contacts that need it, which lands in the middle of play as sudden
/// allocations. A small pile of boxes is made to touch once in the new, still empty world and then taken out
/// again, so all of that is in place before the first scene object joins.
/// </summary>
internal static class PhysicsWarmup
{
    /// <summary>Boxes in the pile: every one touches every other, so the pools reach this many pairs at once.</summary>
    public const int PileSize = 8;

    [ThreadStatic] private static bool t_solverWarm;

    public static void Warm(World world)
    {
        WarmSolver();
        // Far below anything a scene builds, so nothing else could touch the pile even if one were there.
        var origin = new JVector(0f, -10000f, 0f);
        var bodies = new JBody[PileSize + 1];
        JBody floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.Position = origin;
        floor.MotionType = MotionType.Static;
        bodies[0] = floor;
        for (int i = 1; i <= PileSize; i++)
        {
            JBody b = world.CreateRigidBody();
            b.AddShape(new BoxShape(1f));
            // Packed into one overlapping lump resting in the floor: each box meets the floor and all the others.
            b.Position = origin + new JVector(0.1f * (i % 3), 0.4f + 0.08f * i, 0.1f * (i / 3));
            bodies[i] = b;
        }
        for (int s = 0; s < 2; s++) world.Step(1f / 60f, false);
        for (int i = bodies.Length - 1; i >= 0; i--) world.Remove(bodies[i]);
    }

    /// <summary>The deep-penetration solver keeps its work arrays per thread: one deep overlap builds them.</summary>
    private static void WarmSolver()
    {
        if (t_solverWarm) return;
        t_solverWarm = true;
        var a = new BoxShape(1f);
        var b = new BoxShape(1f);
        JQuaternion turned = JQuaternion.CreateRotationY(0.3f);
        JVector inside = new(0.1f, 0.05f, 0f);
        // A threshold of nothing makes it refine even this shallow overlap with the solver.
        NarrowPhase.MprEpa(a, b, turned, inside, out _, out _, out _, out _, 0f);
        NarrowPhase.Collision(a, b, turned, inside, out _, out _, out _, out _);
    }
}
