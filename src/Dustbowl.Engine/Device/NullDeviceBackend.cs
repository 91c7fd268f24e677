namespace Dustbowl.Engine;

/// <summary>Device services for headless runs: records what was asked so tests can check it.</summary>
public sealed class NullDeviceBackend : IDeviceBackend
{
    public NullDeviceBackend(int width = 1280, int height = 720, int memoryMB = 8192)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        SystemMemoryMB = memoryMB;
    }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public bool FullScreen { get; private set; }
    public int SystemMemoryMB { get; set; }
    /// <summary>Lets a test run what a phone build does; false unless set.</summary>
    public bool IsMobilePlatform { get; set; }
    public int VibrateCount { get; private set; }
    public bool KeepAwake { get; private set; }
    /// <summary>
    /// Stays at -1 until a level is applied; QualitySettings clamps to 0 or more, so -1 cannot be
    /// mistaken for a level set through it.
    /// </summary>
    public int QualityLevelApplied { get; private set; } = -1;
    public List<Uri> OpenedUrls { get; } = new();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FullScreen = fullScreen;
    }

    /// <summary>
    /// Only the number of calls is kept; the duration is dropped.
    /// </summary>
    public void Vibrate(float seconds) => VibrateCount++;
    public void SetKeepAwake(bool keepAwake) => KeepAwake = keepAwake;
    public void OpenUrl(Uri address) => OpenedUrls.Add(address);
    public void ApplyQuality(int level, bool applyExpensiveChanges) => QualityLevelApplied = level;
}
