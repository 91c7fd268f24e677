namespace Dustbowl.Engine;

/// <summary>
/// A UI element that draws: an image, a raw texture or text. One graphic per object. Its colour is
/// plain data (tweens fade it); a button's tint and the canvas groups above multiply on top of it
/// when it is drawn. With <see cref="raycastTarget"/> it catches the pointer.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    internal Color _tint = Color.white;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic (and so stops at it, or at the handler above it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The root canvas this graphic draws on, if any.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;

    /// <summary>The texture drawn, if any.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>Sizes the element to its content's own size (the sprite's pixels, the texture's size).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The width the content asks for in a layout (0 when it has no opinion).</summary>
    public virtual float preferredWidth => 0f;

    /// <summary>The height the content asks for at its current width.</summary>
    public virtual float preferredHeight => 0f;

    internal virtual float PreferredHeightFor(float width) => preferredHeight;

    /// <summary>Writes this graphic's commands for its rectangle (in its own units, pivot at the origin).</summary>
    internal abstract void Populate(UiEmitter emitter, Rect rect);

    internal override void Attach(RectTransform rt)
    {
        if (rt._graphic != null && rt._graphic != this && rt._graphic.isActiveAndEnabled)
        {
            Debug.LogWarning($"'{name}' has two graphics; only {GetType().Name} will draw.");
        }
        rt._graphic = this;
    }

    internal override void Detach(RectTransform rt)
    {
        if (rt._graphic == this) rt._graphic = null;
    }
}
