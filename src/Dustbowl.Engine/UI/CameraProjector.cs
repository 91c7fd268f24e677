using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A camera's world-to-screen mapping worked out once per canvas per frame (the camera's own
/// method inverts its matrix on every call). Screen pixels, origin top left.
/// </summary>
internal struct CameraProjector
{
    private Matrix4x4 _view;
    private float _tanHalf, _aspect, _orthoSize, _near;
    private bool _ortho;
    private float _vx, _vy, _vw, _vh, _fullHeight;

    public static CameraProjector For(Camera camera, float screenWidth, float screenHeight)
    {
        Rect r = camera.rect;
        var p = new CameraProjector
        {
            _view = camera.worldToCameraMatrix,
            _ortho = camera.orthographic,
            _orthoSize = camera.orthographicSize,
            _tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad),
            _near = camera.nearClipPlane,
            _vx = r.x * screenWidth,
            _vy = r.y * screenHeight,
            _vw = r.width * screenWidth,
            _vh = r.height * screenHeight,
            _fullHeight = screenHeight,
        };
        p._aspect = p._vh > 0f ? p._vw / p._vh : 1f;
        return p;
    }

    /// <summary>False for a point at or behind the near plane.</summary>
    public readonly bool Project(Vector3 world, out Vector2 screen)
    {
        Vector3 v = Vector3.Transform(world, _view);
        float nx, ny;
        if (_ortho)
        {
            nx = v.X / (_orthoSize * _aspect);
            ny = v.Y / _orthoSize;
        }
        else
        {
            if (v.Z < _near * 0.5f)
            {
                screen = default;
                return false;
            }
            nx = v.X / (v.Z * _tanHalf * _aspect);
            ny = v.Y / (v.Z * _tanHalf);
        }
        float sx = _vx + (nx * 0.5f + 0.5f) * _vw;
        float syUp = _vy + (ny * 0.5f + 0.5f) * _vh;
        screen = new Vector2(sx, _fullHeight - syUp);
        return true;
    }
}
