using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the top left. Rotation, scale, canvas
/// scaling and camera projection are already applied; colours already carry group fades and button
/// tints.
/// <para>
/// <see cref="UiCommandKind.Triangles"/>: <see cref="vertexCount"/> vertices from
/// <see cref="firstVertex"/> in the list's vertex array, three per triangle, every triangle wound
/// like raylib's own 2D quads (top left, bottom left, bottom right on screen) so back-face culling
/// can stay on. Sample <see cref="texture"/> (a Texture2D or a RenderTexture) or plain white when it
/// is null, and multiply by the vertex colour.
/// </para>
/// <para>
/// <see cref="UiCommandKind.Text"/>: one line already broken and aligned. Draw the characters
/// <see cref="Chars"/> with the top left of the line at <see cref="position"/>, <see cref="fontSize"/>
/// pixels high, turned <see cref="rotation"/> degrees clockwise about that point, in
/// <see cref="color"/>. <see cref="box"/>, <see cref="alignment"/> and <see cref="wrap"/> describe the
/// element the line came from, for a backend that would rather lay text out itself.
/// </para>
/// When <see cref="clipped"/>, nothing outside <see cref="clip"/> (a screen rectangle) may show.
/// </summary>
public struct UiDrawCommand
{
    public UiCommandKind kind;
    public Texture? texture;
    public int firstVertex;
    public int vertexCount;
    /// <summary>The colour of the whole command (text colour; for triangles, the colour their vertices carry).</summary>
    public Color color;
    public bool clipped;
    public Rect clip;
    /// <summary>False for a GUI texture drawn without blending (its alpha ignored).</summary>
    public bool alphaBlend;

    public string? text;
    public int textStart;
    public int textLength;
    public Vector2 position;
    public float fontSize;
    public float rotation;
    public bool bold;
    public Rect box;
    public TextAnchor alignment;
    public bool wrap;

    /// <summary>GUI.depth when a GUI command was recorded (lower draws later, on top).</summary>
    public int depth;
    /// <summary>The graphic that made this command; null for GUI commands.</summary>
    public Component? source;

    public readonly ReadOnlySpan<char> Chars => text == null ? default : text.AsSpan(textStart, textLength);

    public override readonly string ToString() =>
        kind == UiCommandKind.Text ? $"Text '{Chars.ToString()}' at {position} size {fontSize}" :
        $"Triangles x{vertexCount / 3} {(texture == null ? "white" : texture.name)} {color}";
}
