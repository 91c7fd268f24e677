/*
 * Runs ProbesDamage through solid contact and trigger overlap in a simulated arena scene, on a
 * plain slab, a drum and a wooden box. Each test creates its objects inside the build callback of
 * ArenaRig.Open, keeps them in captured locals, then moves vehicles with ProbeRig and lets
 * simulated time pass with rig.Seconds. Vehicles start with 100 health and a hit costs 5, so 95
 * means one hit and 90 means two. Most timings are checked from both sides, with one assertion
 * shortly before the expected moment and one shortly after.
 */
using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Audio;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public class ProbesDamageTests
{
    private static readonly Vector3 Parking = new(0f, 20f, 0f);
    /// <summary>
    /// A 1 m box centred at y = 0.52 has its underside 2 cm above the slab's top at y = 0, so
    /// Drop's 1 m/s downward speed brings it into contact after about 0.02 s.
    /// </summary>
    private static readonly Vector3 OnSlab = new(0f, 0.52f, 0f);

    /// <summary>
    /// The player sits on a probe for <paramref name="pressSeconds"/>, is lifted off for <paramref name="awaySeconds"/>
    /// and set down again: continuous contact hurts once, and a new touch hurts only 2 s after the last hit.
    /// </summary>
    [Theory]
    [InlineData(5.0, 0.5, 90f)]
    [InlineData(0.5, 0.5, 95f)]
    [InlineData(0.5, 1.2, 95f)]
    [InlineData(0.5, 2.0, 90f)]
    public void The_player_is_hurt_once_per_touch_and_never_twice_within_2_seconds(double pressSeconds, double awaySeconds,
        float expected)
    {
        HealthScript? player = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            ProbeRig.Slab();
            player = ProbeRig.Vehicle("Player Bike", "Player", Parking);
        });
        // The first hit lands almost at once, so the second touch comes about pressSeconds +
        // awaySeconds after it: 1.0 s and 1.7 s fall inside the 2 s hold-off, 2.5 s falls outside.
        // In the 1.7 s row the player then rests on the slab until 2.7 s and still has 95, so a
        // touch that began during the hold-off does not turn into a hit when it ends.
        ProbeRig.Drop(player!, OnSlab);
        rig.Seconds(pressSeconds);
        Assert.Equal(95f, player!.currentHealth);

        ProbeRig.Park(player, Parking);
        rig.Seconds(awaySeconds);
        ProbeRig.Drop(player, OnSlab);
        rig.Seconds(1.0);
        Assert.Equal(expected, player.currentHealth);
    }

    /// <summary>
    /// The second touch comes only about 0.7 s after the first, well inside the 2 s hold-off. It
    /// can bring health down to 90 only because isCollision is false again once the slab has been
    /// switched off and on.
    /// </summary>
    [Fact]
    public void A_probe_switched_off_mid_cooldown_hurts_the_player_again_when_it_comes_back()
    {
        HealthScript? player = null;
        ProbesDamage? slab = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            slab = ProbeRig.Slab();
            player = ProbeRig.Vehicle("Player Bike", "Player", Parking);
        });
        ProbeRig.Drop(player!, OnSlab);
        rig.Seconds(0.5);
        Assert.True(slab!.isCollision);

        ProbeRig.Park(player!, Parking);
        slab.gameObject.SetActive(false);
        rig.Seconds(0.2);
        slab.gameObject.SetActive(true);
        Assert.False(slab.isCollision);
        ProbeRig.Drop(player!, OnSlab);
        rig.Seconds(0.5);
        Assert.Equal(90f, player!.currentHealth);
    }

    [Fact]
    public void Every_enemy_strike_hurts_while_any_strike_holds_the_player_off_for_2_seconds_on_its_own_timer()
    {
        HealthScript? a = null, b = null, player = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            ProbeRig.Slab();
            a = ProbeRig.Vehicle("Enemy A", "Enemy", Parking + new Vector3(-5f, 0f, 0f));
            b = ProbeRig.Vehicle("Enemy B", "Enemy", Parking + new Vector3(5f, 0f, 0f));
            player = ProbeRig.Vehicle("Player Bike", "Player", Parking);
        });
        // The corners at 1.4 m keep the 1 m boxes fully on the 4 m slab (they reach 1.9 m) and
        // clear of each other, so the slab is all they touch.
        ProbeRig.Drop(a!, new Vector3(-1.4f, 0.52f, -1.4f));
        rig.Seconds(0.5);
        ProbeRig.Drop(b!, new Vector3(1.4f, 0.52f, 1.4f));
        rig.Seconds(0.5);
        Assert.Equal(95f, a!.currentHealth);
        Assert.Equal(95f, b!.currentHealth);

        // B's strike half a second ago keeps the player safe...
        ProbeRig.Drop(player!, new Vector3(1.4f, 0.52f, -1.4f));
        // On a clock started at A's drop, B drops at 0.5 s and the player at 1.0 s. This wait ends
        // at 1.9 s, just before A's 2 s timer runs out.
        rig.Seconds(0.9);
        Assert.Equal(100f, player!.currentHealth);

        // ...but A's timer clears the flag 2 s after A's strike, though B's has not run out.
        ProbeRig.Park(player, Parking);
        rig.Seconds(0.3);
        // It is now about 2.2 s: A's timer ended near 2.0 s and B's would end near 2.5 s. The
        // check at 2.35 s must stay ahead of B's end, or the hit would not show which timer
        // cleared the flag.
        ProbeRig.Drop(player, new Vector3(1.4f, 0.52f, -1.4f));
        rig.Seconds(0.15);
        Assert.Equal(95f, player.currentHealth);
        Assert.Equal(95f, a.currentHealth);
    }

    [Fact]
    public void A_drum_blows_up_hurts_each_enemy_that_strikes_it_spares_the_player_and_is_gone_3_seconds_later()
    {
        ProbesDamage? drum = null;
        HealthScript? first = null, second = null, player = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            drum = ProbeRig.Hazard("Drum", Vector3.Zero);
            first = ProbeRig.Vehicle("Enemy A", "Enemy", new Vector3(1.1f, 0f, 0f));
            second = ProbeRig.Vehicle("Enemy B", "Enemy", new Vector3(0f, 0f, 1.1f));
            player = ProbeRig.Vehicle("Player Bike", "Player", new Vector3(-1.1f, 0f, 0f));
        });
        // Two 1 m boxes with centres 1.1 m apart leave a 0.1 m gap, which 5 m/s closes in about
        // 0.02 s.
        ProbeRig.Drive(first!, new Vector3(1.1f, 0f, 0f), new Vector3(-5f, 0f, 0f));
        Assert.True(rig.Host.StepUntil(() => first!.currentHealth < 100f, 60));
        double hit = Time.timeAsDouble;
        Assert.True(drum!.Explosion!.activeSelf);
        Assert.Equal(1, rig.Host.Device.VibrateCount);

        rig.Seconds(1.0);
        ProbeRig.Drive(second!, new Vector3(0f, 0f, 1.1f), new Vector3(0f, 0f, -5f));
        rig.Seconds(0.5);
        ProbeRig.Drive(player!, new Vector3(-1.1f, 0f, 0f), new Vector3(5f, 0f, 0f));
        rig.Seconds(0.5);
        Assert.Equal(95f, first!.currentHealth);
        Assert.Equal(95f, second!.currentHealth);
        Assert.Equal(100f, player!.currentHealth);
        Assert.Equal(2, rig.Host.Device.VibrateCount);

        // Waiting relative to the recorded hit keeps the steps in between from shifting the check.
        // The drum is still there at 2.9 s and gone at 3.1 s after the first strike, so the second
        // strike about 1 s later did not postpone its removal.
        rig.Seconds(hit + 2.9 - Time.timeAsDouble);
        Assert.True(drum.gameObject.activeSelf);
        rig.Seconds(0.2);
        Assert.False(drum.gameObject.activeSelf);
    }

    [Fact]
    public void A_wooden_box_falls_apart_0_2_seconds_after_a_hit_with_its_sound_and_the_pieces_go_6_8_seconds_later()
    {
        ProbesDamage? box = null;
        HealthScript? enemy = null;
        SoundManager_Script? sounds = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            sounds = SoundManagerPrefab.Create(AudioRig.Sounds).GetComponent<SoundManager_Script>();
            box = ProbeRig.Hazard("WoodBox", Vector3.Zero);
            enemy = ProbeRig.Vehicle("Enemy A", "Enemy", new Vector3(1.1f, 0f, 0f));
        });
        GameObject pieces = box!.transform.GetChild(0).gameObject, intact = box.transform.GetChild(1).gameObject;
        AudioSource whoosh = sounds!.GetChannel(SoundManager_Script.WhooshChannel)!;
        ProbeRig.Drive(enemy!, new Vector3(1.1f, 0f, 0f), new Vector3(-5f, 0f, 0f));
        Assert.True(rig.Host.StepUntil(() => enemy!.currentHealth < 100f, 60));
        double hit = Time.timeAsDouble;
        Assert.Equal(1, rig.Host.Device.VibrateCount);
        Assert.False(box.Explosion!.activeSelf);

        // The checks at 0.15 s and 0.25 s enclose the 0.2 s delay before the intact model is
        // swapped for the pieces and the sound plays.
        rig.Seconds(0.15);
        Assert.True(intact.activeSelf);
        Assert.False(pieces.activeSelf);
        Assert.False(whoosh.isPlaying);

        rig.Seconds(0.1);
        Assert.False(intact.activeSelf);
        Assert.True(pieces.activeSelf);
        Assert.Same(sounds.boxBreakClip, whoosh.clip);
        Assert.True(whoosh.isPlaying);

        // The pieces appear at 0.2 s and last 6.8 s, so they go at 7.0 s after the hit, between
        // the checks at 6.9 s and 7.1 s. Only the pieces are switched off; the box's own object
        // stays active.
        rig.Seconds(hit + 6.9 - Time.timeAsDouble);
        Assert.True(pieces.activeSelf);
        rig.Seconds(0.2);
        Assert.False(pieces.activeSelf);
        Assert.True(box.gameObject.activeSelf);
        Assert.Equal(95f, enemy!.currentHealth);
    }

    /// <summary>A trigger probe, already holding the player off: its trigger hurts Player and Enemy vehicles when
    /// <see cref="ProbesDamage.isTrigger"/> is set, and a drum trigger explodes and goes.</summary>
    [Theory]
    [InlineData("Untagged", "Player", false, 100f)]
    [InlineData("Untagged", "Player", true, 95f)]
    [InlineData("Untagged", "Enemy", true, 95f)]
    [InlineData("Untagged", "NPC", true, 100f)]
    [InlineData("WoodBox", "Enemy", true, 95f)]
    [InlineData("Drum", "Player", true, 95f)]
    [InlineData("Drum", "Enemy", false, 100f)]
    public void A_trigger_probe_hurts_what_enters_it_when_switched_on(string probeTag, string vehicleTag, bool isTrigger,
        float expected)
    {
        ProbesDamage? probe = null;
        HealthScript? vehicle = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            probe = ProbeRig.Hazard(probeTag, Vector3.Zero);
            probe.GetComponent<BoxCollider>()!.isTrigger = true;
            probe.isTrigger = isTrigger;
            // Setting the hold-off flag beforehand shows that trigger damage does not depend on
            // it: the armed rows still lose 5 health.
            probe.isCollision = true;
            vehicle = ProbeRig.Vehicle("Bike", vehicleTag, Parking);
        });
        // Park puts the vehicle at the probe's centre with no speed, so the overlap alone has to
        // set off the trigger.
        ProbeRig.Park(vehicle!, Vector3.Zero);
        rig.Seconds(0.5);
        Assert.Equal(expected, vehicle!.currentHealth);

        bool blast = probeTag == "Drum" && isTrigger;
        Assert.Equal(blast, probe!.Explosion!.activeSelf);
        // A trigger never breaks a box.
        Assert.True(probe.transform.GetChild(1).gameObject.activeSelf);
        // This brings the total to 3.2 s, past the 3 s after which a drum that blew up is gone.
        // The vehicle has stayed at the centre since it was placed, so the unchanged health also
        // shows that one entry hurts only once.
        rig.Seconds(2.7);
        Assert.Equal(!blast, probe.gameObject.activeSelf);
        Assert.Equal(expected, vehicle.currentHealth);
        Assert.Equal(0, rig.Host.Device.VibrateCount);
    }
}
