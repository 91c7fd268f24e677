/*
 * Each LateUpdate measures how far every active panel is from the middle slot and recolours the
 * dots only when the nearest one changes, so panel and dot order must match.
 */
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>Lights the dot under the carousel panel on show nearest the middle slot.</summary>
public sealed class UiGalleryCarouselDots : Behaviour
{
    public CarouselTweener? carousel { get; set; }
    public Image[] dots { get; set; } = Array.Empty<Image>();
    public Color dotOn { get; set; } = Color.white;
    public Color dotOff { get; set; } = new(1f, 1f, 1f, 0.3f);

    /// <summary>The panel whose dot is lit, or -1 before one shows.</summary>
    public int current { get; private set; } = -1;

    protected override void LateUpdate()
    {
        if (carousel == null || carousel.middleTransform == null) return;
        RectTransform[] panels = carousel.carouselObjects;
        // Panels and slot are compared by anchored X, which needs them to share a parent and
        // anchoring.
        float middle = carousel.middleTransform.anchoredPosition.X;
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < panels.Length; i++)
        {
            if (!panels[i].Alive() || !panels[i].gameObject.activeSelf) continue;
            float d = MathF.Abs(panels[i].anchoredPosition.X - middle);
            // On a tie the lower index wins.
            if (d >= best) continue;
            best = d;
            nearest = i;
        }
        // With no active panel the last lit dot stays lit.
        if (nearest < 0 || nearest == current) return;
        current = nearest;
        for (int i = 0; i < dots.Length; i++) dots[i].color = i == current ? dotOn : dotOff;
    }
}
