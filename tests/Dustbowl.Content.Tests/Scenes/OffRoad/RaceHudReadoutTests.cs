/*
 * Steps the race HUD through frames in a headless scene and compares what it shows with the race
 * state behind it. Each test builds its own RaceHudRig, whose controller object stays inactive, so
 * the test itself fills the controller's player and rival fields or the registry's racer list. It
 * then changes a position, a graphics level or an input, steps the host, and reads the HUD's
 * texts, images and blips. The step in between matters, because the HUD picks up changes as frames
 * run. Loop and Racer supply the track and the ranked racers for the lap and place tests.
 */
using System.Numerics;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Scenes.OffRoad;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>What the race HUD reads off the race: speed, lap, place, the mini-map and its blips, the nitro button's hold.</summary>
public sealed class RaceHudReadoutTests
{
    /// <summary>
    /// Seconds per frame, about 30 frames a second. The speed test sets both the frame time and the
    /// physics step to it, so the two advance by the same amount.
    /// </summary>
    private const float Step = 0.0334f;

    /// <summary>A square loop, 100 m a side, starting at the origin and running up +Z first.</summary>
    private static RacePositionRegistry Loop(out WaypointPath path)
    {
        var go = new GameObject("PositionSystem") { tag = "PositionSystem" };
        path = go.AddComponent<WaypointPath>();
        // Three sides lie between these four points; the loop flag set next adds the fourth, from
        // (100, 0, 0) back to the origin, for a lap of about 400 m.
        path.SetPoints(new[] { Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(100f, 0f, 100f), new Vector3(100f, 0f, 0f) });
        path.loop = true;
        RacePositionRegistry registry = go.AddComponent<RacePositionRegistry>();
        registry.path = path;
        return registry;
    }

    private static RacePosition Racer(RacePositionRegistry registry, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Placed before the RacePosition is added, so the component never exists at the origin,
        // which is the start of the loop.
        go.transform.position = at;
        RacePosition racer = go.AddComponent<RacePosition>();
        registry.racers.Add(racer);
        return racer;
    }

    [Fact]
    public void The_speed_readout_follows_the_players_bike_in_whole_kmh()
    {
        using var rig = new RaceHudRig();
        rig.Host.FrameTime = Step;
        Time.fixedDeltaTime = Step;
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -1f, 0f);
        // The box is 2 m thick and centred at Y -1, so its top lies at Y 0, just under the bike's
        // 0.05 m start height. Its 2000 m sides leave ample room for the ride.
        floor.AddComponent<BoxCollider>().size = new Vector3(2000f, 2f, 2000f);
        GameObject bike = GarageBikes.Build(0, player: true);
        bike.transform.position = new Vector3(0f, 0.05f, 0f);
        CarController car = bike.GetComponent<CarController>()!;
        rig.Hud.kmhLabel.SetActive(true);
        Text value = rig.Hud.kmhLabel.transform.Find("Value")!.gameObject.GetComponent<Text>()!;

        // No player yet: the readout stands at 0.
        rig.Host.Step(3);
        Assert.Equal("0", value.text);

        rig.Race.player = bike;
        // Half a second without gas lets the bike drop onto the floor before it is driven.
        rig.Host.StepSeconds(0.5);
        car.gasInput = 1f;
        int fastest = 0;
        // 90 frames of 0.0334 s are about three seconds of full gas.
        for (int i = 0; i < 90; i++)
        {
            rig.Host.Step();
            // Compared after every frame, so a readout lagging behind the bike fails. The expected
            // text is rounded, not cut off: a speed of 20.7 must read 21.
            Assert.Equal(((int)MathF.Round(car.speed)).ToString(System.Globalization.CultureInfo.InvariantCulture), value.text);
            fastest = Math.Max(fastest, int.Parse(value.text, System.Globalization.CultureInfo.InvariantCulture));
        }
        // Without this a bike that never moved would pass, since 0 would match 0 in every frame of
        // the loop.
        Assert.True(fastest > 20, $"the readout only reached {fastest} km/h");

        // The bike gone (a restart destroys it), the readout drops to 0 rather than keeping the last speed.
        EngineObject.Destroy(bike);
        rig.Host.Step(2);
        Assert.Equal("0", value.text);
    }

    [Fact]
    public void The_lap_label_counts_the_players_laps_and_stops_at_the_last()
    {
        using var rig = new RaceHudRig();
        RacePositionRegistry registry = Loop(out WaypointPath path);
        RacePosition player = Racer(registry, "Player", path.PointAt(5f));
        rig.Race.player = player.gameObject;
        // The HUD offers the lap text through no field used here, so it is found by name beside
        // the track text, under the same parent.
        Text lap = rig.Race.trackText!.transform.parent!.Find("Lap")!.gameObject.GetComponent<Text>()!;
        rig.Host.Step(2);
        Assert.Equal("LAP 1/2", lap.text);

        // A text is added when it differs from the last one seen, so a label that jumped back or
        // went past the last lap would leave an extra entry.
        var seen = new List<string> { lap.text };
        // Two and a half laps, 5 m a frame.
        for (float d = 10f; d < path.length * 2.5f; d += 5f)
        {
            // Wrap folds the distance back onto the loop: on a 400 m lap, 405 becomes 5. The ride
            // up to 1000 m therefore passes the start twice, at 400 and 800.
            player.transform.position = path.PointAt(path.Wrap(d));
            rig.Host.Step();
            if (seen[^1] != lap.text) seen.Add(lap.text);
        }
        // The racer's own count reaches 2 while the label still reads LAP 2/2, which shows that
        // the last half lap was ridden without the label going on to a third.
        Assert.Equal(2, player.lap);
        Assert.Equal(new[] { "LAP 1/2", "LAP 2/2" }, seen);
    }

    [Fact]
    public void The_place_badge_shows_the_players_place_as_the_registry_ranks_it()
    {
        using var rig = new RaceHudRig();
        RacePositionRegistry registry = Loop(out WaypointPath path);
        // 20 m along the path against the rival's 40 m puts the player second.
        RacePosition player = Racer(registry, "Player", path.PointAt(20f));
        Racer(registry, "Rival", path.PointAt(40f));
        PositionDisplay display = player.gameObject.AddComponent<PositionDisplay>();
        rig.Hud.ShowPlaces(display);
        Image badge = rig.Race.positionImage!;

        rig.Host.Step(2);
        Assert.True(badge.enabled);
        // Sprites are indexed from zero, so second place is sprite 1 and first place is sprite 0.
        Assert.Same(rig.Hud.positionSprites[1], badge.sprite);

        // 60 m is past the rival's 40 m, so the player now leads.
        player.transform.position = path.PointAt(60f);
        rig.Host.Step(2);
        Assert.Same(rig.Hud.positionSprites[0], badge.sprite);
    }

    [Theory]
    [InlineData(QualitySettings.Low)]
    [InlineData(QualitySettings.Medium)]
    [InlineData(QualitySettings.High)]
    [InlineData(QualitySettings.Ultra)]
    public void The_mini_map_texture_and_drawing_rate_follow_the_graphics_level(int level)
    {
        using var rig = new RaceHudRig();
        // Set after the rig has built the HUD, so the map has to take up the level while frames
        // run.
        QualitySettings.SetQualityLevel(level);
        rig.Host.Step(2);
        QualityPreset preset = QualitySettings.Preset(level);
        Camera camera = rig.Race.Map_Camera!;
        RenderTexture texture = Assert.IsType<RenderTexture>(camera.targetTexture);
        Assert.Equal(preset.MiniMapTextureSize, texture.width);
        Assert.Equal(preset.MiniMapTextureSize, texture.height);
        Assert.Equal(preset.MiniMapEveryFrames, camera.renderInterval);
        // The on-screen view must show the very texture the camera draws into; with any other the
        // map would not show what the camera sees.
        Assert.Same(texture, rig.Hud.miniMap.view!.texture);
    }

    [Fact]
    public void A_lower_graphics_level_during_the_race_shrinks_the_mini_map_at_once()
    {
        using var rig = new RaceHudRig();
        QualitySettings.SetQualityLevel(QualitySettings.Ultra);
        rig.Host.Step(2);
        RenderTexture before = (RenderTexture)rig.Race.Map_Camera!.targetTexture!;
        rig.Host.Step(5);
        // With the level unchanged the same texture object must still be there, so the map may not
        // make a new one each frame.
        Assert.Same(before, rig.Race.Map_Camera.targetTexture);

        QualitySettings.SetQualityLevel(QualitySettings.Low);
        rig.Host.Step();
        Assert.Equal(QualitySettings.Preset(QualitySettings.Low).MiniMapTextureSize, rig.Race.Map_Camera.targetTexture!.width);
        // When the texture is replaced, the view has to be pointed at the new one too, or it would
        // go on showing the old picture.
        Assert.Same(rig.Race.Map_Camera.targetTexture, rig.Hud.miniMap.view!.texture);
    }

    [Fact]
    public void Framed_over_a_track_the_map_shows_each_racer_where_it_is_with_world_z_up()
    {
        using var rig = new RaceHudRig();
        RaceMiniMap map = rig.Hud.miniMap;
        // Centre 50 and size 100 make the framed area run from 0 to 100 on both X and Z.
        map.Frame(new Bounds(new Vector3(50f, 0f, 50f), new Vector3(100f, 10f, 100f)));
        var player = new GameObject("Player");
        var ahead = new GameObject("Rival1");
        var right = new GameObject("Rival2");
        rig.Race.player = player;
        // Blip i belongs to npcCars[i]. The null entry checks that an empty slot is passed over.
        rig.Race.npcCars = new GameObject?[] { ahead, right, null };
        player.transform.position = new Vector3(50f, 0f, 50f);
        ahead.transform.position = new Vector3(50f, 0f, 100f);
        // The 2 m of height must not shift the blip, since its place on the map comes from X and
        // Z.
        right.transform.position = new Vector3(100f, 2f, 50f);
        rig.Host.Step(2);

        Rect layer = map.blips!.rect;
        Vector2 centre = map.playerBlip!.rectTransform.anchoredPosition;
        Vector2 top = map.opponentBlips[0].rectTransform.anchoredPosition;
        Vector2 side = map.opponentBlips[1].rectTransform.anchoredPosition;
        Assert.True(centre.Length() < 0.5f, $"the player at the track's middle is drawn at {centre}");
        // Positions count from the layer's middle, so its border is at half the height. A racer on
        // the track's edge must land between 0.4 and 0.5, for example between 80 and 100 on a
        // layer 200 high: near the border, but still inside it.
        Assert.True(top.Y > layer.height * 0.4f && top.Y < layer.height * 0.5f && MathF.Abs(top.X) < 0.5f, $"+Z edge drawn at {top}");
        Assert.True(side.X > layer.width * 0.4f && side.X < layer.width * 0.5f && MathF.Abs(side.Y) < 0.5f, $"+X edge drawn at {side}");
        Assert.True(map.playerBlip.enabled && map.opponentBlips[0].enabled && map.opponentBlips[1].enabled);
        // No third racer, nor fourth and fifth: their blips stay hidden.
        Assert.All(map.opponentBlips.Skip(2), b => Assert.False(b.enabled));

        // Off the map or gone: hidden.
        right.transform.position = new Vector3(400f, 0f, 50f);
        EngineObject.Destroy(ahead);
        rig.Host.Step(2);
        // The destroyed rival's blip goes dark in its own slot; the remaining rival does not move
        // up into it.
        Assert.False(map.opponentBlips[0].enabled);
        Assert.False(map.opponentBlips[1].enabled);
        Assert.True(map.playerBlip.enabled);
    }

    [Fact]
    public void Holding_the_nitro_button_holds_the_bikes_nitro_until_let_go_or_the_gauge_runs_low()
    {
        using var rig = new RaceHudRig();
        // The group holding the driving controls starts hidden, so it has to be shown before its
        // button can be pressed.
        rig.Race.gp_3!.SetActive(true);
        rig.Host.Step(2);
        Button nitro = rig.Race.NosButton!;
        Vector2 at = RaceHudRig.Middle(nitro);

        rig.Host.Input.MovePointer(at.X, at.Y);
        rig.Host.Input.PointerDown();
        rig.Host.Step(3);
        Assert.True(rig.Buttons.IsPressed(DrivingControl.Nitro));
        rig.Host.Input.PointerUp();
        rig.Host.Step(2);
        Assert.False(rig.Buttons.IsPressed(DrivingControl.Nitro));

        // Held again; the gauge running low makes the button unusable, and that lets go of the nitro.
        rig.Host.Input.PointerDown();
        // The pointer has not moved since the first press, so it is still over the button.
        rig.Host.Step(3);
        Assert.True(rig.Buttons.IsPressed(DrivingControl.Nitro));
        // The test switches the button off directly instead of draining the gauge, and the pointer
        // stays down throughout.
        nitro.interactable = false;
        rig.Host.Step(2);
        Assert.False(rig.Buttons.IsPressed(DrivingControl.Nitro));
        // Still held down, usable again: nothing until a new press.
        nitro.interactable = true;
        rig.Host.Step(2);
        Assert.False(rig.Buttons.IsPressed(DrivingControl.Nitro));
        rig.Host.Input.PointerUp();
        rig.Host.Step();
    }
}
