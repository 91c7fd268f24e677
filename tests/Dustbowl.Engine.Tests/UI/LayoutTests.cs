/*
 * Checks the boxes that layout groups and a size fitter give to their children, by comparing
 * screen rectangles with sums worked out by hand. Each test builds a group in the middle of the
 * 1280 x 720 screen and steps the host once, because the layout is read only after a frame has
 * run. Expected positions are written as the group's top left corner plus padding, earlier
 * children and spacing.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void Vertical_group_stacks_active_children_inside_padding_with_spacing()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        RectTransform groupRt = UiKit.Centred(c, "List", Vector2.Zero, new Vector2(300f, 400f));
        var group = groupRt.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom. The unequal left and right values shift the
        // centre line by 5, so a swapped pair would show up in every x.
        group.padding = new RectOffset(10f, 20f, 30f, 5f);
        group.spacing = 8f;
        group.childAlignment = TextAnchor.UpperCenter;
        // The far-off position must be overwritten by the group.
        RectTransform a = UiKit.Centred(groupRt, "A", new Vector2(999f, 999f), new Vector2(100f, 50f));
        RectTransform b = UiKit.Centred(groupRt, "B", Vector2.Zero, new Vector2(200f, 60f));
        // An inactive child takes neither a slot nor a spacing: D follows B at 88 + 60 + 8 = 156.
        UiKit.Centred(groupRt, "Off", Vector2.Zero, new Vector2(70f, 70f)).gameObject.SetActive(false);
        RectTransform free = UiKit.Centred(groupRt, "Free", new Vector2(0f, -150f), new Vector2(70f, 70f));
        free.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        RectTransform d = UiKit.Element(groupRt, "D", Vector2.Zero, Vector2.Zero, new Vector2(50f, 40f));
        d.pivot = new Vector2(1f, 0f); // placement does not depend on the child's pivot
        host.Step();

        // The group's top left is at (490, 160) on screen; inner width 270.
        Assert.Equal(new Rect(490f + 95f, 160f + 30f, 100f, 50f), a.screenRect);
        Assert.Equal(new Rect(490f + 45f, 160f + 88f, 200f, 60f), b.screenRect);
        Assert.Equal(new Rect(490f + 120f, 160f + 156f, 50f, 40f), d.screenRect);
        // The ignored child keeps its own place: its centre is (640, 510), less half of 70.
        Assert.Equal(new Rect(605f, 475f, 70f, 70f), free.screenRect);
    }

    [Fact]
    public void Horizontal_group_with_child_control_shares_spare_room_and_a_fitter_shrinks_it_to_fit()
    {
        using var host = UiKit.Host();
        Canvas c = UiKit.Canvas();
        RectTransform groupRt = UiKit.Centred(c, "Bar", Vector2.Zero, new Vector2(400f, 100f));
        var group = groupRt.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.padding = RectOffset.All(10f);
        group.spacing = 5f;
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = group.childForceExpandHeight = true;
        // The children start at 1 x 1, so the sizes checked below can only come from the group.
        RectTransform a = UiKit.Centred(groupRt, "A", Vector2.Zero, new Vector2(1f, 1f));
        a.gameObject.AddComponent<LayoutElement>().preferredWidth = 50f;
        RectTransform b = UiKit.Centred(groupRt, "B", Vector2.Zero, new Vector2(1f, 1f));
        b.gameObject.AddComponent<LayoutElement>().preferredWidth = 100f;
        RectTransform t = UiKit.Centred(groupRt, "Label", Vector2.Zero, new Vector2(1f, 1f));
        var text = t.gameObject.AddComponent<Text>();
        text.text = "abcd";
        text.fontSize = 20; // 4 x 11 = 44 wide
        host.Step();

        // Preferred 50 + 100 + 44 plus two gaps leaves 176 of the 380 inside: 58.67 more each.
        float extra = 176f / 3f;
        AssertBox(440f + 10f, 320f, 50f + extra, 80f, a.screenRect);
        AssertBox(440f + 10f + 50f + extra + 5f, 320f, 100f + extra, 80f, b.screenRect);
        // Measured from the right: the inner edge is at 440 + 400 - 10 = 830, so this also proves
        // that the row fills the group exactly.
        AssertBox(830f - 44f - extra, 320f, 44f + extra, 80f, t.screenRect);

        groupRt.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        host.Step();
        // The fitted width is padding, preferred widths and gaps, 224 in all. No spare room is
        // left, so the children fall back to their preferred widths.
        Assert.Equal(20f + 194f + 10f, groupRt.rect.width, 3);
        Assert.Equal(new Vector2(50f, 80f), a.rect.size);
        Assert.Equal(new Vector2(44f, 80f), t.rect.size);
    }

    /// <summary>
    /// Compares to two decimals, because a third of 176 has no exact float value.
    /// </summary>
    private static void AssertBox(float x, float y, float w, float h, Rect r)
    {
        Assert.Equal(x, r.x, 2);
        Assert.Equal(y, r.y, 2);
        Assert.Equal(w, r.width, 2);
        Assert.Equal(h, r.height, 2);
    }
}
