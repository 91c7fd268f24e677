namespace Dustbowl.Engine;

// The physics world: made on first use (a collider, a body, a query or a setting) and stepped as an engine
// system, so its FixedStep runs once per physics step after every FixedUpdate.
public sealed partial class Runtime
{
    private PhysicsWorld? _physicsWorld;

    internal PhysicsWorld PhysicsWorld
    {
        get
        {
            if (_physicsWorld == null)
            {
                _physicsWorld = new PhysicsWorld(this);
                AddSystem(_physicsWorld);
            }
            return _physicsWorld;
        }
    }
}
