using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Engine.Tests.Audio;

/// <summary>Clips hold 16-bit samples: what goes in as floats comes back within half a step, loud samples held at full scale.</summary>
public class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 32767f / 32768f)]   // the top of 16 bits
    [InlineData(1.7f, 32767f / 32768f)] // too loud: held at full scale, not wrapped round to a negative
    [InlineData(-3f, -1f)]
    public void Float_samples_come_back_within_half_a_16_bit_step(float input, float expected)
    {
        AudioClip clip = AudioClip.Create("tone", new[] { input, -input }, 2, 44100);
        Assert.Equal(1, clip.samples);
        var back = new float[2];
        Assert.Equal(2, clip.GetData(back, 0));
        Assert.Equal(expected, back[0], 0.5f / 32768f);
        Assert.Equal(expected, clip.Sample(0), 0.5f / 32768f);
    }

    [Fact]
    public void Sixteen_bit_samples_are_kept_as_they_are_and_read_from_an_offset()
    {
        short[] pcm = { 0, 100, -200, short.MaxValue, short.MinValue };
        AudioClip clip = AudioClip.Create("raw", pcm, 1, 8000);
        Assert.True(clip.pcm.SequenceEqual(pcm));
        var tail = new float[10];
        Assert.Equal(2, clip.GetData(tail, 3));
        Assert.Equal(short.MaxValue / 32768f, tail[0]);
        Assert.Equal(-1f, tail[1]);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sample_that_is_not_a_number_is_refused(float bad)
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("bad", new[] { 0f, bad }, 1, 44100));
    }
}
