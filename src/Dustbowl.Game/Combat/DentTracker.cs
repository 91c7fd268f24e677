using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dustbowl.Engine;

namespace Dustbowl.Game.Combat;

/// <summary>
/// What repairing one dented mesh needs beyond its rest shape, so that dents and repairs cost what the dents
/// cover rather than the whole mesh. Every vertex no dent has moved sits exactly at rest, where a repair step
/// leaves it, so only the moved ones are stepped; only the triangles touching them change, so only their
/// corners' normals are redone, from those triangles plus the fixed sum of their unmoved neighbours. Dents only
/// mark the vertices they move; the lists grow at the next repair step; nothing is allocated after construction.
/// </summary>
internal sealed class DentTracker
{
    private readonly Vector3[] _rest;
    private readonly int _vertexCount;
    private readonly int _indexCount;
    // Triangles around vertex k: _triangleOf[_firstTriangle[k] .. _firstTriangle[k + 1]).
    private readonly int[] _firstTriangle;
    private readonly int[] _triangleOf;

    private readonly bool[] _isMoved;
    private readonly int[] _moved;
    private int _movedCount;
    private int _movedListed;

    // Corners of the triangles that touch a moved vertex, three per triangle.
    private readonly bool[] _triangleAffected;
    private readonly int[] _affectedCorners;
    private int _affectedCornerCount;
    // The corners of those triangles, once each: the vertices whose normals a repair step redoes.
    private readonly bool[] _isAffected;
    private readonly int[] _affectedSince;
    private readonly int[] _affected;
    private int _affectedCount;
    private int _pass;
    // Per affected vertex, the faces of its triangles that no moved vertex touches (they never change).
    private readonly Vector3[] _fixedSum;
    private readonly Vector3[] _sum;
    // Bounds of the vertices no dent has moved: they never change, so a repair step only adds the moved ones.
    private Vector3 _stillMin, _stillMax;

    /// <param name="mesh">The part's own mesh.</param>
    /// <param name="rest">Its rest shape; vertices away from it count as dented already.</param>
    public DentTracker(Mesh mesh, Vector3[]? rest)
    {
        Mesh = mesh;
        if (mesh.normals.Length != mesh.vertexCount) mesh.RecalculateNormals();
        // Dents go by the bounds to skip parts out of reach, so they must be right from the start.
        mesh.RecalculateBounds();
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        _vertexCount = v.Length;
        _indexCount = t.Length;
        _rest = rest != null && rest.Length == _vertexCount ? rest : (Vector3[])v.Clone();
        _isMoved = new bool[_vertexCount];
        _moved = new int[_vertexCount];
        _isAffected = new bool[_vertexCount];
        _affectedSince = new int[_vertexCount];
        _affected = new int[_vertexCount];
        _fixedSum = new Vector3[_vertexCount];
        _sum = new Vector3[_vertexCount];
        int triangles = t.Length / 3;
        _triangleAffected = new bool[triangles];
        _affectedCorners = new int[triangles * 3];

        _firstTriangle = new int[_vertexCount + 1];
        for (int f = 0; f < triangles; f++)
        {
            if (!Valid(t, f)) continue;
            for (int c = 0; c < 3; c++) _firstTriangle[t[f * 3 + c] + 1]++;
        }
        for (int k = 0; k < _vertexCount; k++) _firstTriangle[k + 1] += _firstTriangle[k];
        _triangleOf = new int[_firstTriangle[_vertexCount]];
        int[] fill = (int[])_firstTriangle.Clone();
        for (int f = 0; f < triangles; f++)
        {
            if (!Valid(t, f)) continue;
            for (int c = 0; c < 3; c++) _triangleOf[fill[t[f * 3 + c]]++] = f;
        }

        for (int k = 0; k < _vertexCount; k++)
            if (v[k] != _rest[k]) Moved(k);
    }

    /// <summary>The mesh this was built for.</summary>
    public Mesh Mesh { get; }

    /// <summary>Still the same mesh, of the same size, as when this was built.</summary>
    public bool Fits(Mesh mesh) =>
        ReferenceEquals(mesh, Mesh) && mesh.vertexCount == _vertexCount && mesh.triangles.Length == _indexCount &&
        mesh.normals.Length == _vertexCount;

    /// <summary>A dent moved vertex k.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Moved(int k)
    {
        if (_isMoved[k]) return;
        _isMoved[k] = true;
        _moved[_movedCount++] = k;
    }

    /// <summary>Lists what dents moved since the last repair step, and the bounds of what they never touched.</summary>
    private void CatchUp()
    {
        ListNewlyMoved();
        for (int i = 0; i < _affectedCount; i++) _sum[_affected[i]] = _fixedSum[_affected[i]];
        Vector3[] v = Mesh.vertices;
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int k = 0; k < v.Length; k++)
        {
            if (_isMoved[k]) continue;
            min = Vector3.Min(min, v[k]);
            max = Vector3.Max(max, v[k]);
        }
        _stillMin = min;
        _stillMax = max;
    }

    private void ListNewlyMoved()
    {
        int[] t = Mesh.triangles;
        int pass = ++_pass;
        int firstCorner = _affectedCornerCount, firstAffected = _affectedCount;
        for (int i = _movedListed; i < _movedCount; i++)
        {
            int k = _moved[i];
            for (int j = _firstTriangle[k], end = _firstTriangle[k + 1]; j < end; j++)
            {
                int f = _triangleOf[j];
                if (_triangleAffected[f]) continue;
                _triangleAffected[f] = true;
                _affectedCorners[_affectedCornerCount++] = t[f * 3];
                _affectedCorners[_affectedCornerCount++] = t[f * 3 + 1];
                _affectedCorners[_affectedCornerCount++] = t[f * 3 + 2];
            }
        }
        _movedListed = _movedCount;

        // A newly moving triangle leaves the fixed sums of corners listed before; new corners are listed now.
        for (int i = firstCorner; i + 2 < _affectedCornerCount; i += 3)
        {
            int a = _affectedCorners[i], b = _affectedCorners[i + 1], c = _affectedCorners[i + 2];
            Vector3 face = Face(_rest, a, b, c);
            Leave(a, face, pass);
            Leave(b, face, pass);
            Leave(c, face, pass);
        }
        for (int i = firstAffected; i < _affectedCount; i++)
        {
            int k = _affected[i];
            Vector3 still = Vector3.Zero;
            for (int j = _firstTriangle[k], end = _firstTriangle[k + 1]; j < end; j++)
            {
                int f = _triangleOf[j];
                if (!_triangleAffected[f]) still += Face(_rest, t[f * 3], t[f * 3 + 1], t[f * 3 + 2]);
            }
            _fixedSum[k] = still;
        }
    }

    private void Leave(int k, Vector3 face, int pass)
    {
        if (!_isAffected[k])
        {
            _isAffected[k] = true;
            _affectedSince[k] = pass;
            _affected[_affectedCount++] = k;
        }
        else if (_affectedSince[k] != pass) _fixedSum[k] -= face;
    }

    /// <summary>
    /// One repair step: each moved vertex closes <paramref name="step"/> of its gap to <paramref name="rest"/>;
    /// the normals around them and the bounds follow. Says whether any vertex is still at least
    /// √<paramref name="thresholdSq"/> from rest.
    /// </summary>
    public bool Repair(Vector3[] rest, float step, float thresholdSq)
    {
        // Every index below was checked when the lists were made, so the arrays must still be the mesh's size.
        if (_movedCount == 0 || !Fits(Mesh) || rest.Length != _vertexCount) return false;
        // Dents only mark what they move; the lists are made here, so vehicles that are never repaired never pay.
        if (_movedListed < _movedCount) CatchUp();
        ref Vector3 v = ref MemoryMarshal.GetArrayDataReference(Mesh.vertices);
        ref Vector3 home = ref MemoryMarshal.GetArrayDataReference(rest);
        ref Vector3 sum = ref MemoryMarshal.GetArrayDataReference(_sum);
        ref int moved = ref MemoryMarshal.GetArrayDataReference(_moved);
        bool away = false;
        Vector3 min = _stillMin, max = _stillMax;
        for (int i = 0; i < _movedCount; i++)
        {
            int k = Unsafe.Add(ref moved, i);
            ref Vector3 p = ref Unsafe.Add(ref v, k);
            Vector3 o = Unsafe.Add(ref home, k);
            Vector3 at = p + (o - p) * step;
            p = at;
            away |= Vector3.DistanceSquared(o, at) >= thresholdSq;
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }

        // Each affected vertex's sum starts at its fixed part (set when listed, and again after each step).
        ref int corner = ref MemoryMarshal.GetArrayDataReference(_affectedCorners);
        for (int i = 0; i + 2 < _affectedCornerCount; i += 3)
        {
            int a = Unsafe.Add(ref corner, i), b = Unsafe.Add(ref corner, i + 1), c = Unsafe.Add(ref corner, i + 2);
            Vector3 pa = Unsafe.Add(ref v, a);
            // Clockwise triangles seen from the front, as in the game's left-handed frame (as Mesh.RecalculateNormals).
            Vector3 face = Vector3.Cross(Unsafe.Add(ref v, b) - pa, Unsafe.Add(ref v, c) - pa);
            Unsafe.Add(ref sum, a) += face;
            Unsafe.Add(ref sum, b) += face;
            Unsafe.Add(ref sum, c) += face;
        }
        ref Vector3 normal = ref MemoryMarshal.GetArrayDataReference(Mesh.normals);
        ref Vector3 fixedSum = ref MemoryMarshal.GetArrayDataReference(_fixedSum);
        ref int affected = ref MemoryMarshal.GetArrayDataReference(_affected);
        for (int i = 0; i < _affectedCount; i++)
        {
            int k = Unsafe.Add(ref affected, i);
            ref Vector3 total = ref Unsafe.Add(ref sum, k);
            float length = total.Length();
            Unsafe.Add(ref normal, k) = length > 1e-6f ? total * (1f / length) : Vector3.Zero;
            total = Unsafe.Add(ref fixedSum, k);
        }

        Mesh.bounds = Bounds.FromMinMax(min, max);
        Mesh.MarkChanged();
        return away;
    }

    private bool Valid(int[] t, int f)
    {
        uint n = (uint)_vertexCount;
        return (uint)t[f * 3] < n && (uint)t[f * 3 + 1] < n && (uint)t[f * 3 + 2] < n;
    }

    // Clockwise triangles seen from the front, as in the game's left-handed frame (as Mesh.RecalculateNormals).
    private static Vector3 Face(Vector3[] v, int a, int b, int c)
    {
        Vector3 pa = v[a];
        return Vector3.Cross(v[b] - pa, v[c] - pa);
    }
}
