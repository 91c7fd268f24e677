using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A view into the scene. Cameras draw in order of depth; one with a target texture draws into it
/// instead of the screen. The enabled camera tagged "MainCamera" is <see cref="main"/>.
/// </summary>
public sealed class Camera : Component
{
    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Viewport in 0..1 screen fractions, origin at the bottom left.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);
    public RenderTexture? targetTexture { get; set; }
    /// <summary>
    /// A camera drawing into a texture draws every this many frames (1 = every frame) and its texture keeps the last
    /// picture in between: a mirror or a mini-map need not cost a full view each frame.
    /// </summary>
    public int renderInterval { get; set; } = 1;
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;
    /// <summary>A render-only shake offset (the desktop's stand-in for vibration).</summary>
    public Vector3 shakeOffset { get; set; }

    public static Camera? main
    {
        get
        {
            var cams = Runtime.Require().Cameras;
            Camera? best = null;
            for (int i = 0; i < cams.Count; i++)
            {
                Camera c = cams[i];
                if (c.gameObject.tag != "MainCamera") continue;
                if (best == null || c.depth < best.depth) best = c;
            }
            return best;
        }
    }

    public static int allCamerasCount => Runtime.Require().Cameras.Count;

    public float pixelWidth => (targetTexture?.width ?? Screen.width) * rect.width;
    public float pixelHeight => (targetTexture?.height ?? Screen.height) * rect.height;
    public float aspect => pixelHeight > 0 ? pixelWidth / pixelHeight : 1f;

    /// <summary>World to view space: +Z ahead of the camera, +Y up, +X right.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4 m = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>Screen pixels (origin top left, as the pointer) and distance ahead for a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world, worldToCameraMatrix);
        Vector2 ndc = ProjectView(v);
        float w = pixelWidth, h = pixelHeight;
        float sx = (rect.x * (targetTexture?.width ?? Screen.width)) + (ndc.X * 0.5f + 0.5f) * w;
        float syBottom = (rect.y * (targetTexture?.height ?? Screen.height)) + (ndc.Y * 0.5f + 0.5f) * h;
        float fullH = targetTexture?.height ?? Screen.height;
        return new Vector3(sx, fullH - syBottom, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world, worldToCameraMatrix);
        Vector2 ndc = ProjectView(v);
        return new Vector3(ndc.X * 0.5f + 0.5f, ndc.Y * 0.5f + 0.5f, v.Z);
    }

    private Vector2 ProjectView(Vector3 v)
    {
        if (orthographic)
            return new Vector2(v.X / (orthographicSize * aspect), v.Y / orthographicSize);
        float t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector2(v.X / (z * t * aspect), v.Y / (z * t));
    }

    /// <summary>A ray from the camera through a screen pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float fullW = targetTexture?.width ?? Screen.width, fullH = targetTexture?.height ?? Screen.height;
        float vx = (screen.X - rect.x * fullW) / MathF.Max(1f, pixelWidth);
        float vy = ((fullH - screen.Y) - rect.y * fullH) / MathF.Max(1f, pixelHeight);
        return ViewportPointToRay(new Vector2(vx, vy));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        Quaternion rot = transform.rotation;
        if (orthographic)
        {
            Vector3 local = new(nx * orthographicSize * aspect, ny * orthographicSize, nearClipPlane);
            return new Ray(transform.position + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float t = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        Vector3 dir = Vector3.Normalize(new Vector3(nx * t * aspect, ny * t, 1f));
        return new Ray(transform.position, Vector3.Transform(dir, rot));
    }

    protected override void OnEnable() => Runtime.Require().Cameras.Add(this);
    protected override void OnDisable() => Runtime.Require().Cameras.Remove(this);
}
