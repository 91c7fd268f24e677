namespace Dustbowl.Engine;

/// <summary>
/// A CPU-side RGBA image, row 0 at the bottom. Edit the pixels and call <see cref="Apply"/> so the
/// renderer uploads the change.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] _pixels;
    private readonly int _width, _height;

    public Texture2D(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _pixels = new Color32[_width * _height];
    }

    public override int width => _width;
    public override int height => _height;
    public int version { get; private set; }

    /// <summary>The pixel array itself, rows bottom to top.</summary>
    public Color32[] pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)_width && (uint)y < (uint)_height) _pixels[y * _width + x] = c;
    }

    public void Fill(Color32 c) => Array.Fill(_pixels, c);

    public void Apply() => version++;
}
