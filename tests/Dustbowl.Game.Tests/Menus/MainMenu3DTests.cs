/*
 * Tests the title intro in a small hand-built scene instead of the real menu. Open registers a
 * scene builder and returns an Intro whose fields stay null until the test loads "Intro" and the
 * builder runs. Static state such as Constant.Isnext therefore has to be set between Open and
 * LoadScene. One test skips the intro through that flag, the other ends it by throwing rocks at
 * the vehicle and watching when the camera's first target changes.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The title screen's 3D intro: the AI-driven menu vehicle, its first collision, and skipping it all.</summary>
public sealed class MainMenu3DTests
{
    private sealed class Intro
    {
        public MainMenu3D Vehicle = null!;
        public GameObject AnotherCar = null!;
        public GameObject Title = null!;
        public TweenManager Entrance = null!;
        public SmoothFollowMainMenu Follow = null!;
        public CollisionCounter Hits = null!;
        public Transform Rest = null!;

        /// <summary>
        /// Looked up through Vehicle on use, so it works only once the scene has been loaded.
        /// </summary>
        public RaceDriver Driver => Vehicle.GetComponent<RaceDriver>()!;
        public CarController Car => Vehicle.GetComponent<CarController>()!;
    }

    /// <summary>The intro with a menu vehicle at rest at the origin; <paramref name="strikers"/> are (start x, speed) of bodies thrown at it.</summary>
    private static (GameFixture game, Intro intro) Open(params (float x, float speed)[] strikers)
    {
        var intro = new Intro();
        var scenes = new SceneRegistry();
        scenes.Register("Intro", () =>
        {
            var bike = new GameObject("Menu Bike");
            Rigidbody body = bike.AddComponent<Rigidbody>();
            // Without gravity the bike and the rocks stay on the line y = 0, so the moment of a
            // hit depends only on start distance and speed.
            body.useGravity = false;
            body.mass = 1000f;
            bike.AddComponent<BoxCollider>().size = Vector3.One;
            bike.AddComponent<CarController>();
            bike.AddComponent<RaceDriver>();
            intro.Hits = bike.AddComponent<CollisionCounter>();
            intro.Vehicle = bike.AddComponent<MainMenu3D>();
            intro.AnotherCar = new GameObject("Second Bike");
            intro.Vehicle.AnotherCar = intro.AnotherCar;

            intro.Title = new GameObject("Title Canvas") { tag = "Menu" };
            intro.Title.AddComponent<Canvas>();
            GameObject buttons = MenuRig.Child("Buttons", intro.Title.transform);
            buttons.AddComponent<Image>();
            intro.Entrance = buttons.AddComponent<TweenManager>();
            // Starts disabled, so finding it enabled later proves that the skipped intro switched
            // it on.
            intro.Entrance.enabled = false;

            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            intro.Follow = cam.AddComponent<SmoothFollowMainMenu>();
            intro.Rest = new GameObject("Resting View").transform;
            // Slot 0 is the one the tests watch: it holds the bike during the intro and is
            // replaced by the resting view afterwards.
            intro.Follow.target = new Transform?[] { bike.transform, new GameObject("Scenic Point").transform };
            intro.Follow.extraTarget = intro.Rest;

            foreach ((float x, float speed) in strikers)
            {
                var rock = new GameObject("Rock " + x);
                rock.transform.position = new Vector3(x, 0f, 0f);
                Rigidbody r = rock.AddComponent<Rigidbody>();
                r.useGravity = false;
                rock.AddComponent<BoxCollider>().size = Vector3.One;
                // The sign of the speed must point towards the origin, so a rock starting at x = 5
                // needs a negative one.
                r.velocity = new Vector3(speed, 0f, 0f);
            }
        });
        var game = new GameFixture(scenes);
        return (game, intro);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coming_back_from_a_level_skips_the_intro(bool isNext)
    {
        var (game, intro) = Open();
        using (game)
        {
            Constant.Isnext = isNext;
            game.Host.LoadScene("Intro");

            // The builder never assigns Menu, so the vehicle has to find the title itself; it
            // carries the "Menu" tag.
            Assert.Same(intro.Title, intro.Vehicle.Menu);
            Assert.Equal(!isNext, intro.Driver.enabled);
            Assert.Equal(isNext ? MainMenu3D.IdleEnginePitch : 0.7f, intro.Car.minEngineSoundPitch);
            Assert.Equal(!isNext, intro.AnotherCar.activeSelf);
            Assert.Equal(isNext ? intro.Rest : intro.Vehicle.transform, intro.Follow.target[0]);
            Assert.Equal(isNext, intro.Entrance.enabled);
            Assert.False(intro.Vehicle.isCollison);
        }
    }

    [Fact]
    public void Two_collisions_start_one_camera_switch_three_seconds_after_the_first()
    {
        // With unit cubes the first rock has 4 units to cover at 10 per second and hits at about
        // 0.4 s; the second has 29 and hits at about 2.9 s, while the camera switch is still
        // pending.
        var (game, intro) = Open((5f, -10f), (-30f, 10f));
        using (game)
        {
            game.Host.LoadScene("Intro");
            Assert.True(game.Host.StepUntil(() => intro.Vehicle.isCollison, 120), "the first rock never hit");
            Assert.Equal(1, intro.Hits.count);
            Assert.False(intro.Driver.enabled);
            Assert.Equal(MainMenu3D.IdleEnginePitch, intro.Car.minEngineSoundPitch);

            // About 3.3 s into the scene: both rocks have hit, yet the switch is due only at about
            // 3.4 s, three seconds after the first hit. The 0.2 s step below passes that point.
            game.Host.StepSeconds(2.9);
            Assert.Equal(2, intro.Hits.count);
            Assert.Same(intro.Vehicle.transform, intro.Follow.target[0]);
            game.Host.StepSeconds(0.2);
            Assert.Same(intro.Rest, intro.Follow.target[0]);

            // Put the intro target back: a second switch, had the second hit started one, would show.
            intro.Follow.target[0] = intro.Vehicle.transform;
            // A switch started by the second hit would come at about 5.9 s; this wait runs to
            // about 7.5 s and so covers it.
            game.Host.StepSeconds(4);
            Assert.Same(intro.Vehicle.transform, intro.Follow.target[0]);
        }
    }
}
