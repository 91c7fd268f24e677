using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Tests;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>The finish orbit in the real first arena, for a player who finishes right by its north wall.</summary>
public class FinalOrbitTests
{
    // The first arena is a square bowl whose walls stand this far from its middle.
    private const float WallHalfSize = 24f;

    [Theory]
    // Facing the wall, and turned from it either way: each orbit swings the camera through the wall side.
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(270f)]
    [InlineData(315f)]
    public void The_finish_orbit_stays_inside_the_arena_and_keeps_the_player_in_sight(float heading)
    {
        using GameFixture game = PlayStart.Level(0, 1, 1.0 / 30.0);
        HeadlessHost host = game.Host;
        GamePlayHud hud = GamePlayHud.gph!;
        hud.CloseObjectiveDialog();
        GameObject player = LevelLoader.instance!.PlayerCar!;
        Rigidbody body = player.GetComponent<Rigidbody>()!;
        host.StepSeconds(3);
        body.isKinematic = true;
        player.transform.SetPositionAndRotation(new Vector3(0f, player.transform.position.Y, WallHalfSize - 2.5f),
            Rotation.Euler(0f, heading, 0f));
        host.StepSeconds(2);

        hud.ShowLevelCompleteDialog();
        Transform camera = hud.farControl!.transform;
        Vector3 look = player.transform.position + new Vector3(0f, 1f, 0f);
        float turned = 0f;
        Vector3 start = camera.position - look;
        for (int frame = 0; frame < 30 * 6; frame++)
        {
            host.Step();
            Vector3 at = camera.position;
            Assert.True(MathF.Abs(at.X) < WallHalfSize && MathF.Abs(at.Z) < WallHalfSize,
                $"frame {frame}: the camera left the arena, at {at}");
            Assert.False(Blocked(look, at), $"frame {frame}: a wall stands between the camera at {at} and the player");
            turned = MathF.Max(turned, Angle(start, at - look));
        }
        Assert.True(turned > 150f, $"the camera turned only {turned:F0} degrees round the player");
    }

    private static bool Blocked(Vector3 look, Vector3 camera)
    {
        Vector3 line = camera - look;
        return Physics.Raycast(look, line, out RaycastHit hit, line.Length()) && hit.rigidbody == null;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var fa = Vector2.Normalize(new Vector2(a.X, a.Z));
        var fb = Vector2.Normalize(new Vector2(b.X, b.Z));
        return MathF.Acos(Math.Clamp(Vector2.Dot(fa, fb), -1f, 1f)) * Mathf.Rad2Deg;
    }
}
