using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Pushes the Rigidbody on the same object every physics step (forces in newtons, torques in N·m).</summary>
public sealed class ConstantForce : Component
{
    private PhysicsWorld? _world;
    private Rigidbody? _body;

    /// <summary>World-space force.</summary>
    public Vector3 force { get; set; }
    /// <summary>Force in the body's own axes.</summary>
    public Vector3 relativeForce { get; set; }
    /// <summary>World-space torque.</summary>
    public Vector3 torque { get; set; }
    /// <summary>Torque in the body's own axes.</summary>
    public Vector3 relativeTorque { get; set; }

    protected override void OnEnable()
    {
        _world = Runtime.Require().PhysicsWorld;
        _world.AddConstantForce(this);
    }

    protected override void OnDisable()
    {
        _world?.RemoveConstantForce(this);
        _world = null;
    }

    internal void Apply()
    {
        Rigidbody? rb = _body;
        if (rb == null || rb._destroyed) rb = _body = GetComponent<Rigidbody>();
        if (rb == null) return;
        if (force != Vector3.Zero) rb.AddForce(force);
        if (relativeForce != Vector3.Zero) rb.AddRelativeForce(relativeForce);
        if (torque != Vector3.Zero) rb.AddTorque(torque);
        if (relativeTorque != Vector3.Zero) rb.AddRelativeTorque(relativeTorque);
    }
}
