using Dustbowl.Desktop.Audio;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>A voice writes a clip's 16-bit samples into the float stream at the level they were made at.</summary>
public class StreamVoiceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_clip_at_the_output_rate_comes_out_sample_for_sample(int channels)
    {
        float[] made = { 0f, 0.25f, -0.5f, 0.75f, -1f, 0.1f, 0.3f, -0.3f };
        AudioClip clip = AudioClip.Create("steps", made, channels, RaylibAudioBackend.OutputRate);
        var voice = new StreamVoice(default);
        voice.Assign(new AudioSourceSlot(), clip, 0, oneShot: true, volumeScale: 1f, order: 1);
        var block = new float[16];
        block.AsSpan().Fill(9f);
        voice.Fill(block, RaylibAudioBackend.OutputRate);

        int frames = made.Length / channels;
        for (int f = 0; f < frames; f++)
        {
            float left = made[f * channels], right = made[f * channels + channels - 1];
            Assert.Equal(left, block[2 * f], 1f / 32768f);
            Assert.Equal(right, block[2 * f + 1], 1f / 32768f);
        }
        // Past the clip's end: silence, not what the buffer held before.
        for (int i = 2 * frames; i < block.Length; i++) Assert.Equal(0f, block[i]);
    }
}
