namespace Dustbowl.Engine;

/// <summary>The runtime's clocks; game code reads them through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    /// <summary>Longest real frame the game clock will follow; a stall does not become a leap.</summary>
    public const double MaxFrameTime = 0.1;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value >= 0.0005f ? value : _fixedDeltaTime;
    }

    /// <summary>Physics steps allowed in one frame before the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public double frameDelta { get; private set; }
    public double unscaledFrameDelta { get; private set; }
    public double gameTime { get; private set; }
    public double unscaledTime { get; private set; }
    public double realtime { get; private set; }
    public double fixedTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }
    internal double FixedBacklog;

    internal void BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        realtime += realDelta;
        unscaledFrameDelta = Math.Min(realDelta, MaxFrameTime);
        frameDelta = unscaledFrameDelta * _timeScale;
        unscaledTime += unscaledFrameDelta;
        gameTime += frameDelta;
        FixedBacklog += frameDelta;
        frameCount++;
    }

    internal void AdvanceFixed() => fixedTime += _fixedDeltaTime;
}
