using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Helpers for the GUI matrix and GUI-space points.</summary>
public static class GUIUtility
{
    private static GuiState S => Runtime.Require().UI.Gui;

    /// <summary>
    /// Turns what is drawn next by this many degrees (clockwise on screen) about a point given in
    /// current GUI coordinates (inside the open group), which stays where it is on screen.
    /// </summary>
    public static void RotateAroundPivot(float angleDegrees, Vector2 pivotPoint)
    {
        GuiState s = S;
        Vector2 p = pivotPoint + s.GroupOffset;
        s.matrix = Matrix3x2.CreateTranslation(-p) * Matrix3x2.CreateRotation(angleDegrees * Mathf.Deg2Rad) *
                   Matrix3x2.CreateTranslation(p) * s.matrix;
    }

    /// <summary>Scales what is drawn next about a point given in current GUI coordinates.</summary>
    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivotPoint)
    {
        GuiState s = S;
        Vector2 p = pivotPoint + s.GroupOffset;
        s.matrix = Matrix3x2.CreateTranslation(-p) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(p) * s.matrix;
    }

    /// <summary>A point in current GUI coordinates on the screen (pixels, origin top left).</summary>
    public static Vector2 GUIToScreenPoint(Vector2 guiPoint)
    {
        GuiState s = S;
        return Vector2.Transform(guiPoint + s.GroupOffset, s.matrix);
    }

    /// <summary>A screen point in current GUI coordinates.</summary>
    public static Vector2 ScreenToGUIPoint(Vector2 screenPoint)
    {
        GuiState s = S;
        if (!Matrix3x2.Invert(s.matrix, out Matrix3x2 inv)) return screenPoint - s.GroupOffset;
        return Vector2.Transform(screenPoint, inv) - s.GroupOffset;
    }
}
