using System.Runtime.InteropServices;
using Xunit;

namespace Dustbowl.Desktop.Tests;

/// <summary>How the desktop recovers presses and releases that raylib's per-poll key states do not show.</summary>
public class RaylibInputEdgeTests
{
    [Theory]
    // held before, held now, in the pressed queue -> pressed, released
    [InlineData(false, false, true, true, true)] // tapped inside one poll: raylib's states show nothing
    [InlineData(false, true, true, true, false)] // an ordinary press
    [InlineData(true, true, true, true, true)] // let go and pressed again inside one poll
    [InlineData(true, false, false, false, true)] // an ordinary release
    [InlineData(true, true, false, false, false)] // held on
    [InlineData(false, false, false, false, false)]
    public void A_keys_press_and_release_come_from_the_queue_and_the_held_state(bool was, bool held, bool queued, bool pressed, bool released)
    {
        KeyEdges.From(was, held, queued, out bool p, out bool r);
        Assert.Equal((pressed, released), (p, r));
    }

    [SkippableFact]
    public void The_raylib_library_names_the_glfw_button_hook_at_the_offset_its_exports_agree_with()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "raylib's GLFW is only looked into on Linux");
        string library = Path.Combine(Path.GetDirectoryName(DesktopProcess.DesktopDll)!, "runtimes", "linux-x64", "native", "libraylib.so");
        Skip.IfNot(File.Exists(library), "no linux-x64 raylib in the build");
        string[] names = { "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunctionAnywhere" };
        long[] offsets = new long[names.Length];

        Assert.True(ElfSymbolTable.TryRead(library, names, offsets));
        Assert.All(offsets[..3], o => Assert.True(o > 0));
        Assert.Equal(0, offsets[3]);
        // The table's offset of an exported function is where the loader put it, less the load address.
        IntPtr handle = NativeLibrary.Load(library);
        IntPtr exported = NativeLibrary.GetExport(handle, "InitWindow");
        long load = exported - (nint)offsets[0];
        Assert.Equal(0, load % 4096);
        Assert.False(ElfSymbolTable.TryRead(DesktopProcess.DesktopDll, names, offsets));
    }
}
