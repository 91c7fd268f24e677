using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// The game's title as a logo: gold capitals with a dark outline, a burnt-orange extrusion and a
/// drop shadow beneath, an orange stripe and a tag line under them.
/// </summary>
public static class MenuLogo
{
    public const string Title = "DUSTBOWL";

    /// <summary>Places the logo centred on x, its title's top at y; scale 1 makes a 110-unit title.</summary>
    public static RectTransform Build(Component parent, float centreX, float top, float scale = 1f, string? tagLine = "QUAD BIKE MAYHEM")
    {
        float w = 900f * scale, titleH = 130f * scale;
        RectTransform logo = Place(parent, "Logo", centreX - w * 0.5f, top, w, titleH + 50f * scale);
        Text title = Label(logo, "Title", Title, 0f, 0f, w, titleH, (int)MathF.Round(110f * scale), UiArt.Gold,
            TextAnchor.MiddleCenter, bold: true);
        title.horizontalOverflow = HorizontalWrapMode.Overflow;
        Effect<Shadow>(title, new Color(0f, 0f, 0f, 0.55f), new Vector2(0f, -12f * scale));
        Effect<Shadow>(title, UiArt.AccentDeep, new Vector2(0f, -6f * scale));
        Effect<Outline>(title, UiArt.Ink, new Vector2(3f * scale, 3f * scale));

        float stripeW = 420f * scale;
        RectTransform stripe = Place(logo, "Stripe", (w - stripeW) * 0.5f, titleH + 2f * scale, stripeW, 6f * scale);
        Image(stripe, null, UiArt.Accent);
        if (tagLine != null)
        {
            Text tag = Label(logo, "Tag Line", tagLine, 0f, titleH + 12f * scale, w, 34f * scale, (int)MathF.Round(24f * scale),
                UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
            Shadow(tag, 2f * scale);
        }
        return logo;
    }

    private static void Effect<T>(Graphic g, Color colour, Vector2 distance) where T : Shadow, new()
    {
        T s = g.gameObject.AddComponent<T>();
        s.effectColor = colour;
        s.effectDistance = distance;
    }
}
