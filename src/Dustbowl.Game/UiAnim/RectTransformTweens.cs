using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Tweens of a UI element that target its rect transform, so one <see cref="KillElementTweens"/>
/// stops them with its anchored-position tweens. The layout places a UI element from its anchored
/// position every frame, so its local position is moved through the anchored position here.
/// </summary>
public static class RectTransformTweens
{
    public static Tween TweenScale(this RectTransform rt, Vector3 end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).localScale, static (o, v) => ((RectTransform)o).localScale = v, end,
            duration);

    /// <summary>Turns the local rotation to (or, in the add modes, by) Euler angles in degrees.</summary>
    public static Tween TweenLocalRotation(this RectTransform rt, Vector3 endEuler, float duration,
        RotateMode mode = RotateMode.Shortest) =>
        Tweens.Rotate(rt, static o => ((RectTransform)o).localRotation,
            static (o, v) => ((RectTransform)o).localRotation = v, endEuler, duration, mode);

    /// <summary>Moves the element to a point in its parent's space, where the layout keeps it.</summary>
    public static Tween TweenLocalPosition(this RectTransform rt, Vector3 end, float duration) =>
        Tweens.To(rt, static o => LocalPosition((RectTransform)o), static (o, v) => SetLocalPosition((RectTransform)o, v),
            end, duration);

    /// <summary>Puts the element at a point in its parent's space by shifting its anchored position.</summary>
    public static void SetLocalPosition(RectTransform rt, Vector3 local)
    {
        Transform t = rt.transform;
        rt.anchoredPosition3D += local - LocalPosition(rt);
        t.localPosition = local;
    }

    /// <summary>Where the element sits in its parent's space, from its anchors as they are now.</summary>
    public static Vector3 LocalPosition(RectTransform rt)
    {
        // Reading the corners brings the placement up to date with the anchors.
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return rt.transform.localPosition;
    }

    /// <summary>Stops the element's tweens, on its rect transform and on its transform alike.</summary>
    public static void KillElementTweens(this RectTransform rt)
    {
        Tweens.Kill(rt);
        Tweens.Kill(rt.transform);
    }
}
