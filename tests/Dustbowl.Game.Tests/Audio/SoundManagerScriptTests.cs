/*
 * Checks the sound manager that is made once and then carried through every scene change, as
 * opposed to being replaced with its scene. Most tests open the menu scene, call an operation
 * through _instance, step the host and compare the manager's channels with the host's voices.
 * Music belongs to channel 0 and effects to channels 1 to 3, where a new sound replaces the one
 * before it. The later tests cover volumes, the life of the single instance, and managers that
 * lack clips or channels.
 */
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Audio;

public class SoundManagerScriptTests
{
    /// <summary>
    /// Lets one theory body serve all operations by name. "complete" and "fail" go through the same
    /// method and differ only in the clip passed; a name not listed throws.
    /// </summary>
    private static void Run(SoundManager_Script m, string op)
    {
        switch (op)
        {
            case "menu music": m.playMusic_Sound(m.mmSound, 1f); break;
            case "click": m.buttonClickSound(); break;
            case "coins": m.CoinAddupSound(); break;
            case "power-up": m.PowerUpSound(); break;
            case "unlocked": m.UnlockedSound(); break;
            case "boost": m.BoostUpSound(); break;
            case "complete": m.levelFail_Or_CompleteSound(m.levelComplete); break;
            case "fail": m.levelFail_Or_CompleteSound(m.levelFail); break;
            case "whoosh": m.WhooshSound(); break;
            case "box": m.BoxBreakSound(); break;
            default: throw new ArgumentException(op);
        }
    }

    /// <summary>
    /// Operation, channel and expected clip for each effect, shared by two theories. Menu music is
    /// kept out because the switch test expects silence from every row, and music ignores the
    /// switch; the first theory adds it as a row of its own.
    /// </summary>
    public static TheoryData<string, int, string> Effects => new()
    {
        { "click", 1, "button_click" },
        { "coins", 1, "coin" },
        { "power-up", 1, "power_up" },
        { "unlocked", 1, "unlock" },
        { "boost", 1, "boost" },
        { "complete", 2, "level_complete" },
        { "fail", 2, "level_fail" },
        { "whoosh", 3, "whoosh" },
        { "box", 3, "box_break" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    [InlineData("menu music", 0, "music_menu")]
    public void Each_sound_plays_its_clip_on_its_own_channel_and_nowhere_else(string op, int channel, string clip)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        // Silence first, so whatever sounds later was started by the operation under test.
        Assert.Equal("", AudioRig.Sounding(m));

        Run(m, op);
        game.Host.Step();

        Assert.Equal(channel.ToString(), AudioRig.Sounding(m));
        Assert.Same(AudioRig.Clip(clip), m.GetChannel(channel)!.clip);
        Assert.True(AudioRig.Hears(game, AudioRig.Clip(clip)));
        // The channel string covers only the manager's own sources; counting the host's voices
        // also rules out a second voice started anywhere else.
        Assert.Single(game.Host.Audio.Voices);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void With_sounds_switched_off_an_effect_plays_nothing_while_the_music_plays_on(string op, int channel, string clip)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        Constant.SetSoundStatus(1);

        m.playMusic_Sound(m.gpSound, 1f);
        Run(m, op);
        // Several steps rather than one, so an effect that started late would be caught too.
        game.Host.Step(3);

        Assert.False(m.GetChannel(channel)!.isPlaying);
        Assert.Null(AudioRig.Voice(game, AudioRig.Clip(clip)));
        Assert.True(AudioRig.Hears(game, m.gpSound));
        Assert.Equal("0", AudioRig.Sounding(m));

        // Switched back on, the same call sounds again.
        Constant.SetSoundStatus(0);
        // The manager was awake all along, so this passes only if the switch is read at the time
        // of the call and not remembered from earlier.
        Run(m, op);
        game.Host.Step();
        Assert.True(AudioRig.Hears(game, AudioRig.Clip(clip)));
    }

    [Fact]
    public void An_effect_cuts_the_one_before_on_its_channel_while_other_channels_and_the_music_play_on()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        // One sound for each channel: music on 0, boost on 1, jingle on 2 and whoosh on 3, which
        // gives the "0123" below.
        m.playMusic_Sound(m.mmSound, 1f);
        m.BoostUpSound();
        m.levelFail_Or_CompleteSound(m.levelComplete);
        m.WhooshSound();
        game.Host.Step();
        Assert.Equal("0123", AudioRig.Sounding(m));

        // A click during the boost cuts the boost; the jingle, the whoosh and the music are untouched.
        m.buttonClickSound();
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.boostSound));
        Assert.True(AudioRig.Hears(game, m.buttonClick));
        Assert.True(AudioRig.Hears(game, m.levelComplete));
        Assert.True(AudioRig.Hears(game, m.whooshClip));
        Assert.True(AudioRig.Hears(game, m.mmSound));

        // A breaking box takes the whoosh's channel only.
        m.BoxBreakSound();
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.whooshClip));
        Assert.True(AudioRig.Hears(game, m.boxBreakClip));
        Assert.True(AudioRig.Hears(game, m.levelComplete));
        // Still four voices: menu music, click, jingle and box. Each newcomer took the place of a
        // voice and added none.
        Assert.Equal(4, game.Host.Audio.Voices.Count);

        // New music replaces the old and leaves the effects alone.
        m.playMusic_Sound(m.gpSound, 1f);
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.mmSound));
        Assert.True(AudioRig.Hears(game, m.gpSound));
        Assert.True(AudioRig.Hears(game, m.boxBreakClip));
    }

    [Fact]
    public void A_second_click_restarts_the_click_instead_of_adding_another()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        m.buttonClickSound();
        game.Host.Step(3);
        // The click must have moved on measurably first, or a restart could not be told from a
        // click that simply kept playing.
        Assert.True(AudioRig.Voice(game, m.buttonClick)!.Time > 0.02, $"the click at {AudioRig.Voice(game, m.buttonClick)!.Time:F3} s");

        m.buttonClickSound();
        game.Host.Step();
        Assert.Single(game.Host.Audio.Voices);
        // One step after a start the voice still reads zero, so a time under a microsecond means
        // that it began again.
        Assert.True(AudioRig.Voice(game, m.buttonClick)!.Time < 1e-6, $"the click at {AudioRig.Voice(game, m.buttonClick)!.Time:F3} s");
    }

    /// <summary>
    /// The last row has sounds switched off and expects the same result, as the switch governs
    /// effects and not music.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(1f, false)]
    [InlineData(0.25f, true)]
    public void Music_plays_at_the_asked_volume_stops_and_resumes_whatever_the_sound_switch(float volume, bool soundsOff)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        Constant.SetSoundStatus(soundsOff ? 1 : 0);

        m.playMusic_Sound(m.gpSound, volume);
        game.Host.Step();
        Assert.Equal(volume, AudioRig.Voice(game, m.gpSound)!.Volume, 4);

        m.gp_Sound_Stop();
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.gpSound));

        m.gp_Sound_Resume();
        game.Host.Step();
        Assert.True(AudioRig.Hears(game, m.gpSound));
        // Resume takes no volume, so the quarter volume of the first row must have stayed on the
        // channel through the stop.
        Assert.Equal(volume, AudioRig.Voice(game, m.gpSound)!.Volume, 4);
    }

    [Fact]
    public void Stops_end_their_channel_even_with_sounds_switched_off()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        // Both effects have to start while sounds are on, since switched off they would not play
        // and there would be nothing to stop.
        m.BoostUpSound();
        m.levelFail_Or_CompleteSound(m.levelFail);
        game.Host.Step();
        Constant.SetSoundStatus(1);

        m.BoostUpSoundStop();
        game.Host.Step();
        Assert.Null(AudioRig.Voice(game, m.boostSound));
        // The jingle is still heard after the switch went off: the switch keeps new effects from
        // starting but does not cut those already playing.
        Assert.True(AudioRig.Hears(game, m.levelFail));

        m.Stop_levelFail_Or_CompleteSound();
        game.Host.Step();
        Assert.Empty(game.Host.Audio.Voices);
    }

    [Fact]
    public void Volumes_set_through_the_manager_take_effect_and_show_on_its_sliders_without_calling_back()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        Slider volume = new GameObject("Volume").AddComponent<Slider>();
        Slider music = new GameObject("Music Volume").AddComponent<Slider>();
        // Counts listener calls from both sliders. It must stay at 0: the manager moves the
        // sliders to show its volumes, and a callback from that would look like the player
        // dragging them.
        int calls = 0;
        volume.onValueChanged.AddListener(_ => calls++);
        music.onValueChanged.AddListener(_ => calls++);
        m.volumeSilder = volume;
        m.musicSilder = music;
        // Sounds are off for the whole test, so the volume setters and the music are shown to work
        // regardless of the switch.
        Constant.SetSoundStatus(1);

        m.playMusic_Sound(m.mmSound, 1f);
        m.set_AudioListinerVolume(0.4f);
        m.set_AudioListinerMusic(0.3f);
        game.Host.Step();

        Assert.Equal(0.4f, AudioListener.volume, 4);
        Assert.Equal(0.4f, game.Host.Audio.ListenerVolume, 4);
        Assert.Equal(0.3f, m.GetChannel(0)!.volume, 4);
        // Listener volume times channel volume: 0.4 × 0.3 = 0.12.
        Assert.Equal(0.4f * 0.3f, game.Host.Audio.Audible(AudioRig.Voice(game, m.mmSound)!), 4);
        Assert.Equal(0.4f, volume.value, 4);
        Assert.Equal(0.3f, music.value, 4);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_first_manager_serves_every_later_scene_and_the_copies_there_remove_themselves()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script first = SoundManager_Script._instance!;
        Assert.Equal("Menu Manager", first.gameObject.name);
        first.playMusic_Sound(first.mmSound, 1f);
        // Thirty steps put the music well ahead of the four single steps taken in the loop, so
        // music restarted at any of the scene changes would end up behind the noted time.
        game.Host.Step(30);
        double before = AudioRig.Voice(game, first.mmSound)!.Time;

        // The menu comes round twice more, so the copy in a scene has to give way to the first
        // manager on each visit, also after the bare scene.
        foreach (string scene in new[] { AudioRig.Arena, AudioRig.Menu, AudioRig.Bare, AudioRig.Menu })
        {
            game.Host.LoadScene(scene);
            game.Host.Step();
            Assert.Same(first, SoundManager_Script._instance);
            Assert.False(first.destroyed, $"destroyed on loading {scene}");
            // Inactive objects are counted as well, so a copy that was only switched off would
            // fail here. The step above gives the copy time to go.
            Assert.Single(Component.FindObjectsOfType<SoundManager_Script>(includeInactive: true));
        }

        Assert.Same(game.Host.Runtime.Scenes.PersistentScene, first.gameObject.scene);
        // The menu music ran on through every change, never restarted.
        Assert.True(AudioRig.Voice(game, first.mmSound)!.Time > before,
            $"the menu music at {AudioRig.Voice(game, first.mmSound)!.Time:F2} s, {before:F2} s before");
        // A single voice also means that no copy left music of its own running.
        Assert.Single(game.Host.Audio.Voices);
    }

    [Fact]
    public void Once_the_manager_is_gone_callers_find_none_and_the_next_one_made_takes_over()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script first = SoundManager_Script._instance!;
        Component.Destroy(first.gameObject);
        // The destruction is given a step to take effect before _instance is read.
        game.Host.Step();
        Assert.Null(SoundManager_Script._instance);

        GameObject next = SoundManagerPrefab.Create(AudioRig.Sounds);
        game.Host.Step();
        Assert.Same(next.GetComponent<SoundManager_Script>(), SoundManager_Script._instance);
        // A manager made while another is in charge removes itself; this one must stay, because
        // the first is gone.
        Assert.False(next.destroyed);
    }

    [Fact]
    public void A_missing_clip_plays_silence_and_a_missing_channel_is_skipped_with_one_warning()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        // The boost is there to be cut. A click without a clip still takes over channel 1, so the
        // voices end up empty; had the call been skipped, the boost would still be playing.
        m.BoostUpSound();
        game.Host.Step();
        m.buttonClick = null;
        m.buttonClickSound();
        game.Host.Step();
        Assert.Empty(game.Host.Audio.Voices);

        // A manager placed without its channels: every operation is a quiet no-op.
        Component.Destroy(m.gameObject);
        // The old manager must be gone before the bare one is added, or the newcomer would remove
        // itself as a copy.
        game.Host.Step();
        var bare = new GameObject("Bare Manager").AddComponent<SoundManager_Script>();
        // The clip is supplied so that the missing channel is the only reason for silence.
        bare.buttonClick = AudioRig.Sounds.ButtonClick;
        bare.buttonClickSound();
        bare.buttonClickSound();
        bare.playMusic_Sound(AudioRig.Sounds.MenuMusic, 1f);
        bare.gp_Sound_Stop();
        bare.set_AudioListinerMusic(0.5f);
        game.Host.Step();
        Assert.Empty(game.Host.Audio.Voices);
        // Two clicks ask for channel 1 and three music operations ask for channel 0, yet each
        // channel is reported once: the warning is given per channel and not per call.
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("channel 1"));
        Assert.Single(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("channel 0"));
    }

    [Fact]
    public void The_manager_wakes_silent_with_its_listener_on()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Menu);
        SoundManager_Script m = SoundManager_Script._instance!;
        // A few steps give any source that plays by itself on waking the time to be heard.
        game.Host.Step(5);
        Assert.Empty(game.Host.Audio.Voices);
        // Four children, as many as the channels 0 to 3 that the other tests use.
        Assert.Equal(4, m.transform.childCount);
        AudioListener? ears = m.GetComponent<AudioListener>();
        Assert.NotNull(ears);
        Assert.True(ears.isActiveAndEnabled);
    }
}
