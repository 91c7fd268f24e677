/*
 * Checks that a runtime whose audio backend refuses to open carries on with NullAudioBackend after
 * a single warning, and that playback still advances with the frames. The stub backend fails Open
 * and counts each other call in Calls, so a count of zero shows that the runtime left it alone
 * after the refusal. The test drives Runtime frame by frame and disposes it in a finally block, so
 * a failed assertion does not leave it running.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Audio;

public class MissingDeviceTests
{
    /// <summary>A sound card that is not there: it refuses to open, and anything else asked of it is a fault.</summary>
    private sealed class AbsentDevice : IAudioBackend
    {
        public int Calls;
        public bool Open(out string problem)
        {
            problem = "no playback device";
            return false;
        }

        public void Close() => Calls++;
        public int CreateSource() => ++Calls;
        public void DestroySource(int source) => Calls++;
        public void SetSource(int source, in AudioVoiceParams p) => Calls++;
        public void Play(int source, AudioClip clip, double time) => Calls++;
        public void PlayOneShot(int source, AudioClip clip, float volumeScale) => Calls++;
        public void Stop(int source, bool oneShots) => Calls++;
        public bool IsPlaying(int source) => ++Calls > 0;
        public double GetTime(int source) => ++Calls;
        public void SetListener(float volume, bool paused) => Calls++;
        public void Update(double realDelta) => Calls++;
    }

    [Fact]
    public void Without_a_device_the_game_runs_on_the_null_backend_after_one_warning()
    {
        var device = new AbsentDevice();
        var log = new MemoryLogSink();
        var runtime = new Runtime(new RuntimeOptions { Audio = device, LogSinks = new[] { log } });
        try
        {
            new GameObject("Camera").AddComponent<AudioListener>();
            var s = new GameObject("Music").AddComponent<AudioSource>();
            // 500 samples at 1000 per second last 0.5 s, or 30 frames: still playing after 10
            // frames (0.17 s), finished after 40 (0.67 s).
            s.clip = AudioClip.Create("song", new float[500], 1, 1000);
            s.Play();
            for (int i = 0; i < 10; i++) runtime.Frame(1.0 / 60.0);
            Assert.True(s.isPlaying);
            for (int i = 0; i < 30; i++) runtime.Frame(1.0 / 60.0);
            Assert.False(s.isPlaying);

            Assert.IsType<NullAudioBackend>(runtime.Audio.Backend);
            // Read before Dispose, so it speaks for start-up and the 40 frames, not for shutdown.
            Assert.Equal(0, device.Calls);
            Assert.Equal(1, log.Count(LogLevel.Warning));
            Assert.True(log.Contains("no playback device", LogLevel.Warning));
        }
        finally
        {
            runtime.Dispose();
        }
    }
}
