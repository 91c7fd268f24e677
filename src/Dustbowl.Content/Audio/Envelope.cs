namespace Dustbowl.Content.Audio;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds: a straight rise, an exponential fall towards the
/// sustain level (1/e per decay time), and a straight release once the gate (the held time) ends.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck or plucked note: no sustain, just the fall.</summary>
    public static Envelope Hit(double decay, double release = 0.03) => new(0.002, decay, 0.0, release);

    /// <summary>How long the note sounds in all, release included.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>Frames of a note held for <paramref name="gate"/> seconds, release included.</summary>
    public int Frames(double gate) => Dsp.Frames(Length(gate));

    /// <summary>Writes the envelope of a note held for <paramref name="gate"/> seconds; returns the frames written.</summary>
    public int Fill(Span<float> env, double gate)
    {
        int total = Math.Min(env.Length, Frames(gate));
        int attack = Math.Max(1, Dsp.Frames(Attack));
        int hold = Dsp.Frames(gate);
        int release = Math.Max(1, Dsp.Frames(Release));
        float k = Dsp.DecayFactor(Decay);
        float sustain = (float)Sustain;
        float above = 1f - sustain;
        float level = 0f;
        float releaseStep = 0f;
        for (int i = 0; i < total; i++)
        {
            if (i < hold)
            {
                if (i < attack) level = (i + 1) / (float)attack;
                else
                {
                    above *= k;
                    level = sustain + above;
                }
            }
            else
            {
                if (i == hold) releaseStep = level / release;
                level = MathF.Max(0f, level - releaseStep);
            }
            env[i] = level;
        }
        return total;
    }
}
