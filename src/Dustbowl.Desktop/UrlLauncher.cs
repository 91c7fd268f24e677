using System.Diagnostics;

namespace Dustbowl.Desktop;

/// <summary>Hands a web address to the desktop's browser. The address is passed as one argument, never through a shell command line.</summary>
public static class UrlLauncher
{
    public static ProcessStartInfo StartInfo(Uri address)
    {
        if (OperatingSystem.IsWindows())
        {
            // The Windows shell opens a bare URL with the default browser; no command line is built.
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    public static void Open(Uri address)
    {
        using Process? process = Process.Start(StartInfo(address));
    }
}
