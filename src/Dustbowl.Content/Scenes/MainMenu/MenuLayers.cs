using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The menu canvas's screens as layers, made first and in drawing order (later ones draw over earlier
/// ones), so each screen can be filled in knowing every other screen's object.
/// </summary>
internal sealed class MenuLayers
{
    public MenuLayers(Canvas canvas)
    {
        Title = Layer(canvas, "menuCanvas", shown: true);
        Title.gameObject.tag = "Menu";
        Modes = Layer(canvas, "ModeSelection");
        Levels = Layer(canvas, "levelSelection");
        Garage = Layer(canvas, "carSelectionCanvas");
        Cash = Layer(canvas, "cashAnimation");
        Achievements = Layer(canvas, "Achievements");
        HourlyBonus = Layer(canvas, "hourlyBonusDialog");
        DailyGift = Layer(canvas, "dailyBonusDialog");
        SettingBackdrop = Layer(canvas, "SettingBG");
        Setting = Layer(canvas, "Setting");
        RateUs = Layer(canvas, "rateUs");
        Quit = Layer(canvas, "quitPrompt");
        // Shown: it holds the consent step, which decides on its start whether its question shows.
        Consent = Layer(canvas, "consentPrompt", shown: true);
    }

    public RectTransform Title { get; }
    public RectTransform Modes { get; }
    public RectTransform Levels { get; }
    public RectTransform Garage { get; }
    public RectTransform Cash { get; }
    public RectTransform Achievements { get; }
    public RectTransform HourlyBonus { get; }
    public RectTransform DailyGift { get; }
    public RectTransform SettingBackdrop { get; }
    public RectTransform Setting { get; }
    public RectTransform RateUs { get; }
    public RectTransform Quit { get; }
    public RectTransform Consent { get; }

    /// <summary>Hands the screens that are plain objects to the menu controller.</summary>
    public void Wire(MainMenuScript menu)
    {
        menu.menuCanvas = Title.gameObject;
        menu.ModeSelection = Modes.gameObject;
        menu.levelSelection = Levels.gameObject;
        menu.carSelectionCanvas = Garage.gameObject;
        menu.cashAnimation = Cash.gameObject;
        menu.hourlyBonusDialog = HourlyBonus.gameObject;
        menu.SettingBG = SettingBackdrop.gameObject;
        menu.Setting = Setting.gameObject;
        menu.rateUs = RateUs.gameObject;
    }
}
