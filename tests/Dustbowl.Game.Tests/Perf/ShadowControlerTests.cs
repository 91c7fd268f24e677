/*
 * Checks that the blob shadow under a bike is hidden while the wheels are off the ground and shown
 * again on landing. BikeOnFloor builds a floor and the player's bike and adds the shadow, and the
 * test then lets the physics run and watches the front left wheel. The shadow is looked at only
 * once in every few frames, so the test allows up to CheckEveryFrames frames for it to follow the
 * wheel.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

/// <summary>The player's bike on a flat floor, with its blob shadow.</summary>
public class ShadowControlerTests
{
    [Fact]
    public void A_bike_in_the_air_loses_its_shadow_within_four_frames_and_gets_it_back_on_landing()
    {
        using var game = new GameFixture();
        (GameObject bike, GameObject shadow) = BikeOnFloor(game);
        CarController car = bike.GetComponent<CarController>()!;
        // StepUntil returns false when its frame limit runs out, so a bike that does not settle
        // fails here with its own message.
        Assert.True(game.Host.StepUntil(() => car.wheelColliderFL!.isGrounded, 120), "the bike never settled on the floor");
        game.Host.Step(8);
        Assert.True(shadow.activeSelf, "no shadow under a bike on the ground");

        bike.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 9f, 0f);
        Assert.True(game.Host.StepUntil(() => !car.wheelColliderFL!.isGrounded, 30), "the bike never left the floor");
        int frames = 0;
        // The limit of 10 ends the loop if the shadow stays, and leaves the failure to the
        // assertion below.
        while (shadow.activeSelf && frames < 10)
        {
            game.Host.Step();
            frames++;
        }
        Assert.False(shadow.activeSelf, "the shadow stayed under a bike in the air");
        Assert.InRange(frames, 1, ShadowControler.CheckEveryFrames);

        Assert.True(game.Host.StepUntil(() => car.wheelColliderFL!.isGrounded, 300), "the bike never came down");
        game.Host.Step(ShadowControler.CheckEveryFrames);
        Assert.True(shadow.activeSelf, "the shadow did not come back on landing");
    }

    [Fact]
    public void Without_a_shadow_or_wheels_it_does_nothing()
    {
        using var game = new GameFixture();
        game.Host.Step();
        var lone = new GameObject("Bare");
        // This one has neither a car nor a shadow; the second object has both, but no wheels to
        // ask about the ground.
        lone.AddComponent<ShadowControler>();
        var wheelless = new GameObject("Wheelless");
        wheelless.AddComponent<CarController>();
        ShadowControler controler = wheelless.AddComponent<ShadowControler>();
        controler.shadowPlaner = new GameObject("Shadow");
        game.Host.Step(8);

        Assert.True(controler.shadowPlaner.activeSelf);
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }

    private static (GameObject, GameObject) BikeOnFloor(GameFixture game)
    {
        Time.fixedDeltaTime = 0.0334f;
        game.Host.Step();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -1f, 0f);
        // The box is 2 high and centred at -1, so its top lies at height 0, just under the bike's
        // start at 0.05.
        floor.AddComponent<BoxCollider>().size = new Vector3(100f, 2f, 100f);
        GameObject bike = QuadBikePrefab.Build(Color.white, player: true);
        bike.transform.position = new Vector3(0f, 0.05f, 0f);
        ShadowControler controler = GroundShadow.AddTo(bike);
        return (bike, controler.shadowPlaner!);
    }
}
