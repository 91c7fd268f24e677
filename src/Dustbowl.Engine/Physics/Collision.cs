using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// What a collision callback receives about the other party. The physics world reuses these objects from one
/// callback to the next: read what you need during the callback and keep copies, never the object itself.
/// </summary>
public sealed class Collision
{
    private Collider _collider;
    private Rigidbody? _rigidbody;
    private Vector3 _relativeVelocity;
    private ContactPoint[] _contacts;
    private int _contactCount;

    /// <summary>A standalone collision (for tests of game code); its contacts are the given array.</summary>
    public Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] contacts, Rigidbody? rigidbody = null)
    {
        _collider = collider;
        _rigidbody = rigidbody;
        _relativeVelocity = relativeVelocity;
        _contacts = contacts ?? Array.Empty<ContactPoint>();
        _contactCount = _contacts.Length;
    }

    /// <summary>A pooled collision, with room for <paramref name="capacity"/> points so it never grows in play.</summary>
    internal Collision(int capacity)
    {
        _collider = null!;
        _contacts = new ContactPoint[capacity];
    }

    /// <summary>The other collider.</summary>
    public Collider collider => _collider;
    public GameObject gameObject => _collider.gameObject;
    public Transform transform => _collider.transform;
    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? rigidbody => _rigidbody;

    /// <summary>
    /// Velocity of the other body relative to this one at the first contact point, from the velocities the two had
    /// before the physics step that found the contact (so an impact reads its full speed).
    /// </summary>
    public Vector3 relativeVelocity => _relativeVelocity;

    public int contactCount => _contactCount;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)_contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _contacts[index];
    }

    /// <summary>Copies the contact points into the list (cleared first) and says how many there are.</summary>
    public int GetContacts(List<ContactPoint> results)
    {
        results.Clear();
        for (int i = 0; i < _contactCount; i++) results.Add(_contacts[i]);
        return _contactCount;
    }

    /// <summary>A fresh array of the contact points (allocates; prefer <see cref="GetContact"/>).</summary>
    public ContactPoint[] contacts => _contacts.AsSpan(0, _contactCount).ToArray();

    internal void Set(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity)
    {
        _collider = other;
        _rigidbody = otherBody;
        _relativeVelocity = relativeVelocity;
        _contactCount = 0;
    }

    internal void AddContact(in ContactPoint contact)
    {
        if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        _contacts[_contactCount++] = contact;
    }
}
