namespace Dustbowl.Engine;

/// <summary>How a button or slider shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None,
    /// <summary>The target graphic is tinted by the <see cref="ColorBlock"/> colour of the state.</summary>
    ColorTint,
}
