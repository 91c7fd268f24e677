/*
 * Tests which screen edge, if any, warns the player of an approaching opponent. Each test builds
 * the player, camera and warning with Scene, adds opponents with a position and a velocity, and
 * steps the host so that they slide and the warning judges them. Results are read from the
 * warning's edge, its threat and its arrow marker. Since Body gives constant motion, the time to
 * impact can be worked out from the numbers a test passes in.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

/// <summary>
/// The warning of a ram from out of view, in a small scene: the player at the origin facing +Z, the camera
/// 5 m behind it looking the same way, and one opponent sliding at a steady speed.
/// </summary>
public class RamWarningTests
{
    /// <summary>
    /// Position and velocity are on the ground plane. The opponent straight behind covers 14 m at 9
    /// m/s in about 1.6 s, while the one 40 m back at 12 m/s needs over 3 s and stays unmarked. The
    /// last row does head towards the player, but at about 0.7 m/s over 15 m, more than 20 s away.
    /// </summary>
    [Theory]
    // Closing in from out of view: straight behind, from behind either side, from beside.
    [InlineData(0f, -14f, 0f, 9f, ScreenEdge.Bottom)]
    [InlineData(-9f, -12f, 5f, 8f, ScreenEdge.Left)]
    [InlineData(9f, -12f, -5f, 8f, ScreenEdge.Right)]
    [InlineData(12f, -2f, -9f, 0f, ScreenEdge.Right)]
    // Ahead (in view), far off, or moving away: no warning.
    [InlineData(0f, 14f, 0f, -9f, ScreenEdge.None)]
    [InlineData(0f, -40f, 0f, 12f, ScreenEdge.None)]
    [InlineData(0f, -12f, 0f, -6f, ScreenEdge.None)]
    [InlineData(-9f, -12f, 0.5f, 0.5f, ScreenEdge.None)]
    public void An_opponent_closing_in_from_out_of_view_is_marked_on_the_edge_it_comes_from(float x, float z, float vx, float vz,
        ScreenEdge expected)
    {
        using var game = new GameFixture();
        RamWarning warning = Scene(out _);
        GameObject enemy = Opponent(new Vector3(x, 0f, z), new Vector3(vx, 0f, vz));
        game.Host.Step(3);

        Assert.Equal(expected, warning.edge);
        Assert.Equal(expected != ScreenEdge.None, warning.marker!.gameObject.activeSelf);
        // Without a warning there is no threat or anchor to compare.
        if (expected == ScreenEdge.None) return;
        Assert.Same(enemy, warning.threat);
        // The arrow hangs from the edge it warns on.
        Vector2 anchor = warning.marker.anchorMin;
        switch (expected)
        {
            case ScreenEdge.Left: Assert.Equal(0f, anchor.X); break;
            case ScreenEdge.Right: Assert.Equal(1f, anchor.X); break;
            // Only Bottom gets here, whose arrow has its anchor at the lower end, Y = 0.
            default: Assert.Equal(0f, anchor.Y); break;
        }
    }

    [Fact]
    public void The_soonest_of_several_is_shown_and_the_arrow_goes_once_it_is_wrecked()
    {
        using var game = new GameFixture();
        RamWarning warning = Scene(out _);
        // The slow one is nearer, 12.8 m at 3.6 m/s or about 3.6 s away, and the fast one farther,
        // 14.4 m at 10.8 m/s or about 1.3 s. Choosing by distance would therefore pick the wrong
        // opponent.
        GameObject slow = Opponent(new Vector3(-8f, 0f, -10f), new Vector3(2f, 0f, 3f));
        GameObject fast = Opponent(new Vector3(8f, 0f, -12f), new Vector3(-6f, 0f, 9f));
        game.Host.Step(3);
        Assert.Same(fast, warning.threat);
        Assert.Equal(ScreenEdge.Right, warning.edge);

        fast.GetComponent<HealthScript>()!.Damage(1000f, isProbeDamage: true);
        // The slow one has to go too, or it could take over the warning and keep the arrow up.
        slow.GetComponent<HealthScript>()!.Damage(1000f, isProbeDamage: true);
        game.Host.Step();
        Assert.Equal(ScreenEdge.None, warning.edge);
        Assert.False(warning.marker!.gameObject.activeSelf);
    }

    private static RamWarning Scene(out GameObject player)
    {
        player = Body("Player", Vector3.Zero, Vector3.Zero);
        player.tag = "Player";
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0f, 2f, -5f);
        eye.transform.LookAt(new Vector3(0f, 1f, 0f));
        Camera camera = eye.AddComponent<Camera>();

        var canvas = new GameObject("Hud").AddComponent<Canvas>();
        var holder = new GameObject("RamWarning");
        holder.transform.SetParent(canvas.transform, false);
        holder.AddComponent<RectTransform>();
        // The arrow is a child of the object that holds the component, so hiding it does not
        // switch off the RamWarning that must show it again.
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(holder.transform, false);
        RectTransform marker = arrow.AddComponent<RectTransform>();
        Image picture = arrow.AddComponent<Image>();
        arrow.SetActive(false);
        RamWarning warning = holder.AddComponent<RamWarning>();
        warning.view = camera;
        warning.marker = marker;
        warning.arrow = picture;
        return warning;
    }

    private static GameObject Opponent(Vector3 at, Vector3 velocity)
    {
        GameObject enemy = Body("Rival", at, velocity);
        enemy.tag = "Enemy";
        // The health component is what lets a test wreck the opponent.
        enemy.AddComponent<HealthScript>();
        return enemy;
    }

    /// <summary>A floating box that keeps its velocity.</summary>
    private static GameObject Body(string name, Vector3 at, Vector3 velocity)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.drag = 0f;
        body.velocity = velocity;
        return go;
    }
}
