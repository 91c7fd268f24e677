/*
 * Checks which modes open for given saved level counts, and at what moment. Tests set counts or
 * preferences on a MenuRig, open the menu, call Play where the mode screen matters, then move time
 * on and read padlocks, buttons, lock overlays and stored keys. The off-road animation starts as
 * the menu opens and ends three seconds later; the whirlpool and stunt race ones start two seconds
 * after Play and end one second after that. Counts and preferences go in before Open, and Leave
 * followed by Open on the same rig makes a second visit with the same preferences.
 */
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>Which modes the saved progress opens, and how their lock overlays animate open on real time.</summary>
public sealed class ModeUnlockTests
{
    /// <summary>
    /// A missing key reads as 0 here, so only a stored 1 counts; tests that must tell a missing key
    /// from a stored 0 ask HasKey instead.
    /// </summary>
    private static bool Stored(MenuRig rig, string key) => rig.Prefs.GetInt(key, 0) == 1;

    [Fact]
    public void A_fresh_profile_opens_no_mode_and_starts_no_animation()
    {
        using var rig = new MenuRig().Open();
        rig.Menu.Play();
        // Four seconds outlast both kinds of animation, so one started by mistake would have ended
        // and shown its result by now.
        rig.Seconds(4);

        Assert.True(rig.Menu.ModeSelection!.activeSelf);
        Assert.False(rig.Menu.menuCanvas!.activeSelf);
        Assert.Equal(new[] { false, false, false }, new[] { rig.DeadlyPadlock.enabled, rig.StuntPadlock.enabled, rig.OffRoadPadlock.enabled });
        // Offroadracingmode_button is the off-road lock overlay in spite of its name: it is active
        // while the mode is locked and goes off when the button opens.
        Assert.Equal(new[] { true, true, true }, new[] { rig.Menu.deadlyLocked!.activeSelf, rig.Menu.stuntraceLocked!.activeSelf, rig.Menu.Offroadracingmode_button!.activeSelf });
        Assert.False(rig.DeadlyButton.interactable || rig.StuntButton.interactable || rig.OffRoadButton.interactable,
            $"deadly {rig.DeadlyButton.interactable}, stunt {rig.StuntButton.interactable}, off-road {rig.OffRoadButton.interactable}");
        foreach (string key in new[] { "Offroadracingmode", "DeadlyUnlocked", "DeadlyRaceModeUnlockingVisible", "StuntRaceUnlocked", "StuntRaceModeUnlockingVisible" })
            Assert.False(rig.Prefs.HasKey(key), key);
    }

    /// <summary>
    /// The three counts are summed and 3 is taken off: 3 + 1 + 2 - 3 = 3 opens the mode, 2 + 1 + 2
    /// - 3 = 2 does not. In wrapping 32-bit arithmetic three times int.MinValue less 3 would come
    /// out as 2147483645 and open it.
    /// </summary>
    [Theory]
    // Arena, whirlpool and death race: three completed levels in all open off-road racing, two do not.
    [InlineData(3, 1, 2, true)]
    [InlineData(1, 2, 3, true)]
    [InlineData(4, 1, 1, true)]
    [InlineData(2, 1, 2, false)]
    [InlineData(1, 1, 1, false)]
    // Damaged counts at the ends of the range neither wrap past zero nor overflow the sum.
    [InlineData(int.MinValue, int.MinValue, int.MinValue, false)]
    [InlineData(int.MinValue, 4, 1, false)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, true)]
    public void Off_road_opens_on_the_next_visit_after_three_levels_and_animates_three_seconds(int arena, int whirlpool, int deathRace, bool opens)
    {
        using var rig = new MenuRig();
        rig.Unlocked(arena, whirlpool, deathRace).Open();

        // The padlock and the stored key are settled while the menu opens, before any time is
        // stepped; only the button and the overlay wait for the animation.
        Assert.Equal(opens, rig.OffRoadPadlock.enabled);
        Assert.Equal(opens, Stored(rig, "Offroadracingmode"));
        // Sampling at 2.9 and then 3.1 seconds brackets the three-second end from both sides.
        rig.Seconds(2.9);
        Assert.False(rig.OffRoadButton.interactable);
        Assert.True(rig.Menu.Offroadracingmode_button!.activeSelf);
        rig.Seconds(0.2);
        Assert.Equal(opens, rig.OffRoadButton.interactable);
        Assert.Equal(!opens, rig.Menu.Offroadracingmode_button.activeSelf);
    }

    [Fact]
    public void Off_road_animates_again_on_every_visit_because_no_shown_once_flag_exists()
    {
        using var rig = new MenuRig();
        rig.Unlocked(3, 1, 2).Open();
        rig.Seconds(3.1);
        Assert.True(rig.OffRoadButton.interactable);
        // The first visit has stored Offroadracingmode. The next one has 1 + 1 + 1 - 3 = 0 levels,
        // so only that key can open the mode.
        rig.Leave();
        // Even with the progress gone, the stored switch keeps the mode open.
        rig.Unlocked(1, 1, 1).Open();

        Assert.True(rig.OffRoadPadlock.enabled);
        Assert.False(rig.OffRoadButton.interactable);
        rig.Seconds(3.1);
        Assert.True(rig.OffRoadButton.interactable);
    }

    /// <summary>
    /// The row 4, 1, 3, 1, 1, 2 parts the two rules: the whirlpool gets 4 + 3 + 2 - 3 = 6 and stays
    /// shut, the stunt race gets 4 + 1 + 3 = 8 and opens. One more in the last count lifts the
    /// whirlpool to 7 and leaves the stunt race at 8.
    /// </summary>
    [Theory]
    // U(0) + U(2) + U(5) − 3 ≥ 7 opens the whirlpool; U(0) + U(1) + U(2) ≥ 8 (no subtraction) opens the stunt race.
    [InlineData(new[] { 6, 1, 1, 1, 1, 1 }, false, true)]
    [InlineData(new[] { 5, 1, 1, 1, 1, 1 }, false, false)]
    [InlineData(new[] { 1, 6, 1, 1, 1, 1 }, false, true)]
    [InlineData(new[] { 4, 1, 3, 1, 1, 2 }, false, true)]
    [InlineData(new[] { 4, 1, 3, 1, 1, 3 }, true, true)]
    [InlineData(new[] { 4, 1, 4, 1, 1, 2 }, true, true)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 8 }, true, false)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 7 }, false, false)]
    [InlineData(new[] { int.MinValue, int.MinValue, int.MinValue, 1, 1, int.MinValue }, false, false)]
    [InlineData(new[] { int.MaxValue, int.MaxValue, int.MaxValue, 1, 1, int.MaxValue }, true, true)]
    public void Play_opens_the_whirlpool_and_stunt_race_by_their_own_sums(int[] counts, bool whirlpool, bool stunt)
    {
        using var rig = new MenuRig();
        rig.Unlocked(counts).Open();
        rig.Menu.Play();

        // The padlocks start two seconds after Play, so 1.9 seconds must show neither and 2.1
        // seconds those that were earned.
        rig.Seconds(1.9);
        Assert.False(rig.DeadlyPadlock.enabled || rig.StuntPadlock.enabled,
            $"deadly padlock {rig.DeadlyPadlock.enabled}, stunt padlock {rig.StuntPadlock.enabled}");
        rig.Seconds(0.2);
        Assert.Equal(whirlpool, rig.DeadlyPadlock.enabled);
        Assert.Equal(stunt, rig.StuntPadlock.enabled);
        Assert.False(rig.DeadlyButton.interactable || rig.StuntButton.interactable,
            $"deadly {rig.DeadlyButton.interactable}, stunt {rig.StuntButton.interactable}");
        // The keys are not written when the padlock starts, only once the animation has ended;
        // leaving in between therefore loses nothing but the animation.
        Assert.False(Stored(rig, "DeadlyUnlocked") || Stored(rig, "StuntRaceUnlocked"),
            $"deadly stored {Stored(rig, "DeadlyUnlocked")}, stunt stored {Stored(rig, "StuntRaceUnlocked")}");

        // This brings the total to 3.1 seconds after Play, just past the end of the animation.
        rig.Seconds(1.0);
        Assert.Equal(whirlpool, rig.DeadlyButton.interactable);
        Assert.Equal(!whirlpool, rig.Menu.deadlyLocked!.activeSelf);
        Assert.Equal(stunt, rig.StuntButton.interactable);
        Assert.Equal(!stunt, rig.Menu.stuntraceLocked!.activeSelf);
        Assert.Equal(whirlpool, Stored(rig, "DeadlyUnlocked") && Stored(rig, "DeadlyRaceModeUnlockingVisible"));
        Assert.Equal(stunt, Stored(rig, "StuntRaceUnlocked") && Stored(rig, "StuntRaceModeUnlockingVisible"));
    }

    [Fact]
    public void After_one_finished_animation_the_next_play_opens_the_buttons_at_once()
    {
        using var rig = new MenuRig();
        rig.Unlocked(4, 1, 4, 1, 1, 2).Open();
        rig.Menu.Play();
        rig.Seconds(3.1);
        rig.Leave();
        rig.Open();
        rig.Menu.Play();

        // No time has been stepped since Play, so the buttons were opened by the keys of the first
        // visit and not by an animation.
        Assert.True(rig.DeadlyButton.interactable);
        Assert.True(rig.StuntButton.interactable);
        Assert.False(rig.Menu.deadlyLocked!.activeSelf);
        Assert.False(rig.Menu.stuntraceLocked!.activeSelf);
        // Waiting past the two-second mark shows that no padlock starts late behind the open
        // buttons.
        rig.Seconds(3.1);
        Assert.False(rig.DeadlyPadlock.enabled || rig.StuntPadlock.enabled,
            $"deadly padlock {rig.DeadlyPadlock.enabled}, stunt padlock {rig.StuntPadlock.enabled}");
    }

    /// <summary>
    /// The three moments fall before the padlock starts, in the middle of its animation and just
    /// before its end.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(2.5)]
    [InlineData(2.95)]
    public void Leaving_during_an_unlock_stores_nothing_and_the_animation_plays_again(double leaveAfter)
    {
        using var rig = new MenuRig();
        rig.Unlocked(4, 1, 4, 1, 1, 2).Open();
        rig.Menu.Play();
        rig.Seconds(leaveAfter);
        rig.Leave();
        // A timer that outlived the menu would run out in this wait: even the earliest exit, at
        // 0.5 seconds, reaches 3.5 in all.
        rig.Seconds(3);

        foreach (string key in new[] { "DeadlyUnlocked", "DeadlyRaceModeUnlockingVisible", "StuntRaceUnlocked", "StuntRaceModeUnlockingVisible" })
            Assert.False(rig.Prefs.HasKey(key), key);

        rig.Open();
        rig.Menu.Play();
        Assert.False(rig.DeadlyButton.interactable);
        rig.Seconds(2.1);
        Assert.True(rig.DeadlyPadlock.enabled && rig.StuntPadlock.enabled,
            $"deadly padlock {rig.DeadlyPadlock.enabled}, stunt padlock {rig.StuntPadlock.enabled}");
        rig.Seconds(1.0);
        Assert.True(rig.DeadlyButton.interactable && rig.StuntButton.interactable,
            $"deadly {rig.DeadlyButton.interactable}, stunt {rig.StuntButton.interactable}");
    }

    /// <summary>
    /// DeadlyUnlocked alone removes the overlay, but the button waits for
    /// DeadlyRaceModeUnlockingVisible, which the animation stores at its end. The counts give 4 + 4
    /// + 2 - 3 = 7, enough for the whirlpool.
    /// </summary>
    [Fact]
    public void An_old_profile_with_the_mode_unlocked_but_not_shown_hides_the_lock_at_once_and_still_animates()
    {
        using var rig = new MenuRig();
        rig.Prefs.SetInt("DeadlyUnlocked", 1);
        rig.Unlocked(4, 1, 4, 1, 1, 2).Open();
        rig.Menu.Play();

        Assert.False(rig.Menu.deadlyLocked!.activeSelf);
        Assert.False(rig.DeadlyButton.interactable);
        rig.Seconds(3.1);
        Assert.True(rig.DeadlyButton.interactable);
        Assert.True(Stored(rig, "DeadlyRaceModeUnlockingVisible"));
    }

    /// <summary>
    /// The key must be set before Open, since the overlay and button are read with no Play and no
    /// time stepped. Unlike the other modes, no level counts are given here.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mud_race_opens_at_menu_start_once_its_count_down_has_stored_the_unlock(bool unlocked)
    {
        using var rig = new MenuRig();
        if (unlocked) rig.Prefs.SetInt("MudRaceUnlocked", 1);
        rig.Open();

        Assert.Equal(!unlocked, rig.Menu.mudRaceLocked!.activeSelf);
        Assert.Equal(unlocked, rig.MudButton.interactable);
    }
}
