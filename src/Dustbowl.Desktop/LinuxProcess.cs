using System.Runtime.InteropServices;

namespace Dustbowl.Desktop;

/// <summary>The few process calls of the C library the supervised launch needs on Linux.</summary>
internal static partial class LinuxProcess
{
    public const int SigHup = 1;
    public const int SigInt = 2;
    public const int SigQuit = 3;
    public const int SigKill = 9;
    public const int SigTerm = 15;

    private const int PrSetParentDeathSignal = 1;
    private const int ClockThreadCpuTime = 3;

    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>Asks the kernel to send <paramref name="signal"/> to this process when its parent dies.</summary>
    public static bool DieWithParent(int signal) => prctl(PrSetParentDeathSignal, (nuint)signal, 0, 0, 0) == 0;

    public static int ParentId => getppid();

    public static void Signal(int processId, int signal)
    {
        if (processId > 0) _ = kill(processId, signal);
    }

    /// <summary>CPU time the calling thread has used, in milliseconds; 0 where it cannot be read.</summary>
    public static double ThreadCpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ClockThreadCpuTime, out TimeSpec t) != 0) return 0;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int prctl(int option, nuint arg2, nuint arg3, nuint arg4, nuint arg5);

    [LibraryImport("libc")]
    private static partial int getppid();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int sig);
}
