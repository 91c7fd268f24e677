using Dustbowl.Desktop.Rendering;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>Which atlas height text of a given pixel height is drawn from.</summary>
public class FontAtlasSizeTests
{
    [Theory]
    [InlineData(2f, 6)]      // below the smallest atlas
    [InlineData(13.4f, 13)]  // small text: an atlas of its own size, texel for pixel
    [InlineData(48f, 48)]
    [InlineData(48.6f, 56)]  // large text rounds up, so it is only ever shrunk
    [InlineData(64f, 64)]
    [InlineData(65f, 80)]    // past 64 px in steps of 16
    [InlineData(101f, 112)]
    [InlineData(112f, 112)]
    [InlineData(125f, 128)]
    [InlineData(400f, 128)]  // the largest atlas
    public void Text_is_drawn_from_its_own_size_up_to_48_px_then_from_the_next_step_up(float pixelHeight, int atlas)
    {
        Assert.Equal(atlas, UiFontFace.AtlasSize(pixelHeight));
    }

    [Fact]
    public void A_title_pulsing_through_every_large_size_needs_few_atlases()
    {
        var sizes = new HashSet<int>();
        for (float px = 100f; px <= 125f; px += 0.25f) sizes.Add(UiFontFace.AtlasSize(px));
        Assert.Equal(new[] { 112, 128 }, sizes.Order());
    }
}
