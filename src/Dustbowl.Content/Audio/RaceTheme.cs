/*
 * Composes the looping race track and returns it as a clip. Build lays the drums down first, then
 * walks the bars adding bass, arpeggio and pad straight into the song's mix. The hook is rendered
 * into its own looping buffer, echoed there and added afterwards, and mastering comes last because
 * it scales the finished sum. Positions are counted in sixteenth steps from the start of the loop,
 * and the song turns them into frames.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The race loop: 126 BPM, eight bars in A minor (Am – F – C – G twice) that never lets off: four on the
/// floor, claps, ticking and open hats, a pumping octave bass, a sixteenth-note arpeggio over a pad, and
/// a square-wave hook in the second half.
/// </summary>
internal static class RaceTheme
{
    public const double Bpm = 126;
    public const int Bars = 8;

    // Root, third, fifth of each bar's chord (midi, around middle C).
    private static readonly int[][] Chords =
    {
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 },
    };

    /// <summary>
    /// Steps count from the start of the song, 16 to a bar, so 64 opens the fifth bar and each row
    /// fills one bar.
    /// </summary>
    private static readonly (int step, int len, int note)[] Hook =
    {
        (64, 3, 76), (67, 3, 74), (70, 2, 72), (72, 4, 76), (76, 4, 81),
        (80, 3, 77), (83, 3, 76), (86, 2, 72), (88, 8, 72),
        (96, 3, 79), (99, 3, 76), (102, 2, 72), (104, 4, 74), (108, 4, 76),
        (112, 3, 74), (115, 3, 71), (118, 2, 67), (120, 8, 69),
    };

    public static AudioClip Build()
    {
        var song = new Song(Bpm, Bars);
        Beat(song);
        var bass = new BassSynth { Cutoff = 300, EnvelopeAmount = 2200, EnvelopeDecay = 0.07, Resonance = 1.8, Drive = 1.5f, Sub = 0.7f, Amp = new Envelope(0.003, 0.15, 0.5, 0.03) };
        var arp = new LeadSynth(41) { Tone = LeadTone.Square, Cutoff = 2600, VibratoDepth = 0, Amp = Envelope.Hit(0.09, 0.02) };
        var pad = new PadSynth { Cutoff = 1500, DetuneCents = 11, Amp = new Envelope(0.2, 1.0, 0.75, 0.4) };
        // Six entries against sixteen steps: the figure runs twice, then its first four notes, and
        // restarts with the next bar. Entry 3 means the root an octave up.
        int[] arpOrder = { 0, 1, 2, 3, 2, 1 };
        for (int bar = 0; bar < Bars; bar++)
        {
            int[] c = Chords[bar % 4];
            int b = bar * Song.StepsPerBar;
            // Two octaves below the chord's root, so 57 becomes 33; odd eighths jump back up one
            // octave.
            int root = c[0] - 24;
            for (int e = 0; e < 8; e++)
                bass.Render(song.Mix, song.Frame(b + e * 2), song.Gate(1.6), root + (e % 2 == 1 ? 12 : 0), e % 2 == 1 ? 0.5f : 0.42f);
            for (int s = 0; s < 16; s++)
            {
                int k = arpOrder[s % arpOrder.Length];
                int note = k == 3 ? c[0] + 12 : c[k];
                arp.Render(song.Mix, song.Frame(b + s), song.Gate(0.8), note + 12, s % 4 == 0 ? 0.16f : 0.1f, s % 2 == 0 ? -0.35f : 0.35f);
            }
            // The four chords come round twice with the same gate, so the second half reuses the
            // pad voices cached in the first.
            pad.Render(song.Mix, song.Frame(b), song.Gate(15.5), c, 0.06f);
        }
        var hook = new LeadSynth(43) { Tone = LeadTone.Square, Cutoff = 4200, VibratoDepth = 0.2, VibratoDelay = 0.15, Amp = new Envelope(0.005, 0.3, 0.7, 0.05) };
        // Same frame count and channels as the song's mix, since the two are later summed sample
        // by sample. Being separate, it keeps the echo off the other instruments.
        var bus = new SoundBuffer(song.Mix.Frames, 2, loops: true);
        foreach (var (step, len, note) in Hook) hook.Render(bus, song.Frame(step), song.Gate(len) * 0.9, note, 0.2f);
        // Three steps at 126 BPM is about 0.357 seconds.
        Echo.ApplyLoop(bus, song.StepSeconds * 3, 0.3f, 0.35f);
        song.Mix.Mix(bus, 1f);
        // Mastering rescales the whole loop, so the gains above matter only relative to each
        // other.
        song.Mix.Master(drive: 1.4f, peak: 0.7f);
        return song.Mix.ToClip("music_race");
    }

    /// <summary>
    /// Synthesises each drum once and strikes it from text patterns; a sixteen-character pattern
    /// covers one bar and repeats through the song.
    /// </summary>
    private static void Beat(Song song)
    {
        float[] kick = Drums.Kick(body: 46, punch: 110, decay: 0.18);
        float[] clap = Drums.Clap();
        float[] hat = Drums.Hat(0.02, 8);
        float[] open = Drums.Hat(0.11, 9, 6000);
        float[] crash = Drums.Crash(1.0, 10);
        song.Drum(kick, "X...X...X...X...", 0.75f);
        song.Drum(clap, "....X.......X...", 0.42f);
        song.Drum(hat, "x.gxx.gxx.gxx.gx", 0.11f, -0.3f);
        song.Drum(open, "..X...X...X...X.", 0.13f, 0.3f);
        song.Drum(crash, "X", 0.3f, 0f, fromBar: 0, toBar: 1);
    }
}
