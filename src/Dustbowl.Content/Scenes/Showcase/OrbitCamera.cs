using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Showcase;

/// <summary>Circles a target slowly at a fixed radius and height, always looking at it (menu and showcase backdrops).</summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? target { get; set; }
    public float radius { get; set; } = 6f;
    public float height { get; set; } = 2f;
    /// <summary>Turn speed; positive goes the way a positive yaw turns.</summary>
    public float degreesPerSecond { get; set; } = 8f;
    /// <summary>Where on the circle the camera is: 0 puts it on the target's +Z side.</summary>
    public float angle { get; set; }
    /// <summary>The point looked at, above the target's origin.</summary>
    public Vector3 lookOffset { get; set; } = new(0f, 0.8f, 0f);

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        angle = Mathf.Repeat(angle + degreesPerSecond * Time.deltaTime, 360f);
        Place();
    }

    private void Place()
    {
        if (!target.Alive()) return;
        Vector3 centre = target.position;
        float a = angle * Mathf.Deg2Rad;
        transform.position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        transform.LookAt(centre + lookOffset);
    }
}
