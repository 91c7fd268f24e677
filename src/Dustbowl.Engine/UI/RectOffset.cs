/*
 * Holds four fixed edge widths that LayoutGroup takes off its own size to find the room for
 * children, and adds back when it reports a preferred size.
 */
namespace Dustbowl.Engine;

/// <summary>Padding inside a layout group, in canvas units.</summary>
public readonly struct RectOffset : IEquatable<RectOffset>
{
    public RectOffset(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public float left { get; }
    public float right { get; }
    public float top { get; }
    public float bottom { get; }
    /// <summary>
    /// Both sides together: left 4 and right 6 leave 90 of a 100-wide group.
    /// </summary>
    public float horizontal => left + right;
    public float vertical => top + bottom;

    public static RectOffset All(float value) => new(value, value, value, value);

    /// <summary>
    /// Compares floats exactly, with no tolerance; the operators and the object overload end up
    /// here.
    /// </summary>
    public bool Equals(RectOffset o) => left == o.left && right == o.right && top == o.top && bottom == o.bottom;
    public override bool Equals(object? obj) => obj is RectOffset o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(left, right, top, bottom);
    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
    public override string ToString() => $"(l {left}, r {right}, t {top}, b {bottom})";
}
