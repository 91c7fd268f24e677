using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// The dent benchmarks' vehicle: a box body with one 2 025-vertex side panel (2 m square at x = 0.5) to dent,
/// and the four-point contact of a side-on ram spread over it (it pushes about half the panel).
/// </summary>
internal static class DentPanel
{
    public const int Cells = 44;

    public static EnemyDamage Vehicle()
    {
        var vehicle = new GameObject("Enemy Bike") { tag = "Enemy" };
        vehicle.AddComponent<BoxCollider>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(vehicle.transform, false);
        panel.AddComponent<MeshFilter>().sharedMesh = Mesh();
        EnemyDamage damage = vehicle.AddComponent<EnemyDamage>();
        damage.useDamage = true;
        damage.DamageInit();
        damage.localVector = new Vector3(-0.3f, 0.02f, 0.05f);
        return damage;
    }

    public static Collision Ram(EnemyDamage vehicle)
    {
        Collider body = vehicle.GetComponent<BoxCollider>()!;
        var contacts = new ContactPoint[4];
        Vector3[] at = { new(0.5f, 0.2f, 0.3f), new(0.5f, -0.2f, 0.3f), new(0.5f, 0.2f, -0.3f), new(0.5f, -0.2f, -0.3f) };
        for (int i = 0; i < 4; i++) contacts[i] = new ContactPoint(at[i], -Vector3.UnitX, body, body);
        return new Collision(body, new Vector3(-15f, 0f, 0f), contacts);
    }

    /// <summary>Dents the vehicle's panel once with <paramref name="ram"/>; returns the mesh's version.</summary>
    public static int Dent(EnemyDamage vehicle, Collision ram)
    {
        MeshFilter part = vehicle.deformableMeshFilters[0]!;
        Mesh mesh = part.sharedMesh!;
        vehicle.DeformMesh(mesh, vehicle.originalMeshData![0].meshVerts, ram, 0.8f, part.transform, Quaternion.Identity);
        return mesh.version;
    }

    private static Mesh Mesh()
    {
        int n = Cells + 1;
        var v = new Vector3[n * n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                v[i * n + j] = new Vector3(0.5f, -1f + 2f * i / Cells, -1f + 2f * j / Cells);
        var tris = new int[Cells * Cells * 6];
        int t = 0;
        for (int i = 0; i < Cells; i++)
            for (int j = 0; j < Cells; j++)
            {
                int a = i * n + j;
                tris[t++] = a; tris[t++] = a + n; tris[t++] = a + 1;
                tris[t++] = a + 1; tris[t++] = a + n; tris[t++] = a + n + 1;
            }
        var mesh = new Mesh("BenchPanel") { vertices = v, triangles = tris };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
