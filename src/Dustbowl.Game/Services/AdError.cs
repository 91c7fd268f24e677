namespace Dustbowl.Game.Services;

/// <summary>Why the ad service could not load or show an ad.</summary>
public sealed class AdError
{
    public const int NotInitialised = 1;
    public const int NoFill = 3;
    public const int NotReady = 4;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }
    public string Message { get; }

    public override string ToString() => Message + " (code " + Code + ")";
}
