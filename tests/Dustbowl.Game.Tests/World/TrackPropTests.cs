/*
 * Tests four independent track props, each on a small scene of its own without a TrackRing. The
 * mover and the texture are checked against elapsed time, the arrow switch by sending a physics
 * body through a trigger, and the passenger by direct calls. Tests that rely on physics or fixed
 * time set fixedDeltaTime to 0.02 before they step the host.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;
using Xunit;

namespace Dustbowl.Game.Tests.World;

/// <summary>The small props along a track: the step mover, the arrow switch, the scrolling texture and the passenger.</summary>
public sealed class TrackPropTests : IDisposable
{
    private readonly GameFixture _game = new();

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5f, 1.0 / 60.0)]
    [InlineData(10f, 1.0 / 60.0)]
    [InlineData(5f, 1.0 / 30.0)]
    [InlineData(5f, 1.0 / 144.0)]
    [InlineData(40f, 1.0 / 30.0)] // steps longer than a frame: one a frame
    public void The_mover_steps_speed_times_a_second_along_world_z_between_minus_and_plus_15(float speed, double frame)
    {
        Host.FrameTime = frame;
        var barrier = new GameObject("Barrier");
        barrier.transform.position = new Vector3(4f, 2f, 120f); // its own z is not kept
        barrier.AddComponent<Move>().speed = speed;

        int steps = 0;
        // NaN differs from every number, so the first position read counts as a step too.
        float lastZ = float.NaN, lowest = float.MaxValue, highest = float.MinValue;
        // The first frame takes the barrier off its starting z of 120, which would fail the range
        // check in the loop.
        Host.Step();
        // Rounding matters because 4.0 / frame can fall just under a whole number, and a plain
        // cast would then lose a frame.
        for (int i = 0; i < (int)Math.Round(4.0 / frame); i++)
        {
            Vector3 at = barrier.transform.position;
            Assert.Equal(4f, at.X);
            Assert.Equal(2f, at.Y);
            Assert.InRange(at.Z, -15f, 15f);
            if (at.Z != lastZ) steps++;
            lastZ = at.Z;
            lowest = MathF.Min(lowest, at.Z);
            highest = MathF.Max(highest, at.Z);
            Host.Step();
        }
        // Four seconds: 4 × speed steps (at most one a frame), give or take the one the last frame lands on.
        int expected = (int)Math.Round(4.0 * Math.Min(speed, 1.0 / frame));
        // Speed 5 gives 20 steps in four seconds, so 19 to 21 pass. Speed 40 at 30 frames a second
        // is held to one step a frame: 120, not 160.
        Assert.InRange(steps, expected - 1, expected + 1);
        // Nearly two periods of the swing: it goes well across the range.
        Assert.True(highest - lowest > 25f, $"swung only from {lowest} to {highest}");
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("NPC", false)]
    [InlineData("Untagged", false)]
    public void The_arrows_swap_for_the_player_only_and_never_back(string tag, bool swapped)
    {
        Host.Runtime.TimeState.fixedDeltaTime = 0.02f;
        var gate = new GameObject("ArrowGate");
        // The gate reaches from z = -1 to 1. At 10 m/s and 0.02 s a physics step the bike moves
        // 0.2 m at a time, so it cannot jump over the trigger.
        gate.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 2f);
        gate.GetComponent<BoxCollider>()!.isTrigger = true;
        triggerDetector detector = gate.AddComponent<triggerDetector>();
        GameObject[] arrows = Enumerable.Range(0, 4).Select(i => new GameObject($"Arrow{i}")).ToArray();
        // Starting state: the first pair is shown and the second hidden. A swap turns both pairs
        // round.
        arrows[2].SetActive(false);
        arrows[3].SetActive(false);
        detector.StreetArrows = arrows[0];
        detector.StreetArrow2 = arrows[1];
        detector.StreetArrow3 = arrows[2];
        detector.StreetArrow4 = arrows[3];

        var bike = new GameObject("Bike") { tag = tag };
        bike.transform.position = new Vector3(0f, 0f, -6f);
        bike.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);
        Rigidbody body = bike.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 10f);
        Host.StepSeconds(1.2);
        // Starting at z = -6, 1.2 s at 10 m/s should end near z = 6. Without this check the cases
        // that expect no swap would also pass with a bike that never reached the gate.
        Assert.True(bike.transform.position.Z > 4f, "the bike did not get through the gate");

        var shown = new[] { !swapped, !swapped, swapped, swapped };
        Assert.Equal(shown, arrows.Select(a => a.activeSelf));

        // Back through the gate: the switch is one way.
        body.velocity = new Vector3(0f, 0f, -10f);
        Host.StepSeconds(1.2);
        Assert.Equal(shown, arrows.Select(a => a.activeSelf));
    }

    [Fact]
    public void A_missing_arrow_is_skipped()
    {
        Host.Runtime.TimeState.fixedDeltaTime = 0.02f;
        var gate = new GameObject("ArrowGate");
        gate.AddComponent<BoxCollider>().isTrigger = true;
        triggerDetector detector = gate.AddComponent<triggerDetector>();
        var third = new GameObject("Arrow3");
        third.SetActive(false);
        detector.StreetArrow3 = third;
        var bike = new GameObject("Bike") { tag = "Player" };
        // Bike and gate both stand at the origin, so they overlap from the start and no movement
        // is needed to set off the trigger.
        bike.AddComponent<BoxCollider>();
        bike.AddComponent<Rigidbody>().useGravity = false;
        Host.StepSeconds(0.2);

        // The one assigned arrow still switches although the other three are null, and the empty
        // slots log no error.
        Assert.True(third.activeSelf);
        Assert.Equal(0, Host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_texture_offset_follows_game_time_on_the_shared_material()
    {
        Host.Runtime.TimeState.fixedDeltaTime = 0.02f;
        var material = new Material("River");
        var river = new GameObject("River");
        river.AddComponent<MeshFilter>();
        river.AddComponent<MeshRenderer>().sharedMaterial = material;
        river.AddComponent<TextureOffSet>();

        Host.StepSeconds(2);
        // Compared with fixedTime rather than with 2 s, because frames need not end exactly on a
        // physics step. The check reads the material object itself, so a scroll written to a copy
        // for this renderer would fail.
        Assert.Equal(-0.2f * Time.fixedTime, material.mainTextureOffset.X, 4);
        Assert.Equal(0f, material.mainTextureOffset.Y);
        // Two seconds should give about -0.4. This rules out a clock that stood still, for which
        // the check above would pass with 0 on both sides.
        Assert.True(material.mainTextureOffset.X < -0.35f);

        // Half speed game time: half the scroll.
        float before = material.mainTextureOffset.X;
        Time.timeScale = 0.5f;
        Host.StepSeconds(2);
        // Two real seconds at half speed are one second of game time, hence 0.2 more. Two decimals
        // leave room for the physics step on which each reading falls.
        Assert.Equal(before - 0.2f, material.mainTextureOffset.X, 2);
    }

    [Fact]
    public void The_passenger_walks_through_its_animator_and_the_latest_shown_is_current()
    {
        var first = new GameObject("Passenger1");
        Animator legs = first.AddComponent<Animator>();
        Passenger one = first.AddComponent<Passenger>();
        var second = new GameObject("Passenger2");
        // Hidden before the component is added, so the second passenger does not take over as
        // current until it is activated further down.
        second.SetActive(false);
        Passenger two = second.AddComponent<Passenger>();
        Assert.Same(one, Passenger.currentPassenger);

        one.Walk(true);
        Assert.True(legs.GetBool(Passenger.WalkParameter));
        Assert.Equal(1, legs.changeCount);
        one.Walk(false);
        Assert.False(legs.GetBool(Passenger.WalkParameter));

        second.SetActive(true);
        Assert.Same(two, Passenger.currentPassenger);
        two.Walk(true); // no animator: it stands still, quietly
        Assert.Equal(0, Host.Log.Count(LogLevel.Error));
    }
}
