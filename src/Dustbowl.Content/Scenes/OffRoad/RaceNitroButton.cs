using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The nitro button's hold: while it is held and usable the bike's nitro is held through the driving buttons (the
/// press itself tells the race controller, which then keeps its gauge up to date). Letting go, the button going
/// unusable (the gauge ran low) or the controls hiding lets go of the nitro; a new press is needed to hold it again.
/// </summary>
public sealed class RaceNitroButton : Behaviour
{
    private bool _down;
    private bool _holding;

    public DrivingButtons? buttons { get; set; }
    public Button? button { get; set; }

    public bool holding => _holding;

    public void Down() => _down = true;

    public void Up()
    {
        _down = false;
        if (_holding) LetGo();
    }

    protected override void Update()
    {
        bool hold = _down && button != null && button.IsInteractable();
        if (!hold)
        {
            _down = false;
            if (_holding) LetGo();
            return;
        }
        _holding = true;
        buttons?.Press(DrivingControl.Nitro);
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
