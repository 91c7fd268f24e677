using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>Turns its picture steadily on real time, so it keeps turning whatever the game clock does.</summary>
public sealed class LoadingSpinner : Behaviour
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float speed { get; set; } = 300f;

    protected override void Update()
    {
        Vector3 e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, (e.Z - speed * Time.unscaledDeltaTime) % 360f);
    }
}
