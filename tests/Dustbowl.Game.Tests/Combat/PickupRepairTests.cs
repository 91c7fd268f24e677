/*
 * Follows a repair from the HUD button to the player's vehicle: the press sets repairRequest on
 * the CarController, and a later step carries the repair out, raises repaired and clears the
 * request. Running opens an arena with a damaged player and returns a counter of finished repairs.
 * The last test uses a bare GameFixture to cover a button with no vehicle to repair.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Tests.Arena;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Combat;

public sealed class PickupRepairTests
{
    private static (ArenaLevel arena, CarController car, Func<int> repairs) Running()
    {
        var arena = ArenaLevel.Open();
        arena.CloseObjective();
        CarController car = arena.Player.GetComponent<CarController>()!;
        // The event handler and the returned function share this captured variable, so callers
        // read the current count; a plain int in the tuple would stay at 0.
        int count = 0;
        car.repaired += _ => count++;
        arena.Player.GetComponent<HealthScript>()!.Damage(40f, true);
        return (arena, car, () => count);
    }

    [Fact]
    public void Pressing_the_hud_repair_button_has_the_kit_repair_the_players_bike_without_touching_health()
    {
        var (arena, car, repairs) = Running();
        using (arena)
        {
            Rect button = arena.Pad(ArenaRepairButton).screenRect;
            Assert.True(button.width > 0f, "the repair button is not on screen");
            arena.Host.Input.MovePointer(button.center.X, button.center.Y);
            arena.Host.Input.PointerDown();
            arena.Host.Step(3);
            arena.Host.Input.PointerUp();
            arena.Host.Step(3);

            Assert.Equal(1, repairs());
            Assert.False(car.repairRequest);
            // Health stays at 100 - 40 = 60, the value left by the damage in Running.
            Assert.Equal(60f, arena.Player.GetComponent<HealthScript>()!.currentHealth);
        }
    }

    [Fact]
    public void Letting_go_before_the_kit_gets_to_it_does_not_call_the_repair_off()
    {
        var (arena, car, repairs) = Running();
        using (arena)
        {
            Button repair = ArenaLevel.Control(arena.Hud.gpControls!, ArenaRepairButton);
            // Press and release are raised with no step between them, so the request must outlive
            // the release for the repair to happen at all.
            repair.onPointerDown.Invoke();
            repair.onPointerUp.Invoke();
            Assert.True(car.repairRequest);
            arena.Host.Step(3);
            Assert.Equal(1, repairs());
        }
    }

    [Fact]
    public void Without_a_player_vehicle_the_button_only_says_so()
    {
        using var game = new GameFixture();
        var button = new GameObject("Repair");
        RepairVehcile repair = button.AddComponent<RepairVehcile>();
        game.Host.Step();
        repair.ondownRepair();
        repair.OnUpReapiar();
        Assert.True(game.Host.Log.Contains("no player vehicle"));
    }

    private const string ArenaRepairButton = "Repair";
}
