namespace Dustbowl.Engine;

/// <summary>
/// Sizes the element to its content each layout: a layout group's children plus padding, or a
/// text's lines, or an image's sprite. A scroll view's content uses one so it grows with its cards.
/// </summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    internal override void Attach(RectTransform rt) => rt._fitter = this;

    internal override void Detach(RectTransform rt)
    {
        if (rt._fitter == this) rt._fitter = null;
    }
}
