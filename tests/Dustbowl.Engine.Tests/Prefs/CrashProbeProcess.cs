using System.Diagnostics;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>Runs tests/Dustbowl.CrashProbe (built alongside this project) as a child process.</summary>
internal static class CrashProbeProcess
{
    /// <summary>The probe's build output, found from this assembly's own bin/&lt;config&gt;/&lt;tfm&gt; folder.</summary>
    public static string ProbeAssembly()
    {
        var bin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        string tfm = bin.Name;
        string config = bin.Parent!.Name;
        string testsDir = bin.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(testsDir, "Dustbowl.CrashProbe", "bin", config, tfm, "Dustbowl.CrashProbe.dll");
    }

    /// <summary>The dotnet host running these tests, so the probe runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProbeAssembly());
        foreach (string a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the crash probe did not start");
    }

    /// <summary>Reads the probe's output until it says <paramref name="word"/>; false if it ends or the time runs out first.</summary>
    public static async Task<bool> WaitForLine(Process probe, string word, TimeSpan limit) =>
        await ReadUntil(probe, word, limit) != null;

    /// <summary>The lines the probe printed before <paramref name="word"/>; null if it ends or the time runs out first.</summary>
    public static async Task<List<string>?> ReadUntil(Process probe, string word, TimeSpan limit)
    {
        var before = new List<string>();
        using var cts = new CancellationTokenSource(limit);
        try
        {
            while (true)
            {
                string? line = await probe.StandardOutput.ReadLineAsync(cts.Token);
                if (line == null) return null;
                if (line.Trim() == word) return before;
                before.Add(line.Trim());
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }
}
