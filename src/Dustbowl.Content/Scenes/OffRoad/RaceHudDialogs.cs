/*
 * Builds the race's modal dialogs on the canvas it is given and hands each one to the race
 * controller by storing its root object in a controller field. The builders share one path: a
 * shade, a panel on it, labels and buttons wired straight to controller methods, then the shade is
 * switched off and stored. The stored object is the shade, so switching that one object shows or
 * hides the whole dialog. No state is kept between calls, but the order of calls sets the stacking
 * on the canvas, and the race HUD builds the loading overlay last.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using static Dustbowl.Content.Scenes.Arena.ArenaHudPanels;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The race's smaller dialogs: loading, the two objectives, pause, rate-us and the new bike. Each sits on a shade that
/// blocks play and starts hidden. The back key goes one step back where a dialog has one (rate-us: not now, the new
/// bike: no); on the pause dialog the controller's own back key resumes.
/// </summary>
internal static class RaceHudDialogs
{
    public static readonly Vector2 WideButton = ArenaHudDialogs.WideButton;
    /// <summary>
    /// Sized for buttons side by side: in the rate-us row, centres 220 apart leave gaps of 20, and
    /// the three span 640 of the panel's 700. A wider button needs new offsets there and in the
    /// new-bike dialog.
    /// </summary>
    public static readonly Vector2 PairButton = new(200f, 66f);

    /// <summary>The two objective dialogs: the text label is the first child of the dialog's first child (the panel).</summary>
    public static void Objectives(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        // The two dialogs differ only in name, title and OK handler; each handler belongs to its
        // own dialog, so they must not be swapped.
        gsh.objective_dailoug = Objective(canvas, art, "ObjectiveDialog", "OBJECTIVE", gsh.Ok_dailoug_pressed);
        gsh.secObjective_dailoug = Objective(canvas, art, "SecondObjectiveDialog", "ALSO", gsh.Ok_dailoug_pressedSec);
    }

    /// <summary>
    /// Returns the shade, already hidden, for the caller to store. The body text is left empty
    /// here, so it has to be written before the dialog is of use.
    /// </summary>
    private static GameObject Objective(Canvas canvas, ArenaHudSprites art, string name, string title, Action ok)
    {
        RectTransform shade = Dimmer(canvas, name, 0.45f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(620f, 340f), title, UiArt.Accent, out _);
        RectTransform body = Place(panel, "Objective", Top, new Vector2(0f, -90f), new Vector2(540f, 130f));
        Text text = TextOn(body, "", 26, UiArt.Cream, TextAnchor.MiddleCenter, bold: false, shadow: 1.5f);
        text.lineSpacing = 1.15f;
        // The body is added after Dialog has set up the panel, so it has to be moved to the front
        // to be found as child 0. The OK button is added later and goes behind it, which leaves
        // that index intact.
        body.transform.SetAsFirstSibling();
        Button(panel, "OK", "OK", Bottom, new Vector2(0f, 30f), new Vector2(220f, 70f), art.AccentButton, UiArt.Cream, 30, ok)
            .focusFirst = true;
        shade.gameObject.SetActive(false);
        return shade.gameObject;
    }

    /// <summary>Resume, restart, home; the back key's resume is the controller's.</summary>
    public static void Pause(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "PauseDialog");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(440f, 384f), "PAUSED", UiArt.Cream, out _);
        // The three rows step down by 88 (-104, -192, -280). A fourth would start at -368 in a
        // panel 384 high, so it would need a taller panel.
        Button(panel, "Resume", "RESUME", Top, new Vector2(0f, -104f), WideButton, art.AccentButton, UiArt.Cream, 26, gsh.resume_game_play)
            .focusFirst = true;
        Button(panel, "Restart", "RESTART", Top, new Vector2(0f, -192f), WideButton, art.SandButton, UiArt.Ink, 26, gsh.restart_game_play);
        Button(panel, "Home", "HOME", Top, new Vector2(0f, -280f), WideButton, art.SandButton, UiArt.Ink, 26, gsh.home);
        shade.gameObject.SetActive(false);
        gsh.pause_dailoug = shade.gameObject;
    }

    public static void RateUs(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "RateUs", 0.5f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(700f, 300f), "ENJOYING DUSTBOWL?", UiArt.Gold, out _);
        Label(panel, "Message", "Tell other riders what you think on the store.", Top, new Vector2(0f, -92f), new Vector2(600f, 70f), 22,
            UiArt.Cream, bold: false);
        // Back and the initial focus sit on different buttons, so backing out never counts as
        // agreeing to rate.
        Button(panel, "NotNow", "NOT NOW", Bottom, new Vector2(-220f, 30f), PairButton, art.SandButton, UiArt.Ink, 24, gsh.not_now_rate)
            .isBackButton = true;
        Button(panel, "Dislike", "NOT REALLY", Bottom, new Vector2(0f, 30f), PairButton, art.SandButton, UiArt.Ink, 24, gsh.dislikeButton);
        Button(panel, "Rate", "RATE US", Bottom, new Vector2(220f, 30f), PairButton, art.AccentButton, UiArt.Cream, 24, gsh.rateUSButton)
            .focusFirst = true;
        shade.gameObject.SetActive(false);
        gsh.rate_us_dialoug = shade.gameObject;
    }

    public static void NewBike(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "CarUnlocked", 0.5f);
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(560f, 300f), "NEW BIKE!", UiArt.Gold, out _);
        Label(panel, "Message", "A new bike is within reach. Visit the garage?", Top, new Vector2(0f, -92f), new Vector2(480f, 70f), 22,
            UiArt.Cream, bold: false);
        // Centres at -124 and 124 with buttons 200 wide leave 48 between them and keep both inside
        // the 560 panel.
        Button(panel, "No", "NO", Bottom, new Vector2(-124f, 30f), PairButton, art.SandButton, UiArt.Ink, 26, gsh.noDialoug)
            .isBackButton = true;
        Button(panel, "Yes", "YES", Bottom, new Vector2(124f, 30f), PairButton, art.AccentButton, UiArt.Cream, 26, gsh.yesDialoug)
            .focusFirst = true;
        shade.gameObject.SetActive(false);
        gsh.carUnlocked = shade.gameObject;
    }

    /// <summary>The loading overlay over everything: the track's name and length and a turning spinner.</summary>
    public static void Loading(Canvas canvas, ArenaHudSprites art, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh,
        RaceHudSetup setup)
    {
        RectTransform shade = Dimmer(canvas, "LoadingScreen", 1f);
        // Replaces the shade's colour with an opaque brown, so nothing of the scene shows through
        // while loading. It relies on Dimmer putting the Image on the shade object itself.
        shade.gameObject.GetComponent<Image>()!.color = new Color(0.11f, 0.08f, 0.06f, 1f);
        RectTransform panel = Place(shade, "Panel", Centre, new Vector2(0f, 20f), new Vector2(640f, 260f));
        Picture(panel, art.Panel, null, ImageType.Sliced);
        Label(panel, "Caption", "OFF-ROAD RACE", Top, new Vector2(0f, -24f), new Vector2(560f, 30f), 20, UiArt.Sand);
        Label(panel, "TrackName", setup.trackName, Top, new Vector2(0f, -62f), new Vector2(580f, 64f), 48, UiArt.Gold);
        // An empty length gives an empty label rather than a bare "LENGTH"; a null one would throw
        // here.
        Label(panel, "TrackLength", setup.trackLength.Length > 0 ? "LENGTH  " + setup.trackLength : "", Top, new Vector2(0f, -134f),
            new Vector2(560f, 34f), 24, UiArt.Cream, bold: false);
        RectTransform spinner = Place(shade, "Spinner", Bottom, Vector2.Zero, new Vector2(56f, 56f));
        Picture(spinner, race.Spinner, UiArt.Accent);
        // It turns about its middle.
        spinner.pivot = new Vector2(0.5f, 0.5f);
        // Set after the pivot, because the position is measured to the pivot. With the pivot in
        // the middle, 88 is the height of the spinner's centre, which matches the label beside it:
        // bottom at 70 plus half of 36.
        spinner.anchoredPosition = new Vector2(-90f, 88f);
        spinner.gameObject.AddComponent<LoadingSpinner>();
        Label(shade, "Loading", "LOADING", Bottom, new Vector2(30f, 70f), new Vector2(160f, 36f), 26, UiArt.Cream, TextAnchor.MiddleLeft);
        shade.gameObject.SetActive(false);
        gsh.loadingScreenObject = shade.gameObject;
    }
}
