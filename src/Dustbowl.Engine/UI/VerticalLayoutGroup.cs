namespace Dustbowl.Engine;

/// <summary>Children top to bottom; see <see cref="LayoutGroup"/>.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    internal override int MainAxis => 1;
}
