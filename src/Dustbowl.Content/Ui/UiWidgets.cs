using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Makes the UI's elements, for the HUD and the menus alike. An element hangs from one point of its parent (0,0 bottom left .. 1,1 top
/// right) with its own pivot at the same point, and is placed by its offset from there in canvas units.
/// Text always gets a drop shadow, buttons a raised face with a lip, so both read over any background.
/// </summary>
internal static class UiWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The content of a vertical list inside a scroll viewport: hung from the viewport's top, as wide as it, growing
    /// down with its rows (stacked <paramref name="gap"/> apart, inset by as much).
    /// </summary>
    public static RectTransform ScrollContent(RectTransform view, float gap)
    {
        var contentObject = new GameObject("Content");
        contentObject.transform.SetParent(view.transform, false);
        RectTransform content = contentObject.AddComponent<RectTransform>();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        VerticalLayoutGroup list = contentObject.AddComponent<VerticalLayoutGroup>();
        list.padding = new RectOffset(gap, gap, gap, gap);
        list.spacing = gap;
        list.childControlWidth = true;
        list.childForceExpandWidth = true;
        contentObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>Makes the viewport scroll its content up and down, springing back at the ends.</summary>
    public static ScrollRect VerticalScroll(RectTransform view, RectTransform content)
    {
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = ScrollMovementType.Elastic;
        return scroll;
    }

    public static RectTransform Place(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(anchor);
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    public static RectTransform Fill(Component parent, string name, float inset = 0f) =>
        PageWidgets.Fill(parent, name, inset);

    public static Image Picture(RectTransform rt, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple,
        bool catchesPointer = false)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.type = type;
        img.color = color ?? Color.white;
        img.raycastTarget = catchesPointer;
        return img;
    }

    public static Text TextOn(RectTransform rt, string text, int size, Color32 color, TextAnchor alignment, bool bold = true,
        float shadow = 2f)
    {
        Text t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        t.raycastTarget = false;
        if (shadow > 0f)
        {
            Shadow s = rt.gameObject.AddComponent<Shadow>();
            s.effectColor = new Color(0f, 0f, 0f, 0.65f);
            s.effectDistance = new Vector2(shadow, -shadow);
        }
        return t;
    }

    public static Text Label(Component parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize,
        Color32 color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        RectTransform rt = Place(parent, name, anchor, offset, size);
        return TextOn(rt, text, fontSize, color, alignment, bold);
    }

    /// <summary>A raised, sliced button with a centred label; the face carries its lip below, so the label sits a little high.</summary>
    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Sprite face, Color32 labelColor, int fontSize, Action? onClick)
    {
        RectTransform rt = Place(parent, name, anchor, offset, size);
        Picture(rt, face, null, ImageType.Sliced, catchesPointer: true);
        Button b = rt.gameObject.AddComponent<Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        RectTransform text = Fill(rt, "Label");
        text.offsetMin = new Vector2(4f, 6f);
        text.offsetMax = new Vector2(-4f, -2f);
        TextOn(text, label, fontSize, labelColor, TextAnchor.MiddleCenter, shadow: 1.5f).horizontalOverflow = HorizontalWrapMode.Overflow;
        return b;
    }

    /// <summary>A square raised button carrying an icon.</summary>
    public static Button IconButton(Component parent, string name, Sprite icon, Sprite face, Vector2 anchor, Vector2 offset,
        float size, Action? onClick)
    {
        RectTransform rt = Place(parent, name, anchor, offset, new Vector2(size, size));
        Picture(rt, face, null, ImageType.Sliced, catchesPointer: true);
        Button b = rt.gameObject.AddComponent<Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        RectTransform art = Place(rt, "Icon", Centre, new Vector2(0f, 2f), new Vector2(size * 0.62f, size * 0.62f));
        Picture(art, icon);
        return b;
    }

    /// <summary>A screen-wide shade that also stops clicks reaching what lies behind a dialog.</summary>
    public static RectTransform Dimmer(Component parent, string name, float alpha = 0.55f)
    {
        RectTransform rt = Fill(parent, name);
        Picture(rt, null, new Color(0.05f, 0.03f, 0.02f, alpha), catchesPointer: true);
        return rt;
    }
}
