using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// Holds the game nearly still (time scale 0.0001, as the game's pause does) while the gallery is
/// open, so everything that moves there shows it runs on real time; puts time back on the way out.
/// </summary>
public sealed class UiGalleryPause : Behaviour
{
    public const float PausedScale = 0.0001f;

    protected override void Awake() => Time.timeScale = PausedScale;

    protected override void OnDestroy() => Time.timeScale = 1f;
}
