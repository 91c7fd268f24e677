using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Makes a page's elements (the menus, loading, splash and the UI gallery). Places are given from the parent's top left corner, x right and y
/// down, in canvas units, which is how a layout is drawn up on paper.
/// </summary>
public static class PageWidgets
{
    public static RectTransform Place(Component parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(new Vector2(0f, 1f));
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>An element filling its parent, inset on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.Stretch(inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.type = type;
        img.color = color ?? Color.white;
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Component parent, string name, string text, float x, float y, float w, float h, int size,
        Color32 color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        RectTransform rt = Place(parent, name, x, y, w, h);
        return TextOn(rt, text, size, color, alignment, bold);
    }

    public static Text TextOn(RectTransform rt, string text, int size, Color32 color, TextAnchor alignment, bool bold = false)
    {
        Text t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A dark drop shadow to the lower right, so text reads over anything.</summary>
    public static Shadow Shadow(Graphic g, float distance = 1.5f)
    {
        Shadow s = g.gameObject.AddComponent<Shadow>();
        s.effectColor = new Color(0f, 0f, 0f, 0.6f);
        s.effectDistance = new Vector2(distance, -distance);
        return s;
    }

    /// <summary>A sliced, pressable button with a centred label.</summary>
    public static Button Button(Component parent, string name, string label, float x, float y, float w, float h, Sprite face,
        Color32 labelColor, int fontSize = 15, bool bold = true)
    {
        RectTransform rt = Place(parent, name, x, y, w, h);
        Image img = Image(rt, face, null, ImageType.Sliced);
        img.raycastTarget = true;
        Button b = rt.gameObject.AddComponent<Button>();
        // The face carries a 4-unit lip below it, so the label sits a little above the middle.
        RectTransform text = Fill(rt, "Label");
        text.offsetMin = new Vector2(2f, 6f);
        text.offsetMax = new Vector2(-2f, -2f);
        // A label stays on one line, centred, even if it runs a little past the face.
        TextOn(text, label, fontSize, labelColor, TextAnchor.MiddleCenter, bold).horizontalOverflow = HorizontalWrapMode.Overflow;
        return b;
    }
}
