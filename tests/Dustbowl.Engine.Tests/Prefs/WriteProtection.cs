using System.Diagnostics;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>
/// Makes files and folders refuse writes for the length of a test, then undoes it. An ordinary user is
/// refused by clearing the write bits; root ignores those, so as root the paths are made immutable.
/// </summary>
internal sealed class WriteProtection : IDisposable
{
    private readonly List<(string path, UnixFileMode mode)> _done = new();

    public void Protect(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("write protection is set up for Unix only");
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i", path);
            _done.Add((path, default));
            return;
        }
        UnixFileMode mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        _done.Add((path, mode));
    }

    public void Dispose()
    {
        for (int i = _done.Count - 1; i >= 0; i--)
        {
            (string path, UnixFileMode mode) = _done[i];
            if (Environment.IsPrivilegedProcess) Chattr("-i", path);
            else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
        }
        _done.Clear();
    }

    private static void Chattr(string flag, string path)
    {
        var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(flag);
        info.ArgumentList.Add(path);
        using Process p = Process.Start(info) ?? throw new InvalidOperationException("chattr did not start");
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed: {error}");
    }
}
