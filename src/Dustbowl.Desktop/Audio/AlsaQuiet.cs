using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dustbowl.Desktop.Audio;

/// <summary>
/// On Linux without a sound card, ALSA prints a page of configuration errors to stderr while raylib
/// looks for a device. We report the missing device ourselves in one line, so ALSA's printer is
/// replaced by one that says nothing. Where there is no ALSA this does nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No ALSA library: nothing will print either.
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA's handler also takes printf arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
