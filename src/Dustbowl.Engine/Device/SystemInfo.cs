namespace Dustbowl.Engine;

public static class SystemInfo
{
    /// <summary>System memory in megabytes.</summary>
    public static int systemMemorySize => Runtime.Require().DeviceBackend.SystemMemoryMB;

    /// <summary>Physical memory of this machine in MB, as the runtime sees it.</summary>
    public static int ReadMachineMemoryMB()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 4096;
    }
}
