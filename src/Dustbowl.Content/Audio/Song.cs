namespace Dustbowl.Content.Audio;

/// <summary>
/// A looping piece on a sixteenth-note grid: drum patterns written as text, notes placed by step, all
/// mixed into one stereo loop whose tails fold back onto its start.
/// </summary>
internal sealed class Song
{
    public const int StepsPerBar = 16;

    private readonly double _stepFrames;

    /// <param name="swing">0..0.5 of a sixteenth that off-beat eighths are pushed late (a shuffle).</param>
    public Song(double bpm, int bars, double swing = 0)
    {
        Bpm = bpm;
        Bars = bars;
        Swing = swing;
        _stepFrames = Dsp.Rate * 60.0 / bpm / 4.0;
        Mix = new SoundBuffer((int)Math.Round(_stepFrames * StepsPerBar * bars), 2, loops: true);
    }

    public double Bpm { get; }
    public int Bars { get; }
    public double Swing { get; }
    public SoundBuffer Mix { get; }
    public int Steps => Bars * StepsPerBar;
    public double StepSeconds => 60.0 / Bpm / 4.0;
    public double Seconds => Mix.Frames / (double)Dsp.Rate;

    /// <summary>The frame a step starts on, with the swing applied to off-beats.</summary>
    public int Frame(double step)
    {
        double late = 0;
        int whole = (int)Math.Floor(step);
        if (step == whole && Swing > 0)
        {
            if (whole % 4 == 2) late = Swing;
            else if (whole % 2 == 1) late = Swing * 0.5;
        }
        return (int)Math.Round((step + late) * _stepFrames);
    }

    public double Gate(double steps) => steps * StepSeconds;

    /// <summary>
    /// Strikes a drum wherever the pattern marks it: 'X' full, 'x' softer, 'g' a ghost note, anything else
    /// a rest. Spaces are ignored; a pattern shorter than the song repeats, from bar <paramref name="fromBar"/>
    /// to bar <paramref name="toBar"/> (exclusive; 0 means to the end).
    /// </summary>
    public void Drum(float[] hit, string pattern, float gain, float pan = 0f, int fromBar = 0, int toBar = 0)
    {
        string p = pattern.Replace(" ", "", StringComparison.Ordinal);
        if (p.Length == 0) return;
        int first = fromBar * StepsPerBar, last = (toBar <= 0 ? Bars : toBar) * StepsPerBar;
        for (int step = first; step < last; step++)
        {
            char c = p[(step - first) % p.Length];
            float v = c switch { 'X' => 1f, 'x' => 0.62f, 'g' => 0.3f, _ => 0f };
            if (v > 0f) Mix.Mix(hit, Frame(step), gain * v, pan);
        }
    }
}
