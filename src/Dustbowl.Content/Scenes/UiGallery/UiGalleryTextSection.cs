/*
 * Lays out one panel of text samples from top to bottom: alignments, wrapping, effects on a light
 * plate, weights with a tilted word, and a row of sizes. Build places everything at fixed offsets
 * inside the panel and keeps no state, so a change to one block's height means moving the blocks
 * below it by hand.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>Text in all nine alignments, a wrapped paragraph, shadow and outline over a light plate, weights, a tilt and sizes.</summary>
public static class UiGalleryTextSection
{
    private static readonly (string Text, TextAnchor Anchor)[] Anchors =
    {
        ("top left", TextAnchor.UpperLeft), ("top", TextAnchor.UpperCenter), ("top right", TextAnchor.UpperRight),
        ("left", TextAnchor.MiddleLeft), ("centre", TextAnchor.MiddleCenter), ("right", TextAnchor.MiddleRight),
        ("bottom left", TextAnchor.LowerLeft), ("bottom", TextAnchor.LowerCenter), ("bottom right", TextAnchor.LowerRight),
    };

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Text", x, y, 300f, 354f);

        RectTransform well = Place(s, "Alignment", 16f, 42f, 268f, 100f);
        Image(well, art.Well, null, ImageType.Sliced);
        foreach (var (text, anchor) in Anchors)
        {
            bool middle = anchor == TextAnchor.MiddleCenter;
            // The nine labels fill the same rectangle, so only the anchor keeps them apart; the
            // centre one is picked out in bold accent.
            TextOn(Fill(well, text, 14f), text, 12, middle ? UiArt.Accent : UiArt.Cream, anchor, bold: middle);
        }

        Text para = Label(s, "Wrapped", "Wrapping: sand in the air, mud on the tyres. A long line breaks at its spaces to fit the box it is given.",
            16f, 150f, 268f, 58f, 14, UiArt.Cream, TextAnchor.UpperLeft);
        para.horizontalOverflow = HorizontalWrapMode.Wrap;

        RectTransform plate = Place(s, "Light Plate", 16f, 214f, 268f, 56f);
        Image(plate, art.SandButton, null, ImageType.Sliced);
        // The plate is split into two halves of 134 units. Both boxes are 50 high on a plate of
        // 56, which centres the words 3 units above its middle.
        Text shadowed = Label(plate, "Shadowed", "SHADOW", 0f, 0f, 134f, 50f, 21, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        Shadow(shadowed, 2f);
        Text outlined = Label(plate, "Outlined", "OUTLINE", 134f, 0f, 134f, 50f, 21, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        Outline outline = outlined.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.16f, 0.11f, 0.08f, 0.9f);
        outline.effectDistance = new Vector2(1.5f, 1.5f);

        Label(s, "Regular", "Regular", 16f, 280f, 80f, 26f, 16, UiArt.Cream);
        Label(s, "Bold", "Bold", 96f, 280f, 60f, 26f, 16, UiArt.Cream, bold: true);
        Text tilted = Label(s, "Tilted", "tilted 8\u00b0", 170f, 280f, 110f, 26f, 16, UiArt.Accent, TextAnchor.MiddleCenter, bold: true);
        // Rotation turns about the pivot, so it moves to the middle to tilt the word in place. The
        // position must then name the box's centre: 170 + 55 across and 280 + 13 down, negated
        // because anchored y runs up.
        tilted.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        tilted.rectTransform.anchoredPosition = new Vector2(170f + 55f, -(280f + 13f));
        tilted.rectTransform.localEulerAngles = new Vector3(0f, 0f, 8f);

        float at = 16f;
        foreach (int size in new[] { 11, 14, 18, 24, 30 })
        {
            // Each box widens with its font size: 11 gets 29.6 units and 30 gets 60. The row ends
            // at 231.2, inside the 300 unit panel, and the lower-left anchor lines the samples up
            // along the bottom.
            float w = size * 1.6f + 12f;
            Label(s, "Size " + size, "Aa", at, 312f, w, 34f, size, UiArt.Sand, TextAnchor.LowerLeft);
            at += w;
        }
    }
}
