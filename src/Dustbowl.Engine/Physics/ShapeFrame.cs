using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The pose of a Jitter body in world space: its centre of mass and turn. Collider shapes are built in this
/// frame, so a shape sitting at the frame's origin with no turn needs no wrapper.
/// </summary>
internal readonly struct ShapeFrame
{
    public ShapeFrame(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }

    public Vector3 ToLocalPoint(Vector3 world) => Vector3.Transform(world - Position, Quaternion.Conjugate(Rotation));
    public Quaternion ToLocalRotation(Quaternion world) => Quaternion.Normalize(Quaternion.Conjugate(Rotation) * world);
}
