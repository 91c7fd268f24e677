/*
 * Runs the race scene's sound manager on a headless game and checks which channel each sound
 * takes, how the player's sound switch and the volume sliders act on it, and how long it lives.
 * The tests open the race scene, take the manager from the static _instance, call its operations
 * and then step the host, because voices are looked at only after a step. Results are read from
 * two sides: the manager's own channels, and the voices that the audio host is really playing.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Audio;

public class SoundManagerScriptStuntTests
{
    /// <summary>
    /// Turns the operation names of the theory rows into calls, since attribute arguments can only
    /// be constants. An unknown name throws, so a misspelt row fails instead of testing silence.
    /// </summary>
    private static void Run(SoundManager_Script_Stunt m, string op)
    {
        switch (op)
        {
            case "race music": m.playMusic_Sound(m.gpSound); break;
            case "other music": m.otherGP_Sound(m.mmSound, false); break;
            case "click": m.buttonClickSound(); break;
            case "complete": m.levelFail_Or_CompleteSound(m.levelComplete); break;
            case "fail": m.levelFail_Or_CompleteSound(m.levelFail); break;
            default: throw new ArgumentException(op);
        }
    }

    [Theory]
    [InlineData("race music", 0, "music_race", false)]
    [InlineData("other music", 0, "music_menu", false)]
    [InlineData("click", 2, "button_click", true)]
    [InlineData("complete", 3, "level_complete", true)]
    [InlineData("fail", 3, "level_fail", true)]
    public void Each_sound_plays_on_its_channel_and_effects_follow_the_sound_switch(string op, int channel, string clip, bool effect)
    {
        // A new game is opened for each switch position, so no voice from the first pass can be
        // heard in the second.
        foreach (bool soundsOff in new[] { false, true })
        {
            using GameFixture game = AudioRig.Open(AudioRig.Race);
            SoundManager_Script_Stunt m = SoundManager_Script_Stunt._instance!;
            // Status 1 means sounds off and 0 means on. The click row therefore expects "2" in the
            // first pass and "" in the second, while the music rows expect "0" in both.
            Constant.SetSoundStatus(soundsOff ? 1 : 0);

            Run(m, op);
            game.Host.Step();

            bool heard = !(effect && soundsOff);
            Assert.Equal(heard ? channel.ToString() : "", AudioRig.Sounding(m));
            Assert.Equal(heard, AudioRig.Hears(game, AudioRig.Clip(clip)));
        }
    }

    [Fact]
    public void Race_music_keeps_its_channel_volume_pauses_and_comes_back_and_other_music_sets_its_loop()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Race);
        SoundManager_Script_Stunt m = SoundManager_Script_Stunt._instance!;
        // The volume is set before the music starts, and this manager's playMusic_Sound takes no
        // volume, so the 0.6 has to survive the start of playback.
        m.set_AudioListinerMusic(0.6f);
        m.playMusic_Sound(m.gpSound);
        m.buttonClickSound();
        game.Host.Step();
        Assert.Equal(0.6f, AudioRig.Voice(game, m.gpSound)!.Volume, 4);
        Assert.True(AudioRig.Voice(game, m.gpSound)!.Loop);

        m.gp_Sound_Stop();
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.gpSound));
        // Resume is given no clip, so it depends on the channel still holding the one that was
        // stopped.
        m.gp_Sound_Resume();
        game.Host.Step();
        Assert.True(AudioRig.Hears(game, m.gpSound));

        m.otherGP_Sound(m.mmSound, false);
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.gpSound));
        Assert.False(AudioRig.Voice(game, m.mmSound)!.Loop);
        // The call before left the loop off, so finding it on again shows that the argument is
        // applied on each call.
        m.otherGP_Sound(m.gpSound, true);
        game.Host.Step();
        Assert.True(AudioRig.Voice(game, m.gpSound)!.Loop);
    }

    [Fact]
    public void The_next_button_stops_the_jingle_only()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Race);
        SoundManager_Script_Stunt m = SoundManager_Script_Stunt._instance!;
        m.playMusic_Sound(m.gpSound);
        m.levelFail_Or_CompleteSound(m.levelComplete);
        game.Host.Step();
        m.buttonClickSound();
        m.Stop_levelFail_Or_CompleteSound();
        game.Host.Step();
        // Music on 0 and the click on 2 remain; the jingle on 3 is gone although the click began
        // after it.
        Assert.Equal("02", AudioRig.Sounding(m));
        Assert.Null(AudioRig.Voice(game, m.levelComplete));
    }

    [Fact]
    public void Each_load_of_the_race_uses_its_own_manager_which_does_not_outlive_it()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Race);
        SoundManager_Script_Stunt first = SoundManager_Script_Stunt._instance!;
        first.playMusic_Sound(first.gpSound);
        game.Host.Step();
        Assert.NotSame(game.Host.Runtime.Scenes.PersistentScene, first.gameObject.scene);

        game.Host.LoadScene(AudioRig.Race);
        SoundManager_Script_Stunt second = SoundManager_Script_Stunt._instance!;
        // There is no step between the load and these checks: the old manager must be destroyed,
        // its music silent and the new one in place by the time LoadScene returns.
        Assert.True(first.destroyed);
        Assert.NotSame(first, second);
        Assert.Empty(game.Host.Audio.Voices);

        game.Host.LoadScene(AudioRig.Bare);
        Assert.Null(SoundManager_Script_Stunt._instance);
    }

    [Theory]
    [InlineData(1f, 0.35f, 0.35f)]
    [InlineData(1f, 0f, 0f)]
    // A slider reaching past full volume stores the volume it gave.
    [InlineData(2f, 1.5f, 1f)]
    public void The_sliders_set_the_volumes_and_store_them_under_their_keys(float max, float value, float stored)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Race);
        SoundManager_Script_Stunt m = SoundManager_Script_Stunt._instance!;
        m.volumeSilder = Slider(max);
        m.musicSilder = Slider(max);
        // The sliders are wired by hand to the operations, so assigning a value below runs the
        // path slider, listener, manager, stored key.
        m.volumeSilder.onValueChanged.AddListener(_ => m.changeVolume());
        m.musicSilder.onValueChanged.AddListener(_ => m.changeMusic_Vol());
        m.playMusic_Sound(m.gpSound);

        m.volumeSilder.value = value;
        m.musicSilder.value = value;
        game.Host.Step();

        // The fallback of -1 tells a missing key from a stored 0, which the second row expects.
        Assert.Equal(stored, Prefs.GetFloat("savedVolume", -1f), 4);
        Assert.Equal(stored, Prefs.GetFloat("savedMusicVolume", -1f), 4);
        Assert.Equal(stored, AudioListener.volume, 4);
        Assert.Equal(stored, m.GetChannel(0)!.volume, 4);
        // Channel volume and listener volume multiply, so 0.35 on both sliders is heard at 0.1225.
        Assert.Equal(stored * stored, game.Host.Audio.Audible(AudioRig.Voice(game, m.gpSound)!), 4);
    }

    [Fact]
    public void Without_sliders_the_volume_operations_change_and_store_nothing()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Race);
        SoundManager_Script_Stunt m = SoundManager_Script_Stunt._instance!;
        m.changeVolume();
        m.changeMusic_Vol();
        Assert.False(Prefs.HasKey("savedVolume"));
        Assert.False(Prefs.HasKey("savedMusicVolume"));
        Assert.Equal(1f, AudioListener.volume);
        // One warning for each of the two calls.
        Assert.Equal(2, game.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    private static Slider Slider(float max)
    {
        Slider s = new GameObject("Slider").AddComponent<Slider>();
        s.maxValue = max;
        // Starts at 0.51 for a maximum of 1 and 1.01 for a maximum of 2. No row uses these values,
        // so assigning a row's value is a real change.
        s.SetValueWithoutNotify(max / 2f + 0.01f);
        return s;
    }
}
