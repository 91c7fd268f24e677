using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop;

/// <summary>Device services on the desktop window.</summary>
public sealed class RaylibDevice : IDeviceBackend
{
    private readonly CameraShake _shake;

    public RaylibDevice(CameraShake shake) => _shake = shake;

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public bool FullScreen => Raylib.IsWindowFullscreen();
    public int SystemMemoryMB { get; } = SystemInfo.ReadMachineMemoryMB();
    public bool KeepAwake { get; private set; }
    public int QualityLevel { get; private set; } = 2;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Full screen takes the window's size as its video mode, so size first when going in, after when coming out.
        if (fullScreen)
        {
            Raylib.SetWindowSize(width, height);
            if (!Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        }
        else
        {
            if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(width, height);
        }
    }

    /// <summary>raylib cannot rumble a pad, so the desktop shakes the cameras instead.</summary>
    public void Vibrate(float seconds) => _shake.Start(seconds);

    /// <summary>
    /// Recorded only: GLFW has no portable way to hold off the screen saver, and while a game window
    /// keeps getting input the desktops do not blank it anyway.
    /// </summary>
    public void SetKeepAwake(bool keepAwake) => KeepAwake = keepAwake;

    public void OpenUrl(Uri address) => UrlLauncher.Open(address);

    public void ApplyQuality(int level, bool applyExpensiveChanges) => QualityLevel = level;
}
