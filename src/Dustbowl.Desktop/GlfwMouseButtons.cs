using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustbowl.Desktop;

/// <summary>
/// raylib reads the mouse buttons as they stand before and after its event poll, so a click that goes down
/// and up inside one poll (a touchpad tap, a fast click) leaves no trace in its API. GLFW reports every button
/// event as it comes. raylib links GLFW in without exporting it, but the library's symbol table still names its
/// functions: we find glfwSetMouseButtonCallback there, check the table against a function raylib does export
/// (so a different build is noticed and nothing is hooked), put our callback in front of raylib's and hand
/// every event on to it unchanged. Linux only; wherever anything does not match, the buttons come from raylib alone.
/// The callback has no user data, so what it records lives here, for the one game window there is.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    public const int Buttons = 3;
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_next;
    private static readonly bool[] s_pressed = new bool[Buttons];
    private static readonly bool[] s_released = new bool[Buttons];

    public static bool Installed { get; private set; }

    /// <summary>Hooks the current GLFW window (call on the window's thread once it is open); false, with why, if not.</summary>
    public static bool Install(out string problem)
    {
        problem = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux())
        {
            problem = "only needed with raylib's X11 build";
            return false;
        }
        try
        {
            return InstallLinux(out problem);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Buttons pressed and released since the last take, then forgets them.</summary>
    public static void Take(int button, out bool pressed, out bool released)
    {
        pressed = s_pressed[button];
        released = s_released[button];
        s_pressed[button] = s_released[button] = false;
    }

    private static bool InstallLinux(out string problem)
    {
        problem = "";
        if (!FindLibrary(out string path, out long loadAddress))
        {
            problem = "the raylib library is not mapped";
            return false;
        }
        string[] names = { "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext" };
        long[] offsets = new long[names.Length];
        if (!ElfSymbolTable.TryRead(path, names, offsets) || offsets[1] == 0 || offsets[2] == 0)
        {
            problem = "the raylib library carries no GLFW symbols";
            return false;
        }
        IntPtr library = NativeLibrary.Load(path);
        if (!NativeLibrary.TryGetExport(library, names[0], out IntPtr exported) || exported != (IntPtr)(loadAddress + offsets[0]))
        {
            problem = "the raylib library's symbol table does not match its exports";
            return false;
        }
        var getContext = (delegate* unmanaged[Cdecl]<IntPtr>)(loadAddress + offsets[2]);
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>,
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(loadAddress + offsets[1]);
        IntPtr window = getContext();
        if (window == IntPtr.Zero)
        {
            problem = "no GLFW window is current";
            return false;
        }
        s_next = setCallback(window, &OnButton);
        Installed = true;
        return true;
    }

    /// <summary>The file raylib was loaded from and the address it was loaded at, from this process's memory map.</summary>
    private static bool FindLibrary(out string path, out long loadAddress)
    {
        path = "";
        loadAddress = 0;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            int slash = line.IndexOf('/');
            if (slash < 0 || !Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib.so", StringComparison.Ordinal)) continue;
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[2].Trim('0').Length != 0) continue;
            int dash = fields[0].IndexOf('-');
            if (dash <= 0 || !long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out loadAddress))
                continue;
            path = line[slash..];
            return true;
        }
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if ((uint)button < Buttons)
        {
            if (action == GlfwPress) s_pressed[button] = true;
            else if (action == GlfwRelease) s_released[button] = true;
        }
        // raylib's own handler keeps its state exactly as without us.
        if (s_next != null) s_next(window, button, action, mods);
    }
}
