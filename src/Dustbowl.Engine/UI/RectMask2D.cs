namespace Dustbowl.Engine;

/// <summary>
/// Clips everything below to this element's screen box: what is outside neither shows nor catches
/// the pointer. A scroll view's viewport gets one.
/// </summary>
public sealed class RectMask2D : UIBehaviour
{
    internal override void Attach(RectTransform rt) => rt._mask = this;

    internal override void Detach(RectTransform rt)
    {
        if (rt._mask == this) rt._mask = null;
    }
}
