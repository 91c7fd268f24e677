/*
 * Tries the ready-made quad bike against the shield and boost pick-ups that PickupProps builds, so
 * that tags, components and child order are checked as they fit together. Bike assembles the
 * vehicle, and each test creates it inside PickupRig.Open. The two riding tests then move it into
 * a pick-up and look at the result on the bike, on the pick-up and in the static
 * Constant.isShieled flag.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public sealed class PickupPropsTests
{
    /// <summary>The garage's quad bike as the player rides it, fitted for pick-ups, floating so only the boost moves it.</summary>
    private static GameObject Bike()
    {
        GameObject bike = QuadBikePrefab.Build(new Color(0.86f, 0.2f, 0.12f), player: true);
        bike.transform.position = new Vector3(0f, 1f, -30f);
        bike.GetComponent<Rigidbody>()!.useGravity = false;
        bike.AddComponent<HealthScript>();
        // The tests look the bubble up as child 0, so it must end up first among the bike's
        // children although it is fitted after the prefab is built.
        PickupProps.ShieldBubble(bike.transform);
        PickupProps.FitBoost(bike);
        return bike;
    }

    [Fact]
    public void A_fitted_bike_carries_a_hidden_bubble_first_and_a_resting_push()
    {
        GameObject? bike = null;
        using PickupRig rig = PickupRig.Open(_ => bike = Bike(), sounds: false);
        GameObject bubble = bike!.transform.GetChild(0).gameObject;
        Assert.Same(bubble, bike.GetComponent<HealthScript>()!.ShieldParticle);
        Assert.False(bubble.activeSelf);
        Assert.False(bike.GetComponent<ConstantForce>()!.enabled);
        Assert.Same(bike, bike.GetComponent<BoostEffect>()!.myPlayer);
    }

    [Fact]
    public void Riding_through_the_shield_pickup_puts_the_bubble_up()
    {
        GameObject? bike = null, shield = null;
        using PickupRig rig = PickupRig.Open(_ =>
        {
            bike = Bike();
            shield = EngineObject.Instantiate(PickupProps.Shield(), new Vector3(0f, 0f, 10f), Quaternion.Identity);
        }, sounds: false);
        Assert.Equal(PickupProps.ShieldTag, shield!.tag);

        rig.DriveInto(bike!, shield);
        Assert.False(shield.activeSelf);
        Assert.True(bike!.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(Constant.isShieled);
    }

    [Fact]
    public void Riding_over_the_boost_pad_kicks_the_bike_forward_and_clears_the_pad()
    {
        GameObject? bike = null, pad = null;
        using PickupRig rig = PickupRig.Open(_ =>
        {
            bike = Bike();
            pad = EngineObject.Instantiate(PickupProps.Boost(), new Vector3(0f, 0f, 10f), Quaternion.Identity);
        }, sounds: false);
        Assert.Equal(PickupProps.BoostTag, pad!.tag);
        Rigidbody body = bike!.GetComponent<Rigidbody>()!;

        rig.DriveInto(bike, pad, frames: 0);
        Assert.True(rig.Host.StepUntil(() => bike.GetComponent<ConstantForce>()!.enabled, 10));
        // Waiting 0.3 s outlasts the 0.2 s push, so the pad is gone and the full gain is in the
        // velocity. DriveInto set the bike at rest, so its final Z speed comes from the push:
        // 45000 / 1350 × 0.2 is about 6.7 m/s.
        rig.Host.StepSeconds(0.3);
        Assert.False(pad.activeSelf);
        // 45 kN on a 1350 kg bike for 0.2 s: some 6 m/s, or 24 km/h more.
        Assert.InRange(body.velocity.Z, 5f, 8f);
        Assert.True(rig.Overlay.activeSelf);
    }
}
