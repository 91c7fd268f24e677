using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A piece of a texture for images: its rectangle in pixels (origin at the texture's bottom left),
/// a pivot as a fraction of that rectangle, and a border in pixels (left, bottom, right, top) that
/// sliced images keep unstretched. One sprite pixel is one canvas unit at native size.
/// </summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.border = border;
    }

    public string name { get; set; } = "Sprite";
    public Texture texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public Vector4 border { get; }

    /// <summary>The rectangle as texture coordinates (0..1, bottom left origin).</summary>
    public Rect uvRect
    {
        get
        {
            float w = texture.width, h = texture.height;
            return new Rect(rect.x / w, rect.y / h, rect.width / w, rect.height / h);
        }
    }

    /// <summary>A sprite over part of a texture; the rectangle is clamped to the texture and the border to the rectangle.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        float x = Math.Clamp(rect.x, 0f, texture.width), y = Math.Clamp(rect.y, 0f, texture.height);
        float w = Math.Clamp(rect.width, 0f, texture.width - x), h = Math.Clamp(rect.height, 0f, texture.height - y);
        var clamped = new Rect(x, y, w, h);
        if (clamped != rect) Debug.LogWarning($"Sprite rectangle {rect} reaches outside its {texture.width}x{texture.height} texture; clamped.");
        border = Vector4.Max(border, Vector4.Zero);
        border = new Vector4(MathF.Min(border.X, w), MathF.Min(border.Y, h), MathF.Min(border.Z, w), MathF.Min(border.W, h));
        return new Sprite(texture, clamped, pivot, border) { name = texture.name };
    }

    /// <summary>A sprite over the whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, Vector4 border = default) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), border);
}
