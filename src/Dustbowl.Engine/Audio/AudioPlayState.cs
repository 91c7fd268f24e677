namespace Dustbowl.Engine;

/// <summary>Where an audio source's own clip is: not started (or ended), sounding, or held.</summary>
internal enum AudioPlayState
{
    Stopped,
    Playing,
    Paused,
}
