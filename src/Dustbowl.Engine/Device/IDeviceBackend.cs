namespace Dustbowl.Engine;

/// <summary>What the platform does for the device services. Addresses reach it only once checked.</summary>
public interface IDeviceBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    bool FullScreen { get; }
    int SystemMemoryMB { get; }
    void SetResolution(int width, int height, bool fullScreen);
    void Vibrate(float seconds);
    void SetKeepAwake(bool keepAwake);
    void OpenUrl(Uri address);
    void ApplyQuality(int level, bool applyExpensiveChanges);
    /// <summary>A phone or tablet build; the desktop is not one.</summary>
    bool IsMobilePlatform => false;
}
