using Dustbowl.Engine;

namespace Dustbowl.Desktop.Audio;

/// <summary>What the raylib backend keeps of one engine audio source: its levels and the voice of its own clip.</summary>
internal sealed class AudioSourceSlot
{
    public AudioVoiceParams Params = AudioVoiceParams.Default;
    public StreamVoice? Main;
    public bool Live;
}
