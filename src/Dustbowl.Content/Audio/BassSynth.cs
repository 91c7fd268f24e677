/*
 * Plays bass notes into a mix, making each pitch and length only when the cache lacks it. Render
 * asks the cache first, and on a miss Make computes the note in scratch buffers and the cache
 * stores it. Velocity and pan are left to the mixing, so notes that differ only in those share one
 * entry. The sound settings are not in the cache key, which works because they are fixed once the
 * voice is constructed.
 */
namespace Dustbowl.Content.Audio;

/// <summary>
/// A bass voice: a saw with a square an octave down, through a resonant low-pass that opens on each
/// note and closes again, with optional drive for the harder tracks.
/// </summary>
internal sealed class BassSynth
{
    private readonly Scratch _env = new();
    private readonly Scratch _voice = new();
    private readonly NoteCache _made = new();

    public double Cutoff { get; init; } = 280;
    public double EnvelopeAmount { get; init; } = 1400;
    public double EnvelopeDecay { get; init; } = 0.09;
    public double Resonance { get; init; } = 1.3;
    public float Sub { get; init; } = 0.6f;
    /// <summary>0 is clean; 2..5 growls.</summary>
    public float Drive { get; init; }
    public Envelope Amp { get; init; } = new(0.004, 0.25, 0.65, 0.04);

    public void Render(SoundBuffer into, int frame, double gate, double note, float velocity, float pan = 0f)
    {
        if (!_made.TryGet(note, gate, 0, out float[] voice)) voice = _made.Store(note, gate, 0, Make(gate, note));
        into.Mix(voice, frame, velocity, pan);
    }

    private Span<float> Make(double gate, double note)
    {
        Span<float> env = _env.Get(Amp.Frames(gate));
        int n = Amp.Fill(env, gate);
        Span<float> voice = _voice.Get(n);
        double hz = Dsp.MidiHz(note), step = hz / Dsp.Rate;
        // Phases and filter start afresh for every note, so a cached note matches a newly made
        // one.
        double phase = 0, subPhase = 0.25;
        var filter = new SweepFilter(Cutoff, Resonance);
        float fenv = 1f, fk = Dsp.DecayFactor(EnvelopeDecay);
        for (int i = 0; i < n; i++)
        {
            // The cutoff moves only every 16 samples to save work; with the defaults it starts at
            // 280 + 1400 = 1680 Hz and sinks towards 280.
            if ((i & 15) == 0) filter.Set(Cutoff + EnvelopeAmount * fenv, Resonance);
            float raw = Osc.Saw(phase, step) * 0.7f + Osc.Square(subPhase, step * 0.5) * Sub;
            float v = filter.LowPass(raw);
            if (Drive > 0f) v = Dsp.Drive(v, Drive) * 0.6f;
            voice[i] = v * env[i];
            phase += step;
            subPhase += step * 0.5;
            fenv *= fk;
        }
        return voice;
    }
}
