namespace Dustbowl.Content.Audio;

/// <summary>
/// Notes an instrument has already made, by pitch, held length and kind. Patterns repeat the same notes
/// bar after bar; each is made once and copied, as the drum hits are.
/// </summary>
internal sealed class NoteCache
{
    private readonly Dictionary<(double note, int gate, int kind), float[]> _notes = new();

    public bool TryGet(double note, double gate, int kind, out float[] voice) =>
        _notes.TryGetValue((note, Dsp.Frames(gate), kind), out voice!);

    public float[] Store(double note, double gate, int kind, ReadOnlySpan<float> voice)
    {
        float[] copy = voice.ToArray();
        _notes[(note, Dsp.Frames(gate), kind)] = copy;
        return copy;
    }
}
