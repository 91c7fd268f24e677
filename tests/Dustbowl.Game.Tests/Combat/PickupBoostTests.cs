/*
 * Checks the timing of a boost pad: a touch switches the bike's ConstantForce on for about 0.2 s,
 * then the pad disappears, while the overlay and sound last until about 1.4 s. Open builds a bike
 * and two pads, Touch moves the bike onto a pad and returns the game time of the start, and Until
 * steps the host to an offset from that time. Timed checks sit 0.02 s either side of an expected
 * change, so they depend on the short frame set in Open.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public sealed class PickupBoostTests
{
    /// <summary>
    /// The fields are filled by the callback in Open while the rig builds its scene, so they are
    /// usable only once Open has returned.
    /// </summary>
    private sealed class Scene
    {
        public GameObject bike = null!;
        public BoostEffect boost = null!;
        public ConstantForce force = null!;
        public GameObject padA = null!, padB = null!;
    }

    private static (PickupRig rig, Scene s) Open()
    {
        var s = new Scene();
        PickupRig rig = PickupRig.Open(_ =>
        {
            s.bike = new GameObject("Player Bike") { tag = "Player" };
            s.bike.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 2f);
            Rigidbody body = s.bike.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.mass = 1350f;
            s.force = s.bike.AddComponent<ConstantForce>();
            // A relative force follows the bike's own axes, so +Z pushes forward whichever way it
            // faces. On 1350 kg it gives 10 m/s².
            s.force.relativeForce = new Vector3(0f, 0f, 13500f);
            s.force.enabled = false;
            s.boost = s.bike.AddComponent<BoostEffect>();
            s.boost.myPlayer = s.bike;
            s.padA = PickupRig.Pickup("Boost A", "boost", new Vector3(0f, 0f, 20f), new Vector3(3f, 1f, 3f));
            s.padB = PickupRig.Pickup("Boost B", "boost", new Vector3(40f, 0f, 20f), new Vector3(3f, 1f, 3f));
        });
        // Frames of 5 ms leave several steps between paired checks such as 0.18 s and 0.22 s; a
        // coarse frame could jump over the whole window.
        rig.Host.FrameTime = 0.005;
        return (rig, s);
    }

    /// <summary>Drives into a pad and steps until the push starts; returns the game time it started.</summary>
    private static float Touch(PickupRig rig, Scene s, GameObject pad)
    {
        // With zero frames the bike is moved but nothing is stepped, so the wait below sees the
        // very step on which the boost starts and the returned time is close to the real start.
        rig.DriveInto(s.bike, pad, frames: 0);
        Assert.True(rig.Host.StepUntil(() => s.boost.BoostObject == pad, 20), "the boost never started");
        return Time.time;
    }

    /// <summary>
    /// Stops on the first frame at or past the target, so it can overshoot a little, and takes no
    /// step if the target has already gone by.
    /// </summary>
    private static void Until(PickupRig rig, float start, float seconds)
    {
        while (Time.time < start + seconds) rig.Host.Step();
    }

    [Fact]
    public void A_boost_pushes_for_a_fifth_of_a_second_then_the_pad_goes_and_the_overlay_stays_a_while_longer()
    {
        var (rig, s) = Open();
        using (rig)
        {
            float start = Touch(rig, s, s.padA);
            Assert.True(s.force.enabled);
            Assert.True(rig.Overlay.activeSelf);
            Assert.Same(rig.Sounds.boostSound, rig.EffectsChannel.clip);
            Assert.True(rig.EffectsChannel.isPlaying);
            // Leaving straight away shows that the push runs on its own clock and does not need
            // the bike to stay on the pad.
            rig.DriveAway(s.bike);

            Until(rig, start, 0.18f);
            Assert.True(s.force.enabled);
            Assert.True(s.padA.activeSelf);
            Until(rig, start, 0.22f);
            Assert.False(s.force.enabled);
            Assert.False(s.padA.activeSelf);
            Assert.True(rig.Overlay.activeSelf);
            Assert.True(rig.EffectsChannel.isPlaying);

            Until(rig, start, 1.38f);
            Assert.True(rig.Overlay.activeSelf);
            Until(rig, start, 1.42f);
            Assert.False(rig.Overlay.activeSelf);
            Assert.False(rig.EffectsChannel.isPlaying);
        }
    }

    [Fact]
    public void The_push_speeds_the_vehicle_along_its_own_facing()
    {
        var (rig, s) = Open();
        using (rig)
        {
            // DriveInto resets velocity and position but not rotation, so this quarter turn is
            // still there when the push starts.
            s.bike.GetComponent<Rigidbody>()!.rotation = Rotation.Euler(0f, 90f, 0f);
            float start = Touch(rig, s, s.padA);
            Until(rig, start, 0.3f);
            Vector3 v = s.bike.GetComponent<Rigidbody>()!.velocity;
            // 13500 N on 1350 kg for 0.2 s: about 2 m/s, towards +X for a bike turned a quarter right.
            Assert.InRange(v.X, 1.5f, 2.5f);
            Assert.InRange(MathF.Abs(v.Z), 0f, 0.2f);
        }
    }

    [Fact]
    public void Overlapping_boosts_end_at_the_first_ones_steps_and_each_pad_goes_after_its_own_touch()
    {
        var (rig, s) = Open();
        using (rig)
        {
            float start = Touch(rig, s, s.padA);
            Until(rig, start, 0.1f);
            float second = Touch(rig, s, s.padB);
            rig.DriveAway(s.bike);
            Assert.InRange(second - start, 0.09f, 0.16f);

            // The second touch came at least 0.09 s after the first, so about 0.13 s of its own
            // 0.2 s has passed. Its pad is therefore still there, although the first boost's end
            // has already switched the shared force off.
            Until(rig, start, 0.22f);
            Assert.False(s.force.enabled);
            Assert.False(s.padA.activeSelf);
            Assert.True(s.padB.activeSelf);
            Until(rig, second, 0.18f);
            Assert.True(s.padB.activeSelf);
            Until(rig, second, 0.22f);
            Assert.False(s.padB.activeSelf);
            Assert.Same(s.padB, s.boost.BoostObject);

            // The overlay and sound also follow the first touch: counted from the second, they
            // would last until at least 1.49 s after the start.
            Until(rig, start, 1.42f);
            Assert.False(rig.Overlay.activeSelf);
            Assert.False(rig.EffectsChannel.isPlaying);
        }
    }

    [Fact]
    public void Only_boost_pads_count()
    {
        var (rig, s) = Open();
        using (rig)
        {
            GameObject ramp = PickupRig.Pickup("Ramp Zone", "Untagged", new Vector3(0f, 0f, -20f), new Vector3(3f));
            rig.DriveInto(s.bike, ramp, frames: 5);
            Assert.False(s.force.enabled);
            Assert.False(rig.Overlay.activeSelf);
            Assert.Null(s.boost.BoostObject);
        }
    }

    [Fact]
    public void A_vehicle_switched_off_mid_boost_takes_its_push_overlay_and_sound_with_it()
    {
        var (rig, s) = Open();
        using (rig)
        {
            Touch(rig, s, s.padA);
            // Four 5 ms frames are only 0.02 s, well inside the push. No step follows the
            // switch-off, so the clean-up has to happen during SetActive itself.
            rig.Host.Step(4);
            s.bike.SetActive(false);
            Assert.False(s.force.enabled);
            Assert.False(rig.Overlay.activeSelf);
            Assert.False(rig.EffectsChannel.isPlaying);
        }
    }
}
