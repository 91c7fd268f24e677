using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The root of a UI tree. Screen canvases fill the screen (or a camera's view) and scale from a
/// reference resolution, so a layout made for 1280×720 looks the same at 1920×1080 or 960×640;
/// world-space canvases are panels placed in the scene by their transform, sized by their
/// RectTransform and seen through <see cref="worldCamera"/> (or the main camera). Canvases draw in
/// order of <see cref="sortingOrder"/> (higher on top), then in the order they were enabled, all
/// over the 3D frame (world-space ones too: give the HUD a higher order than floating bars).
/// A canvas inside another canvas is part of the outer one.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    internal int _registration;
    internal float _scale = 1f;
    internal Rect _pixelRect;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world-space canvas.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Distance in front of the camera of a camera canvas, in world units.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Higher draws on top; above <see cref="UiSystem.GuiSortingOrder"/> the canvas also covers what OnGUI draws.</summary>
    public int sortingOrder { get; set; }

    public CanvasScaleMode scaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height, in between a blend (on a log scale so it is fair both ways).</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>
    /// Pixels per canvas unit: set it for <see cref="CanvasScaleMode.ConstantPixelSize"/>; with
    /// screen scaling it reads what the last layout worked out.
    /// </summary>
    public float scaleFactor
    {
        get => _scale;
        set
        {
            if (float.IsFinite(value) && value > 0f) _constantScale = value;
            if (scaleMode == CanvasScaleMode.ConstantPixelSize) _scale = _constantScale;
        }
    }

    private float _constantScale = 1f;
    internal float constantScale => _constantScale;

    /// <summary>The screen area a screen canvas covers, in pixels (origin top left).</summary>
    public Rect pixelRect => _pixelRect;

    /// <summary>The canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = transform.parent; t != null; t = t.parent)
            {
                Canvas? c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.isActiveAndEnabled) root = c;
            }
            return root;
        }
    }

    public bool isRootCanvas => rootCanvas == this;

    internal override void Attach(RectTransform rt)
    {
        rt._canvas = this;
        Runtime.Require().UI.Register(this);
    }

    internal override void Detach(RectTransform rt)
    {
        if (rt._canvas == this) rt._canvas = null;
        Runtime.Current?.ExistingUI?.Unregister(this);
    }
}
