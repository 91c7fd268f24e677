using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// Makes tweens on the running engine and controls them by target. Every tween starts on its own
/// at the next frame; the default ease is <see cref="Easing.Default"/> (out-quad).
/// </summary>
/// <remarks>
/// A tween of any property is a getter and a setter. Bound to a target with static lambdas, as the
/// shortcuts do, it allocates nothing once the pools are warm; the target is what
/// <see cref="Kill"/> matches, and the tween dies when that object is destroyed. A new shortcut is
/// a one-line extension method, for example for a UI image's fill:
/// <code>
/// public static Tween TweenFillAmount(this Image image, float end, float duration) =>
///     Tweens.To(image, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, end, duration);
///
/// public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
///     Tweens.To(group, static o => ((CanvasGroup)o).alpha, static (o, v) => ((CanvasGroup)o).alpha = v, end, duration);
/// </code>
/// The closure overloads (<c>Tweens.To(() => x, v => x = v, 1f, 0.5f)</c>) suit one-off tweens.
/// <para>
/// Timing: every clock is a double. A time within 1e-7 s of a boundary (the end of a delay, of a
/// loop, of a tween, of a place in a sequence) counts as exactly on it, and the frame that reaches a
/// boundary shows the end of what finished there: a 0.5 s tween at 60 fps sits exactly on its end
/// value on frame 30 (its 30th frame of play), a restart loop shows its start again on the frame
/// after, and a sequence's next tween takes over in that same next frame.
/// </para>
/// </remarks>
public static class Tweens
{
    // ---------------------------------------------------------------- values through closures

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Plain<float, FloatMath>(getter, setter, end, duration);

    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Plain<int, IntMath>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Plain<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Plain<Vector3, Vector3Math>(getter, setter, end, duration);

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Plain<Quaternion, QuaternionMath>(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Plain<Color, ColorMath>(getter, setter, end, duration);

    // ---------------------------------------------------------------- values of a target

    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        Bound<float, FloatMath>(target, getter, setter, end, duration);

    public static Tween To(object target, Func<object, int> getter, Action<object, int> setter, int end, float duration) =>
        Bound<int, IntMath>(target, getter, setter, end, duration);

    public static Tween To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end,
        float duration) => Bound<Vector2, Vector2Math>(target, getter, setter, end, duration);

    public static Tween To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end,
        float duration) => Bound<Vector3, Vector3Math>(target, getter, setter, end, duration);

    public static Tween To(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter,
        Quaternion end, float duration) => Bound<Quaternion, QuaternionMath>(target, getter, setter, end, duration);

    public static Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end,
        float duration) => Bound<Color, ColorMath>(target, getter, setter, end, duration);

    /// <summary>Turns a rotation to (or, in the add modes, by) Euler angles in degrees.</summary>
    public static Tween Rotate(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter,
        Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        if (Start<RotationTween>(target, duration) is not { } t) return default;
        t.Bind(getter, setter, endEuler, mode);
        return new Tween(t);
    }

    // ---------------------------------------------------------------- shakes and punches

    /// <summary>
    /// Shakes a vector around its start: <paramref name="strength"/> per axis (zero axes stay still),
    /// <paramref name="vibrato"/> kicks per second, each turned up to <paramref name="randomness"/>
    /// degrees from straight back; with fade-out the kicks die down. It always ends where it began.
    /// </summary>
    public static Tween Shake(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        float duration, Vector3 strength, float vibrato = 10f, float randomness = 90f, bool fadeOut = true,
        bool snapping = false)
    {
        if (MakeShake(target, duration, strength, vibrato, randomness, fadeOut) is not { } t) return default;
        t.Bind(getter, setter, snapping);
        return new Tween(t);
    }

    /// <summary>Shakes a rotation about its own axes; strength in degrees per axis.</summary>
    public static Tween ShakeRotation(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter,
        float duration, Vector3 strength, float vibrato = 10f, float randomness = 90f, bool fadeOut = true)
    {
        if (MakeShake(target, duration, strength, vibrato, randomness, fadeOut) is not { } t) return default;
        t.Bind(getter, setter);
        return new Tween(t);
    }

    /// <summary>Kicks a vector towards start + punch and lets it spring back to rest.</summary>
    public static Tween Punch(object target, Func<object, Vector3> getter, Action<object, Vector3> setter,
        Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f)
    {
        if (MakePunch(target, punch, duration, vibrato, elasticity) is not { } t) return default;
        t.Bind(getter, setter, false);
        return new Tween(t);
    }

    /// <summary>Kicks a rotation by Euler degrees about its own axes and lets it spring back.</summary>
    public static Tween PunchRotation(object target, Func<object, Quaternion> getter, Action<object, Quaternion> setter,
        Vector3 punch, float duration, float vibrato = 10f, float elasticity = 1f)
    {
        if (MakePunch(target, punch, duration, vibrato, elasticity) is not { } t) return default;
        t.Bind(getter, setter);
        return new Tween(t);
    }

    // ---------------------------------------------------------------- timelines

    /// <summary>An empty sequence, to be filled in this frame.</summary>
    public static Sequence NewSequence()
    {
        if (Runner() is not { } runner) return default;
        return new Sequence(runner.Make<SequenceCore>());
    }

    /// <summary>Calls back once after a delay of game time (or of real time).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        if (callback == null || Runner() is not { } runner) return default;
        CallTween t = runner.Make<CallTween>();
        t.Bind(callback);
        t.Delay = Math.Max(0f, delay);
        t.RealTime = realTime;
        return new Tween(t);
    }

    // ---------------------------------------------------------------- control by target

    /// <summary>Kills every tween on the target (or with the id), and sequences holding one. Says how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Runner()?.Kill(targetOrId, complete) ?? 0;

    public static int KillAll(bool complete = false) => Runner()?.KillAll(complete) ?? 0;

    public static bool IsTweening(object targetOrId) => Runner()?.IsTweening(targetOrId) ?? false;

    public static int Pause(object targetOrId) => Runner()?.SetPaused(targetOrId, true) ?? 0;

    public static int Play(object targetOrId) => Runner()?.SetPaused(targetOrId, false) ?? 0;

    // ---------------------------------------------------------------- plumbing

    private static TweenRunner? Runner()
    {
        Runtime? rt = Runtime.Current;
        if (rt != null) return TweenRunner.For(rt);
        Debug.LogWarning("No engine is running; the tween is not made.");
        return null;
    }

    private static T? Start<T>(object? target, float duration) where T : TweenCore, new()
    {
        if (target == null)
        {
            Debug.LogWarning("A tween needs a target; none made.");
            return null;
        }
        if (Runner() is not { } runner) return null;
        T t = runner.Make<T>();
        t.Target = target;
        t.Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        return t;
    }

    private static Tween Bound<T, TMath>(object target, Func<object, T> getter, Action<object, T> setter, T end,
        float duration) where T : struct where TMath : struct, ITweenMath<T>
    {
        if (Start<ValueTween<T, TMath>>(target, duration) is not { } t) return default;
        t.Bind(getter, setter, end);
        return new Tween(t);
    }

    private static Tween Plain<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct where TMath : struct, ITweenMath<T>
    {
        if (getter == null || setter == null || Runner() is not { } runner) return default;
        var t = runner.Make<ValueTween<T, TMath>>();
        t.Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        t.Bind(getter, setter, end);
        return new Tween(t);
    }

    private static ShakeTween? MakeShake(object target, float duration, Vector3 strength, float vibrato,
        float randomness, bool fadeOut)
    {
        if (Start<ShakeTween>(target, duration) is not { } t) return null;
        t.Ease = Ease.Linear;
        t.Generate(t.Runner.Runtime.Random, (float)t.Duration, strength, vibrato, randomness, fadeOut);
        return t;
    }

    private static PunchTween? MakePunch(object target, Vector3 punch, float duration, float vibrato, float elasticity)
    {
        if (Start<PunchTween>(target, duration) is not { } t) return null;
        t.Ease = Ease.Linear;
        t.Shape(punch, (float)t.Duration, vibrato, elasticity);
        return t;
    }
}
