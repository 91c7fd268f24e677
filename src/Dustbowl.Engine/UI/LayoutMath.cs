using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>What an element prefers to be, for layout groups and size fitters.</summary>
internal static class LayoutMath
{
    /// <summary>
    /// Its layout element's say, else its layout group's, else its graphic's (text lines, sprite
    /// pixels), else 0. Heights take the width the element will have, for wrapped text.
    /// </summary>
    public static float Preferred(RectTransform rt, int axis, float width, Vector2 parentSize)
    {
        LayoutElement? le = rt._layoutElement;
        if (le != null)
        {
            float p = axis == 0 ? le.preferredWidth : le.preferredHeight;
            if (p >= 0f) return p;
        }
        if (rt._layoutGroup != null)
        {
            Vector2 size = rt.SizeIn(parentSize);
            if (axis == 1) size.X = width;
            return rt._layoutGroup.PreferredSize(rt, axis, size);
        }
        Graphic? g = rt._graphic;
        if (g != null) return axis == 0 ? g.preferredWidth : g.PreferredHeightFor(width);
        return 0f;
    }
}
