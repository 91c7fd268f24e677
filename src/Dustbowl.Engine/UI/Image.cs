using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A sprite (or plain colour without one) drawn over the element: stretched, nine-sliced, or
/// partly filled for bars, dials and timers. <see cref="fillAmount"/> and <see cref="Graphic.color"/>
/// are plain properties for tweens.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>,
    /// <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value by method.</summary>
    public int fillOrigin { get; set; }

    /// <summary>How much shows, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Mathf.Clamp01(value) : 0f;
    }

    /// <summary>Radial fills turn clockwise on screen (else anticlockwise).</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Sliced images draw their middle piece.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's shape, centred in the element.</summary>
    public bool preserveAspect { get; set; }

    public override Texture? mainTexture => sprite?.texture;

    public override void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, sprite.rect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, sprite.rect.height);
    }

    public override float preferredWidth => sprite?.rect.width ?? 0f;
    public override float preferredHeight => sprite?.rect.height ?? 0f;

    internal override void Populate(UiEmitter e, Rect rect)
    {
        Sprite? s = sprite;
        Rect uv = s?.uvRect ?? FullUv;
        if (preserveAspect && s != null && type != ImageType.Sliced && s.rect.height > 0f)
            rect = FitAspect(rect, s.rect.width / s.rect.height);
        e.BeginTriangles(s?.texture);
        switch (type)
        {
            case ImageType.Sliced when s != null && s.border != Vector4.Zero:
                ImageGeometry.Sliced(e, rect, s, fillCenter);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(e, rect, uv, fillMethod, fillOrigin, _fillAmount, fillClockwise);
                break;
            default:
                e.Quad(rect, uv);
                break;
        }
        e.EndTriangles();
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.height <= 0f || aspect <= 0f) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
