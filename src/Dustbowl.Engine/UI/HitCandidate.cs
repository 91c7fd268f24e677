using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>A raycast target as last drawn: its screen quad and the clip it was drawn under.</summary>
internal struct HitCandidate
{
    public Graphic graphic;
    public Vector2 c0, c1, c2, c3;
    public bool clipped;
    public Rect clip;

    public readonly bool Contains(Vector2 p) =>
        (!clipped || UiGeometry.ClipContains(clip, p)) && UiGeometry.QuadContains(c0, c1, c2, c3, p);
}
