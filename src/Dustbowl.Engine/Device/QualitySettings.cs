namespace Dustbowl.Engine;

/// <summary>
/// Graphics quality levels, cheapest first: Low (0), Medium (1), High (2, the full look), Ultra (3). The desktop
/// renderer decides what each level's picture settings cost; the game reads the rest from <see cref="current"/>.
/// </summary>
public static class QualitySettings
{
    public const int Low = 0, Medium = 1, High = 2, Ultra = 3;

    public static readonly string[] names = { "Low", "Medium", "High", "Ultra" };

    private static readonly QualityPreset[] s_presets =
    {
        new()
        {
            Name = names[Low], AntiAliasing = AntiAliasing.None, RenderScale = 0.75f, DepthOfField = DepthOfFieldQuality.Off,
            FullSky = false, ViewDistance = 250f, MirrorEveryFrames = 4, ScreenTextureWidth = 128, ScreenEveryFrames = 6,
            MiniMapTextureSize = 128, MiniMapEveryFrames = 4,
        },
        new()
        {
            Name = names[Medium], AntiAliasing = AntiAliasing.Fxaa, RenderScale = 1f, DepthOfField = DepthOfFieldQuality.Half,
            FullSky = true, ViewDistance = 320f, MirrorEveryFrames = 3, ScreenTextureWidth = 192, ScreenEveryFrames = 4,
            MiniMapTextureSize = 192, MiniMapEveryFrames = 3,
        },
        new()
        {
            Name = names[High], AntiAliasing = AntiAliasing.Msaa4x, RenderScale = 1f, DepthOfField = DepthOfFieldQuality.Full,
            FullSky = true, ViewDistance = 400f, MirrorEveryFrames = 2, ScreenTextureWidth = 256, ScreenEveryFrames = 3,
            MiniMapTextureSize = 256, MiniMapEveryFrames = 2,
        },
        new()
        {
            Name = names[Ultra], AntiAliasing = AntiAliasing.Msaa4x, RenderScale = 2f, DepthOfField = DepthOfFieldQuality.Full,
            FullSky = true, ViewDistance = 600f, MirrorEveryFrames = 1, ScreenTextureWidth = 512, ScreenEveryFrames = 1,
            MiniMapTextureSize = 512, MiniMapEveryFrames = 1,
        },
    };

    /// <summary>The presets in level order.</summary>
    public static IReadOnlyList<QualityPreset> presets { get; } = Array.AsReadOnly(s_presets);

    /// <summary>The preset of a level (clamped into range).</summary>
    public static QualityPreset Preset(int level) => s_presets[Math.Clamp(level, 0, s_presets.Length - 1)];

    /// <summary>The running engine's preset.</summary>
    public static QualityPreset current => Preset(GetQualityLevel());

    /// <summary>The level named (case ignored), or -1.</summary>
    public static int LevelNamed(string? name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public static int GetQualityLevel() => Runtime.Require().QualityLevel;

    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        // Pulls stray levels to the nearest end, so -3 becomes 0 and 9 becomes 5.
        level = Math.Clamp(level, 0, names.Length - 1);
        Runtime rt = Runtime.Require();
        rt.QualityLevel = level;
        rt.DeviceBackend.ApplyQuality(level, applyExpensiveChanges);
    }

    /// <summary>
    /// Set when this run's level was chosen from outside (the command line): nothing in the game changes or
    /// stores the level then.
    /// </summary>
    public static bool lockedForRun
    {
        get => Runtime.Require().QualityLockedForRun;
        set => Runtime.Require().QualityLockedForRun = value;
    }

    /// <summary>
    /// Set once this run's level was changed in a way that shows in full only at the next start (multisampling is
    /// fixed when the window opens): frames measured until then still carry the old cost.
    /// </summary>
    public static bool restartPending
    {
        get => Runtime.Require().QualityRestartPending;
        set => Runtime.Require().QualityRestartPending = value;
    }

    /// <summary>
    /// A further scale on the 3D picture's resolution (1 = the preset's own), which the slow-frame tuning steps
    /// down; on the desktop it changes the render scale, never the window.
    /// </summary>
    public static float resolutionScale
    {
        get => Runtime.Require().ResolutionScale;
        set => Runtime.Require().ResolutionScale = Math.Clamp(value, 0.25f, 1f);
    }
}
