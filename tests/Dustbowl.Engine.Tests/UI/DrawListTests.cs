/*
 * Builds small canvases, steps a headless host and inspects the UiDrawList that the UI system
 * produces: the order of commands, their colours, vertices, texture coordinates and text. IndexOf
 * finds the command belonging to a graphic and returns -1 when it drew nothing. The list is
 * refilled by a step, so tests that change an element step again and look its command up anew.
 * Expected positions are pixels on a 1280 by 720 screen with y downwards, where the canvas scale
 * is 1 and the centre is (640, 360).
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class DrawListTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, false, 0.8f, 0.2f)]
    [InlineData(0.5f, 0.5f, true, 0.8f, 0.4f)] // the inner group ignores the outer one
    [InlineData(1f, 0.25f, false, 1f, 0.25f)]
    public void Group_alpha_multiplies_down_to_the_command_colour(float outer, float inner, bool ignoreParents, float imageAlpha, float expected)
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        RectTransform dialog = UiKit.Centred(c, "Dialog", Vector2.Zero, new Vector2(600f, 400f));
        dialog.gameObject.AddComponent<CanvasGroup>().alpha = outer;
        RectTransform row = UiKit.Centred(dialog, "Row", Vector2.Zero, new Vector2(500f, 100f));
        CanvasGroup rowGroup = row.gameObject.AddComponent<CanvasGroup>();
        rowGroup.alpha = inner;
        rowGroup.ignoreParentGroups = ignoreParents;
        Image icon = UiKit.Image(row, "Icon", Vector2.Zero, new Vector2(50f, 50f));
        icon.color = new Color(1f, 0.5f, 0.25f, imageAlpha);
        host.Step();

        UiDrawList list = host.Runtime.UI.DrawList;
        UiDrawCommand cmd = list[list.IndexOf(icon)];
        // In the first case 0.5 * 0.5 * 0.8 gives 0.2; when the row ignores its parents, the
        // dialog's 0.5 drops out and 0.5 * 0.8 gives 0.4.
        Assert.Equal(expected, cmd.color.a, 5);
        // Group alpha must touch alpha alone, so green keeps the value set on the icon.
        Assert.Equal(0.5f, cmd.color.g, 5);
        // Vertices hold the alpha as a rounded byte: 0.2 becomes 51, and 0.25 is 63.75 and becomes
        // 64.
        foreach (UiVertex v in list.VerticesOf(cmd)) Assert.Equal((byte)MathF.Round(expected * 255f), v.color.a);
    }

    [Fact]
    public void Commands_run_back_to_front_and_a_faded_out_graphic_draws_nothing()
    {
        using var host = UiKit.Host();
        // Front is created before Back yet has to draw last, so sorting order must win over
        // creation order. Inside Back a parent comes before its child, and the child before the
        // parent's next sibling.
        Canvas front = UiKit.Canvas("Front", sortingOrder: 1);
        Image hud = UiKit.Image(front, "Hud", Vector2.Zero, new Vector2(10f, 10f));
        Canvas back = UiKit.Canvas("Back");
        Image panel = UiKit.Image(back, "Panel", Vector2.Zero, new Vector2(100f, 100f));
        Image child = UiKit.Image(panel, "Child", Vector2.Zero, new Vector2(10f, 10f));
        Image sibling = UiKit.Image(back, "Sibling", Vector2.Zero, new Vector2(10f, 10f));
        Image hidden = UiKit.Image(back, "Hidden", new Vector2(200f, 0f), new Vector2(10f, 10f));
        hidden.color = Color.white.WithAlpha(0f);
        host.Step();

        UiDrawList list = host.Runtime.UI.DrawList;
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { list.IndexOf(panel), list.IndexOf(child), list.IndexOf(sibling), list.IndexOf(hud) });
        Assert.Equal(-1, list.IndexOf(hidden));
        // All four visible images cover the centre, so the pointer must go to the one drawn last.
        Assert.Same(hud, host.Runtime.UI.Raycast(new Vector2(640f, 360f)));
        Assert.Same(hidden, host.Runtime.UI.Raycast(new Vector2(840f, 360f))); // invisible, yet it still catches the pointer
    }

    /// <summary>
    /// The second number is how many canvases have a sorting order at or below GuiSortingOrder. An
    /// order equal to it still counts as under, and one higher is over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 20 }, 2)]
    [InlineData(new[] { 20, UiSystem.GuiSortingOrder, UiSystem.GuiSortingOrder + 1 }, 2)]
    [InlineData(new[] { 1000, 20, 900 }, 1)] // enabled out of order, still split by sorting order
    [InlineData(new[] { 500 }, 0)]
    public void Canvases_sorted_above_the_gui_layer_come_after_the_split_and_the_rest_before_it(int[] orders, int under)
    {
        using var host = UiKit.Host();
        var images = new Image[orders.Length];
        for (int i = 0; i < orders.Length; i++)
            images[i] = UiKit.Image(UiKit.Canvas("C" + orders[i], orders[i]), "Face", Vector2.Zero, new Vector2(10f, 10f));
        Tests.GUI.GuiProbe.Make("Gui", () => Dustbowl.Engine.GUI.Box(new Rect(0f, 0f, 10f, 10f), "gui"));
        host.Step();

        UiSystem ui = host.Runtime.UI;
        // The immediate-mode box must not be counted here; its commands go to GuiDrawList.
        // UnderGuiCount is then the index in DrawList at which the GUI layer is drawn between the
        // canvases.
        Assert.Equal(orders.Length, ui.DrawList.Count);
        Assert.Equal(under, ui.UnderGuiCount);
        Assert.True(ui.GuiDrawList.Count > 0, $"{ui.GuiDrawList.Count} gui commands");
        for (int i = 0; i < orders.Length; i++)
            Assert.Equal(orders[i] <= UiSystem.GuiSortingOrder, ui.DrawList.IndexOf(images[i]) < ui.UnderGuiCount);
    }

    // Fractions of the element's box as seen on screen (x right, y down).
    [Theory]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.25f, 0.25f, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, false, 0.25f, 0.25f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.25f, 0.25f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Right, true, 0.5f, 0.5f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.125f, 0.125f, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0.5f, 0f, 0f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, true, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, true, 0.3f, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, true, 0.4f, 0.4f, 0f, 0.6f, 1f, 1f)]
    public void Filled_image_covers_the_share_it_should(FillMethod method, int origin, bool clockwise, float amount,
        float areaShare, float x0, float y0, float x1, float y1)
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        Image dial = UiKit.Image(c, "Dial", Vector2.Zero, new Vector2(200f, 100f));
        dial.type = ImageType.Filled;
        dial.fillMethod = method;
        dial.fillOrigin = origin;
        dial.fillClockwise = clockwise;
        dial.fillAmount = amount;
        host.Step();

        UiDrawList list = host.Runtime.UI.DrawList;
        UiDrawCommand cmd = list[list.IndexOf(dial)];
        // The dial spans 540 to 740 across and 310 to 410 down. A quarter clockwise from the top
        // fills x 640 to 740 and y 310 to 360, an area of 5000. An eighth has the same box but
        // area 2500: the sweep ends at the box's corner, so its angle is measured on the box
        // stretched to a square, not in screen degrees.
        Assert.Equal(areaShare * 200f * 100f, UiKit.Area(list, cmd), 1);
        Rect box = UiKit.VertexBox(list, cmd);
        Assert.Equal(540f + x0 * 200f, box.xMin, 2);
        Assert.Equal(310f + y0 * 100f, box.yMin, 2);
        Assert.Equal(540f + x1 * 200f, box.xMax, 2);
        Assert.Equal(310f + y1 * 100f, box.yMax, 2);
        // The picture is cut, not squeezed: texture coordinates follow the positions.
        foreach (UiVertex v in list.VerticesOf(cmd))
        {
            // U runs from the left edge and V from the bottom edge, hence the flip against the
            // downward screen y.
            Assert.Equal((v.position.X - 540f) / 200f, v.uv.X, 3);
            Assert.Equal(1f - (v.position.Y - 310f) / 100f, v.uv.Y, 3);
        }

        dial.fillAmount = 0f;
        host.Step();
        // An empty fill leaves no command at all, rather than one without area.
        Assert.Equal(-1, host.Runtime.UI.DrawList.IndexOf(dial));
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_and_shrinks_them_only_when_the_element_is_too_small()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        var texture = new Texture2D(40, 40);
        Image panel = UiKit.Image(c, "Panel", Vector2.Zero, new Vector2(200f, 100f));
        panel.sprite = Sprite.Create(texture, new Vector4(10f, 10f, 10f, 10f));
        panel.type = ImageType.Sliced;
        host.Step();

        UiDrawList list = host.Runtime.UI.DrawList;
        UiDrawCommand cmd = list[list.IndexOf(panel)];
        // Nine pieces of two triangles each, three vertices to a triangle, make 54.
        Assert.Equal(54, cmd.vertexCount);
        Assert.Same(texture, cmd.texture);
        ReadOnlySpan<UiVertex> v = list.VerticesOf(cmd);
        // The lower left piece: 10 units square on screen, the lower left quarter of the texture's width.
        var corner = new HashSet<(float, float, float, float)>();
        // The lower left piece has to come first for these six vertices to be the right ones. The
        // set drops the corners that its two triangles share and makes the order within the piece
        // irrelevant.
        for (int i = 0; i < 6; i++) corner.Add((v[i].position.X, v[i].position.Y, v[i].uv.X, v[i].uv.Y));
        Assert.Contains((540f, 410f, 0f, 0f), corner);
        Assert.Contains((550f, 400f, 0.25f, 0.25f), corner);

        panel.rectTransform.sizeDelta = new Vector2(10f, 100f); // narrower than both side borders
        host.Step();
        cmd = list[list.IndexOf(panel)];
        // Two borders of 10 do not fit in a width of 10, so they shrink to share it, from 640 - 5
        // = 635 to 645. The area check catches borders that kept their size, as overlapping pieces
        // would sum to more than 1000.
        Assert.Equal(new Rect(635f, 310f, 10f, 100f), UiKit.VertexBox(list, cmd));
        Assert.Equal(10f * 100f, UiKit.Area(list, cmd), 2);
    }

    [Fact]
    public void Text_wraps_truncates_aligns_and_its_shadow_draws_first()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        RectTransform rt = UiKit.Centred(c, "Label", Vector2.Zero, new Vector2(60f, 30f));
        Text text = rt.gameObject.AddComponent<Text>();
        text.text = "hello world foo bar";
        text.fontSize = 10;
        text.alignment = TextAnchor.MiddleCenter;
        Shadow shadow = rt.gameObject.AddComponent<Shadow>();
        host.Step();

        // 5.5 units a character, 11.5 a line: "hello world" is too wide for 60, and only two lines fit in 30.
        UiDrawList list = host.Runtime.UI.DrawList;
        int first = list.IndexOf(text);
        // Two shadow lines come first and then the two text lines. The shadow's commands belong to
        // the text as well, so IndexOf returns the first of them and the main lines start two
        // later.
        Assert.Equal(4, list.Count - first);
        UiDrawCommand shade = list[first], main1 = list[first + 2], main2 = list[first + 3];
        Assert.Equal("hello", main1.Chars.ToString());
        Assert.Equal("world foo", main2.Chars.ToString());
        // The first line is 5 * 5.5 = 27.5 wide, which leaves (60 - 27.5) / 2 = 16.25 on the left.
        // Two lines take 23 of the 30 units, which leaves 3.5 above.
        Assert.Equal(new Vector2(610f + 16.25f, 345f + 3.5f), main1.position);
        // Nine characters take 49.5 and leave 5.25 at the side; the top is one line lower, 3.5 +
        // 11.5 = 15. A third line holding "bar" would need 34.5 units of height, so it is dropped.
        Assert.Equal(new Vector2(610f + 5.25f, 345f + 15f), main2.position);
        Assert.Equal(10f, main1.fontSize, 4);
        Assert.Equal(main1.position + new Vector2(1f, 1f), shade.position);
        Assert.Equal(shadow.effectColor, shade.color);
        Assert.Equal(new Rect(610f, 345f, 60f, 30f), main1.box);

        rt.localEulerAngles = new Vector3(0f, 0f, 90f); // a turn anticlockwise on screen
        rt.localScale = new Vector3(2f, 2f, 1f);
        host.Step();
        UiDrawCommand turned = list[list.IndexOf(text) + 2];
        // The sign flips because the command's angle is measured with y downwards. The scale of 2
        // reaches the text through its font size, 10 * 2.
        Assert.Equal(-90f, turned.rotation, 2);
        Assert.Equal(20f, turned.fontSize, 3);
    }
}
