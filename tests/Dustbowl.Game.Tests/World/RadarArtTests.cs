/*
 * Tests RadarArt in two ways. One test adds the radar to a bike, steps a frame and reads the drawn
 * quads back through RadarDrawn, and the other makes the pictures directly and samples single
 * pixels.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class RadarArtTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bike_radar_hangs_top_right_under_the_buttons_and_shows_opponents()
    {
        HeadlessHost host = _game.Host;
        host.Device.SetResolution(1280, 720, false);
        var bike = new GameObject("PlayerBike") { tag = "Player" };
        RadarSystem radar = RadarArt.AddTo(bike);
        var rival = new GameObject("Rival") { tag = "Enemy" };
        rival.transform.position = new Vector3(30f, 0f, 0f);
        // Beyond the rim (about 60 m out): no blip.
        var far = new GameObject("Far Rival") { tag = "Enemy" };
        far.transform.position = new Vector3(0f, 0f, 75f);
        host.Step();

        // Sizes are authored for 960 × 640. The radar scales with the width, here by 4/3, while
        // its top edge scales with the height: 163.52 × 720/640 = 183.96.
        float size = RadarArt.RadarSize * 1280f / 960f;
        RadarDrawn.Near(new Rect(1280f - size, 163.52f * 720f / 640f, size, size),
            RadarDrawn.Box(host, RadarDrawn.Single(host, radar.NavBG!)), 0.02f);
        List<int> blips = RadarDrawn.Of(host, radar.Navtexture[0]!);
        Assert.Single(blips);
        Vector2 blip = RadarDrawn.Box(host, blips[0]).center;
        // The rival is 30 units along x from an unturned bike, so its blip must lie to the right
        // of the centre at the same height.
        Assert.True(blip.X > radar.Centre.X + 20f && MathF.Abs(blip.Y - radar.Centre.Y) < 0.01f, $"blip at {blip}");
        RadarDrawn.Single(host, radar.NavCompass!);
        RadarDrawn.Single(host, radar.radarRotate!);
    }

    [Fact]
    public void The_pictures_are_round_green_and_clear_outside()
    {
        Texture2D scope = RadarArt.Scope(128), sweep = RadarArt.Sweep(128), blip = RadarArt.Blip(16);

        Assert.Equal(0, scope.GetPixel(0, 0).a);
        // Six pixels above the centre of the 128-pixel picture.
        Color32 middle = scope.GetPixel(64, 70);
        Assert.True(middle.a > 200 && middle.g > middle.r && middle.g > middle.b, $"scope centre {middle}");

        // The sweep leads straight up and trails anticlockwise: left of the top is lit, right of it clear.
        Assert.True(sweep.GetPixel(52, 110).a > 60, "no trail behind the leading edge");
        // This pixel and the lit one at x = 52 are each 12 from the middle column, 64, so only the
        // side differs.
        Assert.Equal(0, sweep.GetPixel(76, 110).a);
        Assert.Equal(0, sweep.GetPixel(1, 1).a);

        Assert.Equal(255, blip.GetPixel(8, 8).a);
        Assert.Equal(0, blip.GetPixel(0, 0).a);
    }
}
