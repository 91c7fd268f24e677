namespace Dustbowl.Engine;

/// <summary>
/// Game code's view of time. deltaTime is the real frame time (at most 0.1 s) times timeScale, and the
/// fixed step inside FixedUpdate; time is the game clock; realtimeSinceStartup ignores the scale.
/// </summary>
public static class Time
{
    private static TimeState S => Runtime.Require().TimeState;

    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value;
    }

    public static float deltaTime => S.inFixedStep ? S.fixedDeltaTime : (float)S.frameDelta;
    public static float unscaledDeltaTime => (float)S.unscaledFrameDelta;
    public static float time => S.inFixedStep ? (float)S.fixedTime : (float)S.gameTime;
    public static double timeAsDouble => S.inFixedStep ? S.fixedTime : S.gameTime;
    public static float unscaledTime => (float)S.unscaledTime;
    public static float realtimeSinceStartup => (float)S.realtime;
    public static double realtimeSinceStartupAsDouble => S.realtime;
    public static int frameCount => S.frameCount;
    public static float fixedTime => (float)S.fixedTime;

    public static float fixedDeltaTime
    {
        get => S.fixedDeltaTime;
        set => S.fixedDeltaTime = value;
    }
}
