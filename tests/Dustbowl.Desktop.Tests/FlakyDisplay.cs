using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Dustbowl.Desktop.Tests;

/// <summary>
/// A display that lets the first connection through to a private Xvfb and then lets the next one down: cut
/// after a number of bytes from the server (0: closed at once, a server turning the client away). The game's
/// display check gets the first connection and passes; GLFW's own connection is the one that fails.
/// </summary>
internal sealed class FlakyDisplay : IDisposable
{
    private const string SocketDir = "/tmp/.X11-unix";

    private readonly Process _xvfb;
    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly string _serverPath;
    private readonly long _cutAfter;
    private readonly Thread _accepter;
    private int _connections;

    private FlakyDisplay(Process xvfb, int serverDisplay, long cutAfter)
    {
        _xvfb = xvfb;
        _cutAfter = cutAfter;
        _serverPath = $"{SocketDir}/X{serverDisplay}";
        int display = FreeDisplay();
        _socketPath = $"{SocketDir}/X{display}";
        Display = ":" + display.ToString(CultureInfo.InvariantCulture);
        _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        _listener.Bind(new UnixDomainSocketEndPoint(_socketPath));
        _listener.Listen(8);
        _accepter = new Thread(Accept) { IsBackground = true };
        _accepter.Start();
    }

    /// <summary>The DISPLAY value to give the game.</summary>
    public string Display { get; }

    /// <summary>Connections made so far (the display check's and GLFW's).</summary>
    public int Connections => Volatile.Read(ref _connections);

    public static string? XvfbPath => FindOnPath("Xvfb");

    /// <summary>Starts a private Xvfb and the display in front of it; null where Xvfb is not installed.</summary>
    public static FlakyDisplay? Start(long cutAfter)
    {
        if (XvfbPath == null) return null;
        var info = new ProcessStartInfo(XvfbPath)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd: Xvfb picks a free display and prints its number once it accepts connections.
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var xvfb = Process.Start(info)!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        string? line = xvfb.StandardOutput.ReadLine();
        if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int display))
        {
            xvfb.Kill();
            xvfb.Dispose();
            return null;
        }
        try
        {
            return new FlakyDisplay(xvfb, display, cutAfter);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // No room for a display socket of our own here: the caller skips.
            xvfb.Kill();
            xvfb.Dispose();
            return null;
        }
    }

    private void Accept()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = _listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            int n = Interlocked.Increment(ref _connections);
            if (n > 1 && _cutAfter == 0)
            {
                client.Close();
                continue;
            }
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            server.Connect(new UnixDomainSocketEndPoint(_serverPath));
            long limit = n > 1 ? _cutAfter : long.MaxValue;
            new Thread(() => Pump(client, server, long.MaxValue)) { IsBackground = true }.Start();
            new Thread(() => Pump(server, client, limit)) { IsBackground = true }.Start();
        }
    }

    private static void Pump(Socket from, Socket to, long limit)
    {
        var buffer = new byte[65536];
        long sent = 0;
        try
        {
            while (sent < limit)
            {
                int n = from.Receive(buffer);
                if (n == 0) break;
                int pass = (int)Math.Min(n, limit - sent);
                to.Send(buffer, 0, pass, SocketFlags.None);
                sent += pass;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        Close(from);
        Close(to);
    }

    private static void Close(Socket s)
    {
        try
        {
            s.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        s.Close();
    }

    private static int FreeDisplay()
    {
        for (int d = 240; d < 400; d++)
            if (!File.Exists($"{SocketDir}/X{d}") && !File.Exists($"/tmp/.X{d}-lock")) return d;
        throw new InvalidOperationException("no free display number between 240 and 400");
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        _listener.Close();
        try { File.Delete(_socketPath); } catch (IOException) { }
        try
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        _xvfb.Dispose();
    }
}
