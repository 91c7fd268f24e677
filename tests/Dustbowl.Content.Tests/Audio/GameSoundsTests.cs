/*
 * Builds the whole set of synthesised clips once and measures the samples themselves, so a change
 * in the synthesis shows up as a number out of range. Tests look a clip up by name with Clip, then
 * read it either raw through Samples, interleaved by channel, or as a mono stretch through Window.
 * Rms, Brightness, Pitch, SideRms and Correlation turn those samples into the figures that are
 * asserted. The OneShots and Loops lists feed the theories and together fix how many clips must
 * exist.
 */
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Content.Tests.Audio;

/// <summary>The synthesised sounds and music: each one audible, clean at its edges, seamless where it loops, and shaped like what it is.</summary>
public sealed class GameSoundsTests
{
    /// <summary>
    /// Built on first use and shared by the tests, since synthesis need not be repeated for each
    /// case. Tests must only read these clips, or one could change the result of another.
    /// </summary>
    private static readonly Lazy<GameSounds> Sounds = new(() => GameSounds.Build());

    /// <summary>
    /// Returns the first clip with that name and fails the test if there is none, so a misspelt or
    /// missing name in the lists shows up as itself and not as a null.
    /// </summary>
    private static AudioClip Clip(string name)
    {
        foreach (AudioClip c in Sounds.Value.All)
            if (c.name == name) return c;
        throw new Xunit.Sdk.XunitException($"no clip named {name}");
    }

    public static TheoryData<string> OneShots => new()
    {
        "button_click", "coin", "whoosh", "box_break", "explosion", "boost", "power_up", "unlock",
        "level_complete", "level_fail", "countdown_beep", "countdown_go", "countdown_race",
    };

    public static TheoryData<string> Loops => new() { "engine_loop", "crowd_loop", "music_menu", "music_arena", "music_race" };

    [Fact]
    public void Every_clip_is_there_once_and_the_loops_are_among_them()
    {
        var names = new HashSet<string>();
        foreach (AudioClip c in Sounds.Value.All) Assert.True(names.Add(c.name), $"{c.name} twice");
        // 13 one-shots and 5 loops make 18. A clip added to the build must also be added to one of
        // the lists, which brings it under the theories as well.
        Assert.Equal(OneShots.Count + Loops.Count, names.Count);
        foreach (AudioClip loop in Sounds.Value.Loops) Assert.Contains(loop.name, names);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    [MemberData(nameof(Loops))]
    public void Every_clip_is_audible_finite_and_within_full_scale(string name)
    {
        AudioClip c = Clip(name);
        float[] d = Samples(c);
        Assert.Equal(44100, c.frequency);
        float peak = 0f;
        double energy = 0;
        foreach (float s in d)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The peak keeps clear of full scale at the top, and the RMS test below catches a clip
        // that has one loud spike but is otherwise quiet.
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(Math.Sqrt(energy / d.Length) > 0.03, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        AudioClip c = Clip(name);
        float[] d = Samples(c);
        for (int ch = 0; ch < c.channels; ch++)
        {
            Assert.True(MathF.Abs(d[ch]) < 0.01f, $"{name} starts with a click");
            // Samples are interleaved, so the last frame of a stereo clip is d[^2] for channel 0
            // and d[^1] for channel 1.
            Assert.True(MathF.Abs(d[^(c.channels - ch)]) < 0.01f, $"{name} ends with a click");
        }
        // The last 10 ms have died away, not just the last sample.
        int tail = c.frequency / 100 * c.channels;
        // At 44100 Hz the tail is 441 frames, which is 441 values in mono and 882 in stereo.
        Assert.True(Rms(d[^tail..]) < 0.01, $"{name} is cut off while still sounding");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_click(string name)
    {
        AudioClip c = Clip(name);
        float[] d = Samples(c);
        int n = c.samples;
        for (int ch = 0; ch < c.channels; ch++)
        {
            // The step from the last sample back to the first must look like any other step of the sound.
            var steps = new float[n - 1];
            // Neighbouring samples of one channel lie c.channels apart in the array; comparing
            // adjacent entries of a stereo clip would measure left against right.
            for (int i = 0; i < n - 1; i++) steps[i] = MathF.Abs(d[(i + 1) * c.channels + ch] - d[i * c.channels + ch]);
            Array.Sort(steps);
            // The sorted steps give the 99th percentile. A 6 s loop has 264599 steps a channel, so
            // this is entry 261953. Using the percentile instead of the maximum keeps a few sharp
            // transients from excusing an audible seam.
            float typical = steps[(int)(steps.Length * 0.99)];
            float seam = MathF.Abs(d[ch] - d[(n - 1) * c.channels + ch]);
            Assert.True(seam <= typical, $"{name} channel {ch}: the loop point jumps {seam:0.0000}, more than 99% of its steps ({typical:0.0000})");
        }
    }

    [Theory]
    [InlineData("button_click", 0.06, 1)]
    [InlineData("coin", 0.32, 1)]
    [InlineData("whoosh", 0.7, 2)]
    [InlineData("box_break", 0.9, 1)]
    [InlineData("explosion", 2.2, 1)]
    [InlineData("boost", 1.3, 1)]
    [InlineData("power_up", 0.75, 1)]
    [InlineData("unlock", 1.1, 1)]
    [InlineData("level_complete", 2.6, 2)]
    [InlineData("level_fail", 2.6, 1)]
    [InlineData("countdown_beep", 0.2, 1)]
    [InlineData("countdown_go", 0.6, 1)]
    [InlineData("crowd_loop", 6.0, 2)]
    // Music: whole bars of four beats at the track's tempo.
    [InlineData("music_menu", 4 * 4 * 60.0 / 90, 2)]
    [InlineData("music_arena", 8 * 4 * 60.0 / 140, 2)]
    [InlineData("music_race", 8 * 4 * 60.0 / 126, 2)]
    public void Lengths_and_channels_are_as_documented(string name, double seconds, int channels)
    {
        AudioClip c = Clip(name);
        // Compared to three decimals of a second. For the menu music, 4 bars of 4 beats at 90
        // beats a minute give 10.667 s; a loop of any other length would break the beat when it
        // repeats.
        Assert.Equal(seconds, c.length, 3);
        Assert.Equal(channels, c.channels);
        // Two identical channels have a side signal of zero, so this catches a mono sound stored
        // twice.
        if (channels == 2) Assert.True(SideRms(c) > 0.005, $"{name} is stereo in name only");
    }

    [Fact]
    public void The_engine_loop_is_whole_firing_pairs_and_thrums_at_its_firing_rate()
    {
        AudioClip engine = Clip("engine_loop");
        Assert.InRange(engine.length, 1.5f, 3f);
        // Uneven firing: the sound repeats every two firings (about 20 Hz) far more than at a random lag.
        float[] d = Samples(engine);
        // 2200 samples at 44100 Hz last about 49.9 ms, which is the 20 Hz repeat; a single firing
        // takes 1100 samples.
        int pair = 2 * 1100;
        Assert.Equal(0, engine.samples % pair);
        // The comparison lag is 2200 * 7 / 13 = 1184 in whole numbers, which falls on neither a
        // firing nor a pair. A tone that correlates well at any lag therefore fails the 0.3
        // margin.
        double atPair = Correlation(d, pair), atOdd = Correlation(d, pair * 7 / 13);
        Assert.True(atPair > 0.5 && atPair > atOdd + 0.3, $"correlation at the firing pair {atPair:0.00}, elsewhere {atOdd:0.00}");
    }

    [Fact]
    public void Each_effect_has_the_shape_of_what_it_is()
    {
        // Brightness: the rough frequency of a stretch, from how fast the signal moves against how big it is.
        Assert.True(Brightness(Clip("explosion"), 0.1, 1) < 400, "an explosion is mostly low rumble");
        Assert.True(Brightness(Clip("button_click"), 0, 1) > 1000, "a click is bright");

        AudioClip whoosh = Clip("whoosh");
        // The numbers are fractions of the clip, so this is its middle fifth, set against a
        // stretch near each end.
        double middle = Brightness(whoosh, 0.4, 0.6);
        Assert.True(middle > 2 * Brightness(whoosh, 0.05, 0.2) && middle > 2 * Brightness(whoosh, 0.85, 1), "a whoosh sweeps up and back down");

        AudioClip boost = Clip("boost");
        Assert.True(Brightness(boost, 0.7, 0.85) > 2.5 * Brightness(boost, 0.05, 0.2), "a boost rises");
        AudioClip powerUp = Clip("power_up");
        Assert.True(Brightness(powerUp, 0.3, 0.45) > 1.5 * Brightness(powerUp, 0, 0.08), "a power-up climbs");

        // "3, 2, 1" beeps on A5; "go" is an octave higher.
        Assert.InRange(Pitch(Clip("countdown_beep"), 0.1, 0.5), 860, 900);
        // A5 is 880 Hz and the octave above it 1760 Hz; both ranges leave about 2% either way.
        Assert.InRange(Pitch(Clip("countdown_go"), 0.1, 0.5), 1720, 1800);
        // The explosion's loud part lasts; a click is over at once.
        Assert.True(Rms(Window(Clip("explosion"), 0.4, 0.6)) > 0.1,
            $"explosion rms {Rms(Window(Clip("explosion"), 0.4, 0.6)):F3} at 0.4-0.6");
        // The click lasts 0.06 s, so it must have all but died away after 36 ms.
        Assert.True(Rms(Window(Clip("button_click"), 0.6, 1)) < 0.02, $"click rms {Rms(Window(Clip("button_click"), 0.6, 1)):F3} at 0.6-1");
    }

    [Fact]
    public void The_build_gives_the_same_samples_every_time_one_by_one_or_side_by_side()
    {
        // Rebuilds everything one clip at a time and compares it with the shared set sample for
        // sample, with no tolerance. Clips are paired by position, so the order of the set must be
        // the same too.
        GameSounds again = GameSounds.Build(parallel: false);
        var first = Sounds.Value.All;
        var second = again.All;
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i].pcm.SequenceEqual(second[i].pcm), $"{first[i].name} came out different");
    }

    /// <summary>All of a clip's interleaved samples in -1..1.</summary>
    private static float[] Samples(AudioClip c)
    {
        var d = new float[c.samples * c.channels];
        c.GetData(d, 0);
        return d;
    }

    /// <summary>
    /// An empty span gives 0 instead of dividing by zero.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> d)
    {
        double e = 0;
        foreach (float s in d) e += s * s;
        return d.Length == 0 ? 0 : Math.Sqrt(e / d.Length);
    }

    /// <summary>
    /// Cuts out a stretch as mono, averaging left and right for stereo. The bounds are fractions of
    /// the clip's length, not seconds: 0.4 to 0.6 of the 2.2 s explosion is 0.88 s to 1.32 s. The
    /// end is exclusive.
    /// </summary>
    private static float[] Window(AudioClip c, double from, double to)
    {
        int a = (int)(c.samples * from), b = (int)(c.samples * to);
        var mono = new float[b - a];
        for (int i = a; i < b; i++)
            mono[i - a] = c.channels == 1 ? c.Sample(i) : 0.5f * (c.Sample(2 * i) + c.Sample(2 * i + 1));
        return mono;
    }

    /// <summary>For a sine, RMS of the step over RMS of the signal is 2π f / rate; for noise it tracks the weight of the highs.</summary>
    private static double Brightness(AudioClip c, double from, double to)
    {
        float[] w = Window(c, from, to);
        var steps = new float[w.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = w[i + 1] - w[i];
        // An 880 Hz sine has a ratio of about 0.125, which this scaling turns back into 880. The
        // window must not be silent, because the ratio would then be 0 / 0 and each comparison
        // with it false.
        return Rms(steps) / Rms(w) * c.frequency / (2 * Math.PI);
    }

    /// <summary>The pitch of a clean tone, from how often it crosses zero.</summary>
    private static double Pitch(AudioClip c, double from, double to)
    {
        float[] w = Window(c, from, to);
        int crossings = 0;
        for (int i = 1; i < w.Length; i++)
            if ((w[i - 1] < 0) != (w[i] < 0)) crossings++;
        // A cycle crosses zero twice. Over the 80 ms window of the beep, 141 crossings give 70.5
        // cycles and about 881 Hz, so one crossing more or less moves the result by roughly 6 Hz.
        return crossings / 2.0 / (w.Length / (double)c.frequency);
    }

    /// <summary>
    /// RMS of half the difference between left and right. It reads two values a frame, so it must
    /// be called on stereo clips only.
    /// </summary>
    private static double SideRms(AudioClip c)
    {
        double e = 0;
        for (int i = 0; i < c.samples; i++)
        {
            double side = 0.5 * (c.Sample(2 * i) - c.Sample(2 * i + 1));
            e += side * side;
        }
        return Math.Sqrt(e / c.samples);
    }

    /// <summary>
    /// Compares the signal with itself shifted by lag, wrapping past the end as a loop does.
    /// Because of the wrap, both copies have the same energy, so dividing by xx keeps the result
    /// between -1 and 1, with 1 for an exact repeat. The lag counts array entries, not frames.
    /// </summary>
    private static double Correlation(float[] d, int lag)
    {
        double xy = 0, xx = 0;
        for (int i = 0; i < d.Length; i++)
        {
            float x = d[i], y = d[(i + lag) % d.Length];
            xy += x * y;
            xx += x * x;
        }
        return xy / xx;
    }
}
