/*
 * Adds a guitar chord to a mix from a cached mono voice, which Make synthesises the first time a
 * root, gate and muting are asked for. Velocity and pan are applied only while mixing, so one
 * stored voice serves every loudness and position.
 */
namespace Dustbowl.Content.Audio;

/// <summary>A distorted guitar chord: root, fifth and octave saws driven hard, then tamed by a low-pass.</summary>
internal sealed class PowerChord
{
    private readonly Scratch _env = new();
    private readonly Scratch _voice = new();
    private readonly NoteCache _made = new();

    public float Drive { get; init; } = 5f;
    public double Cutoff { get; init; } = 2600;

    /// <param name="muted">Palm-muted: short, dark and tight.</param>
    public void Render(SoundBuffer into, int frame, double gate, double root, float velocity, bool muted, float pan)
    {
        int kind = muted ? 1 : 0;
        if (!_made.TryGet(root, gate, kind, out float[] voice)) voice = _made.Store(root, gate, kind, Make(gate, root, muted));
        into.Mix(voice, frame, velocity * 0.5f, pan);
    }

    private Span<float> Make(double gate, double root, bool muted)
    {
        Envelope amp = muted ? new Envelope(0.003, 0.07, 0.15, 0.03) : new Envelope(0.004, 0.8, 0.55, 0.08);
        Span<float> env = _env.Get(amp.Frames(gate));
        int n = amp.Fill(env, gate);
        Span<float> voice = _voice.Get(n);
        double s1 = Dsp.MidiHz(root) / Dsp.Rate, s5 = Dsp.MidiHz(root + 7) / Dsp.Rate, s8 = Dsp.MidiHz(root + 12) / Dsp.Rate;
        double p1 = 0, p5 = 0.3, p8 = 0.7;
        // With the default cutoff the two filters sit at 1170 and 1560 Hz when muted, and at 2600
        // and 3640 Hz when open.
        var lp = new SweepFilter(muted ? Cutoff * 0.45 : Cutoff, 0.9);
        var lp2 = OnePole.LowPass(muted ? Cutoff * 0.6 : Cutoff * 1.4);
        for (int i = 0; i < n; i++)
        {
            float raw = Osc.Saw(p1, s1) + Osc.Saw(p5, s5) * 0.8f + Osc.Saw(p8, s8) * 0.5f;
            // The envelope comes before Drive, so it sets how hard the chord is distorted as well
            // as its level.
            float v = lp2.Low(lp.LowPass(Dsp.Drive(raw * env[i], Drive)));
            voice[i] = v;
            // Phases may grow past 1 because Osc.Saw keeps only the fraction.
            p1 += s1;
            p5 += s5;
            p8 += s8;
        }
        return voice;
    }
}
