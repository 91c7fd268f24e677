/*
 * Checks in the main menu and in a level that crowd sources follow the sound switch and ignore the
 * music switch. CrowdSources collects them from the running scene and Heard decides whether each
 * could be audible. The menu test presses the buttons in turn, while the level test stores the
 * settings before the arena opens.
 */
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Arena;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Audio;

/// <summary>The crowd is a sound, not music: it goes quiet with the sound switch and only with it.</summary>
public sealed class CrowdSoundSwitchTests
{
    private static List<AudioSource> CrowdSources()
    {
        var found = new List<AudioSource>();
        // Sources are matched by the shared clip object, so a crowd source counts whatever its
        // name.
        foreach (AudioSource s in EngineObject.FindObjectsOfType<AudioSource>())
            if (ReferenceEquals(s.clip, SharedGameSounds.Instance.CrowdLoop)) found.Add(s);
        return found;
    }

    /// <summary>
    /// Muting, stopping, disabling or zero volume all count as silence, so the test does not depend
    /// on how the switch works.
    /// </summary>
    private static bool Heard(AudioSource s) => s.isActiveAndEnabled && s.isPlaying && !s.mute && s.volume > 0f;

    [Fact]
    public void In_the_main_menu_music_off_leaves_the_crowd_and_sound_off_silences_it_until_sound_is_back_on()
    {
        using var rig = new MainMenuRig().Open();
        rig.Host.Step(2);
        List<AudioSource> crowd = CrowdSources();
        Assert.NotEmpty(crowd);
        Assert.All(crowd, s => Assert.True(Heard(s), s.name + " is not heard at start"));

        rig.Menu.OnMusicPressed();
        rig.Host.Step();
        Assert.All(crowd, s => Assert.True(Heard(s), s.name + " went quiet with the music"));

        rig.Menu.OnSoundPressed();
        rig.Host.Step();
        // True means that sounds are off, just as a stored 1 does in the level test below.
        Assert.True(Constant.GetSoundStatus());
        Assert.All(CrowdSources(), s => Assert.False(Heard(s), s.name + " is still heard with sounds off"));

        rig.Menu.OnSoundPressed();
        rig.Host.Step();
        Assert.All(crowd, s => Assert.True(Heard(s), s.name + " did not come back with sounds on"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void A_level_hears_its_crowd_and_count_down_only_while_sounds_are_on(int soundOff, int musicOff)
    {
        using var arena = ArenaLevel.Open(mode: 2, sounds: true, prefs: p =>
        {
            p.SetInt(Constant.Sound, soundOff);
            p.SetInt(Constant.MenuMusic, musicOff);
        });
        // The death race's count-down: the first beep and the engine rev under it.
        arena.Seconds(2.1);
        AudioSource beep = arena.Hud.countdown[0]!;
        AudioSource rev = arena.Hud.raceSound!.GetComponent<AudioSource>()!;
        // Both must be playing even with sounds off: the switch mutes them and does not stop them,
        // and a stopped source would prove nothing about the mute.
        Assert.True(beep.isPlaying && rev.isPlaying, $"beep playing {beep.isPlaying}, rev playing {rev.isPlaying}");
        Assert.Equal(soundOff == 1, beep.mute);
        Assert.Equal(soundOff == 1, rev.mute);

        List<AudioSource> crowd = CrowdSources();
        Assert.NotEmpty(crowd);
        // musicOff is left out of each expectation, so its two values must give the same result.
        Assert.All(crowd, s => Assert.Equal(soundOff == 0, Heard(s)));
    }
}
