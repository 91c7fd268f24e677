using System.Numerics;
using System.Runtime.CompilerServices;

namespace Dustbowl.Engine.Tests.UI;

/// <summary>Small UI pieces for the tests: canvases, panels, images, buttons, and reading the draw list.</summary>
internal static class UiKit
{
    public static HeadlessHost Host(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost();
        Screen.SetResolution(width, height, false);
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A UI element under a parent with anchors and pivot at one point.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element centred on its parent's centre (anchor and pivot in the middle).</summary>
    public static RectTransform Centred(Component parent, string name, Vector2 position, Vector2 size) =>
        Element(parent, name, new Vector2(0.5f, 0.5f), position, size);

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size)
    {
        var rt = Centred(parent, name, position, size);
        return rt.gameObject.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size)
    {
        var img = Image(parent, name, position, size);
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>Counts a button's clicks.</summary>
    public static StrongBox<int> Clicks(Button b)
    {
        var n = new StrongBox<int>();
        b.onClick.AddListener(() => n.Value++);
        return n;
    }

    /// <summary>The screen box of the first triangle command a graphic drew.</summary>
    public static Rect DrawnBox(HeadlessHost host, Component source)
    {
        UiDrawList list = host.Runtime.UI.DrawList;
        int i = list.IndexOf(source);
        if (i < 0) throw new InvalidOperationException($"{source.name} drew nothing");
        return VertexBox(list, list[i]);
    }

    public static Rect VertexBox(UiDrawList list, in UiDrawCommand c)
    {
        ReadOnlySpan<UiVertex> v = list.VerticesOf(c);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.position.X);
            y0 = MathF.Min(y0, p.position.Y);
            x1 = MathF.Max(x1, p.position.X);
            y1 = MathF.Max(y1, p.position.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Area covered by a triangle command's triangles.</summary>
    public static float Area(UiDrawList list, in UiDrawCommand c)
    {
        ReadOnlySpan<UiVertex> v = list.VerticesOf(c);
        float area = 0f;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].position, b = v[i + 1].position, d = v[i + 2].position;
            area += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X)) * 0.5f;
        }
        return area;
    }

    /// <summary>Presses at a point, holds for a frame, and lets go (the click lands on the frame after).</summary>
    public static void Tap(HeadlessHost host, Vector2 p)
    {
        host.Input.Click(p.X, p.Y);
        host.Step(2);
    }
}
