namespace Dustbowl.Game.Services;

/// <summary>A banner's size in screen units; a width of <see cref="FullWidth"/> spans the whole screen.</summary>
public sealed class AdSize
{
    public const int FullWidth = -1;

    public AdSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsFullWidth => Width == FullWidth;

    /// <summary>The full-width strip shown at the top during play and in the menus.</summary>
    public static readonly AdSize SmartBanner = new(FullWidth, 50);

    /// <summary>The 300 × 250 rectangle of the pause, fail and completion screens.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public override string ToString() => IsFullWidth ? "full width × " + Height : Width + " × " + Height;
}
