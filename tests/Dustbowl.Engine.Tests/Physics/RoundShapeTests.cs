using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.Dynamics;

public class RoundShapeTests
{
    [Theory]
    // kind, axis, radius, height: the top of the resting shape, seen by a ray from above
    [InlineData("cylinder", 1, 0.5f, 2f, 2f)]    // standing: its height
    [InlineData("capsule", 1, 0.5f, 2f, 2f)]     // standing: end to end, caps included
    [InlineData("capsule", 2, 0.4f, 3f, 0.8f)]   // lying along Z: its diameter
    [InlineData("cylinder", 0, 0.3f, 1.5f, 0.6f)] // lying along X: its diameter
    public void Capsules_and_cylinders_rest_on_their_size_along_the_chosen_axis(string kind, int axis, float radius,
        float height, float expectedTop)
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Ground();
        var go = new GameObject(kind);
        // A standing cylinder of height 2 starts with its underside at y = 2, so it has to fall
        // and settle before the ray reads its top near y = 2.
        go.transform.position = new Vector3(0f, 3f, 0f);
        if (kind == "capsule")
        {
            var c = go.AddComponent<CapsuleCollider>();
            c.radius = radius;
            c.height = height;
            c.direction = axis;
        }
        else
        {
            var c = go.AddComponent<CylinderCollider>();
            c.radius = radius;
            c.height = height;
            c.axis = axis;
        }
        var rb = go.AddComponent<Rigidbody>();
        // Without this the body could tip or roll, and the top would no longer show the size along
        // the chosen axis.
        rb.freezeRotation = true;
        host.StepSeconds(4);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit, 20f));
        Assert.Same(go, hit.collider.gameObject);
        Assert.InRange(hit.point.Y, expectedTop - 0.05f, expectedTop + 0.05f);
    }

    [Fact]
    public void A_bad_axis_is_refused_with_a_warning()
    {
        using var host = PhysicsKit.Host();
        var c = new GameObject("c").AddComponent<CylinderCollider>();
        c.axis = 5;
        // The refused 5 is not stored; the axis reads 1 afterwards.
        Assert.Equal(1, c.axis);
        Assert.True(host.Log.Contains("Cylinder axis 5", LogLevel.Warning));
    }
}
