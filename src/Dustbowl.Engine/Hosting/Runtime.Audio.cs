namespace Dustbowl.Engine;

// Sound: the audio model's system, made with the runtime on the host's backend (or the null one).
public sealed partial class Runtime
{
    public AudioSystem Audio { get; }
}
