/*
 * Checks the sound manager that is driven by numbers: PlaySound and PlayMusic take an id and play
 * the matching clip on one sound source and one music source. The manager also remembers the
 * current and the previous sound id, and the tests use that pair to tell a refused call from one
 * that ran but found no clip. Unlike the other managers' tests, these find the component in the
 * scene instead of reading a static instance. The rest covers the stored status keys, delayed
 * sounds and survival of a scene change.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// Ids 0 and 44 lead to the same clip at half volume, and of these rows only id 1 loops.
    /// </summary>
    [Theory]
    [InlineData(0, "button_click", false, 0.5f)]
    [InlineData(1, "level_complete", true, 1f)]
    [InlineData(2, "level_fail", false, 1f)]
    [InlineData(39, "explosion", false, 1f)]
    [InlineData(44, "button_click", false, 0.5f)]
    public void A_sound_id_plays_its_clip_on_the_sound_source_with_its_loop_and_volume(int id, string clip, bool loop, float volume)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        // An earlier sound gives the previous id a known value, so the pair checked at the end is
        // (7, id).
        m.PlaySound(7);

        m.PlaySound(id);
        game.Host.Step();

        AudioSource source = m.SoundAudioSource!;
        Assert.Same(AudioRig.Clip(clip), source.clip);
        Assert.True(source.isPlaying);
        Assert.Equal(loop, source.loop);
        Assert.Equal(volume, AudioRig.Voice(game, source.clip)!.Volume, 4);
        Assert.False(m.MusicAudioSource!.isPlaying);
        Assert.Equal((7, id), (m.mSoundPreviousID, m.mSoundCurrentID));
    }

    /// <summary>
    /// Three ways to miss: 3 is a gap between ids that play, -1 lies below them and 45 is one past
    /// 44, which plays.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(45)]
    public void An_unknown_id_moves_the_ids_on_and_plays_nothing(int id)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        // Id 1 loops, so its voice cannot run out by itself before the final check.
        m.PlaySound(1);
        game.Host.Step();

        m.PlaySound(id);
        game.Host.Step();

        Assert.Equal((1, id), (m.mSoundPreviousID, m.mSoundCurrentID));
        // What the source played goes on untouched, and nothing new starts.
        Assert.Single(game.Host.Audio.Voices);
        Assert.True(AudioRig.Hears(game, m.levelSuccessSound));
    }

    [Fact]
    public void With_sounds_switched_off_a_sound_id_does_nothing_at_all()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        m.PlaySound(2);
        Constant.SetSoundStatus(1);
        m.PlaySound(0);
        game.Host.Step();

        // The first call moved the pair from its initial 0 to (0, 2). Had the second call got past
        // the switch, it would read (2, 0).
        Assert.Equal((0, 2), (m.mSoundPreviousID, m.mSoundCurrentID));
        Assert.Same(m.levelFailSound, m.SoundAudioSource!.clip);
        Assert.Null(AudioRig.Voice(game, m.buttonClickSound));
    }

    [Theory]
    [InlineData(0, "music_menu")]
    [InlineData(1, "music_arena")]
    public void Music_ids_play_unmuted_at_full_volume(int id, string clip)
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        AudioSource music = m.MusicAudioSource!;
        // Muted, quiet and with sounds switched off, so full volume at the end shows that
        // PlayMusic resets the source itself and ignores the switch.
        music.mute = true;
        music.volume = 0.2f;
        Constant.SetSoundStatus(1);

        m.PlayMusic(id);
        game.Host.Step();

        Assert.Same(AudioRig.Clip(clip), music.clip);
        Assert.False(music.mute);
        Assert.Equal(1f, AudioRig.Voice(game, music.clip)!.Volume, 4);
    }

    [Fact]
    public void Another_music_id_leaves_the_music_as_it_is()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        m.PlayMusic(1);
        // Ten steps in, a restart caused by the calls below would show as a time smaller than the
        // one noted.
        game.Host.Step(10);
        double time = AudioRig.Voice(game, m.gamePlayMusic)!.Time;

        m.PlayMusic(2);
        m.PlayMusic(-1);
        game.Host.Step();

        Assert.True(AudioRig.Voice(game, m.gamePlayMusic)!.Time > time,
            $"the gameplay music at {AudioRig.Voice(game, m.gamePlayMusic)!.Time:F2} s, {time:F2} s before");
        Assert.Single(game.Host.Audio.Voices);
    }

    [Fact]
    public void The_status_operations_store_their_keys_and_leave_what_plays_alone()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        m.PlayMusic(0);
        game.Host.Step();

        m.StopMusic();
        m.StopSound();
        game.Host.Step();
        // Stopping stores 1 and starting stores 0; the fallback of -1 would reveal a key that was
        // never written.
        Assert.Equal(1, Prefs.GetInt("MusicStatus", -1));
        Assert.Equal(1, Prefs.GetInt("SoundStatus", -1));
        Assert.True(AudioRig.Hears(game, m.menuMusic));
        // The numbered sounds follow the player's sound switch, not this key.
        m.PlaySound(0);
        game.Host.Step();
        Assert.True(AudioRig.Hears(game, m.buttonClickSound));

        // Silenced directly at the source, so the menu music heard at the end must have been
        // started again by the calls that follow.
        m.MusicAudioSource!.Stop();
        m.StartMusic();
        m.StartSound();
        game.Host.Step();
        Assert.Equal(0, Prefs.GetInt("MusicStatus", -1));
        Assert.Equal(0, Prefs.GetInt("SoundStatus", -1));
        Assert.True(AudioRig.Hears(game, m.menuMusic));
    }

    [Fact]
    public void A_delayed_sound_waits_game_time_and_a_paused_game_holds_it()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        AudioSource source = m.SoundAudioSource!;
        AudioClip clip = m.levelFailSound!;

        // Asks for a delay of 1 second, looping, at volume 0.3.
        m.PlaySoundWithDelay(source, clip, 1f, true, 0.3f);
        game.Host.StepSeconds(0.5);
        Assert.Null(AudioRig.Voice(game, clip));

        Time.timeScale = 0f;
        // Two seconds at time scale 0 add nothing to the wait, which stays at 0.5. By real time
        // the sound would be long overdue.
        game.Host.StepSeconds(2);
        Assert.Null(AudioRig.Voice(game, clip));

        Time.timeScale = 1f;
        // 0.5 + 0.6 = 1.1 seconds of game time, just past the delay.
        game.Host.StepSeconds(0.6);
        NullAudioVoice? voice = AudioRig.Voice(game, clip);
        Assert.NotNull(voice);
        Assert.True(voice.Loop);
        Assert.Equal(0.3f, voice.Volume, 4);
    }

    [Fact]
    public void The_manager_outlives_its_scene_once_started()
    {
        using GameFixture game = AudioRig.Open(AudioRig.Ids);
        SoundManager m = Component.FindObjectOfType<SoundManager>()!;
        m.PlayMusic(0);
        // The step lets the manager start, and only from then on is it expected to survive a load.
        game.Host.Step();

        game.Host.LoadScene(AudioRig.Bare);
        game.Host.Step();

        Assert.False(m.destroyed);
        Assert.True(AudioRig.Hears(game, m.menuMusic));
    }
}
