namespace Dustbowl.Engine;

/// <summary>Vibration: on the desktop a short camera shake or a gamepad rumble.</summary>
public static class Device
{
    public static void Vibrate() => Runtime.Require().DeviceBackend.Vibrate(0.25f);
}
