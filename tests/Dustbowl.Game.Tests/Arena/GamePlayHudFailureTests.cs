/*
 * Covers what happens after the player's vehicle is destroyed: respawns in the whirlpool mode, the
 * delayed failure screen in others, and the revive after a rewarded video. Each test closes the
 * objective, triggers the failure through the HUD or by damage, and steps time to just before and
 * just after each expected change. That brackets the delays, so a change to one in the HUD means
 * changing the paired waits here.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class GamePlayHudFailureTests
{
    [Fact]
    public void The_whirlpool_respawns_the_vehicle_four_times_without_a_dialog_and_fails_at_the_fifth_destruction()
    {
        using var arena = ArenaLevel.Open(mode: 1, level: ArenaLevel.PlainLevel);
        arena.CloseObjective();
        for (int i = 1; i <= GamePlayHud.WhirlpoolRespawns; i++)
        {
            GameObject wreck = arena.Player;
            // Away from the start, so the distance check below proves that the new bike was placed
            // there.
            wreck.transform.position = new System.Numerics.Vector3(40f, 0.6f, 40f);
            arena.Hud.ShowFailedDialog();
            Assert.Equal(i, arena.Hud.failureCount);
            // The old vehicle is still the player at 1.9 seconds and has been replaced by 2.1,
            // which puts the respawn at about two seconds.
            arena.Seconds(1.9);
            Assert.Same(wreck, arena.Player);
            arena.Seconds(0.2);
            Assert.NotSame(wreck, arena.Player);
            Assert.True(System.Numerics.Vector3.Distance(ArenaLevel.StartOf(1), arena.Player.transform.position) < 0.2f,
                $"the new bike at {arena.Player.transform.position}, the start at {ArenaLevel.StartOf(1)}");
            Assert.Equal(600f, arena.Player.GetComponent<HealthScript>()!.startingHealth);
            // Waits well past the failure delay to show that no dialog follows, and that the wreck
            // is gone so only one player remains.
            arena.Seconds(3.0);
            Assert.False(arena.Hud.LevelFail!.activeSelf, $"respawn {i}: level failed");
            Assert.Equal(1, arena.PlayersInScene());
        }

        GameObject last = arena.Player;
        // The respawns are used up, so the same delay now leads to the failure screen and the
        // vehicle is not replaced.
        arena.Hud.ShowFailedDialog();
        arena.Seconds(2.1);
        Assert.True(arena.Hud.LevelFail!.activeSelf);
        Assert.Same(last, arena.Player);
        Assert.Equal(1, arena.Analytics.CountOf("User_Failed_LevelNo_1WhirlPoolMode"));
    }

    [Theory]
    [InlineData(0, "User_Failed_LevelNo_3ArenaMode")]
    [InlineData(4, "User_Failed_LevelNo_3MudRaceMode")]
    public void Elsewhere_a_failure_shows_the_failure_screen_two_seconds_of_game_time_later(int mode, string failed)
    {
        using var arena = ArenaLevel.Open(mode, level: 3, sounds: true);
        arena.CloseObjective();
        arena.Hud.ShowFailedDialog();
        // At half speed 3.9 real seconds are 1.95 game seconds and 4.1 are 2.05, so the two-second
        // wait is shown to follow the game clock.
        Time.timeScale = 0.5f;
        arena.Seconds(3.9);
        Assert.False(arena.Hud.LevelFail!.activeSelf);
        Assert.True(arena.Hud.CrodSound!.activeSelf);
        arena.Seconds(0.2);
        Assert.True(arena.Hud.LevelFail.activeSelf);
        Assert.False(arena.Hud.CrodSound.activeSelf);
        Assert.Equal(1, arena.Analytics.CountOf(failed));
        SoundManager_Script sm = SoundManager_Script._instance!;
        // The failure screen stops channel 0 and puts the failure clip on channel 2, while the
        // crowd object goes silent until about two game seconds later.
        Assert.False(sm.GetChannel(0)!.isPlaying);
        Assert.Same(sm.levelFail, sm.GetChannel(2)!.clip);

        arena.Seconds(4.1);
        Assert.True(arena.Hud.CrodSound.activeSelf);
    }

    [Fact]
    public void A_revive_restores_half_health_hides_the_failure_screen_a_second_later_and_frees_the_video_button()
    {
        using var arena = ArenaLevel.Open(mode: 0);
        arena.CloseObjective();
        HealthScript health = arena.Player.GetComponent<HealthScript>()!;
        // Disabled by hand as if a video had been used, so the later check proves that the revive
        // enables it again.
        arena.Hud.WatchVideoButton!.interactable = false;
        health.Damage(150f, true);
        arena.Seconds(2.2);
        Assert.True(arena.Hud.LevelFail!.activeSelf);

        arena.Hud.onRewardedVideoCompleted();
        // Half of a full 100, so the bar reads 0.5; the 150 damage above was more than enough to
        // destroy the bike.
        Assert.Equal(50f, health.currentHealth);
        Assert.True(arena.Hud.WatchVideoButton.interactable);
        Assert.Equal(0.5f, arena.Hud.HealthBar!.GetComponent<Image>()!.fillAmount);
        // The screen is still up at 0.9 seconds and gone by 1.1, although the health came back at
        // once.
        arena.Seconds(0.9);
        Assert.True(arena.Hud.LevelFail.activeSelf);
        arena.Seconds(0.2);
        Assert.False(arena.Hud.LevelFail.activeSelf);
    }
}
