using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>The gallery's titled section panels, drawn with its own sprite set.</summary>
public static class UiGalleryPanels
{
    /// <summary>A sliced panel with a title along its top.</summary>
    public static RectTransform Section(Component parent, UiGallerySprites art, string title, float x, float y, float w, float h)
    {
        RectTransform rt = Place(parent, title, x, y, w, h);
        Image(rt, art.Panel, null, ImageType.Sliced).raycastTarget = true;
        Text t = Label(rt, "Title", title.ToUpperInvariant(), 16, 12, w - 32, 22, 17, UiArt.Accent, TextAnchor.MiddleLeft, bold: true);
        Shadow(t);
        return rt;
    }
}
