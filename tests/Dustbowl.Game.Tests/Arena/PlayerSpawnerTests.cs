/*
 * Loads a small scene with three spawn points and three car prefabs and checks which car the
 * spawner places, where, and that the chase camera follows it. The stored car and the selected
 * level are set before LoadScene, since the spawner reads them as the scene starts. The car number
 * counts from 0 and the level from 1.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

public sealed class PlayerSpawnerTests
{
    [Theory]
    [InlineData(1, 2, 1, 2)]
    [InlineData(5, 9, 2, 3)]
    [InlineData(0, -1, 0, 1)]
    public void The_spawner_places_the_stored_vehicle_at_the_levels_spawn_point_clamping_what_is_out_of_range(int car, int level,
        int placed, int spot)
    {
        var scenes = new SceneRegistry();
        using var game = new GameFixture(scenes);
        game.Host.Prefs.SetInt(Constant.SelectedCar, car);
        Constant.Selected_Level = level;
        PlayerSpawner? spawner = null;
        ChaseCamera? chase = null;
        scenes.Register("Spawner", () =>
        {
            chase = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<ChaseCamera>();
            // With the camera's own search off, only the spawner can have given it the vehicle
            // asserted below.
            chase.autoAcquire = false;
            var points = new Transform[3];
            for (int i = 0; i < 3; i++)
            {
                points[i] = new GameObject("Spawn" + (i + 1)).transform;
                points[i].SetPositionAndRotation(new Vector3(i * 10f, 0f, 5f), Rotation.Euler(0f, 45f * i, 0f));
            }
            var go = new GameObject("Spawner");
            spawner = go.AddComponent<PlayerSpawner>();
            spawner._spawnPos = points;
            spawner.chaseCamera = chase;
            spawner._player_cars = new Prefab[3];
            for (int i = 0; i < 3; i++)
            {
                string name = "Car" + i;
                spawner._player_cars[i] = new Prefab(name, () => new GameObject(name) { tag = "Player" });
            }
        });
        game.Host.LoadScene("Spawner");

        GameObject player = GameObject.FindWithTag("Player")!;
        Assert.Equal("Car" + placed, player.name);
        // Spot 3 lies at x = (3 - 1) * 10 = 20.
        Assert.Equal(new Vector3((spot - 1) * 10f, 0f, 5f), player.transform.position);
        Assert.Same(player.transform, chase!.playerVehicle);
        // The level is kept as it was stored, 9 for instance, though the spot is clamped.
        Assert.Equal(level, spawner!.selectedLevel);
        Assert.True(game.Host.Log.Contains("selected level is: " + level));
    }
}
