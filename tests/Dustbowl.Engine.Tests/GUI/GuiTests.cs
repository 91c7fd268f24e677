/*
 * Each test queues GUI calls inside a GuiProbe's Draw, steps a headless host so that OnGUI runs,
 * and then inspects the commands left in the host's GUI draw list. The asserts therefore follow
 * the step, and the order of commands in the list is part of what is tested. VertexBox reduces a
 * command's vertices to a rectangle where only the extent matters, while the rotation test
 * compares each corner with its texture coordinate.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.GUI;

public class GuiTests
{
    /// <summary>
    /// Returns a new texture on each call, so Assert.Same can tell two icons apart although they
    /// share a name and size.
    /// </summary>
    private static Texture2D Icon() => new(8, 4) { name = "icon" };

    private static UiDrawList List(HeadlessHost host) => host.Runtime.UI.GuiDrawList;

    [Theory]
    [InlineData("one quarter turn")]
    [InlineData("two eighth turns")]
    [InlineData("inside a group")]
    public void Rotate_around_pivot_turns_the_corners_clockwise_about_the_pivot(string how)
    {
        using var host = new HeadlessHost();
        Texture2D icon = Icon();
        GuiProbe.Make("Radar", () =>
        {
            switch (how)
            {
                case "one quarter turn":
                    // Screen y grows downwards, so 90 degrees takes an offset (x, y) from the
                    // pivot to (-y, x). The top right corner, offset (50, 0), lands at (100, 150),
                    // and the bottom left, offset (0, 20), at (80, 100).
                    GUIUtility.RotateAroundPivot(90f, new Vector2(100f, 100f));
                    Engine.GUI.DrawTexture(new Rect(100f, 100f, 50f, 20f), icon);
                    break;
                case "two eighth turns":
                    GUIUtility.RotateAroundPivot(45f, new Vector2(100f, 100f));
                    // The second turn must combine with the first to make 90 degrees; replacing it
                    // would leave the corners at 45.
                    GUIUtility.RotateAroundPivot(45f, new Vector2(100f, 100f));
                    Engine.GUI.DrawTexture(new Rect(100f, 100f, 50f, 20f), icon);
                    break;
                default:
                    Engine.GUI.BeginGroup(new Rect(50f, 50f, 400f, 400f));
                    // Inside the group the pivot is in group coordinates: 50 plus the group's
                    // origin of 50 is 100 on screen, so all three cases share one set of expected
                    // corners.
                    GUIUtility.RotateAroundPivot(90f, new Vector2(50f, 50f));
                    Engine.GUI.DrawTexture(new Rect(50f, 50f, 50f, 20f), icon);
                    Engine.GUI.EndGroup();
                    break;
            }
            // The matrix is put back so that the second texture is drawn unrotated and its box can
            // be compared exactly.
            Engine.GUI.matrix = Matrix3x2.Identity;
            Engine.GUI.color = new Color(1f, 0f, 0f, 0.5f);
            Engine.GUI.DrawTexture(new Rect(0f, 0f, 10f, 10f), icon);
        });
        host.Step();

        UiDrawList list = List(host);
        Assert.Equal(2, list.Count);
        // Top left stays on the pivot, the top edge now points down the screen, the left edge to the left.
        var expected = new Dictionary<(float, float), Vector2>
        {
            // Keys are screen corners and values are texture coordinates, with v = 1 along the
            // image's top edge. Checking both catches a mirrored image that covers the right area.
            [(100f, 100f)] = new(0f, 1f),
            [(100f, 150f)] = new(1f, 1f),
            [(80f, 150f)] = new(1f, 0f),
            [(80f, 100f)] = new(0f, 0f),
        };
        foreach (UiVertex v in list.VerticesOf(list[0]))
        {
            // The dictionary needs exact keys, so rounding removes the small float error that the
            // rotation leaves.
            var key = (MathF.Round(v.position.X, 3), MathF.Round(v.position.Y, 3));
            Assert.True(expected.TryGetValue(key, out Vector2 uv), $"unexpected corner {v.position}");
            Assert.Equal(uv, v.uv);
        }
        Assert.Same(icon, list[0].texture);
        Assert.Equal(new Rect(0f, 0f, 10f, 10f), VertexBox(list, list[1]));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), list[1].color);
    }

    [Fact]
    public void Groups_offset_and_clip_and_the_list_starts_afresh_each_frame()
    {
        using var host = new HeadlessHost();
        Texture2D icon = Icon();
        GuiProbe.Make("Hud", () =>
        {
            Engine.GUI.BeginGroup(new Rect(50f, 60f, 100f, 100f));
            Engine.GUI.DrawTexture(new Rect(10f, 10f, 20f, 20f), icon);
            // Nested origins add up: 50 + 80 = 130 and 60 + 80 = 140. The outer group ends at
            // (150, 160), which cuts the inner clip from 100 by 100 down to 20 by 20.
            Engine.GUI.BeginGroup(new Rect(80f, 80f, 100f, 100f));
            Engine.GUI.DrawTexture(new Rect(0f, 0f, 10f, 10f), icon);
            Engine.GUI.DrawTexture(new Rect(50f, 50f, 10f, 10f), icon); // beyond the outer group: dropped
            Engine.GUI.EndGroup();
            Engine.GUI.Label(new Rect(0f, 0f, 100f, 30f), "LAP 2/3");
            Engine.GUI.EndGroup();
            Engine.GUI.DrawTexture(new Rect(0f, 0f, 5f, 5f), icon);
        });
        // Three frames with four surviving commands each would give twelve if the list were not
        // cleared between them.
        host.Step(3);

        UiDrawList list = List(host);
        Assert.Equal(4, list.Count);
        Assert.Equal(new Rect(60f, 70f, 20f, 20f), VertexBox(list, list[0]));
        Assert.Equal(new Rect(50f, 60f, 100f, 100f), list[0].clip);
        Assert.Equal(new Rect(130f, 140f, 10f, 10f), VertexBox(list, list[1]));
        Assert.Equal(new Rect(130f, 140f, 20f, 20f), list[1].clip);
        Assert.Equal(UiCommandKind.Text, list[2].kind);
        Assert.Equal("LAP 2/3", list[2].Chars.ToString());
        Assert.Equal(new Vector2(52f, 62f), list[2].position); // the label style's padding is 2
        Assert.Equal(14f, list[2].fontSize);
        Assert.True(list[2].clipped);
        Assert.False(list[3].clipped);
        Assert.Equal(new Rect(0f, 0f, 5f, 5f), VertexBox(list, list[3]));
    }

    [Fact]
    public void Lower_depth_draws_on_top_whatever_the_call_order()
    {
        using var host = new HeadlessHost();
        Texture2D map = Icon(), marker = Icon();
        // The marker is created before the map, so drawing in creation order would put it
        // underneath; only depth can bring it to the end of the list.
        GuiProbe.Make("Marker", () =>
        {
            Engine.GUI.depth = 0;
            Engine.GUI.DrawTexture(new Rect(10f, 10f, 4f, 4f), marker);
        });
        GuiProbe.Make("Map", () =>
        {
            Engine.GUI.depth = 5;
            Engine.GUI.Box(new Rect(0f, 0f, 100f, 100f), "");
            Engine.GUI.DrawTexture(new Rect(0f, 0f, 100f, 100f), map);
        });
        host.Step();

        UiDrawList list = List(host);
        Assert.Equal(3, list.Count);
        Assert.Null(list[0].texture); // the box background
        Assert.Same(map, list[1].texture);
        Assert.Same(marker, list[2].texture);
    }

    private static Rect VertexBox(UiDrawList list, in UiDrawCommand c)
    {
        // The extremes are seeded the wrong way round so that the first vertex replaces all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (UiVertex v in list.VerticesOf(c))
        {
            x0 = MathF.Min(x0, v.position.X);
            y0 = MathF.Min(y0, v.position.Y);
            x1 = MathF.Max(x1, v.position.X);
            y1 = MathF.Max(y1, v.position.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
