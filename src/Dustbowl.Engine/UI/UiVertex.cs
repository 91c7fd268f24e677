using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A corner of a UI triangle: screen pixels (origin top left), texture coordinates (0,0 at the
/// picture's bottom left, as textures store their rows) and a colour with every fade already in it.
/// </summary>
public struct UiVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public UiVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }

    public override readonly string ToString() => $"{position} uv {uv}";
}
