namespace Dustbowl.Engine;

/// <summary>The styles GUI.Label and GUI.Box use when none is given.</summary>
public sealed class GUISkin
{
    public GUIStyle label { get; set; } = new();

    public GUIStyle box { get; set; } = new()
    {
        alignment = TextAnchor.UpperCenter,
        backgroundColor = new Color(0f, 0f, 0f, 0.55f),
        padding = RectOffset.All(4f),
    };
}
