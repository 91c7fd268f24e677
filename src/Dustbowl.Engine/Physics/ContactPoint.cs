using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>One point of a contact, in world space; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider? thisCollider, Collider? otherCollider);
