/*
 * Builds four dialogs on the gameplay canvas and wires them to the GamePlayHud. Each builder makes
 * a dimmed shade, puts a panel with its text and buttons on it, and connects the buttons to the
 * hud's handlers. It then stores the shade in a hud field and switches it off, so a dialog is
 * shown later by switching that object on. The builders share no state beyond the canvas, sprites
 * and hud passed in, and none needs another to run first.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using static Dustbowl.Content.Scenes.Arena.ArenaHudPanels;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The HUD's smaller dialogs: objective, pause, rate-us and level-up. Each sits on a shade that blocks play.</summary>
internal static class ArenaHudDialogs
{
    /// <summary>
    /// The size of the three pause buttons. They are placed 88 apart, so a height of 68 leaves gaps
    /// of 20; a taller button needs a wider step in Pause.
    /// </summary>
    public static readonly Vector2 WideButton = new(300f, 68f);

    public static void Objective(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform shade = Dimmer(canvas, "ObjectiveDialog", 0.45f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(660f, 380f), "LEVEL 1", UiArt.Accent, out Text title);
        // The hud keeps this label and the body text below, so both can be rewritten without
        // rebuilding the dialog.
        hud.objective_no = title;
        Label(panel, "Caption", "OBJECTIVE", Top, new Vector2(0f, -78f), new Vector2(400f, 28f), 18, UiArt.Sand);
        RectTransform body = Place(panel, "Objective", Top, new Vector2(0f, -118f), new Vector2(560f, 130f));
        Text text = TextOn(body, "", 26, UiArt.Cream, TextAnchor.MiddleCenter, bold: false, shadow: 1.5f);
        text.lineSpacing = 1.15f;
        hud.Objective = text;
        Button(panel, "OK", "OK", Bottom, new Vector2(0f, 30f), new Vector2(220f, 70f), art.AccentButton, UiArt.Cream, 30,
            hud.CloseObjectiveDialog);
        // The hud gets the shade, not the panel: the panel is its child, so one switch hides or
        // shows both.
        hud.Objectivedialog = shade.gameObject;
        shade.gameObject.SetActive(false);
    }

    public static void Pause(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform shade = Dimmer(canvas, "PauseDialog");
        // Nothing keeps the title label here, so the heading stays as built.
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(440f, 384f), "PAUSED", UiArt.Cream, out _);
        Button(panel, "Resume", "RESUME", Top, new Vector2(0f, -104f), WideButton, art.AccentButton, UiArt.Cream, 26, hud.OnResumePressed);
        Button(panel, "Restart", "RESTART", Top, new Vector2(0f, -192f), WideButton, art.SandButton, UiArt.Ink, 26, hud.OnRestartPressed);
        Button(panel, "Home", "HOME", Top, new Vector2(0f, -280f), WideButton, art.SandButton, UiArt.Ink, 26, hud.OnHomePressed);
        hud.PauseDialog = shade.gameObject;
        shade.gameObject.SetActive(false);
    }

    public static void RateUs(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform shade = Dimmer(canvas, "RateUs", 0.5f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(540f, 300f), "ENJOYING DUSTBOWL?", UiArt.Gold, out _);
        Label(panel, "Message", "Tell other riders what you think on the store.", Top, new Vector2(0f, -92f),
            new Vector2(460f, 70f), 22, UiArt.Cream, bold: false);
        // The two buttons sit 248 apart and are 210 wide, which leaves 38 between them.
        Button(panel, "Later", "LATER", Bottom, new Vector2(-124f, 30f), new Vector2(210f, 66f), art.SandButton, UiArt.Ink, 24,
            hud.RateUsLater);
        Button(panel, "Rate", "RATE US", Bottom, new Vector2(124f, 30f), new Vector2(210f, 66f), art.AccentButton, UiArt.Cream, 24,
            hud.RateUs);
        // The RATE US button of the completion screen opens the dialog through this field, and
        // checks it on each press.
        hud.rateUs = shade.gameObject;
        shade.gameObject.SetActive(false);
    }

    public static void LevelUp(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform shade = Dimmer(canvas, "LevelUpDialog", 0.5f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(480f, 280f), "LEVEL UP!", UiArt.Gold, out _);
        Label(panel, "Message", "A new level is open.", Top, new Vector2(0f, -96f), new Vector2(420f, 50f), 24, UiArt.Cream,
            bold: false);
        Button(panel, "OK", "OK", Bottom, new Vector2(0f, 30f), new Vector2(200f, 66f), art.AccentButton, UiArt.Cream, 26,
            hud.CloseLevelUpDialog);
        hud.LevelupDialog = shade.gameObject;
        shade.gameObject.SetActive(false);
    }
}
