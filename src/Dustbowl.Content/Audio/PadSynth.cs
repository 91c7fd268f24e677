/*
 * Renders a chord as one stereo voice and adds it to a mix. Render looks the chord up in the note
 * cache and runs Make only on a miss, then mixes the stored copy at the asked velocity. Make works
 * in two reused scratch arrays, so its span lasts only until the next call. Settings are init-only
 * because the cache key leaves them out.
 */
namespace Dustbowl.Content.Audio;

/// <summary>
/// A soft chord pad: each note two saws a few cents apart, one to each side, the chord through a
/// gentle two-pole low-pass per side.
/// </summary>
internal sealed class PadSynth
{
    private readonly Scratch _env = new();
    private readonly Scratch _voice = new();
    private readonly NoteCache _made = new();
    private double[] _phases = new double[16];
    private double[] _steps = new double[16];

    public double Cutoff { get; init; } = 1400;
    public double DetuneCents { get; init; } = 9;
    public Envelope Amp { get; init; } = new(0.35, 1.5, 0.7, 0.6);

    public void Render(SoundBuffer into, int frame, double gate, ReadOnlySpan<int> chord, float velocity)
    {
        // The chord's notes, packed into one number, name it in the cache.
        double key = 0;
        // Notes must lie in 0..127 to keep keys distinct: 57, 60, 64 gives 57 * 128 + 60 = 7356,
        // then 7356 * 128 + 64 = 941632.
        foreach (int n in chord) key = key * 128 + n;
        if (!_made.TryGet(key, gate, chord.Length, out float[] voice)) voice = _made.Store(key, gate, chord.Length, Make(gate, chord));
        into.MixStereo(voice, frame, velocity);
    }

    private Span<float> Make(double gate, ReadOnlySpan<int> chord)
    {
        Span<float> env = _env.Get(Amp.Frames(gate));
        int n = Amp.Fill(env, gate);
        Span<float> voice = _voice.Get(2 * n);
        // Two phases per note, so notes past the eighth are left out.
        int voices = Math.Min(chord.Length, _phases.Length / 2);
        // At 9 cents this is about 1.0052; dividing one side and multiplying the other sets the
        // pair 18 cents apart.
        double d = Math.Pow(2.0, DetuneCents / 1200.0);
        for (int v = 0; v < voices; v++)
        {
            double hz = Dsp.MidiHz(chord[v]);
            _steps[2 * v] = hz / d / Dsp.Rate;
            _steps[2 * v + 1] = hz * d / Dsp.Rate;
            // Scattered starts keep the saws from jumping together; Osc.Saw wraps those above 1.
            _phases[2 * v] = 0.13 + 0.29 * v;
            _phases[2 * v + 1] = 0.61 + 0.17 * v;
        }
        var fl = OnePole.LowPass(Cutoff);
        var fl2 = OnePole.LowPass(Cutoff);
        var fr = OnePole.LowPass(Cutoff);
        var fr2 = OnePole.LowPass(Cutoff);
        for (int i = 0; i < n; i++)
        {
            float l = 0f, r = 0f;
            for (int v = 0; v < voices; v++)
            {
                int a = 2 * v, b = a + 1;
                l += Osc.Saw(_phases[a], _steps[a]);
                r += Osc.Saw(_phases[b], _steps[b]);
                _phases[a] += _steps[a];
                _phases[b] += _steps[b];
                if (_phases[a] >= 1.0) _phases[a] -= 1.0;
                if (_phases[b] >= 1.0) _phases[b] -= 1.0;
            }
            l = fl2.Low(fl.Low(l));
            r = fr2.Low(fr.Low(r));
            float g = env[i];
            voice[2 * i] = (l * 0.8f + r * 0.2f) * g;
            voice[2 * i + 1] = (r * 0.8f + l * 0.2f) * g;
        }
        return voice;
    }
}
