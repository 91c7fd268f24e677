/*
 * Loads the driving test scene and holds the pointer on one on-screen button at a time, following
 * a press from the pointer through the interface to the player bike's inputs. The same check must
 * then turn false once the pointer is lifted.
 */
using Dustbowl.Content;
using Dustbowl.Content.Scenes;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Vehicles.Tests.Input;

public class DrivingPadTests
{
    [Theory]
    [InlineData("Gas Button")]
    [InlineData("Nitro Button")]
    [InlineData("Left Button")]
    public void Holding_an_on_screen_button_drives_the_player_bike_until_let_go(string button)
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.LoadScene(DrivingTestScene.Name);
        host.Step(5); // drawn once, so the pad can be hit
        CarController car = GameObject.FindWithTag("Player")!.GetComponent<CarController>()!;
        RectTransform pad = GameObject.Find(button)!.GetComponent<RectTransform>()!;
        System.Numerics.Vector2 centre = pad.screenRect.center;

        host.Input.MovePointer(centre.X, centre.Y);
        host.Input.PointerDown();
        host.Step(10);
        Assert.True(Pressed(car, button), $"{button} did not reach the bike");

        host.Input.PointerUp();
        // Steering from a button eases back instead of dropping at once, so the release gets more
        // frames than the press before it is judged.
        host.Step(30);
        Assert.False(Pressed(car, button), $"{button} stayed held after release");
    }

    /// <summary>
    /// Left is negative steering. The default arm serves the left button, so a new button name
    /// needs its own arm or it would be judged by steering.
    /// </summary>
    private static bool Pressed(CarController car, string button) => button switch
    {
        "Gas Button" => car.gasInput > 0f,
        "Nitro Button" => car.nitroInput,
        _ => car.steerInput < 0f,
    };
}
