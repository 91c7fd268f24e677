using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Perf;

/// <summary>
/// Picks the graphics level and the gameplay camera's view distance from the computer's memory: under
/// <see cref="deviceMemNeeded"/> megabytes the cheapest level and 250 m, otherwise the full look and 400 m.
/// A level already kept in the profile, or one the command line fixed for this run, wins over the guess; then
/// only that level's view distance is set. The far plane follows later level changes too.
/// </summary>
public sealed class QualityHandler : Behaviour
{
    public const float LowViewDistance = 250f;
    public const float HighViewDistance = 400f;

    public int deviceMemNeeded = 2048;
    public int deviceMem;
    /// <summary>The scene's sun, kept with the handler for the scene's own use; the choice does not touch it.</summary>
    public Light? shadowLight;
    public Camera? farControl;

    private int _appliedLevel = -1;

    protected override void Awake() => deviceMem = returnMem();

    protected override void Start() => callMethod();

    protected override void Update()
    {
        // A level changed by the picker or the settings gets its view distance; a plain compare each frame.
        if (QualitySettings.GetQualityLevel() != _appliedLevel) ApplyViewDistance(QualitySettings.current.ViewDistance);
    }

    public void callMethod()
    {
        if (QualitySettings.lockedForRun || GraphicsChoice.HasStored())
        {
            ApplyViewDistance(QualitySettings.current.ViewDistance);
            return;
        }
        if (deviceMem < deviceMemNeeded)
        {
            QualitySettings.SetQualityLevel(QualitySettings.Low, applyExpensiveChanges: true);
            ApplyViewDistance(LowViewDistance);
        }
        else
        {
            QualitySettings.SetQualityLevel(QualitySettings.High, applyExpensiveChanges: true);
            ApplyViewDistance(HighViewDistance);
        }
    }

    public int returnMem() => SystemInfo.systemMemorySize;

    private void ApplyViewDistance(float distance)
    {
        _appliedLevel = QualitySettings.GetQualityLevel();
        if (farControl.Alive()) farControl.farClipPlane = distance;
    }
}
