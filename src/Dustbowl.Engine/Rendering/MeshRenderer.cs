/*
 * Pairs a mesh with a material and keeps itself in the runtime's Renderers list from OnEnable
 * until OnDisable. The mesh comes from a MeshFilter that is looked up on demand and cached, and
 * the world box is worked out afresh from it on each read.
 */
namespace Dustbowl.Engine;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh with a material.</summary>
public sealed class MeshRenderer : Component
{
    private MeshFilter? _filter;

    public Material? sharedMaterial { get; set; }

    /// <summary>This renderer's own material: the first access copies a shared one.</summary>
    public Material? material
    {
        get
        {
            if (sharedMaterial != null && !_ownsMaterial)
            {
                sharedMaterial = sharedMaterial.Clone();
                _ownsMaterial = true;
            }
            return sharedMaterial;
        }
        set
        {
            sharedMaterial = value;
            _ownsMaterial = value != null;
        }
    }

    private bool _ownsMaterial;

    public bool castShadows { get; set; } = true;

    /// <summary>
    /// The cached filter is reused while Alive() holds; otherwise the lookup runs again, so a
    /// filter added later or replaced is still found.
    /// </summary>
    public MeshFilter? filter => _filter.Alive() ? _filter : (_filter = GetComponent<MeshFilter>());

    /// <summary>World-space box of the mesh, for culling.</summary>
    public Bounds worldBounds
    {
        get
        {
            Mesh? m = filter?.sharedMesh;
            if (m == null) return new Bounds(transform.position, default);
            var b = m.bounds;
            var mat = transform.localToWorldMatrix;
            var lo = b.min;
            var hi = b.max;
            Bounds r = new(System.Numerics.Vector3.Transform(lo, mat), default);
            // Corner 0 has already seeded the box. The bits of i pick the rest: i = 5 (binary 101)
            // gives hi.X, lo.Y, hi.Z. All eight are needed because rotation can make any corner
            // the outermost.
            for (int i = 1; i < 8; i++)
            {
                var c = new System.Numerics.Vector3((i & 1) != 0 ? hi.X : lo.X, (i & 2) != 0 ? hi.Y : lo.Y, (i & 4) != 0 ? hi.Z : lo.Z);
                r.Encapsulate(System.Numerics.Vector3.Transform(c, mat));
            }
            return r;
        }
    }

    protected override void OnEnable() => Runtime.Require().Renderers.Add(this);
    protected override void OnDisable() => Runtime.Require().Renderers.Remove(this);
}
