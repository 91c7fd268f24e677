/*
 * Build lays out three bands from top to bottom: plain and sliced images, then the radial dials
 * with a vertical bar, then a horizontal bar. Radial and Bar each build a backing with a filled
 * image inside and return the fill, so the caller can animate it or hang text on it. The moving
 * fills are driven by endless tweens that Build and Wave start once; only the percentage text
 * needs a component of its own to follow its dial.
 */
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Tweening;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>Simple and sliced images, the four fill methods (the full-turn one going round), and fill bars.</summary>
public static class UiGalleryImagesSection
{
    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Images", x, y, 300f, 268f);

        Image(Place(s, "Coin", 16f, 42f, 64f, 64f), art.Coin);
        Image(Place(s, "Star", 90f, 42f, 64f, 64f), art.Star);
        // Starts 2 lower and is 2 shorter than the icons, so the bottoms line up at 106.
        RectTransform sliced = Place(s, "Sliced", 164f, 44f, 120f, 62f);
        Image(sliced, art.Card, null, ImageType.Sliced);
        TextOn(Fill(sliced, "Label"), "stretched", 13, UiArt.Cream, TextAnchor.MiddleCenter);
        Caption(s, "simple", 16f, 108f, 64f);
        Caption(s, "simple", 90f, 108f, 64f);
        Caption(s, "sliced in nine", 164f, 108f, 120f);

        Image dial = Radial(s, art, "Radial 360", 16f, FillMethod.Radial360, (int)Origin360.Top, 0f);
        dial.fillAmount = 0f;
        // The getter and setter receive the image as an argument and capture nothing. Without the
        // Yoyo that Wave asks for, the dial goes round again instead of unwinding.
        Tweens.To(dial, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, 1f, 2.4f)
            .SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
        // A child of the fill, which has no inset, so the same 64 by 64 box centres the text on
        // the dial. UiGalleryFillLabel replaces the starting text as the amount changes.
        Text percent = TextOn(Place(dial.rectTransform, "Percent", 0f, 0f, 64f, 64f), "0%", 14, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        Shadow(percent);
        UiGalleryFillLabel label = dial.gameObject.AddComponent<UiGalleryFillLabel>();
        label.source = dial;
        label.label = percent;
        Radial(s, art, "Radial 180", 90f, FillMethod.Radial180, (int)Origin180.Bottom, 0.7f);
        Radial(s, art, "Radial 90", 164f, FillMethod.Radial90, (int)Origin90.BottomLeft, 0.6f);
        // The bar's centre is 252 + 12 = 264, which its caption below matches with 232 + 32.
        Image column = Bar(s, art, "Vertical", 252f, 128f, 24f, 64f, FillMethod.Vertical);
        Wave(column, 1.7f);
        Caption(s, "radial 360", 16f, 196f, 64f);
        Caption(s, "radial 180", 90f, 196f, 64f);
        Caption(s, "radial 90", 164f, 196f, 64f);
        Caption(s, "vertical", 232f, 196f, 64f);

        Image bar = Bar(s, art, "Horizontal", 16f, 220f, 268f, 24f, FillMethod.Horizontal);
        Wave(bar, 2.3f);
        // Bar returns the fill, so its parent is the well; hanging the label there centres it on
        // the full 268 width rather than on the inset fill.
        Text barText = TextOn(Fill(bar.rectTransform.parentRect!.transform, "Label"), "horizontal fill", 12, UiArt.Cream,
            TextAnchor.MiddleCenter, bold: true);
        Shadow(barText, 1f);
    }

    /// <summary>
    /// The origin is a plain int whose meaning depends on the fill method, so callers must cast
    /// from the enum that belongs to the method they pass.
    /// </summary>
    private static Image Radial(RectTransform s, UiGallerySprites art, string name, float x, FillMethod method, int origin, float amount)
    {
        RectTransform back = Place(s, name, x, 128f, 64f, 64f);
        Image(back, art.Circle, new Color(0f, 0f, 0f, 0.35f));
        Image fill = Image(Fill(back, "Fill"), art.Circle, UiArt.Accent, ImageType.Filled);
        fill.fillMethod = method;
        fill.fillOrigin = origin;
        fill.fillAmount = amount;
        return fill;
    }

    /// <summary>A dark well with an accent fill inside it.</summary>
    private static Image Bar(RectTransform s, UiGallerySprites art, string name, float x, float y, float w, float h, FillMethod method)
    {
        RectTransform well = Place(s, name, x, y, w, h);
        Image(well, art.Well, null, ImageType.Sliced);
        // The inset of 4 leaves a rim of the well showing: the 24 by 64 bar has a 16 by 56 fill.
        Image fill = Image(Fill(well, "Fill", 4f), null, UiArt.Accent, ImageType.Filled);
        fill.fillMethod = method;
        return fill;
    }

    /// <summary>Fills and empties for ever, on real time.</summary>
    private static void Wave(Image img, float seconds)
    {
        // The tween starts from this value, so the bar swings between 5% and full and never
        // empties. The seconds are for one way: 1.7 gives a 3.4 second cycle.
        img.fillAmount = 0.05f;
        Tweens.To(img, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, 1f, seconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private static void Caption(Component parent, string text, float x, float y, float w) =>
        Label(parent, text, text, x, y, w, 16f, 11, UiArt.Sand, TextAnchor.MiddleCenter);
}
