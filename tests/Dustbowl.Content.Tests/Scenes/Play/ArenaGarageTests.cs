using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Content.Tests.Scenes.Play;

/// <summary>
/// The enemy garage in the real arena scenes: the player cannot drive into it and be shut in, and the
/// opponents it sends out still roll out into the arena.
/// </summary>
public class ArenaGarageTests
{
    private const double FrameTime = 1.0 / 30.0;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void A_bike_driven_flat_out_at_the_open_garage_stays_outside_it(int level)
    {
        using var game = PlayStart.Level(0, level, FrameTime);
        HeadlessHost host = game.Host;
        GamePlayHud.gph!.CloseObjectiveDialog();
        host.StepSeconds(1);
        LevelBaseTask task = LevelLoader.instance!.levelObject!.GetComponent<LevelBaseTask>()!;
        // Nobody else in the way: only the bike and the garage.
        foreach (GameObject enemy in GameObject.FindGameObjectsWithTag("Enemy")) enemy.SetActive(false);
        Transform door = Marker(task, "GarageDoor"), exit = Marker(task, "GarageExit");

        GarageDoorAnimator animator = task.GarageDoorAnimation!;
        animator.holdTime = 60f;
        animator.enabled = true;
        host.StepSeconds(1.5);
        Assert.True(Quaternion.Dot(door.localRotation, Quaternion.Identity) < 0.9f, "the garage door never opened");

        // Lined up at the exit marker, nose to the open door.
        GameObject player = LevelLoader.instance.PlayerCar!;
        Rigidbody body = player.GetComponent<Rigidbody>()!;
        body.position = exit.position + new Vector3(0f, 0.4f, 0f);
        body.rotation = exit.rotation * Rotation.Euler(0f, 180f, 0f);
        body.velocity = body.angularVelocity = Vector3.Zero;
        host.Step();

        float deepest = float.MinValue, fastest = 0f;
        host.Input.Press(KeyCode.W);
        for (int i = 0; i < (int)(8 / FrameTime); i++)
        {
            host.Step();
            deepest = MathF.Max(deepest, player.transform.position.Z);
            fastest = MathF.Max(fastest, player.GetComponent<CarController>()!.speed);
        }
        host.Input.Release(KeyCode.W);

        Assert.True(fastest > 20f, $"the bike never got going ({fastest:0} km/h)");
        // The garage is in the north wall: the door's plane is as far as a bike's middle may go.
        Assert.True(deepest < door.position.Z, $"the bike got {deepest - door.position.Z:0.0} m past the doorway");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_garage_run_still_rolls_out_through_the_doorway_into_the_arena(int level)
    {
        using var game = PlayStart.Level(0, level, FrameTime);
        HeadlessHost host = game.Host;
        GamePlayHud.gph!.CloseObjectiveDialog();
        host.Step();
        LevelBaseTask task = LevelLoader.instance!.levelObject!.GetComponent<LevelBaseTask>()!;
        Transform door = Marker(task, "GarageDoor");
        GameObject rig = task.CarAnimation[0]!;
        GarageDriveOut drive = rig.GetComponent<GarageDriveOut>()!;
        Transform rival = rig.transform.GetChild(0);
        Assert.True(rival.position.Z > door.position.Z, "the garage run does not start inside the garage");

        rig.SetActive(true);
        task.GarageDoorAnimation!.enabled = true;
        Assert.True(host.StepUntil(() => drive.released, maxFrames: (int)(10 / FrameTime)), "the garage run was never let loose");
        host.StepSeconds(1);
        Assert.True(rival.position.Z < door.position.Z - 5f, $"the garage run was held at the doorway, at {rival.position}");
    }

    private static Transform Marker(LevelBaseTask task, string name)
    {
        foreach (Transform t in task.gameObject.GetComponentsInChildren<Transform>(true))
            if (t.name == name) return t;
        throw new InvalidOperationException($"the level has no {name}");
    }
}
