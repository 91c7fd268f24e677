using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>
/// Two colliders in touch (or overlapping, when one is a trigger), tracked from the step that found them to the
/// step they part. Pooled by the physics world, with the two Collision objects its callbacks hand out.
/// </summary>
internal sealed class ColliderPair
{
    private const int MaxPoints = 16;

    private readonly Vector3[] _points = new Vector3[MaxPoints];
    private readonly Vector3[] _normals = new Vector3[MaxPoints]; // from A towards B

    public Collider A = null!;
    public Collider B = null!;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public long Key;
    public bool Trigger;
    public int EnteredStep;
    public int SeenStep;
    public int ScanStamp;
    public bool SeenAwake;
    public bool HasEntryVelocity;
    /// <summary>Velocity of B relative to A at the first contact point.</summary>
    public Vector3 RelativeVelocity;
    public int ListIndex = -1;
    public bool Ended;
    public int PointCount;
    /// <summary>Steps the pair has gone unseen while its shapes stayed within a hair of each other.</summary>
    public int Grace;
    public RigidBodyShape? LastShapeA;
    public RigidBodyShape? LastShapeB;
    public readonly Collision ForA = new(MaxPoints);
    public readonly Collision ForB = new(MaxPoints);

    public void Begin(Collider a, Collider b, long key, bool trigger, int step)
    {
        A = a;
        B = b;
        BodyA = a._owner;
        BodyB = b._owner;
        Key = key;
        Trigger = trigger;
        EnteredStep = step;
        SeenStep = -1;
        ScanStamp = -1;
        SeenAwake = false;
        HasEntryVelocity = false;
        RelativeVelocity = Vector3.Zero;
        Ended = false;
        PointCount = 0;
        Grace = 0;
        LastShapeA = LastShapeB = null;
    }

    public void AddPoint(Vector3 point, Vector3 normalFromAToB)
    {
        if (PointCount == MaxPoints) return;
        _points[PointCount] = point;
        _normals[PointCount] = normalFromAToB;
        PointCount++;
    }

    public Vector3 FirstPoint => _points[0];

    /// <summary>Fills the Collision handed to A's side (about B) or B's side (about A), normals towards the receiver.</summary>
    public Collision Describe(bool forA, bool withContacts)
    {
        Collision c = forA ? ForA : ForB;
        Collider self = forA ? A : B;
        Collider other = forA ? B : A;
        c.Set(other, forA ? BodyB : BodyA, forA ? RelativeVelocity : -RelativeVelocity);
        if (!withContacts) return c;
        for (int i = 0; i < PointCount; i++)
            c.AddContact(new ContactPoint(_points[i], forA ? -_normals[i] : _normals[i], self, other));
        return c;
    }

    public void Release()
    {
        A = null!;
        B = null!;
        BodyA = null;
        BodyB = null;
        ListIndex = -1;
        PointCount = 0;
        LastShapeA = LastShapeB = null;
    }
}
