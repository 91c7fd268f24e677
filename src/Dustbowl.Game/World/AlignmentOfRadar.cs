namespace Dustbowl.Game.World;

/// <summary>Where on the screen a <see cref="RadarSystem"/> hangs before its offset is added.</summary>
public enum AlignmentOfRadar
{
    None = 0,
    LeftTop = 1,
    RightTop = 2,
    LeftBot = 3,
    RightBot = 4,
    MiddleTop = 5,
    MiddleBot = 6,
}
