using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>What a collision callback receives about the other party.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>Velocity of the other body relative to this one at the first contact.</summary>
    public Vector3 relativeVelocity { get; }
    public ContactPoint[] contacts { get; }
    public int contactCount => contacts.Length;
    public ContactPoint GetContact(int index) => contacts[index];
}
