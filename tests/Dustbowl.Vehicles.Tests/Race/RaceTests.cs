/*
 * Tests racing along a closed waypoint path, from driving it to ranking racers and showing their
 * place. The first two tests let a RaceDriver steer a real bike under physics, once for a full lap
 * and once after being thrown off. The others place bare racer objects at chosen distances along
 * the path, and the registry works out laps and order from their positions as frames run. A
 * registry has to be given both its path and its racers before it can rank them.
 */
using System.Numerics;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Race;

public class RaceTests
{
    [Fact]
    public void The_race_driver_laps_a_loop_without_needing_a_reset()
    {
        using var ground = new DrivingGround();
        WaypointPath path = Loop(new Vector3(0f, 0f, 0f), 34f, 26f, 9f);
        // With a half depth of 26 the loop's near side lies at z = -26, so the bike starts on the
        // line, and a yaw of 90 degrees points its nose along +X.
        CarController car = ground.Bike(new Vector3(-4f, 0f, -26f), 90f);
        RaceDriver driver = car.gameObject.AddComponent<RaceDriver>();
        driver.path = path;
        driver.maxSpeed = 80f;
        RacePosition racer = car.gameObject.AddComponent<RacePosition>();
        RacePositionRegistry registry = new GameObject("PositionSystem").AddComponent<RacePositionRegistry>();
        registry.path = path;
        registry.racers.Add(racer);

        float fastest = 0f;
        bool lapped = ground.RunUntil(() =>
        {
            // The condition doubles as a sampler: it records the top speed each time it is asked
            // whether the lap is done.
            fastest = MathF.Max(fastest, car.speed);
            return racer.lap >= 1;
        }, 40f);

        Assert.True(lapped, $"no lap: at checkpoint {racer.checkpoint}, {racer.distanceAlong:F0} m of {path.length:F0}");
        Assert.Equal(0, driver.resets);
        // The lower bound rules out a lap finished at a crawl; the upper one allows the driver to
        // overshoot its limit of 80 by 1.
        Assert.True(fastest > 45f, $"top speed only {fastest:F0}");
        Assert.True(fastest <= driver.maxSpeed + 1f, $"top speed {fastest:F1} over the limit {driver.maxSpeed:F1}");
        // Still on the line after the lap.
        int segment = -1;
        path.Project(car.rigid!.position, ref segment, out Vector3 closest);
        Assert.True(Vector3.Distance(closest, car.rigid.position) < 5f,
            $"{Vector3.Distance(closest, car.rigid.position):F1} m off the line");
    }

    [Fact]
    public void A_driver_thrown_off_the_path_upside_down_is_put_back_on_it()
    {
        using var ground = new DrivingGround();
        WaypointPath path = Loop(Vector3.Zero, 30f, 24f, 8f);
        CarController car = ground.Bike(new Vector3(0f, 0f, -24f), 90f);
        RaceDriver driver = car.gameObject.AddComponent<RaceDriver>();
        driver.path = path;
        // A second of normal driving first, so the driver is already under way when it is thrown
        // off.
        ground.Run(1f);
        // The loop's far side is at z = 24, so z = 40 is 16 m outside it, well beyond the 4 m
        // accepted at the end. The 180 degree roll puts the bike on its back.
        car.ResetTo(new Vector3(5f, 1.5f, 40f), Rotation.Euler(0f, 0f, 180f));

        // The deadline follows the driver's own waiting time plus 3 seconds, so changing
        // resetAfter does not break the test.
        Assert.True(ground.RunUntil(() => driver.resets > 0, driver.resetAfter + 3f), $"no reset within {driver.resetAfter + 3f:F0} s");
        ground.Run(3f);
        Assert.False(car.isTipped, $"tilted {DrivingGround.Tilt(car):F0} degrees after the reset");
        int segment = -1;
        path.Project(car.rigid!.position, ref segment, out Vector3 closest);
        Assert.True(Vector3.Distance(closest, car.rigid.position) < 4f,
            $"{Vector3.Distance(closest, car.rigid.position):F1} m off the line after the reset");
        Assert.True(car.speed > 15f, "driving on again");
    }

    /// <summary>
    /// Two racers moved by hand through distances along a loop (negative: before the start line), in small
    /// steps as driving would; the registry ranks them every frame.
    /// </summary>
    [Theory]
    // Start: A on the grid behind the line, B just past it: B leads, nobody has a lap.
    [InlineData("-3", "5", "BA", 0)]
    // A crosses the line and passes B.
    [InlineData("-3,12", "5,8", "AB", 0)]
    // A laps B: B is further round this lap, A is a lap up.
    [InlineData("-3,130", "5,60", "AB", 1)]
    // A crosses the line, then backs over it again: behind B, who is barely past it.
    [InlineData("-3,6,-2", "1", "BA", 0)]
    // Both go round; A only just ahead of B on the same lap.
    [InlineData("-3,200", "-8,190", "AB", 1)]
    public void Positions_follow_laps_and_the_start_line(string aRoute, string bRoute, string order, int aLaps)
    {
        using var ground = new DrivingGround();
        WaypointPath path = Loop(Vector3.Zero, 20f, 14f, 6f);
        RacePositionRegistry registry = new GameObject("PositionSystem").AddComponent<RacePositionRegistry>();
        registry.path = path;
        RacePosition a = Racer("A"), b = Racer("B");
        registry.racers.Add(a);
        registry.racers.Add(b);
        float[] aStops = Stops(aRoute), bStops = Stops(bRoute);
        // The longer route sets the number of legs. With "-3,6,-2" against "1" there are two legs,
        // and B stays at 1 for both. A route with one stop each gives no legs, so only the
        // starting frame is ranked.
        int legs = Math.Max(aStops.Length, bStops.Length) - 1;

        a.transform.position = path.PointAt(aStops[0]);
        b.transform.position = path.PointAt(bStops[0]);
        // The registry sees the starting places for one frame before anything moves, so a racer at
        // -3 is known to be behind the line when it later crosses it.
        ground.Host.Step();
        for (int leg = 0; leg < legs; leg++)
        {
            // The longest leg, -3 to 200, is 203 m, so a racer moves about 2.5 m a frame. Far
            // fewer steps would turn the movement into jumps.
            const int steps = 80;
            // Counting from 1 to 80 makes the last t exactly 1, so each leg ends on its stop.
            for (int i = 1; i <= steps; i++)
            {
                float t = i / (float)steps;
                a.transform.position = path.PointAt(Along(aStops, leg, t));
                b.transform.position = path.PointAt(Along(bStops, leg, t));
                ground.Host.Step();
            }
        }

        Assert.Equal(order, string.Concat(registry.standings.Select(r => r.name)));
        // Places count from zero, leader first: in "BA" the index of A is 1, which is second
        // place.
        Assert.Equal(order.IndexOf('A'), a.position);
        Assert.Equal(order.IndexOf('B'), b.position);
        Assert.Equal(aLaps, a.lap);
    }

    [Fact]
    public void The_position_display_puts_the_sprite_for_the_current_place_on_its_image()
    {
        using var ground = new DrivingGround();
        WaypointPath path = Loop(Vector3.Zero, 20f, 14f, 6f);
        RacePositionRegistry registry = new GameObject("PositionSystem").AddComponent<RacePositionRegistry>();
        registry.path = path;
        RacePosition player = Racer("Player"), rival = Racer("Rival");
        registry.racers.Add(player);
        registry.racers.Add(rival);
        Sprite first = Sprite.Create(new Texture2D(4, 4)), second = Sprite.Create(new Texture2D(4, 4));
        first.name = "1st";
        second.name = "2nd";
        var shown = new List<string?>();
        var hudObject = new GameObject("Position");
        hudObject.AddComponent<RectTransform>();
        Image hud = hudObject.AddComponent<Image>();
        PositionDisplay display = player.gameObject.AddComponent<PositionDisplay>();
        display.positionSprites = new Sprite?[] { first, second };
        display.image = hud;
        // Records the sprite name on every call, so the list shows how often the display changed
        // as well as what it chose.
        display.showSprite = sprite => shown.Add(sprite?.name);

        player.transform.position = path.PointAt(10f);
        rival.transform.position = path.PointAt(20f);
        ground.Run(0.5f);
        // Moving from 10 to 30 takes the player past the rival at 20, which changes the place from
        // 1 to 0.
        player.transform.position = path.PointAt(30f);
        ground.Run(0.5f);

        // Once per change of place, not every frame.
        Assert.Equal(new[] { "2nd", "1st" }, shown);
        Assert.Equal(0, display.shownPosition);
        Assert.Same(first, hud.sprite);
        Assert.True(hud.enabled);

        // A third racer passing puts the player in a place with no sprite: the image goes blank.
        RacePosition third = Racer("Third");
        registry.racers.Add(third);
        // With the third racer at 40 the player at 30 drops to place 1, and cutting the array to
        // one sprite leaves that index past its end.
        display.positionSprites = new Sprite?[] { first };
        third.transform.position = path.PointAt(40f);
        ground.Run(0.5f);
        Assert.Equal(1, display.shownPosition);
        Assert.False(hud.enabled);
    }

    private static float[] Stops(string route) =>
        route.Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Distance at fraction t of a leg: for stops -3 and 12, t = 0.5 gives 4.5. A route with no
    /// further stop stays at its last one.
    /// </summary>
    private static float Along(float[] stops, int leg, float t) =>
        leg + 1 < stops.Length ? Mathf.LerpUnclamped(stops[leg], stops[leg + 1], t) : stops[^1];

    private static RacePosition Racer(string name) => new GameObject(name).AddComponent<RacePosition>();

    /// <summary>
    /// Sizes are halves, so 20 and 14 make a loop 40 m by 28 m around the centre. The path is
    /// closed because callers ask for distances before the start line, such as -3, and beyond a
    /// full lap, such as 200.
    /// </summary>
    internal static WaypointPath Loop(Vector3 centre, float halfWidth, float halfDepth, float corner)
    {
        WaypointPath path = new GameObject("Path").AddComponent<WaypointPath>();
        path.loop = true;
        path.SetPoints(RoundedLoop.Points(centre, halfWidth, halfDepth, corner, 4f));
        return path;
    }
}
