/*
 * Pins down the two orders in which draw items are sorted. ByState compares program variant,
 * texture, material and then rising depth, while BackToFront goes by falling depth alone. Both
 * tests start from a shuffled list and read the result back through the mesh names.
 */
using Dustbowl.Desktop.Rendering;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// The mesh serves as a label here; the sort keys are the other four values.
    /// </summary>
    private static DrawItem Item(string name, int variant, uint texture, int material, float depth) => new()
    {
        Mesh = new Mesh { name = name },
        Variant = variant,
        TextureId = texture,
        MaterialKey = material,
        Depth = depth,
    };

    [Fact]
    public void Opaque_draws_group_by_program_then_texture_then_material_and_go_front_to_back_inside_one()
    {
        var items = new List<DrawItem>
        {
            Item("far lit textured", 3, 7, 1, 50f),
            Item("plain b far", 0, 0, 2, 40f),
            Item("textured 9", 1, 9, 3, 1f),
            Item("plain a far", 0, 0, 1, 30f),
            Item("textured 7", 1, 7, 4, 90f),
            Item("plain a near", 0, 0, 1, 2f),
            Item("plain b near", 0, 0, 2, 5f),
        };
        items.Sort(DrawItem.ByState);
        string[] order = new string[items.Count];
        for (int i = 0; i < items.Count; i++) order[i] = items[i].Mesh.name;
        // State outranks depth: "textured 7" at depth 90 comes before "textured 9" at depth 1, and
        // variant 3 comes last although its texture is 7.
        Assert.Equal(new[] { "plain a near", "plain a far", "plain b near", "plain b far", "textured 7", "textured 9", "far lit textured" },
            order);
    }

    [Fact]
    public void Transparent_draws_keep_plain_back_to_front_order_whatever_their_state()
    {
        // The far item has the highest variant and texture, so sorting by state would put it last
        // instead of first.
        var items = new List<DrawItem> { Item("near", 0, 0, 1, 1f), Item("far", 3, 9, 2, 9f), Item("middle", 0, 0, 1, 5f) };
        items.Sort(DrawItem.BackToFront);
        Assert.Equal(new[] { "far", "middle", "near" }, new[] { items[0].Mesh.name, items[1].Mesh.name, items[2].Mesh.name });
    }
}
