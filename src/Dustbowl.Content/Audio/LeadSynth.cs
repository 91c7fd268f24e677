namespace Dustbowl.Content.Audio;

/// <summary>A melody voice with delayed vibrato and a low-pass; whistle, square or saw.</summary>
internal sealed class LeadSynth
{
    private readonly Scratch _env = new();
    private readonly Scratch _voice = new();
    private readonly NoteCache _made = new();
    private NoiseSource _breath;

    public LeadSynth(uint seed = 11) => _breath = new NoiseSource(seed);

    public LeadTone Tone { get; init; } = LeadTone.Square;
    public double Cutoff { get; init; } = 3500;
    public double VibratoHz { get; init; } = 5.5;
    /// <summary>Vibrato depth in semitones, reached after <see cref="VibratoDelay"/>.</summary>
    public double VibratoDepth { get; init; } = 0.25;
    public double VibratoDelay { get; init; } = 0.25;
    /// <summary>0..1 of the note's length spent gliding up from a semitone below.</summary>
    public double Scoop { get; init; }
    public float Drive { get; init; }
    public Envelope Amp { get; init; } = new(0.01, 0.3, 0.6, 0.08);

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
        double phase = 0;
        var lp = new SweepFilter(Cutoff, 0.8);
        var air = Biquad.BandPass(Dsp.MidiHz(note) * 2, 2);
        int scoop = Dsp.Frames(gate * Scoop);
        double step = 0;
        for (int i = 0; i < n; i++)
        {
            // Pitch moves slowly (vibrato, scoop): working it out every 16 samples is plenty.
            if ((i & 15) == 0)
            {
                double t = i / (double)Dsp.Rate;
                double depth = VibratoDepth * Math.Clamp((t - VibratoDelay) / 0.2, 0, 1);
                double bend = i < scoop ? -1.0 + i / (double)scoop : 0;
                double vibrato = depth > 0 ? depth * Math.Sin(Dsp.TwoPi * VibratoHz * t) : 0;
                step = Dsp.MidiHz(note + bend + vibrato) / Dsp.Rate;
            }
            float v = Tone switch
            {
                LeadTone.Whistle => Whistle(phase) + air.Process(_breath.Next()) * 0.12f,
                LeadTone.Saw => Osc.Saw(phase, step),
                _ => Osc.Square(phase, step),
            };
            if (Drive > 0f) v = Dsp.Drive(v, Drive);
            v = lp.LowPass(v);
            voice[i] = v * env[i];
            phase += step;
        }
        return voice;
    }

    /// <summary>A sine with a faint octave: sin 2x = 2 sin x cos x, so one call gives both.</summary>
    private static float Whistle(double phase)
    {
        (double sin, double cos) = Math.SinCos(phase * Dsp.TwoPi);
        return (float)(sin + 0.16 * sin * cos);
    }
}
