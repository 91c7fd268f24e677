/*
 * Builds tweens that move, scale, turn, shake or punch a transform by handing a getter and setter
 * pair to the shared factory methods in Tweens. The lambdas are static and capture nothing, so the
 * transform reaches them as the object argument and is cast back. Single-axis moves write through
 * SetWorld or SetLocal, which replace one component of the current vector. Overloads taking one
 * float for scale or shake spread it over three axes and forward to the vector versions.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>Tweens of a transform's placement. The transform is the target (Kill(transform) stops them).</summary>
public static class TransformTweens
{
    /// <summary>
    /// The end is in world space, and the setter replaces all three components, so a single-axis
    /// move running on the same transform would be overwritten or overwrite it.
    /// </summary>
    public static Tween TweenPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, end, duration);

    /// <summary>
    /// The end is measured in the parent's space, so the motion is carried along when the parent
    /// moves.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, end,
            duration);

    /// <summary>
    /// Only X is read and driven. From (1, 2, 3) with an end of 5, X runs from 1 to 5 while Y and Z
    /// stay free for other tweens.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).position.X, static (o, v) => SetWorld((Transform)o, 0, v), end, duration);

    /// <summary>
    /// The index passed to SetWorld must match the component the getter reads (1 is Y); otherwise
    /// the tween would start from one axis and write another.
    /// </summary>
    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).position.Y, static (o, v) => SetWorld((Transform)o, 1, v), end, duration);

    public static Tween TweenMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).position.Z, static (o, v) => SetWorld((Transform)o, 2, v), end, duration);

    /// <summary>
    /// Same scheme as the world version, but both the read and the write use localPosition; mixing
    /// the two spaces would make a parented object jump.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localPosition.X, static (o, v) => SetLocal((Transform)o, 0, v), end,
            duration);

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localPosition.Y, static (o, v) => SetLocal((Transform)o, 1, v), end,
            duration);

    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localPosition.Z, static (o, v) => SetLocal((Transform)o, 2, v), end,
            duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, end, duration);

    /// <summary>
    /// One number becomes all three components, so an end of 2 takes a scale of (1, 2, 3) to (2, 2,
    /// 2) and does not keep its proportions.
    /// </summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Turns the world rotation to (or by, in the add modes) Euler angles in degrees.</summary>
    public static Tween TweenRotation(this Transform t, Vector3 endEuler, float duration,
        RotateMode mode = RotateMode.Shortest) =>
        Tweens.Rotate(t, static o => ((Transform)o).rotation, static (o, v) => ((Transform)o).rotation = v, endEuler,
            duration, mode);

    /// <summary>Turns the local rotation to (or by, in the add modes) Euler angles in degrees.</summary>
    public static Tween TweenLocalRotation(this Transform t, Vector3 endEuler, float duration,
        RotateMode mode = RotateMode.Shortest) =>
        Tweens.Rotate(t, static o => ((Transform)o).localRotation, static (o, v) => ((Transform)o).localRotation = v,
            endEuler, duration, mode);

    /// <summary>
    /// Takes an orientation rather than angles, so there is no RotateMode here. A full turn can't
    /// be asked for this way, because 360 degrees is the same orientation as 0; use the Euler
    /// overload with FullRotation for that.
    /// </summary>
    public static Tween TweenRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).rotation, static (o, v) => ((Transform)o).rotation = v, end, duration);

    public static Tween TweenLocalRotation(this Transform t, Quaternion end, float duration) =>
        Tweens.To(t, static o => ((Transform)o).localRotation, static (o, v) => ((Transform)o).localRotation = v, end,
            duration);

    /// <summary>Shakes the local position (so the shake rides along with a moving parent).</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true, bool snapping = false) =>
        Tweens.Shake(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v,
            duration, strength, vibrato, randomness, fadeOut, snapping);

    /// <summary>
    /// Gives X, Y and Z the same strength. For a shake confined to a plane, call the vector
    /// overload with a zero component, since an axis without strength gets no kick.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true, bool snapping = false) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut, snapping);

    /// <summary>Shakes the local rotation about the object's own axes; strength in degrees.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.ShakeRotation(t, static o => ((Transform)o).localRotation,
            static (o, v) => ((Transform)o).localRotation = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// The strength, in degrees, applies to all three axes alike; pass a vector to limit the shake
    /// to some of them.
    /// </summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// The punch vector comes before the duration, whereas the shakes take the duration first.
    /// </summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, float vibrato = 10f,
        float elasticity = 1f) =>
        Tweens.Punch(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v,
            punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, float vibrato = 10f,
        float elasticity = 1f) =>
        Tweens.Punch(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, punch,
            duration, vibrato, elasticity);

    /// <summary>
    /// The punch is a vector but the animated value is a quaternion, so this goes through its own
    /// factory method instead of the one position and scale share.
    /// </summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, float vibrato = 10f,
        float elasticity = 1f) =>
        Tweens.PunchRotation(t, static o => ((Transform)o).localRotation,
            static (o, v) => ((Transform)o).localRotation = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Reads the position afresh on each write, so changes made to the other two axes since the
    /// last frame survive. Axis is 0 for X, 1 for Y and 2 for Z; the vector's indexer throws on
    /// anything else.
    /// </summary>
    private static void SetWorld(Transform t, int axis, float value)
    {
        Vector3 p = t.position;
        // The component is set on a local copy because Vector3 is a struct; the transform changes
        // only when the whole vector is assigned back.
        p[axis] = value;
        t.position = p;
    }

    /// <summary>
    /// Counterpart of SetWorld in the parent's space, with the same axis numbering and the same
    /// fresh read before each write.
    /// </summary>
    private static void SetLocal(Transform t, int axis, float value)
    {
        Vector3 p = t.localPosition;
        p[axis] = value;
        t.localPosition = p;
    }
}
