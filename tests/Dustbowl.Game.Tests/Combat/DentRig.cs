using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// A small scene for collision damage: a dentable vehicle (a box body with a flat side panel of many vertices)
/// and whatever strikes it, with no gravity so bodies keep the speeds a test gives them.
/// </summary>
internal sealed class DentRig : IDisposable
{
    /// <summary>The panel's half size: it spans y and z from −1 to 1 at the vehicle's right side (x = 0.5).</summary>
    public const float PanelSide = 0.5f;
    public const int PanelCells = 20;

    private readonly GameFixture _fixture;

    private DentRig(SceneRegistry scenes) => _fixture = new GameFixture(scenes);

    public HeadlessHost Host => _fixture.Host;

    public static DentRig Open(Action build)
    {
        var scenes = new SceneRegistry();
        var rig = new DentRig(scenes);
        scenes.Register("DentRig", build);
        rig.Host.LoadScene("DentRig");
        return rig;
    }

    /// <summary>A vehicle at <paramref name="at"/>: a 1 m box body with its dentable panel as a child.</summary>
    public static EnemyDamage Vehicle(string name, string tag, Vector3 at, bool useDamage = true, Mesh? shared = null)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = EnemyDamage.NormalMass;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        var panel = new GameObject("Panel");
        panel.transform.SetParent(go.transform, false);
        panel.AddComponent<MeshFilter>().sharedMesh = shared ?? Panel();
        panel.AddComponent<MeshRenderer>();
        EnemyDamage damage = go.AddComponent<EnemyDamage>();
        damage.useDamage = useDamage;
        return damage;
    }

    /// <summary>A plain body tagged as asked, moving at <paramref name="velocity"/>.</summary>
    public static Rigidbody Striker(string name, string tag, Vector3 at, Vector3 velocity)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = EnemyDamage.NormalMass;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        body.velocity = velocity;
        return body;
    }

    /// <summary>A flat grid in the vehicle's right side plane, (cells + 1)² vertices.</summary>
    public static Mesh Panel(int cells = PanelCells)
    {
        int n = cells + 1;
        var v = new Vector3[n * n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                v[i * n + j] = new Vector3(PanelSide, -1f + 2f * i / cells, -1f + 2f * j / cells);
        var tris = new int[cells * cells * 6];
        int t = 0;
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                int a = i * n + j;
                tris[t++] = a; tris[t++] = a + n; tris[t++] = a + 1;
                tris[t++] = a + 1; tris[t++] = a + n; tris[t++] = a + n + 1;
            }
        var mesh = new Mesh("Panel") { vertices = v, triangles = tris };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The largest distance of any vertex of the vehicle's panel from where it was.</summary>
    public static float MaxMove(EnemyDamage damage, Vector3[] before)
    {
        Vector3[] now = PanelMesh(damage).vertices;
        float max = 0f;
        for (int k = 0; k < now.Length; k++) max = MathF.Max(max, Vector3.Distance(now[k], before[k]));
        return max;
    }

    public static Mesh PanelMesh(EnemyDamage damage) => damage.transform.Find("Panel")!.GetComponent<MeshFilter>()!.mesh!;

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => _fixture.Dispose();
}
