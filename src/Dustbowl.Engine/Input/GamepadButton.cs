namespace Dustbowl.Engine;

/// <summary>Buttons of a standard gamepad, named by position (South is A on most pads).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Back, Start,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStick, RightStick,
    Count
}
