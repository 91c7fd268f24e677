using System.Numerics;
using System.Runtime.CompilerServices;

namespace Dustbowl.Game.Combat;

/// <summary>
/// One dent's push on one mesh, contact by contact: first which vertices a contact reaches, then what each of
/// them gets (the push scaled by closeness, a little scatter, the turn, the clamp to the rest shape). Kept apart
/// from the component in small loops, which the compiler keeps tight.
/// </summary>
internal struct DentStroke
{
    public Vector3 Push;
    public float Radius;
    public float Scatter;
    /// <summary>Largest distance from rest; 0 or less for none.</summary>
    public float Limit;
    public Quaternion Rot;
    public ScatterRandom Random;

    /// <summary>
    /// Lists in <paramref name="candidates"/> the vertices inside the box <paramref name="lo"/>..<paramref name="hi"/>
    /// (the contacts' reach, all of them together); says how many. No vertex outside it can move.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Candidates(Vector3[] v, Vector3 lo, Vector3 hi, int[] candidates)
    {
        int count = 0;
        // No branch to guess per vertex: every index is written, and kept only when it is inside.
        for (int k = 0; k < v.Length; k++)
        {
            Vector3 p = v[k];
            candidates[count] = k;
            count += p.X >= lo.X & p.X <= hi.X & p.Y >= lo.Y & p.Y <= hi.Y & p.Z >= lo.Z & p.Z <= hi.Z ? 1 : 0;
        }
        return count;
    }

    /// <summary>Lists in <paramref name="reached"/> the candidates strictly within the radius of <paramref name="q"/>; says how many.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly int Reach(Vector3[] v, Vector3 q, int[] candidates, int candidateCount, int[] reached)
    {
        float radiusSq = Radius * Radius;
        int count = 0;
        for (int i = 0; i < candidateCount; i++)
        {
            int k = candidates[i];
            reached[count] = k;
            count += Vector3.DistanceSquared(q, v[k]) < radiusSq ? 1 : 0;
        }
        return count;
    }

    /// <summary>Moves the reached vertices; tells the tracker (when there is one) which moved.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Vector3[] v, Vector3[] rest, Vector3 q, int[] reached, int count, DentTracker? track)
    {
        float perRadius = 1f / Radius, scatter = Scatter, limit = Limit, limitSq = limit * limit;
        Vector3 push = Push;
        Quaternion rot = Rot;
        bool turned = rot != Quaternion.Identity;
        // A local copy, so its counter lives in a register through the loop.
        ScatterRandom random = Random;
        for (int i = 0; i < count; i++)
        {
            int k = reached[i];
            float f = 1f - Vector3.Distance(q, v[k]) * perRadius;
            Vector3 w = push * f + random.OnUnitSphere() * scatter;
            Vector3 p = v[k] + (turned ? Vector3.Transform(w, rot) : w);
            if (limit > 0f)
            {
                Vector3 offset = p - rest[k];
                float farSq = offset.LengthSquared();
                if (farSq > limitSq) p = rest[k] + offset * (limit / MathF.Sqrt(farSq));
            }
            v[k] = p;
            track?.Moved(k);
        }
        Random = random;
    }
}
