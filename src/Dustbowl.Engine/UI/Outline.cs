using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>A <see cref="Shadow"/> drawn four times, up, down, left and right of the graphic, as an outline.</summary>
public sealed class Outline : Shadow
{
    internal override int Copies => 4;

    internal override Vector2 CopyOffset(int index)
    {
        Vector2 d = effectDistance;
        return index switch
        {
            0 => new Vector2(d.X, d.Y),
            1 => new Vector2(-d.X, d.Y),
            2 => new Vector2(d.X, -d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }
}
