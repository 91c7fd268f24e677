/*
 * Checks how a dent is computed and undone on one flat panel whose vertex positions are known, and
 * which meshes of a vehicle take part. The numeric tests open a rig through Panel, set push,
 * scatter and limit on the damage component, then send a hand-made collision through Contacts and
 * Dent straight into DeformMesh, so no physics step decides the outcome. They compare the panel's
 * vertices with a copy taken before the dent. Repair tests step the host instead, because repair
 * runs frame by frame. The last two tests build a vehicle hierarchy and check the parts list
 * against the stored rest shapes.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>The dent and the repair on a known panel, with collisions made by hand so every number is exact.</summary>
public class EnemyDamageMeshTests
{
    // Panel vertices lie 0.1 apart in y and z at x = 0.5; vertex (i, j) is at y = −1 + i/10, z = −1 + j/10.
    private static int Vertex(int i, int j) => i * (DentRig.PanelCells + 1) + j;

    /// <summary>
    /// The vehicle stands at the origin unrotated, so this world point falls exactly on Vertex(10,
    /// 10), where y and z are both 0.
    /// </summary>
    private static readonly Vector3 Centre = new(DentRig.PanelSide, 0f, 0f);

    /// <summary>
    /// The component is created inside the callback, so the result is only non-null because Open
    /// has run that callback by the time it returns. The caller owns the rig and must dispose it,
    /// hence the using block in each test.
    /// </summary>
    private static (DentRig rig, EnemyDamage damage) Panel()
    {
        EnemyDamage? damage = null;
        DentRig rig = DentRig.Open(() => damage = DentRig.Vehicle("Enemy Bike", "Enemy", Vector3.Zero));
        return (rig, damage!);
    }

    /// <summary>A collision with the other body at the given world points, normals pointing into the vehicle's side.</summary>
    private static Collision Contacts(EnemyDamage damage, params Vector3[] points)
    {
        // The vehicle's own box fills both collider slots of each contact; the tests vary just the
        // points, and keep the normal at −x.
        var contacts = new ContactPoint[points.Length];
        Collider own = damage.GetComponent<BoxCollider>()!;
        for (int i = 0; i < points.Length; i++) contacts[i] = new ContactPoint(points[i], -Vector3.UnitX, own, own);
        return new Collision(own, new Vector3(-20f, 0f, 0f), contacts);
    }

    /// <summary>
    /// Skips the speed and direction checks of a real collision, so localVector must be set
    /// beforehand: it is the push that cos scales and rot turns. Index 0 is used in both the filter
    /// list and the rest-shape list, which must stay parallel for the limit to be measured from the
    /// right shape.
    /// </summary>
    private static void Dent(EnemyDamage damage, Collision collision, float cos = 1f, Quaternion? rot = null)
    {
        MeshFilter part = damage.deformableMeshFilters[0]!;
        damage.DeformMesh(part.mesh!, damage.originalMeshData![0].meshVerts, collision, cos, part.transform, rot ?? Quaternion.Identity);
    }

    /// <summary>Push −0.2 along x at cos 0.5 from the panel's centre: the whole push × cos at the contact, less
    /// further out, nothing from the radius (0.5) on.</summary>
    [Theory]
    [InlineData(10, 10, -0.1f)]
    [InlineData(10, 13, -0.04f)]
    [InlineData(7, 10, -0.04f)]
    [InlineData(12, 12, -0.0434315f)]
    [InlineData(10, 15, 0f)]
    [InlineData(5, 10, 0f)]
    [InlineData(14, 14, 0f)]
    [InlineData(0, 0, 0f)]
    public void A_dent_pushes_by_closeness_and_angle_and_stops_at_the_radius(int i, int j, float expectedX)
    {
        // The fall-off is linear: push × cos × (1 − distance / 0.5). Vertex (10, 13) is 0.3 away,
        // giving −0.2 × 0.5 × 0.4 = −0.04; (12, 12) is 0.2828 away, giving −0.1 × 0.4343. Vertex
        // (14, 14) is only four cells off each way but 0.566 away, so it stays put: the reach is a
        // circle, not a square.
        var (rig, damage) = Panel();
        using (rig)
        {
            // Scatter would add a random offset to each vertex and make the exact comparison
            // impossible.
            damage.randomizeVertices = 0f;
            damage.localVector = new Vector3(-0.2f, 0f, 0f);
            Vector3 rest = DentRig.PanelMesh(damage).vertices[Vertex(i, j)];
            Dent(damage, Contacts(damage, Centre), cos: 0.5f);
            Vector3 moved = DentRig.PanelMesh(damage).vertices[Vertex(i, j)] - rest;

            Assert.Equal(expectedX, moved.X, 5);
            Assert.Equal(0f, moved.Y, 6);
            Assert.Equal(0f, moved.Z, 6);
        }
    }

    [Fact]
    public void Scatter_reaches_every_vertex_inside_the_radius_and_none_on_it()
    {
        var (rig, damage) = Panel();
        using (rig)
        {
            // With no push left, whatever moves a vertex is scatter alone.
            damage.localVector = Vector3.Zero;
            // Cloned, because a dent written into the same array would move the baseline along
            // with it.
            Vector3[] rest = (Vector3[])DentRig.PanelMesh(damage).vertices.Clone();
            Dent(damage, Contacts(damage, Centre));
            Vector3[] v = DentRig.PanelMesh(damage).vertices;

            // Scatter is 1/500 of a unit sphere point per vertex.
            foreach ((int i, int j) in new[] { (10, 10), (10, 14), (13, 13), (6, 10) })
                Assert.Equal(1f / 500f, Vector3.Distance(rest[Vertex(i, j)], v[Vertex(i, j)]), 5);
            // These lie exactly 0.5 away, so they must be bit-for-bit unchanged; a radius test
            // that included its edge would scatter them.
            foreach ((int i, int j) in new[] { (10, 15), (10, 5), (15, 10), (5, 10) })
                Assert.Equal(rest[Vertex(i, j)], v[Vertex(i, j)]);
        }
    }

    [Theory]
    [InlineData(1.3f, 0.3f)]
    [InlineData(1.6f, 0f)]
    public void A_contact_off_the_panels_edge_dents_the_edge_as_far_as_it_reaches(float y, float edgeGap)
    {
        // Distance is taken from the contact point itself, which need not touch the mesh. At y =
        // 1.3 the edge vertex is 0.3 away and moves −0.2 × 0.4 = −0.08; at y = 1.6 it is 0.6 away
        // and does not move.
        var (rig, damage) = Panel();
        using (rig)
        {
            damage.randomizeVertices = 0f;
            damage.localVector = new Vector3(-0.2f, 0f, 0f);
            Vector3 rest = DentRig.PanelMesh(damage).vertices[Vertex(20, 10)];
            Dent(damage, Contacts(damage, new Vector3(DentRig.PanelSide, y, 0f)));
            float moved = DentRig.PanelMesh(damage).vertices[Vertex(20, 10)].X - rest.X;
            // The top edge vertex (y = 1) is 0.3 or 0.6 from the contact.
            Assert.Equal(edgeGap > 0f ? -0.2f * (1f - edgeGap / 0.5f) : 0f, moved, 5);
        }
    }

    [Fact]
    public void Later_contacts_see_what_earlier_ones_moved_and_rot_turns_every_push()
    {
        var (rig, damage) = Panel();
        using (rig)
        {
            damage.randomizeVertices = 0f;
            // Zero turns the limit off, so the sum of the two pushes is seen whole.
            damage.maximumDamage = 0f;
            damage.localVector = new Vector3(-0.2f, 0f, 0f);
            Vector3 rest = DentRig.PanelMesh(damage).vertices[Vertex(10, 10)];
            // Turned a quarter about y, the inward push runs along +z instead.
            Quaternion quarter = Rotation.Euler(0f, 90f, 0f);
            // The same point is given twice on purpose. If both contacts measured from the rest
            // shape the vertex would travel 0.4; measuring from where the first left it gives
            // 0.32.
            Dent(damage, Contacts(damage, Centre, Centre), rot: quarter);

            // The first contact moves the vertex 0.2 along +z; the second finds it 0.2 away (f = 0.6).
            Vector3 moved = DentRig.PanelMesh(damage).vertices[Vertex(10, 10)] - rest;
            Assert.Equal(0f, moved.X, 5);
            Assert.Equal(0.2f + 0.2f * 0.6f, moved.Z, 5);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void Repeated_dents_never_take_a_vertex_further_than_the_maximum_unless_it_is_off(float maximum)
    {
        var (rig, damage) = Panel();
        using (rig)
        {
            damage.maximumDamage = maximum;
            // Strong scatter on top of the push makes vertices leave in many directions, so the
            // limit has to hold for the whole offset and not just along the push.
            damage.randomizeVertices = 50f;
            damage.localVector = new Vector3(-0.6f, 0.1f, 0f);
            // Cloned from the stored rest shape, so the check further down can tell whether ten
            // rounds of dents wrote into that stored copy.
            Vector3[] rest = (Vector3[])damage.originalMeshData![0].meshVerts.Clone();
            var spots = new[] { Centre, Centre + new Vector3(0f, 0.2f, 0.1f), Centre - new Vector3(0f, 0.1f, 0.2f), Centre };
            for (int hit = 0; hit < 10; hit++) Dent(damage, Contacts(damage, spots));

            float deepest = DentRig.MaxMove(damage, rest);
            if (maximum > 0f)
            {
                Assert.True(deepest <= maximum + 1e-5f, $"a vertex moved {deepest}");
                // The upper bound alone would also pass if dents stopped short, so the deepest
                // vertex must reach the limit itself.
                Assert.Equal(maximum, deepest, 4);
            }
            // Unclamped, the first push alone goes past the default maximum before the vertex leaves the radius.
            else Assert.True(deepest > 0.55f, $"unclamped dents went only {deepest} deep");
            // Bounds follow the dent; the original copy is never touched.
            Assert.Equal(rest, damage.originalMeshData[0].meshVerts);
            // The flat panel's bounds start at x = 0.5. Even the tightest limit, 0.1, lets the
            // dent reach about 0.4, well past the 0.45 asked for here.
            Mesh mesh = DentRig.PanelMesh(damage);
            Assert.True(mesh.bounds.min.X < DentRig.PanelSide - 0.05f, $"the dented panel bounds start at x = {mesh.bounds.min.X:F3}");
        }
    }

    [Fact]
    public void A_repair_closes_twice_the_frame_time_of_the_gap_each_frame_until_every_vertex_is_back()
    {
        var (rig, damage) = Panel();
        using (rig)
        {
            damage.randomizeVertices = 0f;
            damage.localVector = new Vector3(-0.4f, 0f, 0f);
            Vector3[] rest = (Vector3[])damage.originalMeshData![0].meshVerts.Clone();
            Vector3[] restNormals = (Vector3[])DentRig.PanelMesh(damage).normals.Clone();
            Dent(damage, Contacts(damage, Centre));
            // A real denting collision leaves sleep false, but Dent goes round that path, so the
            // component is woken by hand.
            damage.sleep = false;

            // Nothing asks for a repair yet: the dent stays.
            rig.Seconds(0.5);
            Assert.Equal(0.4f, DentRig.MaxMove(damage, rest), 5);

            // The component clears this flag itself once the repair is finished, which is what the
            // wait below watches for.
            damage.repairNow = true;
            rig.Host.Step();
            float dt = (float)rig.Host.FrameTime;
            // The gap shrinks by a share of what is left, so it decays without ever reaching zero.
            // With a frame of 0.02 s, for example, 0.4 would become 0.4 × 0.96 = 0.384.
            Assert.Equal(0.4f * (1f - 2f * dt), DentRig.MaxMove(damage, rest), 4);

            Assert.True(rig.Host.StepUntil(() => !damage.repairNow, 600));
            Assert.True(damage.sleep);
            // Because of that decay the repair ends at a small distance from rest, not at rest, so
            // position and normals are compared with a tolerance.
            Assert.True(DentRig.MaxMove(damage, rest) < damage.minimumVertDistanceForDamagedMesh,
                $"still dented {DentRig.MaxMove(damage, rest):F4} after the repair");
            Vector3[] normals = DentRig.PanelMesh(damage).normals;
            for (int k = 0; k < normals.Length; k++) Assert.True(Vector3.Distance(restNormals[k], normals[k]) < 0.01f,
                $"normal {k} is {normals[k]}, at rest {restNormals[k]}");

            // A finished repair leaves the mesh alone.
            int version = DentRig.PanelMesh(damage).version;
            rig.Seconds(0.2);
            Assert.Equal(version, DentRig.PanelMesh(damage).version);
        }
    }

    [Fact]
    public void Normals_and_bounds_after_each_repair_step_are_those_of_the_whole_mesh_however_the_dents_overlap()
    {
        var (rig, damage) = Panel();
        using (rig)
        {
            damage.localVector = new Vector3(-0.3f, 0.05f, 0f);
            // Repair is on before the first dent, so each new dent lands while earlier ones are
            // still closing.
            damage.repairNow = true;
            damage.sleep = false;
            Mesh mesh = DentRig.PanelMesh(damage);
            // The second and third spots are about 0.67 and 0.92 from the centre. Both are less
            // than two radii (1.0), so each shares vertices or triangles with the first dent.
            var spots = new[] { Centre, Centre + new Vector3(0f, 0.6f, 0.3f), Centre + new Vector3(0f, -0.7f, -0.6f) };
            foreach (Vector3 spot in spots)
            {
                Dent(damage, Contacts(damage, spot, spot + new Vector3(0f, 0.1f, 0.1f)));
                for (int frame = 0; frame < 3; frame++)
                {
                    rig.Host.Step();
                    // The full recalculation is done on a clone; doing it on the mesh under test
                    // would correct the very normals and bounds being checked.
                    Mesh whole = mesh.Clone();
                    whole.RecalculateNormals();
                    whole.RecalculateBounds();
                    for (int k = 0; k < mesh.vertexCount; k++)
                        Assert.True(Vector3.Distance(whole.normals[k], mesh.normals[k]) < 1e-4f, $"normal {k} is off");
                    Assert.Equal(whole.bounds.min, mesh.bounds.min);
                    Assert.Equal(whole.bounds.max, mesh.bounds.max);
                }
            }
            // Confirms the repair was still running through all nine compared frames; had it ended
            // early, the later ones would have tested an idle mesh.
            Assert.True(damage.repairNow);
        }
    }

    [Fact]
    public void The_dented_parts_are_the_vehicle_and_its_active_children_less_wheels_and_health_bar()
    {
        // Names are compared in order: the vehicle itself first, then its children as they were
        // added. Leaving out a wheel or the health bar also leaves out what hangs below it, which
        // is why Hub and Fill are in the scene.
        var names = new List<string>();
        EnemyDamage? damage = null;
        using var rig = DentRig.Open(() =>
        {
            var go = new GameObject("Enemy Bike") { tag = "Enemy" };
            go.AddComponent<MeshFilter>().sharedMesh = DentRig.Panel(2);
            Part("Body", go.transform);
            GameObject wheel = Part("Wheel_FL", go.transform);
            Part("Hub", wheel.transform);
            GameObject bar = Part("HealthBar", go.transform);
            bar.tag = "Health";
            Part("Fill", bar.transform);
            Part("Hidden", go.transform).SetActive(false);
            // A part with no mesh yet still keeps its place.
            new GameObject("Empty").transform.SetParent(go.transform, false);
            go.transform.Find("Empty")!.gameObject.AddComponent<MeshFilter>();
            Part("Seat", go.transform);
            // The settings are assigned after the component is added, so the rest shapes can only
            // be collected later than AddComponent.
            damage = go.AddComponent<EnemyDamage>();
            damage.useDamage = true;
            damage.FrontLeftWheelTransform = wheel.transform;
        });

        foreach (MeshFilter? part in damage!.deformableMeshFilters) names.Add(part!.name);
        Assert.Equal(new[] { "Enemy Bike", "Body", "Empty", "Seat" }, names);
        // A panel of two cells a side has 3 × 3 = 9 vertices. The part without a mesh gets an
        // empty array rather than being dropped, which keeps the two lists in step by index.
        AssertRestShapes(damage, new[] { 9, 9, 0, 9 });
        // Copies, never the mesh's own array.
        Assert.NotSame(damage.deformableMeshFilters[1]!.mesh!.vertices, damage.originalMeshData![1].meshVerts);
    }

    [Fact]
    public void Parts_set_in_the_scene_are_kept_as_listed()
    {
        EnemyDamage? damage = null;
        MeshFilter? wheel = null;
        using var rig = DentRig.Open(() =>
        {
            damage = DentRig.Vehicle("Enemy Bike", "Enemy", Vector3.Zero);
            wheel = Part("Wheel_RR", damage.transform).GetComponent<MeshFilter>();
            damage.RearRightWheelTransform = wheel!.transform;
            // The listed wheel would be left out if the parts were searched for, so finding it
            // afterwards shows that a preset list is not rebuilt. The null entry keeps its place
            // too, with an empty rest shape.
            damage.deformableMeshFilters = new[] { wheel, null };
        });
        Assert.Equal(2, damage!.deformableMeshFilters.Length);
        Assert.Same(wheel, damage.deformableMeshFilters[0]);
        Assert.Equal(2, damage.originalMeshData!.Length);
        Assert.Empty(damage.originalMeshData[1].meshVerts);
    }

    private static void AssertRestShapes(EnemyDamage damage, int[] counts)
    {
        Assert.Equal(counts.Length, damage.originalMeshData!.Length);
        for (int i = 0; i < counts.Length; i++) Assert.Equal(counts[i], damage.originalMeshData[i].meshVerts.Length);
    }

    private static GameObject Part(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = DentRig.Panel(2);
        return go;
    }
}
