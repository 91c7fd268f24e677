using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>Turns its object about the vertical on real time, so the camera feed stays live on a paused game.</summary>
public sealed class UiGalleryTurntable : Behaviour
{
    public float degreesPerSecond { get; set; } = 30f;

    protected override void Update() =>
        transform.localRotation = Quaternion.Normalize(transform.localRotation *
                                                       Rotation.Euler(0f, degreesPerSecond * Time.unscaledDeltaTime, 0f));
}
