/*
 * Checks how audio sources, one-shots and the listener turn into voices in a backend that plays
 * nothing and just counts time. Tests change sources or the listener and then step the host,
 * because the backend's voices are brought up to date during a frame and not at the call itself.
 * The constructor puts a listener at the origin, and the helpers make silent clips and sources
 * that stay quiet until told to play. At 60 frames a second, 30 steps are half a second of sound.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Audio;

/// <summary>The audio model on the headless host: what the null backend would be sounding, frame by frame.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioListener _ears;

    public AudioSourceTests() => _ears = new GameObject("Camera").AddComponent<AudioListener>();

    public void Dispose() => _host.Dispose();

    /// <summary>A silent clip of the given length (the backend only counts time).</summary>
    private static AudioClip Clip(string name, double seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Play-on-awake is turned off so that a test hears just what it starts itself. With a parent
    /// given, the source can be silenced through that parent.
    /// </summary>
    private static AudioSource Source(string name = "Channel", GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform);
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        return s;
    }

    private static void Play(AudioSource s, AudioClip clip, bool loop = false)
    {
        s.clip = clip;
        s.loop = loop;
        s.Play();
    }

    /// <summary>
    /// Counts by clip reference, so two clips with the same name stay apart and layered one-shots
    /// of one clip add up.
    /// </summary>
    private int VoicesOf(AudioClip clip)
    {
        int n = 0;
        foreach (NullAudioVoice v in _host.Audio.Voices)
            if (ReferenceEquals(v.Clip, clip)) n++;
        return n;
    }

    [Fact]
    public void A_clip_played_on_a_source_replaces_the_one_before_while_one_shots_layer_over_it()
    {
        AudioClip click = Clip("click", 1), boost = Clip("boost", 1), coin = Clip("coin", 0.2);
        AudioSource channel = Source();
        Play(channel, boost);
        _host.Step(10);
        channel.PlayOneShot(coin);
        channel.PlayOneShot(coin, 0.5f);
        Play(channel, click);
        _host.Step();

        // Starting click ends boost because both use the source's own clip voice; the two coins
        // are one-shots with voices of their own and go on.
        Assert.Equal(0, VoicesOf(boost));
        Assert.Equal(1, VoicesOf(click));
        Assert.Equal(2, VoicesOf(coin));
        Assert.True(channel.isPlaying);
        Assert.Equal(channel.clip, click);
        Assert.InRange(channel.time, 0f, 0.05f);

        // Playing again restarts it; stopping silences the one-shots too.
        _host.Step(20);
        // 20 frames are about 0.33 s, so the time is clearly past the 0.05 s that a restart is
        // allowed below.
        Assert.True(channel.time > 0.3f, $"time {channel.time:F3} s");
        channel.Play();
        _host.Step();
        Assert.InRange(channel.time, 0f, 0.05f);
        channel.Stop();
        _host.Step();
        Assert.Empty(_host.Audio.Voices);
        Assert.False(channel.isPlaying);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5)]
    [InlineData(2f, 1f, 0.25)]
    [InlineData(0.5f, 1f, 1.0)]
    // Slow motion and a paused game do not stretch sound.
    [InlineData(1f, 0.25f, 0.5)]
    [InlineData(1f, 0f, 0.5)]
    public void A_clip_that_does_not_loop_stops_when_its_length_has_played_at_its_pitch(float pitch, float timeScale, double endsAfter)
    {
        AudioClip clip = Clip("jingle", 0.5);
        AudioSource s = Source();
        s.pitch = pitch;
        Time.timeScale = timeScale;
        Play(s, clip);
        _host.Step();

        // Stops three frames short of the end, then runs four more to step past it. At pitch 2 the
        // 0.5 s clip ends after 0.25 s, so this step covers 0.2 s.
        _host.StepSeconds(endsAfter - 3 * _host.FrameTime);
        Assert.True(s.isPlaying);
        // The source's time counts seconds of the clip, so dividing by the pitch gives real
        // seconds: 0.4 / 2 = 0.2.
        Assert.Equal(endsAfter - 3 * _host.FrameTime, s.time / pitch, 2);
        _host.StepSeconds(4 * _host.FrameTime);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        Assert.Empty(_host.Audio.Voices);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        AudioClip engine = Clip("engine", 0.5);
        AudioSource s = Source();
        s.pitch = 1.3f;
        Play(s, engine, loop: true);
        _host.Step();
        _host.StepSeconds(2.0);

        Assert.True(s.isPlaying);
        Assert.Equal(1, VoicesOf(engine));
        // 2.6 s of clip have played in two real seconds; five full rounds of 0.5 s leave 0.1.
        double expected = 2.0 * 1.3 % 0.5;
        Assert.Equal(expected, s.time, 1);

        // Loop off mid-play: the clip runs to its end once more and stops.
        s.loop = false;
        // The clip may be anywhere in its round, so a whole round at this pitch, about 0.38 s, is
        // the longest it can still take; three frames are added as margin.
        _host.StepSeconds(0.5 / 1.3 + 3 * _host.FrameTime);
        Assert.False(s.isPlaying);
    }

    /// <summary>
    /// Names the ways to silence the source: its own object, its parent, the component alone, or
    /// destroying the parent and the child with it.
    /// </summary>
    public static TheoryData<string> Silencers => new() { "object", "parent", "component", "destroy" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_source_whose_object_goes_inactive_or_away_stops_and_keeps_its_settings(string how)
    {
        var manager = new GameObject("SoundManager");
        AudioSource music = Source("Music", manager);
        AudioClip song = Clip("song", 5);
        music.volume = 0.25f;
        music.pitch = 1.2f;
        // Turned back on after the helper switched it off, because the restart at the end of the
        // test depends on it.
        music.playOnAwake = true;
        Play(music, song, loop: true);
        music.PlayOneShot(Clip("click", 0.2));
        _host.Step(5);
        // One source holds two voices here, its looping song and the click one-shot.
        Assert.Equal(2, _host.Audio.Voices.Count);
        Assert.Equal(1, _host.Audio.SourceCount);

        switch (how)
        {
            case "object": music.gameObject.SetActive(false); break;
            case "parent": manager.SetActive(false); break;
            case "component": music.enabled = false; break;
            default: EngineObject.Destroy(manager); break;
        }
        _host.Step();

        Assert.Empty(_host.Audio.Voices);
        Assert.Equal(0, _host.Audio.SourceCount);
        Assert.False(music.isPlaying);
        // Stopping must not reset what was set up. This holds for the destroyed source too, whose
        // values can still be read.
        Assert.Equal((0.25f, 1.2f, true, song), (music.volume, music.pitch, music.loop, music.clip));
        // A destroyed source cannot be switched back on, so the restart below does not apply to
        // it.
        if (how == "destroy") return;

        // Back on, it plays its clip from the start again (play-on-awake).
        if (how == "component") music.enabled = true;
        else (how == "object" ? music.gameObject : manager).SetActive(true);
        _host.Step();
        // A single voice: the song starts again, but the click one-shot that was cut off does not
        // come back.
        NullAudioVoice voice = Assert.Single(_host.Audio.Voices);
        Assert.Same(song, voice.Clip);
        Assert.Equal((0.25f, 1.2f, true), (voice.Volume, voice.Pitch, voice.Loop));
        Assert.True(music.isPlaying);
    }

    [Theory]
    [InlineData("plain", 0.8f)]
    [InlineData("listener volume", 0.4f)]
    [InlineData("muted", 0f)]
    [InlineData("listener disabled", 0f)]
    [InlineData("listener paused", 0f)]
    [InlineData("source paused", 0f)]
    public void Listener_volume_mute_and_pause_reach_what_is_heard(string setup, float heard)
    {
        AudioClip song = Clip("song", 10);
        AudioSource s = Source();
        s.volume = 0.8f;
        Play(s, song, loop: true);
        _host.Step(30);
        switch (setup)
        {
            case "listener volume": AudioListener.volume = 0.5f; break;
            case "muted": s.mute = true; break;
            case "listener disabled": _ears.enabled = false; break;
            case "listener paused": AudioListener.pause = true; break;
            case "source paused": s.Pause(); break;
        }
        // One frame lets the change reach the voice before the time is noted, so the next 30
        // frames run wholly under the new setting.
        _host.Step();
        float before = s.time;
        _host.Step(30);

        // Muting and pausing keep the voice alive at zero loudness; it is not dropped and made
        // anew.
        NullAudioVoice voice = Assert.Single(_host.Audio.Voices);
        // The source's volume is multiplied by the listener's: 0.8 · 0.5 = 0.4.
        Assert.Equal(heard, _host.Audio.Audible(voice), 4);
        bool frozen = setup.EndsWith("paused", StringComparison.Ordinal);
        // Muted or unheard, time goes on; paused, it holds still.
        Assert.Equal(frozen ? before : before + 0.5f, s.time, 2);
        // Pausing the listener leaves the source playing in name; pausing the source itself makes
        // isPlaying false.
        Assert.Equal(setup != "source paused", s.isPlaying);

        // Both kinds of pause are lifted whatever the case was, so the frozen sources must move on
        // again and the others simply continue.
        AudioListener.pause = false;
        s.UnPause();
        _host.Step(2);
        Assert.True(s.time > before + (frozen ? 0f : 0.5f), $"time {s.time:F3} s after {before:F3} s");
    }

    [Fact]
    public void A_3d_source_fades_with_distance_and_pans_to_its_side()
    {
        AudioSource s = Source("Bike");
        s.spatialBlend = 1f;
        s.minDistance = 2f;
        s.transform.position = new Vector3(8f, 0f, 0f);
        Play(s, Clip("engine", 1), loop: true);
        _host.Step();
        NullAudioVoice voice = Assert.Single(_host.Audio.Voices);
        // Full volume holds up to the minimum distance and then falls as minimum over distance: 2
        // / 8 = 0.25. The bike lies straight along +X, so it is wholly in the right ear.
        Assert.Equal(0.25f, voice.Volume, 3);
        Assert.Equal(1f, voice.Pan, 3);

        // Turning the listener round puts the bike on the other ear; half 3D is half as faded.
        _ears.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        s.spatialBlend = 0.5f;
        _host.Step();
        // Halfway between unfaded and fully faded: (1 + 0.25) / 2 = 0.625. The pan is halved as
        // well, from -1 to -0.5.
        Assert.Equal(0.625f, voice.Volume, 3);
        Assert.Equal(-0.5f, voice.Pan, 3);
    }

    [Fact]
    public void Playing_a_disabled_source_or_without_a_clip_plays_nothing_and_says_why()
    {
        AudioSource s = Source();
        // The first call has no clip to play. The later ones have a clip, but the object is
        // inactive by then.
        s.Play();
        s.gameObject.SetActive(false);
        s.clip = Clip("click", 0.2);
        s.Play();
        s.PlayOneShot(s.clip);
        _host.Step();

        Assert.Empty(_host.Audio.Voices);
        Assert.False(s.isPlaying);
        // The warning comes from the calls on the inactive object, so a silent sound can be traced
        // in the log.
        Assert.True(_host.Log.Contains("disabled audio source", LogLevel.Warning));
    }
}
