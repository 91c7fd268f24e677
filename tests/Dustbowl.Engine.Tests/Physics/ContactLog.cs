/*
 * Turns physics callbacks into a list of plain entries that tests can filter by kind once the
 * simulation has run. Collision callbacks go through Note, which reads out the values at once,
 * while trigger callbacks add their entries directly.
 */
using System.Numerics;

namespace Dustbowl.Engine.Tests.Dynamics;

/// <summary>Copies every collision and trigger callback it gets (the Collision objects are reused by the engine).</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly record struct Entry(string Kind, string Other, Rigidbody? OtherBody, Vector3 RelativeVelocity,
        int ContactCount, Vector3 FirstNormal, Vector3 FirstPoint, Collider? ThisCollider);

    public readonly List<Entry> Entries = new();

    public int Count(string kind) => Entries.Count(e => e.Kind == kind);

    /// <summary>
    /// The filter is lazy and runs over the live list, so finish enumerating before stepping the
    /// host again.
    /// </summary>
    public IEnumerable<Entry> Of(string kind) => Entries.Where(e => e.Kind == kind);

    private void Note(string kind, Collision c)
    {
        // With no contact points the entry gets zero vectors and a null collider, so check
        // ContactCount before using them.
        ContactPoint first = c.contactCount > 0 ? c.GetContact(0) : default;
        Entries.Add(new Entry(kind, c.collider.name, c.rigidbody, c.relativeVelocity, c.contactCount, first.normal,
            first.point, first.thisCollider));
    }

    protected override void OnCollisionEnter(Collision c) => Note("enter", c);
    protected override void OnCollisionStay(Collision c) => Note("stay", c);
    protected override void OnCollisionExit(Collision c) => Note("exit", c);

    /// <summary>
    /// Triggers carry no contact data, so velocity, normal and point are stored as zeros.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) =>
        Entries.Add(new Entry("trigger-enter", other.name, other.attachedRigidbody, default, 0, default, default, null));

    protected override void OnTriggerExit(Collider other) =>
        Entries.Add(new Entry("trigger-exit", other.name, other.attachedRigidbody, default, 0, default, default, null));
}
