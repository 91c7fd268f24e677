namespace Dustbowl.Engine;

/// <summary>What an element asks of a layout group: its own preferred size (negative means no say), or to be left out.</summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool ignoreLayout { get; set; }
    public float preferredWidth { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;

    internal override void Attach(RectTransform rt) => rt._layoutElement = this;

    internal override void Detach(RectTransform rt)
    {
        if (rt._layoutElement == this) rt._layoutElement = null;
    }
}
