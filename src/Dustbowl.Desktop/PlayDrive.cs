using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Desktop;

/// <summary>
/// With --drive: a level measured in play rather than behind its objective dialog. It presses the dialog's OK as
/// soon as it shows. In an arena-family level it then holds the gas through the on-screen pedal, turning left now and
/// then so the bike keeps moving about the level instead of resting against one wall: opponents, dents and the camera
/// all do their work. In the off-road race a race driver takes the player's bike round the track with the pack, so the
/// culling, the screens and the mini-map work as in a real race.
/// </summary>
internal sealed class PlayDrive
{
    private const int WeaveFrames = 90;
    private const float RaceSpeed = 95f;

    private DrivingButtons? _buttons;
    private int _frames;

    public void Step()
    {
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (race.Alive())
        {
            StepRace(race);
            return;
        }
        GamePlayHud? hud = GamePlayHud.gph;
        if (!hud.Alive()) return;
        if (hud.Objectivedialog.Alive() && hud.Objectivedialog.activeSelf) hud.CloseObjectiveDialog();
        if (!_buttons.Alive()) _buttons = EngineObject.FindObjectOfType<DrivingButtons>();
        if (_buttons == null) return;
        _buttons.PressGas();
        // A quarter of every six seconds to the left.
        if (_frames++ / WeaveFrames % 4 == 0) _buttons.PressLeft();
        else _buttons.ReleaseLeft();
    }

    private static void StepRace(Gameplay_Script_Handler_Stunt race)
    {
        if (race.objective_dailoug.Alive() && race.objective_dailoug.activeSelf) race.Ok_dailoug_pressed();
        GameObject? player = race.player;
        if (!player.Alive() || player.GetComponent<RaceDriver>() != null) return;
        RaceDriver driver = player.AddComponent<RaceDriver>();
        driver.path = race.positionRegistry?.path;
        driver.maxSpeed = RaceSpeed;
    }
}
