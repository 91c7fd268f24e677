using Jitter2.Collision.Shapes;

namespace Dustbowl.Engine;

/// <summary>Which collider a Jitter shape was built for (Jitter's shapes carry no user data of their own).</summary>
internal readonly record struct ShapeOwner(Collider Collider, RigidBodyShape Shape);
