using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Vehicles;

namespace Dustbowl.Desktop;

/// <summary>
/// With --drive: a level measured in play rather than behind its objective dialog. It presses the dialog's OK as
/// soon as it shows and then holds the gas through the on-screen pedal, turning left now and then so the bike keeps
/// moving about the level instead of resting against one wall: opponents, dents and the camera all do their work.
/// </summary>
internal sealed class PlayDrive
{
    private const int WeaveFrames = 90;

    private DrivingButtons? _buttons;
    private int _frames;

    public void Step()
    {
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
}
