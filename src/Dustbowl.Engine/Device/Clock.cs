namespace Dustbowl.Engine;

/// <summary>The wall clock (local time). Game code reads dates here, never from the system directly.</summary>
public static class Clock
{
    public static DateTime Now => Runtime.Require().WallClock.Now;
}
