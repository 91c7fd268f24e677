/*
 * Builds the two result clips from note tables written in seconds and MIDI note numbers. Each
 * public method makes its own buffer and voices, adds the notes and drum hits, fades the ends,
 * then masters the buffer and turns it into a clip. The success clip leaves its notes to the
 * shared synths, while the failure clip draws its melody sample by sample in Trombone.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// Result jingles. Complete (stereo): a rising fanfare G4 C5 E5 G5 to a ringing C6 over a C major chord,
/// a snare roll and a cymbal. Fail (mono): the sad trombone, G4 F♯4 F4 falling to a long wobbling E4.
/// </summary>
internal static class Jingles
{
    public const double CompleteSeconds = 2.6;
    public const double FailSeconds = 2.6;

    public static AudioClip LevelComplete()
    {
        var buf = SoundBuffer.Seconds(CompleteSeconds, 2);
        var lead = new LeadSynth(121) { Tone = LeadTone.Square, Cutoff = 5000, VibratoDepth = 0.15, VibratoDelay = 0.2, Amp = new Envelope(0.004, 0.25, 0.6, 0.08) };
        var pluck = new PluckString(122) { Brightness = 0.8f, Sustain = 1.2 };
        var pad = new PadSynth { Cutoff = 2200, Amp = new Envelope(0.03, 1.0, 0.6, 0.5) };
        var bass = new BassSynth { Cutoff = 400, EnvelopeAmount = 900, Amp = new Envelope(0.004, 0.5, 0.5, 0.3) };
        (double at, double len, int note)[] tune =
        {
            (0.00, 0.10, 67), (0.11, 0.10, 72), (0.22, 0.10, 76), (0.33, 0.10, 79),
            (0.44, 0.20, 84), (0.70, 0.09, 79), (0.80, 1.10, 84),
        };
        foreach (var (at, len, note) in tune)
        {
            // The pluck doubles the lead an octave lower, rings 0.3 s longer and sits on the other
            // side.
            lead.Render(buf, Dsp.Frames(at), len, note, 0.3f, -0.15f);
            pluck.Render(buf, Dsp.Frames(at), len + 0.3, note - 12, 0.35f, 0.2f);
        }
        // The strum below delays each note by 4 ms per semitone above 60, giving 0, 16, 28 and 48
        // ms, so a note under 60 would sound before the beat.
        int[] chord = { 60, 64, 67, 72 };
        pad.Render(buf, Dsp.Frames(0.44), 0.3, chord, 0.08f);
        pad.Render(buf, Dsp.Frames(0.80), 1.0, chord, 0.1f);
        // The chord strummed upwards.
        foreach (int n in chord) pluck.Render(buf, Dsp.Frames(0.80 + (n - 60) * 0.004), 1.2, n, 0.25f, (n - 64) * 0.05f);
        bass.Render(buf, Dsp.Frames(0.44), 0.22, 48, 0.5f);
        bass.Render(buf, Dsp.Frames(0.80), 1.0, 36, 0.6f);
        float[] snare = Drums.Snare(220, 0.06, 123);
        // Eight strikes 35 ms apart grow from 0.12 to 0.40; the last falls at 0.745 s, just ahead
        // of the final chord at 0.80 s.
        for (int k = 0; k < 8; k++) buf.Mix(snare, Dsp.Frames(0.5 + k * 0.035), 0.12f + 0.04f * k);
        buf.Mix(Drums.Crash(0.7, 124), Dsp.Frames(0.8), 0.35f, 0.1f);
        buf.Mix(Drums.Kick(50, 100, 0.2, 125), Dsp.Frames(0.8), 0.6f);
        // The data is interleaved stereo, so the channel count must be 2 for the fades to last
        // their full time.
        Dsp.FadeEnds(buf.Data, 2, 0.001, 0.4);
        buf.Master(drive: 1.2f, peak: 0.85f);
        return buf.ToClip("level_complete");
    }

    public static AudioClip LevelFail()
    {
        var buf = SoundBuffer.Seconds(FailSeconds);
        (double at, double len, int note)[] tune = { (0.0, 0.32, 67), (0.38, 0.32, 66), (0.76, 0.32, 65), (1.14, 1.15, 64) };
        // Only the last note, at 1.14 s, passes the test and wobbles. The others last 0.32 s plus
        // Trombone's 0.06 s tail, ending just as the next begins 0.38 s later.
        foreach (var (at, len, note) in tune) Trombone(buf, Dsp.Frames(at), len, note, at > 1.0);
        var bass = new BassSynth { Cutoff = 200, EnvelopeAmount = 300, Amp = new Envelope(0.02, 0.8, 0.5, 0.3) };
        bass.Render(buf, Dsp.Frames(1.14), 1.0, 40, 0.45f);
        buf.Mix(Drums.Kick(45, 60, 0.25, 126), Dsp.Frames(1.14), 0.5f);
        Dsp.FadeEnds(buf.Data, 1, 0.001, 0.3);
        buf.Master(drive: 1.1f, peak: 0.8f);
        return buf.ToClip("level_fail");
    }

    /// <summary>A muted trombone note: a saw behind a "wah" (the filter opens and closes); the last one wobbles.</summary>
    private static void Trombone(SoundBuffer buf, int start, double len, double note, bool wobble)
    {
        // The added 0.06 s is the release, and must match the 0.06 in the envelope below.
        int n = Dsp.Frames(len + 0.06);
        var wah = new SweepFilter(400, 2.2);
        var body = OnePole.LowPass(2500);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Dsp.Rate;
            double vib = wobble ? 0.35 * Math.Sin(Dsp.TwoPi * 5 * t) * Math.Min(1.0, t / 0.3) : 0;
            // Each note starts 0.3 semitones flat and slides up to pitch.
            double step = Dsp.MidiHz(note - 0.3 * Math.Exp(-t / 0.03) + vib) / Dsp.Rate;
            // A plain note opens the filter to its middle and closes it by len, where the clamp
            // holds it shut through the release; the wobbling one swings between 0.1 and 1 five
            // times a second.
            double open = wobble ? 0.55 + 0.45 * Math.Sin(Dsp.TwoPi * 5 * t - 1.2) : Math.Sin(Math.PI * Math.Min(1.0, t / len));
            // Retuning every eighth sample saves work, and sample 0 is included, so the filter is
            // set before its first use.
            if ((i & 7) == 0) wah.Set(350 + 1300 * open, 2.2);
            double env = Math.Min(1.0, t / 0.025) * (t < len ? 1.0 : Math.Max(0.0, 1.0 - (t - len) / 0.06));
            if (wobble) env *= Math.Exp(-t / 1.4);
            float v = body.Low(wah.LowPass(Osc.Saw(phase, step)));
            buf.Add(start + i, v * (float)env * 0.5f);
            phase += step;
        }
    }
}
