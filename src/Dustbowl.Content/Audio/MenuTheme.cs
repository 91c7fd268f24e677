using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The main-menu loop: 90 BPM, four bars of a lazy desert shuffle in A minor (Am – G – F – E, the old
/// western cadence), a plucked guitar picking the chords, a soft pad, a round bass, brushed rim and
/// shaker, and a lonely whistle with an echo.
/// </summary>
internal static class MenuTheme
{
    public const double Bpm = 90;
    public const int Bars = 4;

    // Chord tones per bar, low to high: root, fifth, octave, third, fifth above.
    private static readonly int[][] Chords =
    {
        new[] { 45, 52, 57, 60, 64 }, // Am
        new[] { 43, 50, 55, 59, 62 }, // G
        new[] { 41, 48, 53, 57, 60 }, // F
        new[] { 40, 47, 52, 56, 59 }, // E
    };

    // The whistle: (step, length in steps, note).
    private static readonly (int step, int len, int note)[] Melody =
    {
        (0, 6, 76), (6, 2, 74), (8, 4, 76), (12, 4, 69),
        (16, 4, 71), (20, 4, 74), (24, 6, 79), (30, 2, 76),
        (32, 6, 77), (38, 2, 76), (40, 4, 72), (44, 4, 69),
        (48, 4, 68), (52, 4, 71), (56, 8, 76),
    };

    public static AudioClip Build()
    {
        var song = new Song(Bpm, Bars, swing: 0.28);
        Beat(song);
        var guitar = new PluckString(21) { Brightness = 0.55f, Sustain = 1.1 };
        var bass = new BassSynth { Cutoff = 220, EnvelopeAmount = 500, EnvelopeDecay = 0.15, Sub = 0.8f, Amp = new Envelope(0.01, 0.6, 0.6, 0.1) };
        var pad = new PadSynth { Cutoff = 1100, DetuneCents = 7 };
        // Travis-style picking over each bar, in eighths.
        int[] pick = { 0, 3, 2, 4, 1, 3, 2, 4 };
        for (int bar = 0; bar < Bars; bar++)
        {
            int[] c = Chords[bar];
            int b = bar * Song.StepsPerBar;
            for (int e = 0; e < 8; e++)
            {
                int tone = pick[e];
                float vel = e == 0 ? 0.7f : e % 2 == 0 ? 0.5f : 0.42f;
                guitar.Render(song.Mix, song.Frame(b + e * 2), song.Gate(tone == 0 ? 8 : 4), c[tone] + 12, vel, tone % 2 == 0 ? -0.25f : 0.2f);
            }
            bass.Render(song.Mix, song.Frame(b), song.Gate(10), c[0] - 12, 0.38f);
            bass.Render(song.Mix, song.Frame(b + 10), song.Gate(2), c[1] - 12, 0.25f);
            bass.Render(song.Mix, song.Frame(b + 12), song.Gate(4), c[0] - 12, 0.3f);
            pad.Render(song.Mix, song.Frame(b), song.Gate(16), c.AsSpan(2, 3), 0.07f);
        }

        var lead = new SoundBuffer(song.Mix.Frames, 2, loops: true);
        var whistle = new LeadSynth(23) { Tone = LeadTone.Whistle, Cutoff = 5000, VibratoDepth = 0.3, VibratoDelay = 0.3, Scoop = 0.08, Amp = new Envelope(0.05, 0.8, 0.7, 0.15) };
        foreach (var (step, len, note) in Melody) whistle.Render(lead, song.Frame(step), song.Gate(len) * 0.92, note, 0.4f, 0.1f);
        Echo.ApplyLoop(lead, song.StepSeconds * 3, 0.38f, 0.45f);
        song.Mix.Mix(lead, 1f);

        song.Mix.Master(drive: 1.2f, peak: 0.7f);
        return song.Mix.ToClip("music_menu");
    }

    private static void Beat(Song song)
    {
        float[] kick = Drums.Kick(body: 52, punch: 70, decay: 0.2);
        float[] rim = Drums.Rim(760);
        float[] shaker = Drums.Shaker();
        song.Drum(kick, "X....... X..x....", 0.45f);
        song.Drum(rim, "....X... ....X..g", 0.28f, 0.15f);
        song.Drum(shaker, "X.x.X.x. X.x.X.x.", 0.12f, -0.35f);
    }
}
