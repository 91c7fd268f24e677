namespace Dustbowl.Engine;

/// <summary>One sound the null backend is "playing": what a listener would hear of it, for tests and diagnostics.</summary>
public sealed class NullAudioVoice
{
    internal NullAudioSlot? _slot;

    public int Source { get; internal set; }
    public AudioClip Clip { get; internal set; } = null!;
    public bool IsOneShot { get; internal set; }
    /// <summary>Playback position in clip seconds.</summary>
    public double Time { get; internal set; }
    internal float VolumeScale { get; set; } = 1f;

    /// <summary>The source's volume (with mute and distance) times the one-shot scale; the listener not included.</summary>
    public float Volume => (_slot?.Params.Volume ?? 0f) * VolumeScale;
    public float Pitch => _slot?.Params.Pitch ?? 1f;
    public float Pan => _slot?.Params.Pan ?? 0f;
    public bool Loop => !IsOneShot && (_slot?.Params.Loop ?? false);
    public bool Paused => _slot?.Params.Paused ?? false;
}
