using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// A camera that trails a target at a set distance and height, easing its height and its swing round behind
/// the target (finish cameras, menu backdrops). An absent target leaves the camera where it is.
/// </summary>
public sealed class SmoothFollowCamera : Behaviour
{
    private float _yaw;
    private float _height;
    private bool _placed;
    private Transform? _target;

    public Transform? target
    {
        get => _target.Alive() ? _target : null;
        set
        {
            _target = value;
            _placed = false;
        }
    }

    public float distance { get; set; } = 8f;
    public float height { get; set; } = 3f;
    public float heightDamping { get; set; } = 2f;
    public float rotationDamping { get; set; } = 3f;
    /// <summary>Where the camera aims, above the target's origin.</summary>
    public float lookHeight { get; set; } = 0.8f;

    protected override void LateUpdate()
    {
        Transform? t = target;
        if (t == null) return;
        Vector3 p = t.position;
        Vector3 f = t.forward;
        float wantedYaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        float wantedHeight = p.Y + height;
        if (!_placed)
        {
            _yaw = wantedYaw;
            _height = wantedHeight;
            _placed = true;
        }
        else
        {
            float dt = Time.deltaTime;
            _yaw = Mathf.LerpAngle(_yaw, wantedYaw, rotationDamping * dt);
            _height = Mathf.Lerp(_height, wantedHeight, heightDamping * dt);
        }
        float yaw = _yaw * Mathf.Deg2Rad;
        transform.position = new Vector3(p.X - MathF.Sin(yaw) * distance, _height, p.Z - MathF.Cos(yaw) * distance);
        transform.LookAt(p + new Vector3(0f, lookHeight, 0f));
    }
}
