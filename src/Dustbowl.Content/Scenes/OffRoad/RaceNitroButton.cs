using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The nitro button's hold: while it is held (and usable) the bike's nitro is held through the driving buttons, and
/// while the bike burns nitro by any control (button, Shift, the pad) the controller's gauge is brought up to date a
/// few times a second. Letting go, the button going unusable (the gauge ran low) or the controls hiding lets go of it.
/// </summary>
public sealed class RaceNitroButton : Behaviour
{
    /// <summary>Seconds of game time between gauge updates while nitro burns.</summary>
    public const float GaugeInterval = 0.2f;

    private bool _down;
    private bool _holding;
    private float _sinceGauge;

    public Gameplay_Script_Handler_Stunt? race { get; set; }
    public DrivingButtons? buttons { get; set; }
    public Button? button { get; set; }

    public bool holding => _holding;

    public void Down() => _down = true;

    public void Up()
    {
        _down = false;
        if (!_holding) return;
        LetGo();
        if (race.Alive()) race.nosFiller_Decreased();
    }

    protected override void Update()
    {
        bool hold = _down && button != null && button.IsInteractable();
        if (hold && !_holding)
        {
            _holding = true;
            _sinceGauge = 0f;
        }
        else if (!hold && _holding)
        {
            _down = false;
            LetGo();
        }
        if (_holding) buttons?.Press(DrivingControl.Nitro);

        CarController? car = buttons?.vehicle;
        if (!race.Alive() || car == null || !(car.nitroInput || _holding)) return;
        _sinceGauge += Time.deltaTime;
        if (_sinceGauge < GaugeInterval) return;
        _sinceGauge = 0f;
        race.nosFiller_Decreased();
    }

    protected override void OnDisable()
    {
        _down = false;
        if (_holding) LetGo();
    }

    private void LetGo()
    {
        _holding = false;
        buttons?.Release(DrivingControl.Nitro);
    }
}
