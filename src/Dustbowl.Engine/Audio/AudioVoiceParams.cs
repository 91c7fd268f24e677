namespace Dustbowl.Engine;

/// <summary>
/// What a backend needs to shape a source's sound this frame. <see cref="Volume"/> already holds the
/// source's volume, mute and distance; the listener's volume comes separately.
/// </summary>
public readonly record struct AudioVoiceParams(float Volume, float Pitch, float Pan, bool Loop, bool Paused)
{
    public static AudioVoiceParams Default => new(1f, 1f, 0f, false, false);
}
