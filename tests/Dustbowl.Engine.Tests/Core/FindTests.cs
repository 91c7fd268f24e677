/*
 * Pins down what the object and component lookups return: by name, path, tag and type, for active,
 * inactive and destroyed objects. Each test builds a small scene inside its own HeadlessHost and
 * compares the results by reference. Where an object or component is destroyed, the host is
 * stepped before the lookup, because destruction only takes effect at the end of a frame.
 */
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
        // Inactive but not destroyed: the name lookup misses it, and the tag lookup lists it only
        // with includeInactive.
        e2.SetActive(false);

        Assert.Same(player, GameObject.FindWithTag("Player"));
        Assert.Same(wheel, GameObject.Find("Bike/Wheel_FL"));
        Assert.Same(wheel, GameObject.Find("Wheel_FL"));
        Assert.Null(GameObject.Find("Enemy2"));
        Assert.Equal(new[] { e1 }, GameObject.FindGameObjectsWithTag("Enemy"));
        var all = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Enemy", all, includeInactive: true);
        Assert.Equal(new[] { e1, e2 }, all);
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>());

        // The wheel's own flag stays on, yet it drops out of the lookups, because they go by the
        // state of the whole parent chain.
        player.SetActive(false);
        Assert.Null(GameObject.Find("Bike/Wheel_FL"));
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.NotNull(player.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Null(player.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void Find_all_by_name_lists_every_active_match_in_creation_order()
    {
        using var host = new HeadlessHost();
        var module = new GameObject("Module");
        var a = new GameObject("Road_Collider");
        a.transform.SetParent(module.transform);
        var b = new GameObject("Road_Collider");
        var hidden = new GameObject("Road_Collider");
        hidden.SetActive(false);
        var gone = new GameObject("Road_Collider");
        // Two near misses, one in case and one in length: a match must be exact and
        // case-sensitive.
        new GameObject("road_collider");
        new GameObject("Road_Collider_2");
        EngineObject.Destroy(gone);
        host.Step();

        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithName("Road_Collider", found);
        Assert.Equal(new[] { a, b }, found);

        module.SetActive(false);
        found.Clear();
        GameObject.FindGameObjectsWithName("Road_Collider", found);
        Assert.Equal(new[] { b }, found);
        // An empty name adds nothing and does not clear the list either, so b from the previous
        // lookup remains its single entry.
        GameObject.FindGameObjectsWithName("", found);
        Assert.Single(found);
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
        // Alive accepts a null reference and answers false, so a caller needs no null check of its
        // own.
        Assert.False(((Marker?)null).Alive());
    }
}
