/*
 * Runs a drum and a wooden crate through their whole life in an arena level: intact, struck by a
 * moving enemy vehicle, broken, and cleared away. Each test builds the prop and the vehicle in the
 * rig's build callback, rams one into the other with ProbeRig.Drive, and steps until the vehicle
 * loses health, which marks the moment of impact. Later checks count time from that moment, so
 * their waits add up and must be changed together.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>The game's own drum and crate, struck by a vehicle as in a level.</summary>
public class HazardPropsTests
{
    /// <summary>
    /// The vehicle starts two units along +x and is driven back along −x, towards the prop.
    /// </summary>
    private static readonly Vector3 Start = new(2f, 0.45f, 0f);
    private static readonly Vector3 Ram = new(-6f, 0f, 0f);

    [Fact]
    public void The_drum_blows_up_in_a_fireball_that_swells_and_fades_and_the_drum_is_gone_after_3_seconds()
    {
        GameObject? drum = null;
        HealthScript? enemy = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            drum = HazardProps.Drum();
            enemy = ProbeRig.Vehicle("Enemy A", "Enemy", Start);
        });
        Assert.Equal("Drum", drum!.tag);
        ProbesDamage probe = drum.GetComponent<ProbesDamage>()!;
        GameObject blast = probe.Explosion!;
        GameObject barrel = drum.transform.Find("Barrel")!.gameObject;
        Transform fireball = blast.transform.Find("Fireball")!;
        Assert.False(blast.activeSelf);

        ProbeRig.Drive(enemy!, Start, Ram);
        // StepUntil returns false if no damage arrives within 60 frames, so a vehicle that misses
        // fails here and not in a later check.
        Assert.True(rig.Host.StepUntil(() => enemy!.currentHealth < 100f, 60));
        Assert.Equal(100f - HazardProps.DrumDamage, enemy!.currentHealth);
        Assert.True(blast.activeSelf);
        Assert.False(barrel.activeSelf);
        // Read on the frame of impact, as the baseline for the swelling checked half a second
        // later.
        float early = fireball.localScale.X;

        rig.Seconds(0.5);
        Assert.True(fireball.localScale.X > early, $"fireball scale {fireball.localScale.X:F3}, {early:F3} before");
        rig.Seconds(ExplosionBlast.FireTime);
        Assert.False(fireball.gameObject.activeSelf);
        Assert.True(drum.activeSelf);
        // Brings the time since impact to 3.1 s, just past the 3 s after which the drum is
        // switched off.
        rig.Seconds(3.1 - 0.5 - ExplosionBlast.FireTime);
        Assert.False(drum.activeSelf);
    }

    [Fact]
    public void The_crate_bursts_into_planks_that_land_on_the_ground_stops_blocking_and_clears_away()
    {
        GameObject? box = null;
        HealthScript? enemy = null;
        using var rig = ArenaRig.Open(Constant.GameplayScreen, build: _ =>
        {
            box = HazardProps.WoodBox();
            enemy = ProbeRig.Vehicle("Enemy A", "Enemy", Start);
        });
        Assert.Equal("WoodBox", box!.tag);
        // The prop's children are taken by position: the pieces must come first and the whole
        // crate second.
        GameObject pieces = box.transform.GetChild(0).gameObject, crate = box.transform.GetChild(1).gameObject;
        Assert.False(pieces.activeSelf);
        Vector3 plankAt = pieces.transform.GetChild(0).localPosition;

        ProbeRig.Drive(enemy!, Start, Ram);
        Assert.True(rig.Host.StepUntil(() => enemy!.currentHealth < 100f, 60));
        Assert.Equal(100f - HazardProps.WoodBoxDamage, enemy!.currentHealth);
        rig.Seconds(0.25);
        Assert.True(pieces.activeSelf);
        Assert.False(crate.activeSelf);

        rig.Seconds(2.0);
        // Heights are local to the prop, so zero is the level of its own origin; a plank below it
        // would have fallen through the ground.
        for (int i = 0; i < pieces.transform.childCount; i++) Assert.True(pieces.transform.GetChild(i).localPosition.Y >= 0f,
            $"piece {i} at {pieces.transform.GetChild(i).localPosition}");
        Assert.True(Vector3.Distance(plankAt, pieces.transform.GetChild(0).localPosition) > 0.5f,
            $"the first plank moved from {plankAt} to {pieces.transform.GetChild(0).localPosition}");

        // Nothing is left standing: the vehicle drives straight through where the crate was.
        ProbeRig.Drive(enemy, Start, Ram);
        // At 6 units a second, one second from x = 2 is ample to cross x = 0 if nothing blocks the
        // way.
        rig.Seconds(1.0);
        // A standing crate would hold it at x = 0.95 (half its width plus half the crate).
        Assert.True(enemy.transform.position.X < 0f, $"held at {enemy.transform.position}");
        // The same health as after the first hit shows that a broken crate does not charge damage
        // again.
        Assert.Equal(100f - HazardProps.WoodBoxDamage, enemy.currentHealth);

        // The waits since impact now total 7.1 s, just past the 7 s at which the pieces are
        // switched off.
        rig.Seconds(7.0 - 0.25 - 2.0 - 1.0 + 0.1);
        Assert.False(pieces.activeSelf);
    }
}
