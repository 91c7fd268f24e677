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
/// allocations. A pile of boxes is thrown onto a stack of slabs once in the new, still empty world and then taken out
/// again, so all of that is in place before the first scene object joins.
/// </summary>
internal static class PhysicsWarmup
{
    /// <summary>Boxes in the pile, more than the moving shapes of a busy level, each swept on its own.</summary>
    public const int PileSize = 24;
    private const int PileRow = 6;
    private const int Slabs = 6;

    /// <summary>
    /// Contacts a body is made to hold at once when it joins: its contact set then holds that many without growing,
    /// more than a chassis meets at once on a bowl's floor mesh, in a wall and against its rivals.
    /// </summary>
    public const int ContactsPerBody = 32;

    /// <summary>Of those, how many are with moving partners, so its list of bodies touched and its island are sized too.</summary>
    public const int ConnectionsPerBody = 16;

    /// <summary>Moving bodies warmed in one step, each with <see cref="ConnectionsPerBody"/> partners of its own.</summary>
    public const int MovingPerStep = 2;

    // Shape ids from the top of the range, far above any a world hands out, for contacts that live one step.
    private const ulong WarmShapeIds = ulong.MaxValue - (1UL << 32);

    [ThreadStatic] private static bool t_solverWarm;

    /// <summary>
    /// Shapeless bodies far away that new bodies hold their warm-up contacts with: a static one, and for each
    /// moving body warmed in a step its own set of kinematic ones that never move (touching a body that moves
    /// joins it to the body's island, as rivals in a pile-up do).
    /// </summary>
    public static JBody CreatePartners(World world, JBody[] partners)
    {
        JBody still = world.CreateRigidBody();
        still.Position = new JVector(0f, -20000f, 0f);
        still.MotionType = MotionType.Static;
        for (int i = 0; i < partners.Length; i++)
        {
            JBody partner = world.CreateRigidBody();
            partner.Position = new JVector(2f * i, -20000f, 100f);
            partner.MotionType = MotionType.Kinematic;
            partner.AffectedByGravity = false;
            partners[i] = partner;
        }
        return still;
    }

    /// <summary>
    /// Jitter keeps each body's contacts, the bodies it touches and its island's members in sets that grow
    /// whenever a new record of things touched at once is set, deep into play. A body that joined is given
    /// <see cref="ContactsPerBody"/> contacts without points for the coming step (Jitter files new contacts in
    /// the step), which sizes those sets (and the world's pools) once. Each partner it touches is alone in its
    /// island, so the partners join the body's own island one by one and that island grows in place; the body
    /// keeps it when the partners leave again. Static bodies are all done at once; moving ones
    /// <see cref="MovingPerStep"/> a step, each with its own partners; the rest wait for the next step.
    /// </summary>
    public static void Begin(World world, List<JBody> joined, JBody still, JBody[] partners, List<ulong> made,
        List<(JBody Body, bool Active)> warmed)
    {
        int moving = 0, kept = 0;
        for (int b = 0; b < joined.Count; b++)
        {
            JBody body = joined[b];
            if (!body.IsValid) continue;
            bool fixedInPlace = body.MotionType == MotionType.Static;
            if (!fixedInPlace && moving == MovingPerStep)
            {
                joined[kept++] = body;
                continue;
            }
            int first = fixedInPlace ? 0 : ConnectionsPerBody * moving++;
            if (!fixedInPlace) warmed.Add((body, body.IsActive));
            for (int i = 0; i < ContactsPerBody; i++)
            {
                ulong id = WarmShapeIds + 2 * (ulong)made.Count;
                // The partner goes first: of two islands the same size, Jitter moves the first into the second.
                // Static geometry meets only partners (two static bodies never touch).
                if (fixedInPlace) world.GetOrCreateArbiter(id, id + 1, partners[i % partners.Length], body, out _);
                else if (i < ConnectionsPerBody) world.GetOrCreateArbiter(id, id + 1, partners[first + i], body, out _);
                else world.GetOrCreateArbiter(id, id + 1, body, still, out _);
                made.Add(id);
            }
        }
        joined.RemoveRange(kept, joined.Count - kept);
    }

    /// <summary>After the step: the made-up contacts go again, those Jitter has not already dropped itself.</summary>
    public static void End(World world, List<ulong> made, List<(JBody Body, bool Active)> warmed)
    {
        for (int i = 0; i < made.Count; i++)
            if (world.GetArbiter(made[i], made[i] + 1, out Arbiter? arbiter) && arbiter != null) world.Remove(arbiter);
        made.Clear();
        // The resting partners may have sent the island to sleep in that step; the body goes on as it was.
        for (int i = 0; i < warmed.Count; i++)
            if (warmed[i].Body.IsValid) warmed[i].Body.SetActivationState(warmed[i].Active);
        warmed.Clear();
    }

    public static void Warm(World world)
    {
        WarmSolver();
        // Far below anything a scene builds, so nothing else could touch the pile even if one were there.
        var origin = new JVector(0f, -10000f, 0f);
        var bodies = new JBody[Slabs + PileSize];
        // A stack of thin slabs, so each box's sweep meets several at once, as a fast bike meets a floor mesh.
        for (int i = 0; i < Slabs; i++)
        {
            JBody slab = world.CreateRigidBody();
            slab.AddShape(new BoxShape(20f, 0.05f, 20f));
            slab.Position = origin - new JVector(0f, 0.3f * i, 0f);
            slab.MotionType = MotionType.Static;
            bodies[i] = slab;
        }
        for (int i = 0; i < PileSize; i++)
        {
            JBody b = world.CreateRigidBody();
            b.AddShape(new BoxShape(0.5f));
            // A grid of boxes that overlap their neighbours, just above the slabs: pairs between them and with the
            // slabs, islands that merge; swept, and thrown down hard, so the swept-contact lists fill too.
            b.Position = origin + new JVector(0.4f * (i % PileRow), 0.3f, 0.4f * (i / PileRow));
            b.EnableCcd = true;
            b.Velocity = new JVector(0f, -200f, 0f);
            bodies[Slabs + i] = b;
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
