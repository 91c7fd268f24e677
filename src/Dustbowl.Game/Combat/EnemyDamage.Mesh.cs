using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.Combat;

/// <summary>The mesh side of the damage: which parts dent, their rest shape, the dent itself and the repair.</summary>
public sealed partial class EnemyDamage
{
    /// <summary>Tag of the floating health bar, which never dents.</summary>
    public const string HealthBarTag = "Health";

    private readonly List<MeshFilter> _found = new();
    private DentTracker?[] _trackers = Array.Empty<DentTracker?>();
    // Scratch for a dent: the vertices within the contacts' box, those one contact reaches (both sized to the
    // largest part once), and the contacts in the part's space.
    private int[] _reached = Array.Empty<int>();
    private int[] _candidates = Array.Empty<int>();
    private Vector3[] _contacts = new Vector3[16];
    private bool _warnedShape;

    /// <summary>Collects the mesh parts when none are set, then takes their rest shape.</summary>
    public void DamageInit()
    {
        if (deformableMeshFilters == null || deformableMeshFilters.Length == 0) deformableMeshFilters = CollectParts();
        LoadOriginalMeshData();
    }

    /// <summary>One rest-shape copy per mesh part; a part without a mesh keeps an empty entry.</summary>
    public void LoadOriginalMeshData()
    {
        MeshFilter?[] parts = deformableMeshFilters ?? Array.Empty<MeshFilter?>();
        var data = new originalMeshVerts[parts.Length];
        _trackers = new DentTracker?[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            data[i] = new originalMeshVerts();
            // The part's own copy of its mesh, so a dent never shows on another vehicle sharing the model.
            Mesh? mesh = parts[i].Alive() ? parts[i]!.mesh : null;
            if (mesh == null) continue;
            data[i].meshVerts = (Vector3[])mesh.vertices.Clone();
            _trackers[i] = new DentTracker(mesh, data[i].meshVerts);
            // The dent's scratch is sized here, with the rest shape, rather than on the first hit in play.
            if (_reached.Length < data[i].meshVerts.Length)
            {
                _reached = new int[data[i].meshVerts.Length];
                _candidates = new int[data[i].meshVerts.Length];
            }
        }
        originalMeshData = data;
        ScatterRandom.Prepare();
    }

    /// <summary>Every mesh part of the vehicle and its active children, less the wheels and the health bar.</summary>
    private MeshFilter?[] CollectParts()
    {
        _found.Clear();
        gameObject.GetComponentsInChildren(_found);
        var parts = new List<MeshFilter?>(_found.Count);
        for (int i = 0; i < _found.Count; i++)
        {
            MeshFilter part = _found[i];
            if (part.Alive() && !UnderWheel(part.transform) && !InHealthBar(part.transform)) parts.Add(part);
        }
        _found.Clear();
        return parts.ToArray();
    }

    private bool UnderWheel(Transform t) =>
        AtOrBelow(t, FrontLeftWheelTransform) || AtOrBelow(t, FrontRightWheelTransform) ||
        AtOrBelow(t, RearLeftWheelTransform) || AtOrBelow(t, RearRightWheelTransform);

    private static bool AtOrBelow(Transform t, Transform? top)
    {
        if (!top.Alive()) return false;
        for (Transform? p = t; p != null; p = p.parent)
            if (ReferenceEquals(p, top)) return true;
        return false;
    }

    /// <summary>The bar's object is tagged; its drawn pieces may sit on children of it.</summary>
    private bool InHealthBar(Transform t)
    {
        for (Transform? p = t; p != null; p = p.parent)
        {
            if (p.gameObject.CompareTag(HealthBarTag)) return true;
            if (ReferenceEquals(p, transform)) return false;
        }
        return false;
    }

    /// <summary>
    /// Dents one mesh part for one collision: every vertex within <see cref="damageRadius"/> of a contact moves
    /// along the impact, more the closer it is, with a little scatter, and never further than
    /// <see cref="maximumDamage"/> from its rest position. Later contacts see what earlier ones moved.
    /// Normals are left alone; bounds follow.
    /// </summary>
    public void DeformMesh(Mesh mesh, Vector3[] originalMesh, Collision collision, float cos, Transform meshTransform, Quaternion rot)
    {
        // Edited in place: the mesh owns its array, and nothing reads it until the dent is done.
        Vector3[] v = mesh.vertices;
        if (!SameShape(mesh, v, originalMesh)) return;
        float radius = damageRadius;
        int contacts = collision.contactCount;
        if (!(radius > 0f) || contacts == 0) return;

        var stroke = new DentStroke
        {
            Push = localVector * cos,
            Radius = radius,
            Scatter = randomizeVertices / 500f,
            Limit = maximumDamage,
            Rot = rot,
            Random = new ScatterRandom(Runtime.Current!.Random.NextULong()),
        };
        DentTracker? track = TrackerOf(mesh);
        if (_reached.Length < v.Length)
        {
            _reached = new int[v.Length];
            _candidates = new int[v.Length];
        }

        // The contacts in the part's space, and the box around all they reach: nothing outside it moves.
        if (_contacts.Length < contacts) _contacts = new Vector3[contacts];
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        for (int c = 0; c < contacts; c++)
        {
            Vector3 q = meshTransform.InverseTransformPoint(collision.GetContact(c).point);
            _contacts[c] = q;
            lo = Vector3.Min(lo, q);
            hi = Vector3.Max(hi, q);
        }
        lo -= new Vector3(radius);
        hi += new Vector3(radius);
        // A part out of every contact's reach (most of a vehicle's parts, most of the time) is skipped whole.
        // Its bounds are kept right by the dents and repairs (and were taken when its tracker was made).
        if (track != null && !Overlaps(mesh.bounds, lo, hi)) return;

        int candidates = DentStroke.Candidates(v, lo, hi, _candidates);
        int moved = 0;
        for (int c = 0; c < contacts; c++)
        {
            Vector3 q = _contacts[c];
            int count = stroke.Reach(v, q, _candidates, candidates, _reached);
            stroke.Apply(v, originalMesh, q, _reached, count, track);
            moved += count;
        }
        // Untouched, the mesh is not sent to the renderer again.
        if (moved == 0) return;
        mesh.MarkChanged();
        mesh.RecalculateBounds();
    }

    private static bool Overlaps(Bounds box, Vector3 lo, Vector3 hi)
    {
        Vector3 min = box.min, max = box.max;
        return min.X <= hi.X && max.X >= lo.X && min.Y <= hi.Y && max.Y >= lo.Y && min.Z <= hi.Z && max.Z >= lo.Z;
    }

    /// <summary>
    /// One repair step (each frame): every vertex closes twice the frame time's share of its gap to the rest
    /// shape; once all are within <see cref="minimumVertDistanceForDamagedMesh"/>, the repair is over.
    /// </summary>
    public void Damage()
    {
        if (!repairNow || sleep) return;
        if (originalMeshData == null) DamageInit();
        sleep = true;
        originalMeshVerts[] rest = originalMeshData!;
        float step = 2f * Time.deltaTime;
        float threshold = minimumVertDistanceForDamagedMesh;
        for (int i = 0; i < deformableMeshFilters.Length && i < rest.Length; i++)
        {
            MeshFilter? part = deformableMeshFilters[i];
            Mesh? mesh = part.Alive() ? part.mesh : null;
            if (mesh == null || !SameShape(mesh, mesh.vertices, rest[i].meshVerts)) continue;
            // Only what a dent moved can be away from rest; the rest of the mesh stays as it is.
            DentTracker? track = TrackerOf(mesh);
            if (track != null && track.Repair(rest[i].meshVerts, step, threshold * threshold)) sleep = false;
        }
        if (sleep) repairNow = false;
    }

    /// <summary>The repair bookkeeping of one of the parts' meshes (rebuilt if the mesh was swapped or resized), or none for another mesh.</summary>
    private DentTracker? TrackerOf(Mesh mesh)
    {
        for (int i = 0; i < _trackers.Length && i < deformableMeshFilters.Length; i++)
        {
            MeshFilter? part = deformableMeshFilters[i];
            if (!part.Alive() || !ReferenceEquals(part.sharedMesh, mesh)) continue;
            DentTracker? track = _trackers[i];
            if (track == null || !track.Fits(mesh))
                _trackers[i] = track = new DentTracker(mesh, originalMeshData != null && i < originalMeshData.Length ? originalMeshData[i].meshVerts : null);
            return track;
        }
        return null;
    }

    /// <summary>A mesh whose vertex count changed since its rest shape was taken cannot be dented or repaired against it.</summary>
    private bool SameShape(Mesh mesh, Vector3[] vertices, Vector3[] rest)
    {
        if (vertices.Length == rest.Length) return true;
        if (!_warnedShape)
        {
            _warnedShape = true;
            Debug.LogWarning($"EnemyDamage on '{name}': mesh '{mesh.name}' has {vertices.Length} vertices, its rest shape {rest.Length}; left as it is.");
        }
        return false;
    }
}
