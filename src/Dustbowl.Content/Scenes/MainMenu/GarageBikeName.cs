using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>Names the bike on display in the garage, following the browse arrows.</summary>
public sealed class GarageBikeName : Behaviour
{
    public Text? label;

    private int _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        int bike = CarSelectionScript.Body_no;
        if (bike == _shown || !label.Alive()) return;
        _shown = bike;
        label.text = bike >= 0 && bike < GarageBikes.Count ? GarageBikes.Name(bike) : "";
    }
}
