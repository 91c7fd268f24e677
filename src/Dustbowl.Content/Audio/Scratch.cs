namespace Dustbowl.Content.Audio;

/// <summary>A reusable work array that grows to the largest size asked of it.</summary>
internal sealed class Scratch
{
    private float[] _data = new float[4096];

    public Span<float> Get(int length)
    {
        if (_data.Length < length) _data = new float[Math.Max(length, _data.Length * 2)];
        Span<float> s = _data.AsSpan(0, length);
        s.Clear();
        return s;
    }
}
