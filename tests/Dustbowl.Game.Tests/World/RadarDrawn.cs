using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Game.Tests.World;

/// <summary>Reads what the last GUI pass drew: the quads of one texture, their boxes and their picture corners.</summary>
internal static class RadarDrawn
{
    public static UiDrawList List(HeadlessHost host) => host.Runtime.UI.GuiDrawList;

    /// <summary>Indices of the commands that drew this texture, in draw order.</summary>
    public static List<int> Of(HeadlessHost host, Texture texture)
    {
        UiDrawList list = List(host);
        var found = new List<int>();
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].texture, texture)) found.Add(i);
        return found;
    }

    /// <summary>The only quad drawn with this texture.</summary>
    public static int Single(HeadlessHost host, Texture texture)
    {
        List<int> found = Of(host, texture);
        Assert.True(found.Count == 1, $"{texture.name} was drawn {found.Count} times");
        return found[0];
    }

    public static Rect Box(HeadlessHost host, int index)
    {
        UiDrawList list = List(host);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (UiVertex v in list.VerticesOf(list[index]))
        {
            x0 = MathF.Min(x0, v.position.X);
            y0 = MathF.Min(y0, v.position.Y);
            x1 = MathF.Max(x1, v.position.X);
            y1 = MathF.Max(y1, v.position.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Where on the screen the picture's top-left corner (texture coordinate 0,1) ended up.</summary>
    public static Vector2 PictureTopLeft(HeadlessHost host, int index)
    {
        UiDrawList list = List(host);
        foreach (UiVertex v in list.VerticesOf(list[index]))
            if (v.uv == new Vector2(0f, 1f)) return v.position;
        throw new InvalidOperationException("no top-left corner");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Near(expected.position, actual.position, tolerance);
        Near(expected.size, actual.size, tolerance);
    }
}
