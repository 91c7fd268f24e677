using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Immediate-mode drawing for OnGUI: textures in rectangles, labels and boxes, in screen pixels
/// with the origin at the top left. <see cref="color"/> tints what follows; <see cref="matrix"/>
/// maps GUI space to the screen (compose with <see cref="GUIUtility.RotateAroundPivot"/>); groups
/// shift the origin and clip. Calls are recorded into the UI system's GUI draw list, which is
/// cleared, with the colour, matrix and depth reset, each frame before OnGUI runs.
/// </summary>
public static class GUI
{
    private static GuiState S => Runtime.Require().UI.Gui;

    public static Color color
    {
        get => S.color;
        set => S.color = value;
    }

    /// <summary>GUI space to screen pixels, row-vector convention: screen = guiPoint * matrix.</summary>
    public static Matrix3x2 matrix
    {
        get => S.matrix;
        set => S.matrix = value;
    }

    /// <summary>Draw order between behaviours: what is drawn under a lower depth shows on top.</summary>
    public static int depth
    {
        get => S.depth;
        set => S.depth = value;
    }

    public static GUISkin skin
    {
        get => S.skin;
        set => S.skin = value ?? new GUISkin();
    }

    public static void DrawTexture(Rect position, Texture? image) =>
        S.DrawTexture(position, image, ScaleMode.StretchToFill, true, 0f);

    public static void DrawTexture(Rect position, Texture? image, ScaleMode scaleMode, bool alphaBlend = true, float imageAspect = 0f) =>
        S.DrawTexture(position, image, scaleMode, alphaBlend, imageAspect);

    /// <summary>Part of a texture (texture coordinates, 0,0 at its bottom left) over a rectangle.</summary>
    public static void DrawTextureWithTexCoords(Rect position, Texture? image, Rect texCoords, bool alphaBlend = true)
    {
        if (image == null) return;
        GuiState s = S;
        s.DrawQuad(position, texCoords, image, s.color, alphaBlend);
    }

    public static void Label(Rect position, string? text) => S.Label(position, text, S.skin.label);
    public static void Label(Rect position, string? text, GUIStyle style) => S.Label(position, text, style ?? S.skin.label);

    public static void Box(Rect position, string? text) => S.Box(position, text, S.skin.box);
    public static void Box(Rect position, string? text, GUIStyle style) => S.Box(position, text, style ?? S.skin.box);

    /// <summary>Moves the origin to the rectangle's corner and clips what follows to it, until <see cref="EndGroup"/>.</summary>
    public static void BeginGroup(Rect position) => S.BeginGroup(position);

    public static void EndGroup() => S.EndGroup();
}
