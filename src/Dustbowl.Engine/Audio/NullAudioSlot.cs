namespace Dustbowl.Engine;

/// <summary>What the null backend keeps of one source: its levels and the voice of its own clip.</summary>
internal sealed class NullAudioSlot
{
    public AudioVoiceParams Params = AudioVoiceParams.Default;
    public NullAudioVoice? Main;
    public bool Live;
}
