/*
 * Passes screen queries and changes to the current runtime's device backend; the sleep setting is
 * also stored on the Runtime so that it can be read back.
 */
namespace Dustbowl.Engine;

/// <summary>Screen size, full screen and keep-awake.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static IDeviceBackend B => Runtime.Require().DeviceBackend;

    public static int width => B.ScreenWidth;
    public static int height => B.ScreenHeight;
    public static bool fullScreen => B.FullScreen;

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            Debug.LogWarning($"Ignored resolution {width}x{height}.");
            return;
        }
        B.SetResolution(width, height, fullScreen);
    }

    /// <summary><see cref="NeverSleep"/> keeps the display awake; <see cref="SystemSetting"/> hands it back.</summary>
    public static int sleepTimeout
    {
        get => Runtime.Require().SleepTimeout;
        set
        {
            Runtime.Require().SleepTimeout = value;
            // Only NeverSleep turns keep-awake on; another value, such as 30, is stored as given
            // but turns it off.
            B.SetKeepAwake(value == NeverSleep);
        }
    }
}
