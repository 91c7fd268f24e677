using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// Remembers how the player came into the garage, so its two ways out fit: from a level card, GO starts
/// the level and back returns to the mode selection; from the title's GARAGE button there is no level
/// yet, so the same button reads PLAY and leads on to the mode selection, and back returns to the title.
/// Each visit also starts with the browsing controls showing and the upgrade menu closed.
/// </summary>
public sealed class GarageVisit : Behaviour
{
    public const string GoText = "GO";
    public const string PlayText = "PLAY";

    public MainMenuScript? menu;
    public CarSelectionScript? cars;
    /// <summary>The browsing controls and the upgrade menu, put back as a visit starts.</summary>
    public GameObject? browsing;
    public GameObject? upgradeMenu;
    /// <summary>The go button's label.</summary>
    public Text? goLabel;

    /// <summary>True while the garage was opened from the title screen.</summary>
    public bool fromTitle;

    protected override void OnEnable()
    {
        if (browsing.Alive()) browsing.SetActive(true);
        if (upgradeMenu.Alive()) upgradeMenu.SetActive(false);
        if (goLabel.Alive()) goLabel.text = fromTitle ? PlayText : GoText;
    }

    /// <summary>The title's GARAGE button: the car selection without a level chosen.</summary>
    public void OpenFromTitle()
    {
        if (!menu.Alive()) return;
        fromTitle = true;
        menu.activeCarSelection();
        menu.LoadVehicleSelection();
    }

    /// <summary>GO: starts the chosen level, or from the title goes on to choose a mode.</summary>
    public void Go()
    {
        if (!fromTitle)
        {
            if (cars.Alive()) cars.NowLoadLevel();
            return;
        }
        fromTitle = false;
        if (cars.Alive()) cars.BackButton();
        if (!menu.Alive()) return;
        menu.BackToModeSelection();
        menu.Play();
    }

    public void Back()
    {
        bool title = fromTitle;
        fromTitle = false;
        if (cars.Alive()) cars.BackButton();
        if (!menu.Alive()) return;
        if (title) menu.BackFromGarage();
        else menu.BackToModeSelection();
    }
}
