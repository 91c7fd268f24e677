using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// The same arrow turned four ways and text turned both ways: a quick look tells whether turns go the
/// right way round and nothing is mirrored or upside down (the arrow is lit from above).
/// </summary>
public static class UiGalleryOrientationSection
{
    private static readonly (float Degrees, string Caption)[] Turns =
    {
        (0f, "0\u00b0"), (-90f, "90\u00b0 cw"), (180f, "180\u00b0"), (90f, "90\u00b0 ccw"),
    };

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Orientation", x, y, 300f, 104f);
        float at = 16f;
        foreach (var (degrees, caption) in Turns)
        {
            RectTransform arrow = Place(s, "Arrow " + caption, at, 38f, 40f, 40f);
            Centre(arrow);
            arrow.localEulerAngles = new Vector3(0f, 0f, degrees);
            Image(arrow, art.Arrow);
            Label(s, caption, caption, at - 8f, 80f, 56f, 14f, 11, UiArt.Sand, TextAnchor.MiddleCenter);
            at += 48f;
        }
        Turned(s, "down", -90f, 230f);
        Turned(s, "up", 90f, 258f);
    }

    private static void Turned(RectTransform s, string text, float degrees, float x)
    {
        Text t = Label(s, text, text, x, 40f, 56f, 16f, 11, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        RectTransform rt = t.rectTransform;
        Centre(rt);
        // Turned about its middle, the 56-wide line stands 56 high inside the section's body.
        rt.anchoredPosition = new Vector2(x + 8f, -(40f + 28f));
        rt.localEulerAngles = new Vector3(0f, 0f, degrees);
    }

    /// <summary>Moves the pivot to the middle without moving the element, so it turns in place.</summary>
    private static void Centre(RectTransform rt)
    {
        Vector2 size = rt.sizeDelta;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition += new Vector2(size.X * 0.5f, -size.Y * 0.5f);
    }
}
