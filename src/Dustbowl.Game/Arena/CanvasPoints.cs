using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Points on a canvas for the coin fly-in: where the pointer is in a canvas' world space, and placing a UI element
/// at a world point. The layout places an element from its anchored position every frame, so an element is put
/// somewhere by working out the anchored position that lands it there.
/// </summary>
public static class CanvasPoints
{
    /// <summary>
    /// Where a marker starts: on a screen overlay the pointer (overlay world units are screen pixels, Y up); on a
    /// camera canvas the pointer carried onto the canvas plane; on a world-space canvas <paramref name="pos"/> itself.
    /// </summary>
    public static Vector3 StartPoint(Canvas canvas, Vector3 pos)
    {
        Vector2 pointer = Input.mousePosition;
        switch (canvas.renderMode)
        {
            case RenderMode.WorldSpace:
                return pos;
            case RenderMode.ScreenSpaceCamera when CameraOf(canvas) is { } cam:
                return OnCameraPlane(cam, pointer, MathF.Max(cam.nearClipPlane * 1.01f, canvas.planeDistance));
            default:
                // A camera canvas without a live camera is laid out as an overlay, so it is treated as one here too.
                return new Vector3(pointer.X, Screen.height - pointer.Y, 0f);
        }
    }

    /// <summary>The world point under a screen pixel (origin top left) at a distance ahead of the camera.</summary>
    public static Vector3 OnCameraPlane(Camera cam, Vector2 screen, float distance)
    {
        Ray ray = cam.ScreenPointToRay(screen);
        Vector3 forward = cam.transform.forward;
        if (cam.orthographic) return ray.origin + ray.direction * (distance - cam.nearClipPlane);
        float along = Vector3.Dot(ray.direction, forward);
        return along > 1e-6f ? ray.origin + ray.direction * (distance / along) : ray.origin + forward * distance;
    }

    /// <summary>An element's pivot in world space, brought up to date with its anchors.</summary>
    public static Vector3 WorldOf(RectTransform rt)
    {
        RectTransformTweens.LocalPosition(rt);
        return rt.transform.position;
    }

    /// <summary>Moves an element's pivot to a world point (flat onto its parent's plane) through its anchored position.</summary>
    public static void PlaceAt(RectTransform rt, Vector3 world)
    {
        Transform? parent = rt.transform.parent;
        if (parent == null)
        {
            rt.transform.position = world;
            return;
        }
        RectTransform? parentRect = parent.gameObject.GetComponent<RectTransform>();
        // The parent's own placement first, so the conversion uses where it is now.
        if (parentRect != null && parent.parent != null) RectTransformTweens.LocalPosition(parentRect);
        Vector3 local = parent.InverseTransformPoint(world);
        local.Z = 0f;
        RectTransformTweens.SetLocalPosition(rt, local);
    }

    private static Camera? CameraOf(Canvas canvas)
    {
        Camera? cam = canvas.worldCamera;
        return cam.Alive() && cam.isActiveAndEnabled && cam.targetTexture == null ? cam : null;
    }
}
