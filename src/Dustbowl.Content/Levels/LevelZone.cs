using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// A marker with a trigger volume: a child transform of the level placed at the volume's middle and turned
/// with the track, and the box size in that transform's axes (x across, y up, z along the way of travel).
/// </summary>
public sealed class LevelZone
{
    public LevelZone(Transform transform, Vector3 size)
    {
        Transform = transform;
        Size = size;
    }

    public Transform Transform { get; }
    public Vector3 Size { get; }

    /// <summary>A child of the marker named <paramref name="name"/> carrying the volume as a trigger box.</summary>
    public GameObject AddTrigger(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Transform, false);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = Size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>Whether a world point lies inside the volume.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        Vector3 local = Vector3.Transform(worldPoint - Transform.position, Quaternion.Conjugate(Transform.rotation));
        Vector3 half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
