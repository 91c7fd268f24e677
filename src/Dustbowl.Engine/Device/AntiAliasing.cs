namespace Dustbowl.Engine;

/// <summary>How edges are smoothed: not at all, by a cheap pass over the finished picture, or by 4× multisampling.</summary>
public enum AntiAliasing
{
    None = 0,
    Fxaa = 1,
    Msaa4x = 2,
}
