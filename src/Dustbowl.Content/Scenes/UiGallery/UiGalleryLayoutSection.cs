/*
 * Build makes two independent samples in one section: a column of stat rows, each with an icon, a
 * name and a filled bar, and below it a centred strip of icons. Children of a layout group are
 * placed at 0, 0 because the group positions them; the sizes passed to Place are chosen to add up
 * to the space available.
 */
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>A vertical layout group of stat rows (each a horizontal group) and a horizontal strip of icons.</summary>
public static class UiGalleryLayoutSection
{
    /// <summary>
    /// The row container is sized for three entries: 3 * 28 + 2 * 6 = 96. Another entry needs more
    /// height and another icon.
    /// </summary>
    private static readonly (string Name, float Value)[] Stats = { ("Engine", 0.8f), ("Tyres", 0.55f), ("Armor", 0.35f) };

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Layout groups", x, y, 300f, 198f);

        RectTransform rows = Place(s, "Stats", 16f, 40f, 268f, 96f);
        VerticalLayoutGroup column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 6f;
        column.childControlWidth = true;
        column.childForceExpandWidth = true;
        // Matched to Stats by index, so it needs at least as many entries.
        Sprite[] icons = { art.Star, art.Coin, art.Circle };
        for (int i = 0; i < Stats.Length; i++)
        {
            var (name, value) = Stats[i];
            RectTransform row = Place(rows, name, 0f, 0f, 268f, 28f);
            HorizontalLayoutGroup line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            line.spacing = 10f;
            line.childAlignment = TextAnchor.MiddleLeft;
            Image(Place(row, "Icon", 0f, 0f, 26f, 26f), icons[i], i == 2 ? UiArt.Accent : null);
            Label(row, "Name", name, 0f, 0f, 64f, 28f, 14, UiArt.Cream, bold: true);
            // The widths fill the row exactly: 26 + 10 + 64 + 10 + 158 = 268. Widening one item
            // means narrowing another.
            RectTransform well = Place(row, "Bar", 0f, 0f, 158f, 16f);
            Image(well, art.Well, null, ImageType.Sliced);
            // The inset of 3 leaves 152 for a full bar, so Engine at 0.8 shows about 122.
            Image fill = Image(Fill(well, "Fill", 3f), null, UiArt.Accent, ImageType.Filled);
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = value;
        }
        Label(s, "Caption", "vertical group of horizontal rows; an icon strip", 16f, 138f, 268f, 16f, 11,
            UiArt.Sand, TextAnchor.MiddleCenter);

        RectTransform strip = Place(s, "Icons", 16f, 158f, 268f, 28f);
        HorizontalLayoutGroup h = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 12f;
        h.childAlignment = TextAnchor.MiddleCenter;
        // Seven icons and six gaps take 7 * 26 + 6 * 12 = 254 of the 268, leaving 7 at each end.
        // The order mirrors about the arrow, and the tint test picks out the two circles.
        Sprite[] strip7 = { art.Star, art.Coin, art.Circle, art.Arrow, art.Circle, art.Coin, art.Star };
        for (int i = 0; i < strip7.Length; i++)
        {
            Color tint = i == 2 || i == 4 ? (Color)UiArt.Sand : Color.white;
            Image(Place(strip, "Icon " + i, 0f, 0f, 26f, 26f), strip7[i], tint);
        }
    }
}
