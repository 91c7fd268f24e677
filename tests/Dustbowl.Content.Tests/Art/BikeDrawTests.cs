using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Art;

/// <summary>A bike costs a draw per material of its fixed parts, of its rider, of each wheel and of each fitted part.</summary>
public class BikeDrawTests
{
    public static TheoryData<int> Bikes()
    {
        // -1 is the rivals' stock quad, 0..5 the garage bikes.
        var data = new TheoryData<int>();
        for (int i = -1; i < 6; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Each_group_of_fixed_parts_draws_once_per_material_and_all_the_bodywork_dents(int index)
    {
        using var game = new GameFixture();
        GameObject bike = index < 0 ? QuadBikePrefab.Build(Color.white, player: false) : GarageBikes.Build(index, player: false);

        var shown = new List<MeshRenderer>();
        foreach (MeshRenderer r in bike.GetComponentsInChildren<MeshRenderer>())
            if (r.gameObject.activeInHierarchy) shown.Add(r);
        // Body (3 materials), rider (2), four wheels, and on a garage bike the fitted armor and body kit (1 + up to 2).
        Assert.InRange(shown.Count, 9, index < 0 ? 9 : 12);
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                Assert.False(!Wheel(shown[i]) && !Wheel(shown[j]) &&
                             ReferenceEquals(shown[i].transform.parent, shown[j].transform.parent) &&
                             ReferenceEquals(shown[i].sharedMaterial, shown[j].sharedMaterial),
                    $"{shown[i].name} and {shown[j].name} share a parent and a material: they could be one draw");

        EnemyDamage damage = VehicleProbes.Add(bike);
        Assert.Equal(VehicleProbes.DentedParts.Length, damage.deformableMeshFilters.Length);
        Assert.Contains(damage.deformableMeshFilters, f => f!.GetComponent<MeshRenderer>()!.sharedMaterial!.emission.r > 0.5f);
    }

    // The wheels turn on their own, so each stays its own draw.
    private static bool Wheel(MeshRenderer r) =>
        Array.IndexOf(QuadBikeModel.WheelNames, r.name) >= 0 || Array.IndexOf(QuadBikeModel.WheelNames, r.transform.parent?.name) >= 0;
}
