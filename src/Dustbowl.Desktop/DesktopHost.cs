using System.Diagnostics;
using Dustbowl.Content;
using Dustbowl.Content.Scenes.MainMenu;
using Dustbowl.Desktop.Audio;
using Dustbowl.Desktop.Rendering;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Raylib_cs;

namespace Dustbowl.Desktop;

/// <summary>
/// The desktop run: opens the window, builds the runtime on the raylib backends, loads the scene and
/// drives frames on the real clock until the window closes, the game quits or the frame count is
/// reached; then saves the profile and closes the window. Sound goes through raylib when a device opens.
/// </summary>
public sealed class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;

    private readonly DesktopOptions _options;
    private readonly SceneRegistry _scenes;
    private readonly IReadOnlyList<ILogSink> _sinks;
    private bool _sceneFailed;

    public DesktopHost(DesktopOptions options, SceneRegistry scenes, IReadOnlyList<ILogSink> sinks)
    {
        _options = options;
        _scenes = scenes;
        _sinks = sinks;
    }

    /// <summary>Frame times of the run after the warm-up, filled as it goes.</summary>
    public FrameStats Stats { get; private set; } = new();

    /// <summary>The --report-frames line, made as the frames end (null if none ran).</summary>
    public string? FrameReport { get; private set; }

    /// <summary>Runs to the end and returns the process exit code; nothing escapes.</summary>
    public int Run()
    {
        try
        {
            return RunWindow();
        }
        catch (Exception e)
        {
            Report(LogLevel.Error, $"The game stopped on an error: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return ExitFailed;
        }
    }

    private int RunWindow()
    {
        bool timed = _options.Frames > 0;
        if (!DisplayCheck.CanOpenWindow(out string problem))
        {
            Report(LogLevel.Error, $"Could not open the game window: {problem}.");
            return ExitFailed;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The profile opens before the window: the level the game chose for this computer decides how the window opens.
        using IPreferenceStore prefs = ProfileStore.Open(_options.ProfilePath, _sinks);
        // Multisampling is the window's own, fixed when it opens: only a run starting on a level that wants it pays for it.
        int quality = StartQualityLevel(prefs);
        bool msaa = QualitySettings.Preset(quality).AntiAliasing == AntiAliasing.Msaa4x;
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        // A fixed frame count is a measurement or a test: run as fast as the machine goes.
        if (!timed) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        IntPtr xlibHandler = DisplayLossGuard.Install();
        Raylib.InitWindow(_options.Size.Width, _options.Size.Height, "Dustbowl");
        DisplayLossGuard.Restore(xlibHandler);
        if (!Raylib.IsWindowReady())
        {
            Report(LogLevel.Error, "Could not open the game window: no display or no OpenGL 3.3 driver.");
            return ExitFailed;
        }
        WindowLaunch.ReportWindowReady();
        try
        {
            // Escape is the game's back key, not a way out.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            if (_options.FullScreen) Raylib.ToggleFullscreen();
            return RunGame(prefs, timed, quality, msaa);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The quality level the run starts on: the command line's, else the one stored for this computer, else the
    /// engine's own (High) until the game has measured the machine.
    /// </summary>
    private int StartQualityLevel(IPreferenceStore prefs)
    {
        if (_options.Quality is int chosen) return chosen;
        int stored = GraphicsChoice.StoredLevel(prefs);
        return stored >= 0 ? stored : QualitySettings.High;
    }

    private int RunGame(IPreferenceStore prefs, bool timed, int quality, bool windowMsaa)
    {
        var shake = new CameraShake();
        using var renderer = new RaylibRenderer(shake, windowMsaa);
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = _scenes,
            Prefs = prefs,
            Input = new RaylibInput(),
            Device = new RaylibDevice(shake, windowMsaa),
            Renderer = renderer,
            WallClock = OffsetWallClock.For(_options.ClockOffsetHours),
            Audio = new RaylibAudioBackend(),
            Seed = _options.Seed ?? Environment.TickCount,
            LogSinks = _sinks,
        });
        // UI text is laid out with the font the renderer draws it in.
        runtime.UI.FontMetrics = renderer.FontMetrics;
        SceneLoadCompaction.Attach(runtime);
        try
        {
            QualitySettings.SetQualityLevel(quality);
            // Chosen from outside: the game neither changes nor stores it this run. Nor on a fixed frame time: its
            // frames last what the command line says, not what this machine takes, so they tell nothing about it.
            if (_options.Quality != null || _options.FrameTime != null) QualitySettings.lockedForRun = true;
            Dustbowl.Engine.Debug.Log($"Quality: {QualitySettings.names[quality]}" + (_options.Quality != null ? " (from the command line, this run only)." : "."));
            DesktopSettings.Apply(_options.SettingsPath);
            GameBoot.Start(adsEnabled: !_options.NoAds);
            _options.Start?.Apply();
            SceneManager.LoadScene(_options.Scene);
            bool captured = Loop(runtime, renderer, shake, timed);
            if (_sceneFailed)
            {
                Report(LogLevel.Error, $"The scene '{_options.Scene}' could not be built; see the errors above.");
                return ExitFailed;
            }
            if (_options.ScreenshotPath != null && !captured)
            {
                // The run ended before a known last frame: draw the final state once more and keep that.
                renderer.CaptureNextFrame(_options.ScreenshotPath);
                renderer.Render(runtime);
            }
            if (renderer.CaptureError != null) return ExitFailed;
        }
        finally
        {
            // Says goodbye to the scene and saves the profile.
            runtime.Dispose();
        }
        return ExitOk;
    }

    /// <summary>Runs frames; says whether the screenshot was taken on the last one.</summary>
    private bool Loop(Runtime runtime, RaylibRenderer renderer, CameraShake shake, bool timed)
    {
        int limit = _options.Frames;
        // At least one frame is measured, however long the warm-up asked for.
        int warmup = timed ? Math.Min(_options.Warmup, limit - 1) : _options.Warmup;
        Stats = new FrameStats(timed ? limit - warmup : 0);
        using var process = Process.GetCurrentProcess();
        TimeSpan cpuAtStart = warmup == 0 ? process.TotalProcessorTime : TimeSpan.Zero;
        // The main thread alone: the game and the draw submission, without the rasteriser's threads.
        double mainAtStart = warmup == 0 ? LinuxProcess.ThreadCpuMilliseconds() : 0;
        var title = new TitleWatch();
        PlayDrive? drive = _options.Drive ? new PlayDrive() : null;
        bool watchTitle = _options.ReportStartup || _options.OpenGarage;
        long ticksPerSecond = Stopwatch.Frequency;
        long previous = Stopwatch.GetTimestamp();
        double delta = 0;
        int frames = 0;
        bool captured = false;
        while (true)
        {
            bool last = timed && frames + 1 == limit;
            if (last && _options.ScreenshotPath != null) renderer.CaptureNextFrame(_options.ScreenshotPath);
            shake.Advance(delta);
            runtime.Frame(delta);
            frames++;
            if (frames == 1 && runtime.Scenes.ActiveScene.name != _options.Scene)
            {
                _sceneFailed = true;
                break;
            }
            if (last && _options.ScreenshotPath != null) captured = !renderer.CapturePending;
            if (watchTitle && title.Check(runtime)) TitleUp(process);
            drive?.Step();
            long now = Stopwatch.GetTimestamp();
            double measured = (now - previous) / (double)ticksPerSecond;
            previous = now;
            if (frames > warmup) Stats.Add(measured * 1000.0, renderer.LastFrame);
            else if (frames == warmup)
            {
                cpuAtStart = process.TotalProcessorTime;
                mainAtStart = LinuxProcess.ThreadCpuMilliseconds();
            }
            delta = _options.FrameTime ?? measured;
            // The game saw the close request in the frame it just ran; now stop.
            if (Raylib.WindowShouldClose() || runtime.QuitRequested) break;
            if (timed && frames >= limit) break;
        }
        process.Refresh();
        double cpuMs = (process.TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double mainMs = LinuxProcess.ThreadCpuMilliseconds() - mainAtStart;
        if (Stats.Count > 0)
        {
            string preset = QualitySettings.names[Math.Clamp(QualitySettings.GetQualityLevel(), 0, QualitySettings.names.Length - 1)];
            FrameReport = Stats.Report(cpuMs / Stats.Count, Environment.WorkingSet / (1024.0 * 1024.0), preset, mainMs / Stats.Count);
        }
        return captured;
    }

    private void TitleUp(Process process)
    {
        if (_options.ReportStartup)
        {
            double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"startup_ms={ms:0}"));
        }
        if (!_options.OpenGarage) return;
        GarageVisit? garage = EngineObject.FindObjectOfType<GarageVisit>(includeInactive: true);
        if (garage != null) garage.OpenFromTitle();
        else Report(LogLevel.Warning, "--garage: the title scene has no garage to open.");
    }

    private void Report(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, 0);
        for (int i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(entry);
            }
            catch (Exception)
            {
                // A broken sink must not hide the error from the others.
            }
        }
    }
}
