using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class RadarTests : IDisposable
{
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    private void Screen(int width, int height) => Host.Device.SetResolution(width, height, false);

    private static Texture2D Tex(int width, int height, string name) => new(width, height) { name = name };

    private static RadarSystem Radar(Vector3 at, float yaw = 0f, Texture? blip = null)
    {
        var bike = new GameObject("Bike") { tag = "Player" };
        bike.transform.position = at;
        bike.transform.rotation = Rotation.Euler(0f, yaw, 0f);
        RadarSystem radar = bike.AddComponent<RadarSystem>();
        if (blip != null)
        {
            radar.EnemyTag = new[] { "Enemy" };
            radar.Navtexture = new Texture?[] { blip };
        }
        return radar;
    }

    private static GameObject Enemy(Vector3 at)
    {
        var enemy = new GameObject("Rival") { tag = "Enemy" };
        enemy.transform.position = at;
        return enemy;
    }

    [Fact]
    public void Radar_sizes_on_a_480_by_320_screen_and_blip_placement()
    {
        Screen(480, 320);
        Texture2D blip = Tex(8, 8, "blip");
        var bike = new Vector3(10f, 0f, 20f);
        RadarSystem radar = Radar(bike, blip: blip);
        Enemy(bike + new Vector3(50f, 3f, 0f));
        Enemy(bike + new Vector3(0f, 0f, 50f));
        Host.Step();

        Assert.Equal(200f, radar.Size);
        Assert.Equal(2f, radar.Scale);
        Assert.Equal(0f, radar.PositionOffset.X);
        Assert.Equal(81.76f, radar.PositionOffset.Y, 3);

        // Alignment None: the corner is the offset; the centre half a radar in from it.
        var centre = new Vector2(100f, 181.76f);
        RadarDrawn.Near(centre, radar.Centre);
        List<int> blips = RadarDrawn.Of(Host, blip);
        Assert.Equal(2, blips.Count);
        // Blips are texture size / max(Scale, 1): 4 pixels. 50 units along x is 25 pixels right, along z 25 up.
        RadarDrawn.Near(new Rect(centre.X + 25f - 2f, centre.Y - 2f, 4f, 4f), RadarDrawn.Box(Host, blips[0]));
        RadarDrawn.Near(new Rect(centre.X - 2f, centre.Y - 25f - 2f, 4f, 4f), RadarDrawn.Box(Host, blips[1]));
        RadarDrawn.Near(centre + new Vector2(25f, 0f), radar.ConvertToNavPosition(bike + new Vector3(50f, -7f, 0f)));
    }

    [Theory]
    // 480 × 320: Size 200 (rim 100 px from the centre), Scale 2, a 16-pixel blip (half width 8).
    [InlineData(182f, 0f, 100f, true)]    // 91 px out: 91 + 8 < 100
    [InlineData(184f, 0f, 100f, false)]   // 92 px out: 92 + 8 reaches the rim
    [InlineData(0f, -184f, 100f, false)]  // the same behind the player
    [InlineData(-120f, 120f, 100f, true)] // 84.9 px out on the diagonal
    [InlineData(132f, 132f, 100f, false)] // 93.3 px on the diagonal: inside the square, not the circle
    [InlineData(20f, 0f, 10f, true)]      // range Distance × Scale = 20: exactly in range
    [InlineData(30f, 0f, 10f, false)]     // inside the circle but out of range
    public void A_blip_shows_only_in_range_and_wholly_inside_the_radar_circle(float dx, float dz, float distance, bool drawn)
    {
        Screen(480, 320);
        Texture2D blip = Tex(16, 16, "blip");
        RadarSystem radar = Radar(Vector3.Zero, blip: blip);
        radar.Distance = distance;
        Enemy(new Vector3(dx, 0f, dz));
        Host.Step();

        Assert.Equal(drawn ? 1 : 0, RadarDrawn.Of(Host, blip).Count);
    }

    [Theory]
    [InlineData(AlignmentOfRadar.None, 480, 0f, 81.76f)]
    [InlineData(AlignmentOfRadar.LeftTop, 480, 0f, 81.76f)]
    [InlineData(AlignmentOfRadar.RightTop, 480, 280f, 81.76f)]
    [InlineData(AlignmentOfRadar.LeftBot, 480, 0f, 201.76f)]
    [InlineData(AlignmentOfRadar.RightBot, 480, 280f, 201.76f)]
    // One radar height below the top edge plus the offset, not at the offset alone.
    [InlineData(AlignmentOfRadar.MiddleTop, 480, 140f, 281.76f)]
    [InlineData(AlignmentOfRadar.MiddleBot, 480, 140f, 201.76f)]
    // An odd width halves to a whole pixel (240) before the half radar (100.208) comes off.
    [InlineData(AlignmentOfRadar.MiddleTop, 481, 139.7917f, 282.1767f)]
    public void Anchors_place_the_radar_square(AlignmentOfRadar alignment, int width, float x, float y)
    {
        Screen(width, 320);
        Texture2D bg = Tex(32, 32, "bg");
        RadarSystem radar = Radar(Vector3.Zero);
        radar.NavBG = bg;
        radar.PositionAlignment = alignment;
        Host.Step();

        RadarDrawn.Near(new Rect(x, y, radar.Size, radar.Size), RadarDrawn.Box(Host, RadarDrawn.Single(Host, bg)));
        RadarDrawn.Near(new Vector2(x, y), radar.Corner);
    }

    [Fact]
    public void An_unknown_alignment_leaves_the_radar_where_it_was()
    {
        Screen(480, 320);
        RadarSystem radar = Radar(Vector3.Zero);
        radar.PositionAlignment = AlignmentOfRadar.RightBot;
        Host.Step();
        RadarDrawn.Near(new Vector2(280f, 201.76f), radar.Corner);

        radar.PositionAlignment = (AlignmentOfRadar)42;
        Host.Step(2);
        RadarDrawn.Near(new Vector2(280f, 201.76f), radar.Corner);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_heading_turns_the_overlays_or_with_map_rotation_the_map(bool mapRotation)
    {
        // 960 × 640 keeps the authored sizes: Size 400, Scale 1, the corner at (0, 163.52).
        Screen(960, 640);
        Texture2D bg = Tex(64, 64, "bg"), blip = Tex(8, 8, "blip"), compass = Tex(96, 64, "compass");
        RadarSystem radar = Radar(Vector3.Zero, yaw: 90f, blip: blip);
        radar.NavBG = bg;
        radar.NavCompass = compass;
        radar.MapRotation = mapRotation;
        // Straight ahead of a bike facing +x.
        Enemy(new Vector3(50f, 0f, 0f));
        Host.Step();

        var c = new Vector2(200f, 363.52f);
        int bgAt = RadarDrawn.Single(Host, bg), blipAt = RadarDrawn.Single(Host, blip), compassAt = RadarDrawn.Single(Host, compass);
        Assert.True(bgAt < blipAt && blipAt < compassAt, "drawn out of order");
        Vector2 blipCentre = RadarDrawn.Box(Host, blipAt).center;
        if (mapRotation)
        {
            // Heading up: the map turned a quarter anticlockwise, so what is ahead shows above the centre.
            RadarDrawn.Near(c + new Vector2(-200f, 200f), RadarDrawn.PictureTopLeft(Host, bgAt));
            RadarDrawn.Near(c + new Vector2(0f, -50f), blipCentre);
            RadarDrawn.Near(c + new Vector2(-48f, -32f), RadarDrawn.PictureTopLeft(Host, compassAt));
        }
        else
        {
            // World z stays up; the compass is turned a quarter clockwise by the heading.
            RadarDrawn.Near(c + new Vector2(-200f, -200f), RadarDrawn.PictureTopLeft(Host, bgAt));
            RadarDrawn.Near(c + new Vector2(50f, 0f), blipCentre);
            RadarDrawn.Near(c + new Vector2(32f, -48f), RadarDrawn.PictureTopLeft(Host, compassAt));
        }
    }

    [Fact]
    public void The_compass_is_sized_by_the_screen_width_and_height_separately()
    {
        Screen(1280, 720);
        Texture2D compass = Tex(60, 64, "compass");
        RadarSystem radar = Radar(Vector3.Zero);
        radar.NavCompass = compass;
        Host.Step();

        // 60 × 1280/960 wide, 64 × 720/640 high, centred on the radar.
        Rect box = RadarDrawn.Box(Host, RadarDrawn.Single(Host, compass));
        RadarDrawn.Near(new Vector2(80f, 72f), box.size);
        RadarDrawn.Near(radar.Centre, box.center);
    }

    [Fact]
    public void The_sweep_turns_a_degree_per_gui_pass_and_every_radar_turns_it()
    {
        Screen(960, 640);
        Texture2D sweep = Tex(64, 64, "sweep");
        RadarSystem radar = Radar(Vector3.Zero);
        radar.radarRotate = sweep;
        Host.Step(90);

        Assert.Equal(90, RadarSystem.rotationAngle);
        // A quarter turn clockwise: the picture's top-left corner is at the square's top right.
        Vector2 c = radar.Centre;
        RadarDrawn.Near(c + new Vector2(200f, -200f), RadarDrawn.PictureTopLeft(Host, RadarDrawn.Single(Host, sweep)), 0.05f);
        // The sweep group covers the screen and clips to it.
        UiDrawList list = RadarDrawn.List(Host);
        Assert.Equal(new Rect(0f, 0f, 960f, 640f), list[RadarDrawn.Single(Host, sweep)].clip);

        // A second radar shares the angle, so together they turn it two degrees a frame.
        RadarSystem second = Radar(new Vector3(5f, 0f, 5f));
        second.radarRotate = sweep;
        Host.Step(10);
        Assert.Equal(110, RadarSystem.rotationAngle);

        // A whole turn starts again from 0.
        RadarSystem.rotationAngle = 358;
        Host.Step();
        Assert.Equal(0, RadarSystem.rotationAngle);
    }

    [Fact]
    public void Everything_is_tinted_the_gui_state_is_handed_back_and_show_off_draws_nothing()
    {
        Screen(960, 640);
        Texture2D bg = Tex(64, 64, "bg"), blip = Tex(8, 8, "blip"), compass = Tex(32, 32, "compass"), sweep = Tex(64, 64, "sweep");
        Texture2D mark = Tex(4, 4, "mark");
        RadarSystem radar = Radar(Vector3.Zero, yaw: 30f, blip: blip);
        radar.NavBG = bg;
        radar.NavCompass = compass;
        radar.radarRotate = sweep;
        var tint = new Color(1f, 0.5f, 0.25f, 0.75f);
        radar.ColorMult = tint;
        Enemy(new Vector3(20f, 0f, 30f));
        GuiMarker marker = new GameObject("After").AddComponent<GuiMarker>();
        marker.texture = mark;
        Host.Step();

        UiDrawList list = RadarDrawn.List(Host);
        foreach (Texture2D t in new[] { bg, blip, compass, sweep })
            Assert.Equal(tint, list[RadarDrawn.Single(Host, t)].color);
        int markAt = RadarDrawn.Single(Host, mark);
        Assert.Equal(Color.white, list[markAt].color);
        Assert.Equal(new Rect(5f, 5f, 10f, 10f), RadarDrawn.Box(Host, markAt));
        Assert.False(list[markAt].clipped);

        radar.Show = false;
        Host.Step();
        Assert.Equal(1, RadarDrawn.List(Host).Count);
        Assert.Single(RadarDrawn.Of(Host, mark));
    }

    [Fact]
    public void The_radar_centres_on_its_own_object_without_a_player_and_repairs_a_bad_scale()
    {
        Screen(960, 640);
        Texture2D blip = Tex(8, 8, "blip");
        RadarSystem radar = Radar(new Vector3(-40f, 0f, 0f), blip: blip);
        // Before its first frame there is no player to measure from.
        Assert.Equal(Vector2.Zero, radar.ConvertToNavPosition(new Vector3(3f, 0f, 3f)));

        var hub = new GameObject("Hub");
        hub.transform.position = new Vector3(100f, 0f, 100f);
        radar.Player = hub;
        Enemy(new Vector3(130f, 0f, 100f));
        Enemy(new Vector3(-10f, 0f, 0f));
        Host.Step();
        List<int> blips = RadarDrawn.Of(Host, blip);
        Assert.Single(blips);
        RadarDrawn.Near(radar.Centre + new Vector2(30f, 0f), RadarDrawn.Box(Host, blips[0]).center);

        DestroyNow(hub);
        radar.Scale = -2f;
        Host.Step();
        Assert.Same(radar.gameObject, radar.Player);
        Assert.Equal(1f, radar.Scale);
        blips = RadarDrawn.Of(Host, blip);
        Assert.Single(blips);
        RadarDrawn.Near(radar.Centre + new Vector2(30f, 0f), RadarDrawn.Box(Host, blips[0]).center);
    }

    private void DestroyNow(GameObject go)
    {
        EngineObject.Destroy(go);
        // Destroys land at the end of the frame.
        Host.Step();
    }

    [Fact]
    public void A_screen_of_unknown_size_leaves_the_authored_sizes_and_says_so()
    {
        Screen(0, 0);
        RadarSystem radar = Radar(Vector3.Zero);
        Host.Step();

        Assert.Equal(400f, radar.Size);
        Assert.Equal(1f, radar.Scale);
        Assert.True(Host.Log.Contains("RadarSystem", LogLevel.Warning));
    }

    [Fact]
    public void Missing_textures_and_tags_draw_nothing_for_them_without_failing()
    {
        Screen(960, 640);
        Texture2D blip = Tex(8, 8, "blip");
        RadarSystem radar = Radar(Vector3.Zero);
        // Three tags, textures for only the first and third; an empty tag in between.
        radar.EnemyTag = new[] { "Enemy", "", "NPC" };
        radar.Navtexture = new Texture?[] { null, blip };
        Enemy(new Vector3(10f, 0f, 0f));
        var npc = new GameObject("Racer") { tag = "NPC" };
        npc.transform.position = new Vector3(0f, 0f, 10f);
        Host.Step();

        Assert.Empty(RadarDrawn.Of(Host, blip));
        Assert.Equal(0, Host.Log.Count(LogLevel.Error));
    }
}
