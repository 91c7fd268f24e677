namespace Dustbowl.Content.Audio;

/// <summary>
/// A plucked string by the Karplus-Strong method: a burst of noise circulating in a delay line one
/// period long, softened a little each time round. Twangy and dusty, like a desert guitar.
/// </summary>
internal sealed class PluckString
{
    private readonly Scratch _line = new();
    private readonly Scratch _voice = new();
    private NoiseSource _noise;

    public PluckString(uint seed) => _noise = new NoiseSource(seed);

    /// <summary>0..1: how much of the top end the pick leaves in.</summary>
    public float Brightness { get; init; } = 0.6f;
    /// <summary>Seconds for the string to fall to 1/e.</summary>
    public double Sustain { get; init; } = 0.8;

    public void Render(SoundBuffer into, int frame, double gate, double note, float velocity, float pan = 0f)
    {
        double hz = Dsp.MidiHz(note);
        // The averaging filter adds half a sample of delay; the read point takes it back.
        double delay = Dsp.Rate / hz - 0.5;
        int size = (int)delay + 2;
        Span<float> line = _line.Get(size);
        var pick = OnePole.LowPass(800 + 9000 * Brightness);
        for (int i = 0; i < size; i++) line[i] = pick.Low(_noise.Next());
        // Loss per trip round the string so it decays in Sustain seconds.
        float loss = (float)Math.Exp(-1.0 / (Sustain * hz));
        int frames = Dsp.Frames(gate + 0.08);
        int release = Dsp.Frames(0.08);
        Span<float> voice = _voice.Get(frames);
        // Even a pick takes a moment to push the string; starting from zero keeps loop points seamless.
        int attack = Dsp.Frames(0.0008);
        int write = 0;
        double frac = delay - Math.Floor(delay);
        int whole = (int)delay;
        float prev = 0f;
        for (int i = 0; i < frames; i++)
        {
            int r0 = write - whole;
            if (r0 < 0) r0 += size;
            int r1 = r0 - 1;
            if (r1 < 0) r1 += size;
            float delayed = (float)((1 - frac) * line[r0] + frac * line[r1]);
            float y = loss * 0.5f * (delayed + prev);
            prev = delayed;
            line[write] = y;
            if (++write >= size) write = 0;
            float damp = i < frames - release ? 1f : (frames - i) / (float)release;
            if (i < attack) damp *= i / (float)attack;
            voice[i] = y * damp;
        }
        into.Mix(voice, frame, velocity, pan);
    }
}
