using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>An open GUI group: where its origin is in GUI space and the screen box it clips to.</summary>
internal struct GuiGroup
{
    public Vector2 offset;
    public Rect clip;
}
