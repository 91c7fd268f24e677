using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// For looking at one screen of the menu straight away (screenshots, tuning): the menu reads the
/// environment variable <see cref="Variable"/> when it is built and, if it names a screen, this opens it
/// through the same operations the buttons use, once the menu has started.
/// </summary>
public sealed class MenuScreenOpener : Behaviour
{
    public const string Variable = "DUSTBOWL_MENU_SCREEN";
    public static readonly string[] Screens = { "title", "modes", "levels", "garage", "upgrade", "settings", "rateus", "achievements", "bonus" };

    public string screen = "title";
    public MainMenuScript? menu;
    public GameObject? achievements;
    public GameObject? hourlyBonus;

    /// <summary>The screen the environment asks for, or null when it names none.</summary>
    public static string? Requested()
    {
        string? value = Environment.GetEnvironmentVariable(Variable)?.Trim().ToLowerInvariant();
        return value != null && Array.IndexOf(Screens, value) >= 0 ? value : null;
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        // The menu's own start runs first.
        yield return null;
        if (!menu.Alive()) yield break;
        MainMenuScript m = menu;
        switch (screen)
        {
            case "modes":
                m.Play();
                break;
            case "levels":
                m.Play();
                m.SingleMode();
                break;
            case "garage":
            case "upgrade":
                Constant.Selected_Level = 1;
                m.activeCarSelection();
                if (screen == "upgrade" && CarSelectionScript.instance is { } cars) cars.ShowUpgrade();
                break;
            case "settings":
                m.OnSettingPresssed();
                break;
            case "rateus":
                m.RateUsPressed();
                break;
            case "achievements":
                m.AchievementsClicked(achievements);
                break;
            case "bonus":
                m.AchievementsClicked(hourlyBonus);
                break;
        }
    }
}
