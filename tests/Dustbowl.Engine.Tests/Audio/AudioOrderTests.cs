/*
 * Checks that a sound started late in a frame still reaches the audio backend within that frame. A
 * small system added after the host's own ones plays a source in its BeforeRender pass, and one
 * step later the backend must hold a voice for the clip.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Audio;

public class AudioOrderTests
{
    /// <summary>Stands for the UI system: made after the audio system, it starts a sound in its pass.</summary>
    private sealed class ClickSystem : IEngineSystem
    {
        public AudioSource? Pending;

        public void BeforeRender()
        {
            Pending?.Play();
            // Cleared so that the source is started once, not again on each later frame.
            Pending = null;
        }
    }

    [Fact]
    public void A_sound_started_by_a_later_system_reaches_the_backend_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        new GameObject("Ears").AddComponent<AudioListener>();
        var source = new GameObject("Click").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioClip.Create("click", new float[500], 1, 1000);
        var clicks = new ClickSystem();
        host.Runtime.AddSystem(clicks);
        host.Step();

        clicks.Pending = source;
        host.Step();
        Assert.Contains(host.Audio.Voices, v => ReferenceEquals(v.Clip, source.clip));
    }
}
