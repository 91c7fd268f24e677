/*
 * Stores local placement as the source of truth and derives the world matrix and rotation from it
 * on demand. Writes to local values mark this transform and its descendants dirty; the next world
 * read recomputes, pulling the parent up to date first. World-space setters convert their value
 * through the parent and end in the local ones. Parent links change through SetParent, which hands
 * the relinking to the runtime, while root ordering is left to the scene.
 */
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale under an optional parent, with the
/// world matrix worked out lazily. Children keep their order (the sibling index).
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> _children = new(0);
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while the cached world matrix and rotation are stale. A clean transform has only clean
    /// ancestors, because recomputing it reads its parent's world values first.
    /// </summary>
    private bool _dirty = true;
    private int _version;

    internal Transform(GameObject go) { }

    /// <summary>Bumped whenever this transform or any parent moves; renderers use it to skip work.</summary>
    public int version => _version;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalized on each write, so products of many small turns do not drift away from unit
        // length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        // Angles are not stored but worked out from the quaternion, so they may read back
        // differently from what was set: 370 and 10 degrees are the same turn.
        get => Rotation.ToEuler(_localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Inverted anew at each read, with nothing cached; code converting many points does
            // better to fetch the matrix once.
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // Moves the world point into the parent's space, since localPosition is relative to the
        // parent. A root's local and world positions are the same.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_dirty) Recompute();
            return _worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse on the left leaves just
        // the local part.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>World scale, ignoring any skew a rotated, non-uniformly scaled parent would add.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        // A root's local values are its world values, so both fields are written directly and the
        // subtree is marked once instead of twice.
        if (_parent == null)
        {
            _localPosition = pos;
            _localRotation = Quaternion.Normalize(rot);
            MarkDirty();
            return;
        }
        rotation = rot;
        position = pos;
    }

    public void Translate(Vector3 delta, bool relativeToSelf = true) =>
        position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees, about local axes by default or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        Quaternion q = Rotation.Euler(eulerDegrees);
        // Multiplying on the right applies the turn in the object's own axes; on the left, as in
        // the world branch, it applies about the world's axes.
        if (relativeToSelf) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Rotation.AngleAxis(degrees, axis);
        // Swings the offset from the pivot: at (3,0,0) around (1,0,0), a half turn about Y takes
        // the offset (2,0,0) to (-2,0,0), giving position (-1,0,0). The next line then turns the
        // object itself by the same amount.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 d = worldPoint - position;
        // The limit is on squared length, so a target within about 0.000001 units gives no usable
        // direction and the rotation stays as it was.
        if (d.LengthSquared() > 1e-12f) rotation = Rotation.LookRotation(d, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Re-parents; with worldPositionStays the object keeps its place, turn and (roughly) size.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // The walk begins at the new parent itself, so parenting a transform to itself is refused
        // along with parenting it under a descendant. Such a cycle would make root and the other
        // upward walks endless.
        for (Transform? t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException("cannot parent a transform under itself");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            // World values must be read before the relink, because afterwards they would be
            // derived from the new parent.
            pos = position;
            rot = rotation;
            scale = lossyScale;
        }
        Runtime.Require().ChangeParent(this, newParent);
        if (worldPositionStays)
        {
            if (newParent == null)
            {
                _localPosition = pos;
                _localRotation = rot;
                _localScale = scale;
            }
            else
            {
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * rot);
                Vector3 ps = newParent.lossyScale;
                // Divides out the new parent's world scale per axis: a world scale of 6 under a
                // parent of 2 becomes a local 3.
                _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
                _localPosition = newParent.InverseTransformPoint(pos);
            }
        }
        // Needed even when the local values are kept, since the same local placement means another
        // world placement under a new parent.
        MarkDirty();
    }

    /// <summary>
    /// A parent scale of practically zero cannot be divided out, so the value is passed through
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Only the runtime calls this; it keeps scene roots and activation in step.</summary>
    internal void LinkParent(Transform? newParent)
    {
        // Only the links change here; the cached world values are left for SetParent to mark
        // dirty. The child goes to the end of its new parent's list.
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        return gameObject._scene.IndexOfRoot(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            gameObject._scene.MoveRoot(gameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        // Clamped after the removal, so Count is the last valid slot: with three children,
        // int.MaxValue becomes 2 and the child lands at the end.
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A child by name, or a path "Child/Grandchild"; inactive children count.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        // For "A/B" the first pass matches "A" and moves start to 2; the second finds no slash,
        // matches "B" and returns it. The <= lets an empty path or a trailing slash look for a
        // child with an empty name.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            var children = current._children;
            for (int i = 0; i < children.Count; i++)
            {
                if (part.SequenceEqual(children[i].gameObject.name.AsSpan()))
                {
                    // The first sibling with the name is taken and there is no backtracking: if
                    // two children are called "A" and only the second holds "B", "A/B" gives null.
                    next = children[i];
                    break;
                }
            }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }

    /// <summary>
    /// Code that writes the local fields directly has to call this afterwards, or world reads keep
    /// returning the old cached values.
    /// </summary>
    private void MarkDirty()
    {
        // A dirty transform's children are all dirty already, so the walk can stop there.
        if (_dirty) { _version++; return; }
        _dirty = true;
        _version++;
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        _version++;
        // Descendants of a dirty transform carry the flag already, so the walk ends here.
        if (_dirty) return;
        _dirty = true;
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void Recompute()
    {
        // Vectors multiply from the left, so scale applies first, then rotation, then translation:
        // with scale 2 and position (1,0,0), the local point (1,0,0) goes to (2,0,0) and then
        // (3,0,0). For the same reason the parent's matrix stands on the right below.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                          Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            // Rotation is built up separately from the matrix, so scale and skew do not leak into
            // it.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
