/*
 * Builds the same two-panel vehicle twice in one scene, once with its panels as separate mesh
 * objects and once with both combined into a single mesh, and compares their vertices after an
 * identical hit. Hit takes the place of a physics collision by calling DeformMesh on each part,
 * and Apart lays the separate vertices out in the merged order, so index k means the same vertex
 * on both sides. The test steps the host once before it reads the damage component's mesh lists.
 * It ends by asking the merged vehicle for a repair and stepping until that is done.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// Bodywork merged into one mesh per material dents and repairs exactly as its pieces did apart: the same hit
/// moves the same vertices the same way, and a repair brings every one of them home.
/// </summary>
public class MergedPartDentTests
{
    // The second panel sits up and forward of the first, overlapping the hit's reach on both.
    private static readonly Vector3 SecondPlace = new(0f, 0.5f, 0.6f);
    /// <summary>
    /// Ten units apart, the two unit-sized box colliders cannot touch. The offset does not disturb
    /// the comparison, because vertices are compared in each vehicle's own space.
    /// </summary>
    private static readonly Vector3 MergedAt = new(10f, 0f, 0f);

    private static EnemyDamage Vehicle(string name, Vector3 at, bool merged)
    {
        var go = new GameObject(name) { tag = "Enemy" };
        go.transform.position = at;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        var paint = new Material(Color.white, "Paint");
        if (merged)
        {
            var parts = new[]
            {
                new MeshPart("Body", DentRig.Panel(), paint),
                new MeshPart("Wing", DentRig.Panel(), paint, Matrix4x4.CreateTranslation(SecondPlace)),
            };
            // Both parts share one material instance, so they must come out as a single mesh. The
            // wing's offset is baked into its vertices by the matrix above, which is why the
            // merged part is placed at zero.
            MergedMesh m = Assert.Single(MeshMerge.Combine(parts));
            Part(m.FirstPartName, go.transform, m.Mesh, Vector3.Zero);
        }
        else
        {
            Part("Body", go.transform, DentRig.Panel(), Vector3.Zero);
            Part("Wing", go.transform, DentRig.Panel(), SecondPlace);
        }
        EnemyDamage damage = go.AddComponent<EnemyDamage>();
        damage.useDamage = true;
        // Zero leaves out random variation, which could differ between the two vehicles and break
        // a comparison held to 1e-5.
        damage.randomizeVertices = 0f;
        damage.localVector = new Vector3(-0.3f, 0.05f, 0f);
        return damage;
    }

    private static void Part(string name, Transform parent, Mesh mesh, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
    }

    /// <summary>What a collision does to every dented part (as the damage's own collision handler does).</summary>
    private static void Hit(EnemyDamage damage, params Vector3[] localPoints)
    {
        Collider own = damage.GetComponent<BoxCollider>()!;
        var contacts = new ContactPoint[localPoints.Length];
        // Points come in vehicle space and are turned into world space here, so the same values
        // strike both vehicles in matching places.
        for (int i = 0; i < contacts.Length; i++)
            contacts[i] = new ContactPoint(damage.transform.TransformPoint(localPoints[i]), -Vector3.UnitX, own, own);
        var collision = new Collision(own, new Vector3(-20f, 0f, 0f), contacts);
        for (int i = 0; i < damage.deformableMeshFilters.Length; i++)
        {
            // The part and its rest vertices are paired by index, so both arrays must keep the
            // same order.
            MeshFilter part = damage.deformableMeshFilters[i]!;
            damage.DeformMesh(part.mesh!, damage.originalMeshData![i].meshVerts, collision, 1f, part.transform, Quaternion.Identity);
        }
        damage.sleep = false;
    }

    /// <summary>The separate parts' vertices in the vehicle's space, in the merged mesh's order.</summary>
    private static List<Vector3> Apart(EnemyDamage damage)
    {
        var all = new List<Vector3>();
        // Adding the local position is enough because Part gives no rotation or scale: a wing
        // vertex at the origin becomes (0, 0.5, 0.6). Body has to come before Wing here, as it
        // does in the merged mesh.
        foreach (MeshFilter? part in damage.deformableMeshFilters)
            foreach (Vector3 v in part!.mesh!.vertices) all.Add(v + part.transform.localPosition);
        return all;
    }

    [Fact]
    public void A_merged_panel_dents_vertex_for_vertex_as_its_pieces_did_and_repairs_home()
    {
        EnemyDamage? apart = null, merged = null;
        DentRig rig = DentRig.Open(() =>
        {
            apart = Vehicle("Apart", Vector3.Zero, merged: false);
            merged = Vehicle("Merged", MergedAt, merged: true);
        });
        using (rig)
        {
            rig.Host.Step();
            Assert.Equal(2, apart!.deformableMeshFilters.Length);
            Assert.Single(merged!.deformableMeshFilters);
            // A copy, so the baseline for the dent and repair checks cannot change along with the
            // component's own array.
            Vector3[] rest = (Vector3[])merged.originalMeshData![0].meshVerts.Clone();

            var spot = new Vector3(DentRig.PanelSide, 0.4f, 0.5f);
            Hit(apart, spot, spot + new Vector3(0f, 0.15f, 0.1f));
            Hit(merged, spot, spot + new Vector3(0f, 0.15f, 0.1f));

            List<Vector3> expected = Apart(apart);
            Vector3[] got = merged.deformableMeshFilters[0]!.mesh!.vertices;
            Assert.Equal(expected.Count, got.Length);
            int movedOnWing = 0, movedOnBody = 0;
            for (int k = 0; k < got.Length; k++)
            {
                Assert.True(Vector3.Distance(expected[k], got[k]) < 1e-5f, $"vertex {k}: apart {expected[k]}, merged {got[k]}");
                if (Vector3.Distance(rest[k], got[k]) > 1e-4f)
                {
                    // Both pieces are the same panel with the body first, so the first half of the
                    // indexes is body and the rest is wing. Requiring movement in both halves
                    // keeps the test from passing on a hit that reached only one.
                    if (k < got.Length / 2) movedOnBody++;
                    else movedOnWing++;
                }
            }
            Assert.True(movedOnBody > 0 && movedOnWing > 0, $"the hit moved {movedOnBody} body and {movedOnWing} wing vertices");

            Mesh mesh = merged.deformableMeshFilters[0]!.mesh!;
            Assert.True(mesh.bounds.min.X < DentRig.PanelSide - 0.05f, $"the merged bounds start at x = {mesh.bounds.min.X:F3}");

            merged.repairNow = true;
            // The repair runs over several frames and clears repairNow when it finishes; 600 steps
            // is the limit. Vertices then only need to be within the component's own minimum
            // distance of rest, not exactly on it.
            Assert.True(rig.Host.StepUntil(() => !merged.repairNow, 600));
            for (int k = 0; k < rest.Length; k++)
                Assert.True(Vector3.Distance(rest[k], mesh.vertices[k]) < merged.minimumVertDistanceForDamagedMesh, $"vertex {k} still dented");
        }
    }
}
