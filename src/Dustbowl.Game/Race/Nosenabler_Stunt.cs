using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

/// <summary>Keeps the nitro button usable exactly while its gauge image shows some fill.</summary>
public sealed class Nosenabler_Stunt : Behaviour
{
    private Image? _gauge;

    protected override void Awake() => _gauge = GetComponent<Image>();

    protected override void Update()
    {
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!_gauge.Alive() || !race.Alive() || !race.NosButton.Alive()) return;
        if (_gauge.fillAmount > 0f) race.NosButton.interactable = true;
        else if (_gauge.fillAmount == 0f) race.NosButton.interactable = false;
    }
}
