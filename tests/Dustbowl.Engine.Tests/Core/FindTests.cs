using Xunit;

namespace Dustbowl.Engine.Tests.Core;

public class FindTests
{
    private sealed class Marker : Behaviour { }

    [Fact]
    public void Find_by_name_path_tag_and_type_sees_active_objects_only()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Bike") { tag = "Player" };
        var wheel = new GameObject("Wheel_FL");
        wheel.transform.SetParent(player.transform);
        wheel.AddComponent<Marker>();
        var e1 = new GameObject("Enemy1") { tag = "Enemy" };
        var e2 = new GameObject("Enemy2") { tag = "Enemy" };
        e2.SetActive(false);

        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.Same(wheel, GameObject.Find("Bike/Wheel_FL"));
        Assert.Same(wheel, GameObject.Find("Wheel_FL"));
        Assert.Null(GameObject.Find("Enemy2"));
        Assert.Equal(new[] { e1 }, GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>());

        player.SetActive(false);
        Assert.Null(GameObject.Find("Bike/Wheel_FL"));
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.NotNull(player.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Null(player.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void Component_lookups_skip_destroyed_components()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        var m = go.AddComponent<Marker>();
        Assert.Same(m, go.GetComponent<Marker>());
        EngineObject.Destroy(m);
        host.Step();
        Assert.Null(go.GetComponent<Marker>());
        Assert.False(m.Alive());
        Assert.False(((Marker?)null).Alive());
    }
}
