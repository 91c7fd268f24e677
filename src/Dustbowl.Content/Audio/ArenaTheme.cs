/*
 * Renders the whole track in code into one looping mix and returns it as a clip. Build lays down
 * the drums through Beat, then bass and guitar bar by bar from Roots, then the lead from Riff on a
 * bus of its own. Mastering comes last because it acts on the finished sum. Positions are counted
 * in steps, sixteen to a bar, which Song turns into frames.
 */
using Dustbowl.Engine;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The arena loop: 140 BPM, eight bars in E minor with a Phrygian sting (E – E – C – D, E – E – F – D):
/// four-on-the-floor kick, hard snare, sixteenth hats, a driven eighth-note bass, galloping palm-muted
/// power chords, then open chords under a screaming lead in the second half.
/// </summary>
internal static class ArenaTheme
{
    public const double Bpm = 140;
    public const int Bars = 8;

    /// <summary>
    /// MIDI root of each bar (40 is E2). Build indexes this by bar, so it needs an entry for every
    /// one of Bars.
    /// </summary>
    private static readonly int[] Roots = { 40, 40, 36, 38, 40, 40, 41, 38 };

    /// <summary>
    /// Steps count from the start of the loop: 64 is the start of bar 4, where the open chords
    /// enter, and the last note ends at 120 + 8 = 128, the loop's end.
    /// </summary>
    private static readonly (int step, int len, int note)[] Riff =
    {
        (64, 2, 71), (66, 2, 74), (68, 4, 76), (72, 2, 74), (74, 2, 71), (76, 4, 67),
        (80, 3, 71), (83, 3, 74), (86, 2, 76), (88, 8, 79),
        (96, 2, 77), (98, 2, 76), (100, 4, 74), (104, 2, 72), (106, 2, 71), (108, 4, 72),
        (112, 4, 74), (116, 4, 71), (120, 8, 76),
    };

    public static AudioClip Build()
    {
        var song = new Song(Bpm, Bars);
        Beat(song);
        var bass = new BassSynth { Cutoff = 350, EnvelopeAmount = 1800, EnvelopeDecay = 0.06, Resonance = 1.6, Drive = 3.5f, Sub = 0.5f, Amp = new Envelope(0.002, 0.2, 0.8, 0.02) };
        var guitar = new PowerChord { Drive = 6f, Cutoff = 2400 };
        // Gallop: eighth, two sixteenths.
        int[] gallop = { 0, 2, 3, 4, 6, 7, 8, 10, 11, 12, 14, 15 };
        for (int bar = 0; bar < Bars; bar++)
        {
            int root = Roots[bar];
            int b = bar * Song.StepsPerBar;
            // Notes start every two steps but hold for 1.8, which leaves a gap between them; the
            // last eighth jumps an octave.
            for (int e = 0; e < 8; e++)
                bass.Render(song.Mix, song.Frame(b + e * 2), song.Gate(1.8), root + (e == 7 ? 12 : 0), e % 2 == 0 ? 0.55f : 0.45f);
            if (bar < 4)
            {
                foreach (int s in gallop)
                    guitar.Render(song.Mix, song.Frame(b + s), song.Gate(0.9), root + 12, s % 4 == 0 ? 0.5f : 0.38f, muted: true, pan: -0.45f);
                // The same part again on the right, a little quieter than on the left, for width.
                foreach (int s in gallop)
                    guitar.Render(song.Mix, song.Frame(b + s), song.Gate(0.9), root + 12, s % 4 == 0 ? 0.45f : 0.34f, muted: true, pan: 0.45f);
            }
            else
            {
                guitar.Render(song.Mix, song.Frame(b), song.Gate(7), root + 12, 0.42f, muted: false, pan: -0.5f);
                guitar.Render(song.Mix, song.Frame(b + 8), song.Gate(7), root + 12, 0.38f, muted: false, pan: 0.5f);
            }
        }
        var lead = new LeadSynth(31) { Tone = LeadTone.Saw, Cutoff = 3800, Drive = 2.5f, VibratoDepth = 0.35, VibratoDelay = 0.12, VibratoHz = 6.2, Amp = new Envelope(0.004, 0.4, 0.75, 0.06) };
        // The lead gets its own bus so that the echo repeats it alone and not the drums and
        // chords.
        var bus = new SoundBuffer(song.Mix.Frames, 2, loops: true);
        foreach (var (step, len, note) in Riff) lead.Render(bus, song.Frame(step), song.Gate(len) * 0.95, note, 0.2f, 0.05f);
        // Three steps make a dotted eighth, about 0.32 s at 140 BPM, so the repeats fall on the
        // sixteenth grid.
        Echo.ApplyLoop(bus, song.StepSeconds * 3, 0.25f, 0.3f);
        song.Mix.Mix(bus, 1f);
        song.Mix.Master(drive: 1.6f, peak: 0.7f);
        return song.Mix.ToClip("music_arena");
    }

    private static void Beat(Song song)
    {
        float[] kick = Drums.Kick(body: 50, punch: 140, decay: 0.16);
        float[] snare = Drums.Snare(200, 0.12);
        float[] hat = Drums.Hat(0.025);
        float[] crash = Drums.Crash(0.9);
        // toBar is exclusive: bars 0 to 6 take the plain pattern and bar 7 the fill that leads
        // back to the top.
        song.Drum(kick, "X...X...X...X...", 0.75f, toBar: 7);
        song.Drum(kick, "X...X...X...X.XX", 0.75f, fromBar: 7);
        song.Drum(snare, "....X.......X...", 0.55f, toBar: 7);
        song.Drum(snare, "....X...X.x.XxXX", 0.55f, fromBar: 7);
        song.Drum(hat, "Xxgx", 0.16f, 0.3f);
        song.Drum(crash, "X", 0.32f, -0.2f, fromBar: 0, toBar: 1);
        song.Drum(crash, "X", 0.32f, 0.2f, fromBar: 4, toBar: 5);
    }
}
