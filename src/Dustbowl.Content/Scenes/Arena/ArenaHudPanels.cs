using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The HUD's dialog panel and result row, drawn with the HUD's own sprite set.</summary>
internal static class ArenaHudPanels
{
    /// <summary>A centred dialog panel with its title along the top.</summary>
    public static RectTransform Dialog(Component parent, ArenaHudSprites art, string name, Vector2 size, string title,
        Color32 titleColor, out Text titleText)
    {
        RectTransform panel = Place(parent, name, Centre, Vector2.Zero, size);
        Picture(panel, art.Panel, null, ImageType.Sliced, catchesPointer: true);
        titleText = Label(panel, "Title", title, Top, new Vector2(0f, -22f), new Vector2(size.X - 48f, 52f), 36, titleColor);
        return panel;
    }

    /// <summary>A label: value row on a dark well, the name left and the value right.</summary>
    public static Text ResultRow(Component parent, ArenaHudSprites art, string name, string heading, float y, float width, Sprite? icon = null)
    {
        RectTransform row = Place(parent, name, Top, new Vector2(0f, y), new Vector2(width, 46f));
        Picture(row, art.Well, null, ImageType.Sliced);
        float left = 20f;
        if (icon != null)
        {
            Picture(Place(row, "Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(30f, 30f)), icon);
            left = 54f;
        }
        Label(row, "Heading", heading, new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width * 0.5f, 40f), 20, UiArt.Sand,
            TextAnchor.MiddleLeft);
        return Label(row, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(width * 0.5f - 20f, 40f), 24,
            UiArt.Cream, TextAnchor.MiddleRight);
    }
}
