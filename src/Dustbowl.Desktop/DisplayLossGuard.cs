using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustbowl.Desktop;

/// <summary>
/// While the window is being made, a connection to the display that breaks (the server going away, a proxy
/// cutting it) makes Xlib print its own fatal-IO line and exit. For that span the game's handler takes its
/// place and says plainly that the window could not be opened, then exits with the failure code (an Xlib
/// IO-error handler may not return). Afterwards Xlib's own handler is put back.
/// </summary>
internal static unsafe partial class DisplayLossGuard
{
    private const string X11 = "libX11.so.6";

    /// <summary>Puts the game's handler in place; returns the one to restore, or zero where there is no Xlib.</summary>
    public static IntPtr Install()
    {
        if (!OperatingSystem.IsLinux()) return IntPtr.Zero;
        try
        {
            return XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    public static void Restore(IntPtr previous)
    {
        if (previous == IntPtr.Zero) return;
        XSetIOErrorHandler(previous);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnLost(IntPtr display)
    {
        Console.Error.WriteLine("error: Could not open the game window: the connection to the display was lost while the window was being made.");
        Console.Error.Flush();
        Environment.Exit(DesktopHost.ExitFailed);
        return 0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);
}
