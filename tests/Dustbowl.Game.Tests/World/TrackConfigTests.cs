/*
 * Checks how TrackConfig culls a ring of modules around the player, and the one-off work it does
 * on the scene. Most tests build a TrackRing, place the bike, assign it to Config.player and step
 * the host; that assignment is what lets culling begin. Modules stand 100 m apart along x, so the
 * bike's x divided by 100 gives the nearest index. Later passes come every three seconds of game
 * time, which is why tests that move the bike step a little over three seconds before looking
 * again.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

public sealed class TrackConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own game and disposes it afterwards.
    /// </summary>
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(10, 0f, new[] { 0, 1, 2, 8, 9 })]     // the first and the last module are neighbours
    [InlineData(10, 900f, new[] { 0, 1, 7, 8, 9 })]
    [InlineData(10, 350f, new[] { 2, 3, 4, 5, 6 })]   // exactly between 3 and 4: the later one counts as nearest
    [InlineData(10, 520f, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(6, 0f, new[] { 0, 1, 2, 4, 5 })]
    [InlineData(5, 0f, new[] { 0, 1, 2, 3, 4 })]      // five or fewer: every module stays shown
    [InlineData(3, 200f, new[] { 0, 1, 2 })]
    [InlineData(1, 40f, new[] { 0 })]
    public void The_nearest_module_and_two_on_each_side_round_the_ring_are_shown(int count, float playerX, int[] shown)
    {
        var ring = new TrackRing(count);
        ring.PlaceAt(playerX);
        ring.Config.player = ring.Player;
        // One frame is enough, as the first pass does not wait for the three-second mark once the
        // player is set.
        Host.Step();

        Assert.Equal(shown, ring.Shown());
    }

    [Fact]
    public void Nothing_is_culled_until_the_player_is_set_then_at_once_and_every_three_seconds()
    {
        var ring = new TrackRing(10);
        ring.PlaceAt(0f);
        Host.Step(120);
        // Without a player both jobs wait: all ten modules stay shown and the collider container
        // has not been made.
        Assert.Equal(10, ring.Shown().Length);
        Assert.Null(ring.Track.transform.Find(TrackConfig.ContainerName));

        // The bike is spawned mid-scene: the very next frame culls.
        ring.Config.player = ring.Player;
        Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 8, 9 }, ring.Shown());
        Assert.True(ring.Config.CollidersMoved);

        // Passes run at 3 s, 6 s, ... of game time from the start, not every frame.
        ring.PlaceAt(500f);
        // The bike is already at module 5, yet the nearest module must still read 0 just before 3
        // s. The 0.05 s margin on each side means that the test does not depend on which frame
        // crosses the mark.
        Host.StepUntil(() => Time.time >= 2.95f);
        Assert.Equal(0, ring.Config.NearestModule);
        Host.StepUntil(() => Time.time >= 3.05f);
        Assert.Equal(5, ring.Config.NearestModule);
        Assert.Equal(new[] { 3, 4, 5, 6, 7 }, ring.Shown());
    }

    [Fact]
    public void Module_visibility_is_rewritten_only_when_the_nearest_module_changes()
    {
        var ring = new TrackRing(10);
        ring.PlaceAt(0f);
        ring.Config.player = ring.Player;
        Host.Step();
        // Sets two modules against what culling chose: 5 should be hidden and 1 shown. A pass that
        // rewrote visibility would bring back 0, 1, 2, 8, 9; one that leaves it alone keeps 0, 2,
        // 5, 8, 9.
        ring.Modules[5].SetActive(true);
        ring.Modules[1].SetActive(false);

        // Still nearest to module 0: the next pass leaves the modules as they are.
        ring.PlaceAt(30f);
        Host.StepSeconds(3.2);
        Assert.Equal(new[] { 0, 2, 5, 8, 9 }, ring.Shown());

        // Module 1 is now the nearest, so the whole ring is written again: 5 is hidden, 1 is back,
        // and the window runs 9, 0, 1, 2, 3.
        ring.PlaceAt(100f);
        Host.StepSeconds(3);
        Assert.Equal(new[] { 0, 1, 2, 3, 9 }, ring.Shown());
    }

    [Fact]
    public void Road_fence_and_grass_colliders_leave_their_modules_keeping_their_place_and_stay_shown()
    {
        var ring = new TrackRing(10);
        // With the track off the origin, a collider that kept its local position under a new
        // parent would land somewhere else in the world, and the distance checks below would catch
        // it.
        ring.Track.transform.position = new Vector3(3f, 2f, -7f);
        var flags = TrackRing.Child(ring.Modules[6].transform, TrackConfig.FlagsName, new Vector3(0f, 4f, 0f));
        var names = new[]
        {
            TrackConfig.RoadColliderName, TrackConfig.FencesColliderName, TrackConfig.GrassColliderName,
            TrackConfig.GrassColliderOtherName,
        };
        var colliders = new List<GameObject>();
        foreach (string n in names) GameObject.FindGameObjectsWithName(n, colliders);
        // Ten modules with four named colliders each. The lookup adds to the list on each call,
        // and the positions are recorded in the same order so that index i matches in both.
        Assert.Equal(40, colliders.Count);
        var places = colliders.Select(c => c.transform.position).ToArray();
        Vector3 flagsAt = flags.position;

        // The shifted track puts module 0 at x = 3, so modules 3 to 7 are hidden. That includes
        // module 6, which held the flags, and so proves that the flags and colliders no longer
        // depend on their module.
        ring.PlaceAt(3f);
        ring.Config.player = ring.Player;
        Host.Step();

        Transform? container = ring.Track.transform.Find(TrackConfig.ContainerName);
        Assert.NotNull(container);
        Assert.Equal(40, container.childCount);
        for (int i = 0; i < colliders.Count; i++)
        {
            Assert.Same(container, colliders[i].transform.parent);
            Assert.True(Vector3.Distance(places[i], colliders[i].transform.position) < 1e-3f, colliders[i].name);
            Assert.True(colliders[i].activeInHierarchy, $"{colliders[i].name} hid with its module");
        }
        Assert.False(ring.Modules[5].activeSelf);
        // The flags go directly under the track root, not into the collider container.
        Assert.Same(ring.Track.transform, flags.parent);
        Assert.True(flags.gameObject.activeInHierarchy);
        Assert.True(Vector3.Distance(flagsAt, flags.position) < 1e-3f);

        // Only once: later passes find nothing more to move.
        ring.PlaceAt(500f);
        // The bike's move changes the nearest module from 0 to 5, so this pass does real work and
        // still must not make a second container.
        Host.StepSeconds(3.1);
        Assert.Single(ring.Track.GetComponentsInChildren<Transform>(), t => t.name == TrackConfig.ContainerName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screens_and_crowd_sounds_are_on_below_300_metres(bool cameraScreen)
    {
        var ring = new TrackRing(10);
        // An object with this name is enough to switch the screens on distance; it carries no
        // Camera_Screen component here.
        if (cameraScreen) new GameObject(TrackConfig.CameraScreenName);
        // The limit is exclusive: 299.9 m is on, exactly 300 m is off.
        GameObject near = Screen(299.9f), far = Screen(300f);
        var stray = new GameObject(TrackConfig.ScreenName); // not under a "Details" group: never switched
        stray.transform.position = new Vector3(0f, 0f, 5000f);
        GameObject soundNear = Sound(299.9f), soundFar = Sound(300f);
        ring.PlaceAt(0f);
        ring.Config.player = ring.Player;
        Host.Step();

        Assert.True(soundNear.activeSelf);
        Assert.False(soundFar.activeSelf);
        // Without the screen camera the screens keep their scene state.
        Assert.True(near.activeSelf);
        Assert.Equal(!cameraScreen, far.activeSelf);
        Assert.True(stray.activeSelf);

        // Driving towards them: on again at the next pass.
        ring.Player.position = new Vector3(100f, 0f, 100f);
        Host.StepSeconds(3.1);
        Assert.True(far.activeSelf);
        Assert.True(soundFar.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Desktop_only_decoration_goes_on_a_phone(bool phone)
    {
        Host.Device.IsMobilePlatform = phone;
        // One decoration stands at the scene root and the other inside a module, so removal has to
        // reach both. No player is set, which shows that it does not wait for culling.
        var decoration = new GameObject(TrackConfig.MobileOffName);
        var ring = new TrackRing(3);
        TrackRing.Child(ring.Modules[1].transform, TrackConfig.MobileOffName, Vector3.Zero);
        Host.Step(2);

        var left = new List<GameObject>();
        GameObject.FindGameObjectsWithName(TrackConfig.MobileOffName, left);
        Assert.Equal(phone ? 0 : 2, left.Count);
        Assert.Equal(phone, decoration.destroyed);
    }

    [Fact]
    public void Ring_helpers_wrap_and_the_nearest_of_none_is_the_first()
    {
        var ring = new TrackRing(1);
        TrackConfig config = ring.Config;
        // The second argument is the last index, not the count: with 9, the index after 9 is 0 and
        // the one before 0 is 9.
        Assert.Equal(0, config.nextModule(9, 9));
        Assert.Equal(5, config.nextModule(4, 9));
        Assert.Equal(9, config.previousModule(0, 9));
        Assert.Equal(3, config.previousModule(4, 9));
        Assert.Equal(0, config.GetMoreClose(ring.Player, Array.Empty<GameObject?>()));
        // Further than the starting best of 10,000 km: never the nearest.
        var far = new GameObject("Far");
        far.transform.position = new Vector3(2e7f, 0f, 0f);
        // The null entry is skipped and the other, 20,000 km away, is beyond the starting best, so
        // the result stays at index 0. A result of 0 therefore does not prove that the first entry
        // was near.
        Assert.Equal(0, config.GetMoreClose(ring.Player, new GameObject?[] { null, far }));
    }

    /// <summary>
    /// Builds the group, frame and screen chain, since a screen is recognised by its grandparent's
    /// name. The parents sit at the origin, so z is also the world position.
    /// </summary>
    private static GameObject Screen(float z)
    {
        var details = new GameObject(TrackConfig.ScreenGrandparentName);
        var frame = TrackRing.Child(details.transform, "Frame", Vector3.Zero);
        Transform screen = TrackRing.Child(frame, TrackConfig.ScreenName, new Vector3(0f, 0f, z));
        return screen.gameObject;
    }

    private static GameObject Sound(float x)
    {
        var sound = new GameObject(TrackConfig.AudienceSoundName);
        sound.transform.position = new Vector3(x, 0f, 0f);
        return sound;
    }
}
