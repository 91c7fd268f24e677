namespace Dustbowl.Tweening;

/// <summary>
/// The arithmetic a value tween needs for one value type. Implemented by small structs so the
/// generic tween is compiled per type with the calls inlined.
/// </summary>
internal interface ITweenMath<T>
{
    /// <summary>The point t (0..1, or beyond for overshooting eases) between a and b.</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>a moved on by a change (relative ends, incremental loops).</summary>
    static abstract T Add(T a, T change);

    /// <summary>The change that takes from to to.</summary>
    static abstract T Change(T from, T to);

    /// <summary>The change applied k times over.</summary>
    static abstract T Repeat(T change, long k);
}
