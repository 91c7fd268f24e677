using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop;

/// <summary>Device services on the desktop window.</summary>
public sealed class RaylibDevice : IDeviceBackend
{
    private readonly CameraShake _shake;
    private readonly bool _windowMsaa;

    /// <summary><paramref name="windowMsaa"/>: whether the window was opened multisampled.</summary>
    public RaylibDevice(CameraShake shake, bool windowMsaa)
    {
        _shake = shake;
        _windowMsaa = windowMsaa;
    }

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

    /// <summary>
    /// The renderer reads the level every frame, so everything follows at once but multisampling, which belongs to
    /// the window: a change to or from it shows at the next start (until then the edge filter stands in for it).
    /// </summary>
    public void ApplyQuality(int level, bool applyExpensiveChanges)
    {
        bool wantsMsaa = QualitySettings.Preset(level).AntiAliasing == AntiAliasing.Msaa4x;
        if (wantsMsaa != _windowMsaa && level != QualityLevel)
        {
            string name = QualitySettings.names[Math.Clamp(level, 0, QualitySettings.names.Length - 1)];
            Debug.Log(wantsMsaa
                ? $"Quality {name}: multisampling starts with the next start of the game; edges are smoothed by a filter until then."
                : $"Quality {name}: the window keeps multisampling until the next start of the game.");
        }
        QualityLevel = level;
    }
}
