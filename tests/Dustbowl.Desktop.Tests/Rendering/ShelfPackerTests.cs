/*
 * Checks how rectangles are packed into a page of fixed size in rows called shelves. The tests
 * place rectangles one after another and check the returned corners, what is refused, and that
 * clearing gives the whole page back. The packer keeps its shelves between calls, so the order of
 * the calls decides the positions.
 */
using Dustbowl.Desktop.Rendering;
using Xunit;

namespace Dustbowl.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_a_shelf_left_to_right_then_open_a_shelf_below_and_never_overlap()
    {
        var packer = new ShelfPacker(100, 100);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach ((int w, int h) in new[] { (40, 30), (40, 20), (30, 30), (50, 25), (60, 40), (10, 10) })
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y), $"{w}x{h} found no room");
            placed.Add((x, y, w, h));
        }
        // First shelf (30 tall): 40 + 40 + ... the 30-wide one no longer fits beside them, so it starts shelf 2.
        Assert.Equal((0, 0), (placed[0].X, placed[0].Y));
        // The 20-tall rectangle shares the 30-tall shelf. That shelf is now used up to x = 80, and
        // 80 + 30 is more than 100.
        Assert.Equal((40, 0), (placed[1].X, placed[1].Y));
        Assert.Equal((0, 30), (placed[2].X, placed[2].Y));
        Assert.Equal((30, 30), (placed[3].X, placed[3].Y));
        // The second shelf is used up to 30 + 50 = 80, so the 60-wide one opens a third at 30 + 30
        // = 60 and ends exactly at the page's edge, 60 + 40 = 100.
        Assert.Equal((0, 60), (placed[4].X, placed[4].Y));
        // A small one goes back on the first shelf with room.
        Assert.Equal((80, 0), (placed[5].X, placed[5].Y));
        for (int i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.True(a.X + a.W <= 100 && a.Y + a.H <= 100, $"rectangle {i} leaves the page");
            for (int j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // Touching edges count as apart: the first rectangle ends at x = 40, where the
                // second begins.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"rectangles {i} and {j} overlap");
            }
        }
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void A_rectangle_that_cannot_fit_any_page_is_refused(int w, int h) =>
        Assert.False(new ShelfPacker(100, 100).TryPlace(w, h, out _, out _));

    [Fact]
    public void A_full_page_refuses_until_cleared_and_then_starts_from_the_corner()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.True(packer.TryPlace(64, 40, out _, out _));
        // 40 + 24 = 64 uses the page's full height, so even a 1x1 rectangle is refused next.
        Assert.True(packer.TryPlace(64, 24, out _, out int y));
        Assert.Equal(40, y);
        Assert.False(packer.TryPlace(1, 1, out _, out _));
        packer.Clear();
        // A rectangle as large as the page fits only if no earlier shelf is left.
        Assert.True(packer.TryPlace(64, 64, out int x, out y));
        Assert.Equal((0, 0), (x, y));
    }
}
