/*
 * Fills one gallery panel with a scrolling list of made-up race tracks. Build makes the panel, a
 * viewport and its content strip, calls Card once per index, then hands viewport and content to
 * the vertical scroll. What a card shows is worked out from its index alone, so the list comes out
 * the same on each run.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>A scroll view (wheel and drag, elastic ends) over twenty track cards laid out by a vertical group.</summary>
public static class UiGalleryScrollSection
{
    public const int CardCount = 20;

    private static readonly string[] Tracks =
    {
        "Dust Devil", "Red Mesa", "Dry Creek", "Tumbleweed", "Sunset Loop", "Rattlesnake", "Broken Spoke", "Cactus Run",
        "Mud Flats", "Coyote Ridge", "Hay Bale Alley", "Sandstorm", "Copper Canyon", "Ghost Town", "Buzzard Bend",
        "Longhorn", "Prairie Fire", "Salt Pan", "Rust Bucket", "Last Chance",
    };

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Scroll view \u00b7 20 cards", x, y, 300f, 358f);

        RectTransform view = Place(s, "Viewport", 16f, 40f, 268f, 302f);
        // Takes the pointer as well, so wheel and drag still land where no card covers the well.
        Image(view, art.Well, null, ImageType.Sliced).raycastTarget = true;
        RectTransform content = UiWidgets.ScrollContent(view, 6f);

        for (int i = 0; i < CardCount; i++) Card(content, art, i);

        UiWidgets.VerticalScroll(view, content);
    }

    private static void Card(RectTransform content, UiGallerySprites art, int i)
    {
        // Placed at zero because the content's vertical group sets the position; 20 cards of 46
        // units make 920, far more than the 302 in view.
        RectTransform card = Place(content, "Card " + (i + 1), 0f, 0f, 256f, 46f);
        Image(card, art.Card, null, ImageType.Sliced).raycastTarget = true;
        card.gameObject.AddComponent<Button>();
        RectTransform badge = Place(card, "Badge", 8f, 8f, 30f, 30f);
        Image(badge, art.Circle, UiArt.Accent);
        TextOn(Fill(badge, "Number"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 13, UiArt.Cream,
            TextAnchor.MiddleCenter, bold: true);
        Label(card, "Title", Tracks[i % Tracks.Length], 48f, 5f, 150f, 20f, 14, UiArt.Cream, bold: true);
        int laps = 2 + i % 3;
        // The seconds group as 10 + ((i * 7) % 50), so they stay within 10 to 59. For i = 9 this
        // reads 2 laps, best 2:23.7.
        Label(card, "Detail", $"{laps} laps \u00b7 best {1 + i % 2}:{10 + i * 7 % 50:00}.{i * 3 % 10}", 48f, 24f, 150f, 16f, 11,
            UiArt.Sand);
        // Runs 0 to 3; i = 6 gives 2, so the third star is dimmed.
        int stars = i % 4;
        for (int k = 0; k < 3; k++)
        {
            Image star = Image(Place(card, "Star " + (k + 1), 188f + k * 18f, 15f, 16f, 16f), art.Star);
            if (k >= stars) star.color = new Color(0.2f, 0.15f, 0.1f, 0.7f);
        }
    }
}
