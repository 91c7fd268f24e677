/*
 * Four bytes that convert implicitly to and from the float Color, with equality and hashing over
 * all four channels so that equal colours hash alike.
 */
namespace Dustbowl.Engine;

/// <summary>Packed 8-bit RGBA colour, the form meshes and textures store.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>
    /// Maps 0..255 onto 0..1, so a byte of 51 becomes 0.2 and 255 becomes exactly 1.
    /// </summary>
    public readonly Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);
    public static implicit operator Color32(Color c) => c.ToColor32();
    public static implicit operator Color(Color32 c) => c.ToColor();

    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
}
