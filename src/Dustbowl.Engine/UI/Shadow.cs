using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Draws the graphic on this object once more behind itself, shifted and in a flat colour: a drop
/// shadow that lets HUD text read over any background.
/// </summary>
public class Shadow : UIBehaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shift in canvas units (right and up are positive, so (1,-1) falls to the lower right).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>The copy fades with the graphic's own alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    /// <summary>How many copies this effect draws.</summary>
    internal virtual int Copies => 1;

    internal virtual Vector2 CopyOffset(int index) => effectDistance;

    internal override void Attach(RectTransform rt)
    {
        rt._effects ??= new List<Shadow>(1);
        if (!rt._effects.Contains(this)) rt._effects.Add(this);
    }

    internal override void Detach(RectTransform rt) => rt._effects?.Remove(this);
}
