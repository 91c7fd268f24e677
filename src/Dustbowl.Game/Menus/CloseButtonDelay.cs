using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>Hides a dialog's star row whenever the dialog opens, so the stars can be revealed afresh.</summary>
public sealed class CloseButtonDelay : Behaviour
{
    public GameObject? stars;

    protected override void OnEnable()
    {
        if (stars.Alive()) stars.SetActive(false);
    }
}
