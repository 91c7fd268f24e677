namespace Dustbowl.Engine;

/// <summary>Fills the input state once per frame, before anything else runs.</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
