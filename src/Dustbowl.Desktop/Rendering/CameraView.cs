using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Desktop.Rendering;

/// <summary>
/// One camera's view for one frame: raylib's view and projection, and what the renderer needs in the
/// engine's own frame (view space, a sphere-against-frustum test, distances for sorting).
/// </summary>
public sealed class CameraView
{
    private Matrix4x4 _worldToView;
    private bool _orthographic;
    private float _tanX, _tanY, _secX, _secY, _halfWidth, _halfHeight, _near, _far;

    /// <summary>Raylib view matrix (column-vector, mirrored world).</summary>
    public Matrix4x4 View { get; private set; }
    /// <summary>Raylib projection matrix (GL clip space).</summary>
    public Matrix4x4 Projection { get; private set; }
    /// <summary>Camera position in the engine's frame, shake included.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Sets the view up for a camera at this pose drawing into a viewport of this aspect.</summary>
    public void Setup(Vector3 position, Quaternion rotation, bool orthographic, float fieldOfView, float orthographicSize,
        float near, float far, float aspect)
    {
        if (!(aspect > 1e-4f) || !float.IsFinite(aspect)) aspect = 1f;
        near = MathF.Max(1e-3f, near);
        far = MathF.Max(near * 1.001f, far);
        fieldOfView = Math.Clamp(fieldOfView, 1e-2f, 179f);
        orthographicSize = MathF.Max(1e-4f, MathF.Abs(orthographicSize));
        rotation = Quaternion.Normalize(rotation);

        Position = position;
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out _worldToView);
        View = RaylibSpace.Transform(_worldToView);
        _orthographic = orthographic;
        _near = near;
        _far = far;
        if (orthographic)
        {
            _halfHeight = orthographicSize;
            _halfWidth = orthographicSize * aspect;
            Projection = RaylibSpace.Orthographic(orthographicSize, aspect, near, far);
        }
        else
        {
            _tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
            _tanX = _tanY * aspect;
            _secX = MathF.Sqrt(1f + _tanX * _tanX);
            _secY = MathF.Sqrt(1f + _tanY * _tanY);
            Projection = RaylibSpace.Perspective(fieldOfView, aspect, near, far);
        }
    }

    /// <summary>Distance ahead of the camera (engine view-space z).</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world, _worldToView).Z;

    /// <summary>Whether a box's bounding sphere touches the view volume.</summary>
    public bool IsVisible(in Bounds bounds)
    {
        Vector3 c = Vector3.Transform(bounds.center, _worldToView);
        float r = bounds.extents.Length();
        if (c.Z + r < _near || c.Z - r > _far) return false;
        if (_orthographic)
            return MathF.Abs(c.X) - r <= _halfWidth && MathF.Abs(c.Y) - r <= _halfHeight;
        // Signed distance to each side plane, whose normals are (±1, 0, -tan) / sec in view space.
        if ((MathF.Abs(c.X) - c.Z * _tanX) > r * _secX) return false;
        if ((MathF.Abs(c.Y) - c.Z * _tanY) > r * _secY) return false;
        return true;
    }
}
