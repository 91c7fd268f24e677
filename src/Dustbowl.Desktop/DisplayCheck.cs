using System.Runtime.InteropServices;

namespace Dustbowl.Desktop;

/// <summary>
/// Asks the X server for a connection before raylib does: raylib 5.5 crashes inside InitWindow when
/// GLFW cannot reach a display, instead of returning with the window not ready. Its GLFW talks X11
/// (XWayland on Wayland desktops), so an X connection is exactly what it needs.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>False, with the reason, when a window cannot be opened here.</summary>
    public static bool CanOpenWindow(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                problem = display.Length == 0
                    ? "no display to open the window on (DISPLAY is not set; run under a desktop or xvfb-run)"
                    : $"cannot connect to the display '{display}'";
                return false;
            }
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
