namespace Dustbowl.Game.Perf;

/// <summary>Where a <see cref="QualitySettingsAdjusterScript"/> runs: only gameplay lowers the resolution.</summary>
public enum SceneType
{
    Mainmenu = 0,
    Gameplay = 1,
}
