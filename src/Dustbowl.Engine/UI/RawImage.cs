namespace Dustbowl.Engine;

/// <summary>A whole texture (a picture or a camera's render texture, such as the mini-map) over the element.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (0,0 bottom left).</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override Texture? mainTexture => texture;

    public override void SetNativeSize()
    {
        if (texture == null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, texture.width * uvRect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, texture.height * uvRect.height);
    }

    public override float preferredWidth => texture == null ? 0f : texture.width * uvRect.width;
    public override float preferredHeight => texture == null ? 0f : texture.height * uvRect.height;

    internal override void Populate(UiEmitter e, Rect rect)
    {
        e.BeginTriangles(texture);
        e.Quad(rect, uvRect);
        e.EndTriangles();
    }
}
