namespace Dustbowl.Engine;

/// <summary>A picture a camera draws into (mini-map, stadium screens); images and materials show it.</summary>
public sealed class RenderTexture : Texture
{
    private readonly int _width, _height;

    public RenderTexture(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
    }

    public override int width => _width;
    public override int height => _height;
}
