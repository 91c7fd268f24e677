namespace Dustbowl.Desktop.Rendering;

/// <summary>Where a picture sits on an atlas page: the page's GL texture and the picture's UV box on it.</summary>
internal readonly record struct UiAtlasRegion(uint PageId, float U0, float V0, float USpan, float VSpan)
{
    public float U(float u) => U0 + u * USpan;
    public float V(float v) => V0 + v * VSpan;
}
