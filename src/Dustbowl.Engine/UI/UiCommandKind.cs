namespace Dustbowl.Engine;

public enum UiCommandKind : byte
{
    /// <summary>A run of triangles in <see cref="UiDrawList.Vertices"/>, three vertices each.</summary>
    Triangles,
    /// <summary>One line of text.</summary>
    Text,
}
