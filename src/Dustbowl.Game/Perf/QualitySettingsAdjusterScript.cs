using System.Globalization;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Perf;

/// <summary>
/// Last-resort tuning for a computer that cannot keep up at all: it sets the 30 Hz physics step, measures the frame
/// rate once a second, and after every <see cref="timerForFPS_Low"/> seconds of gameplay under
/// <see cref="LowFrameRate"/> frames a second draws the 3D picture smaller, 95 % then 90, 85 and 80 % of its size,
/// and no further. On the desktop only the 3D picture shrinks (<see cref="QualitySettings.resolutionScale"/>): the
/// window and the HUD keep their size.
/// </summary>
public sealed class QualitySettingsAdjusterScript : Behaviour
{
    public const float LowFrameRate = 5f;
    public const float PhysicsStep = 0.0334f;
    public const int MaxSteps = 4;

    public SceneType thisSceneType;
    public float currentFrameRate;
    public float timerForFPS_Low;
    public float updateRate = 1f;
    public float accum;
    public int frames;
    public float timeleft;
    public int counter;
    public float timer;
    public float screenWidth;
    public float screenHeight;
    public const int FPS_BOX_WIDTH = 420;
    public const int FPS_BOX_HEIGHT = 64;

    /// <summary>Draws the frame-rate box in the corner (a diagnostic; off unless switched on).</summary>
    public bool showFps { get; set; }

    private double _lastRealtime = -1;
    private float _startScale = 1f;
    private GUIStyle? _boxStyle;

    protected override void Awake()
    {
        // The game leaves the window as the player opened it (windowed unless --fullscreen): switching to full
        // screen here would take over the desktop at every level.
        thisSceneType = SceneType.Gameplay;
        timerForFPS_Low = 5f;
        // The picture's size as this scene finds it: an earlier scene's steps stay, and these go on from there.
        _startScale = QualitySettings.resolutionScale;
        screenWidth = Screen.width * _startScale;
        screenHeight = Screen.height * _startScale;
    }

    protected override void Start()
    {
        Time.fixedDeltaTime = PhysicsStep;
        StartNewInterval();
    }

    protected override void Update()
    {
        // Measured on the real clock: the game clock follows at most 0.1 s a frame, which would hide a frame rate
        // under ten, and stands still in a pause.
        double now = Time.realtimeSinceStartupAsDouble;
        double last = _lastRealtime;
        _lastRealtime = now;
        if (last < 0) return;
        float frameTime = (float)(now - last);
        if (frameTime <= 0f) return;

        timeleft -= frameTime;
        accum += 1f / frameTime;
        frames++;
        if (timeleft <= 0f)
        {
            currentFrameRate = accum / frames;
            StartNewInterval();
        }

        if (thisSceneType != SceneType.Gameplay || currentFrameRate >= LowFrameRate) return;
        timer += frameTime;
        if (timer >= timerForFPS_Low)
        {
            timer = 0f;
            if (counter <= MaxSteps - 1) AdjustResolution();
        }
    }

    protected override void OnGUI()
    {
        if (showFps) ShowFpsInCorner();
    }

    /// <summary>The resolution the profile kept as the tuned one, when it has one.</summary>
    public void UseOptimalResolution()
    {
        if (!StoredResolution.HasScreenResolution()) return;
        SetPictureWidth(StoredResolution.GetScreenResolutionWidth());
    }

    /// <summary>The resolution the profile kept as the original one, when it has one.</summary>
    public void UseOriginalResolution()
    {
        if (!StoredResolution.HasOriginals()) return;
        SetPictureWidth(StoredResolution.GetOriginalResolutionWidth());
    }

    /// <summary>After the player changes the quality: back to the original size, and the steps start again from none.</summary>
    public void QualityChange()
    {
        if (StoredResolution.HasOriginals())
        {
            SetPictureWidth(StoredResolution.GetOriginalResolutionWidth());
            StoredResolution.ForgetTuned();
        }
        counter = 0;
        timer = 0f;
    }

    public void ShowFpsInCorner()
    {
        _boxStyle ??= new GUIStyle(GUI.skin.box) { fontSize = 22, alignment = TextAnchor.MiddleCenter };
        int pictureWidth = (int)(Screen.width * QualitySettings.resolutionScale);
        int pictureHeight = (int)(Screen.height * QualitySettings.resolutionScale);
        string text = currentFrameRate.ToString("0.0", CultureInfo.InvariantCulture) + " :  Level " + counter + " : (" + (int)screenWidth + "x" +
            (int)screenHeight + ") : " + pictureWidth + "x" + pictureHeight;
        GUI.Box(FpsBox, text, _boxStyle);
    }

    internal void StartNewInterval()
    {
        ResetTimeLeft();
        accum = 0f;
        frames = 0;
    }

    internal void ResetTimeLeft() => timeleft = updateRate > 0f ? 1f / updateRate : 1f;

    internal void AdjustResolution()
    {
        float factor = 0.95f - 0.05f * Math.Clamp(counter, 0, MaxSteps - 1);
        QualitySettings.resolutionScale = _startScale * factor;
        counter++;
        Debug.Log("Frame rate " + currentFrameRate.ToString("0.0", CultureInfo.InvariantCulture) + ": 3D picture at " + (int)(screenWidth * factor) + "x" +
            (int)(screenHeight * factor));
    }

    /// <summary>A stored width as a share of the original width; a damaged value is skipped.</summary>
    internal void SetPictureWidth(int width)
    {
        int original = StoredResolution.HasOriginals() ? StoredResolution.GetOriginalResolutionWidth() : Screen.width;
        if (width <= 0 || original <= 0)
        {
            Debug.LogWarning("Ignored stored resolution width " + width + " (original " + original + ").");
            return;
        }
        QualitySettings.resolutionScale = MathF.Min(1f, (float)width / original);
    }

    /// <summary>The frame-rate box's place and size.</summary>
    public static Rect FpsBox => new(10f, 10f, FPS_BOX_WIDTH, FPS_BOX_HEIGHT);
}
