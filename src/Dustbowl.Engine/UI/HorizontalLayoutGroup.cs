namespace Dustbowl.Engine;

/// <summary>Children left to right; see <see cref="LayoutGroup"/>.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    internal override int MainAxis => 0;
}
