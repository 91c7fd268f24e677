using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The head-up display the five arena-family scenes share: a canvas tagged "Menu" carrying the
/// <see cref="GamePlayHud"/> and everything it shows — health bar, driving pad, pause, camera and reset
/// buttons, the count-down pictures, the objective, pause, result, rate-us and level-up dialogs and the hit
/// bonus pop-up, and the warning of a ram from out of view — plus the crowd, the count-down beeps and the start-line engine rev on an audio object
/// beside it. Laid out for 1280×720 and scaled from there.
/// Create the scene's <see cref="LevelLoader"/> before calling <see cref="Build"/>: the controller's start
/// reads the vehicle the loader placed.
/// </summary>
public static class ArenaHud
{
    public const string CanvasName = "GamePlayHud";
    public const int SortingOrder = 20;

    public static GamePlayHud Build(ArenaHudSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArenaHudSprites art = ArenaHudSprites.Shared;
        GameSounds sounds = setup.sounds ?? SharedGameSounds.Instance;

        var root = new GameObject(CanvasName) { tag = "Menu" };
        // Wired while switched off, so the controller wakes (and shows its objective) with every field in place.
        root.SetActive(false);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        GamePlayHud hud = root.AddComponent<GamePlayHud>();

        hud.boostEffectImage = Overlay(canvas, art);
        hud.HealthBar = ArenaHudControls.HealthBar(canvas, art);
        ScoreBoxes(canvas, art, hud);
        hud.gpControls = ArenaHudControls.Build(canvas, art, hud, setup.drivingButtons);
        ArenaHudRamWarning.Build(canvas, art, setup.farControl);
        hud.extraPoints = HitBonus(canvas, art);
        CountdownPicture(canvas, art, hud);
        ArenaHudDialogs.Objective(canvas, art, hud);
        ArenaHudDialogs.Pause(canvas, art, hud);
        ArenaHudResults.Complete(canvas, art, hud, setup.mode);
        ArenaHudResults.Fail(canvas, art, hud);
        ArenaHudDialogs.LevelUp(canvas, art, hud);
        ArenaHudDialogs.RateUs(canvas, art, hud);
        ArenaHudAudio.Build(hud, sounds);

        hud.farControl = setup.farControl;
        hud.startCam = setup.startCams;
        hud.minimap = setup.minimap;
        hud.DaySkyBox = setup.daySky ?? ArenaSkies.Day();
        hud.NightSkyBox = setup.nightSky ?? ArenaSkies.Night();
        root.SetActive(true);
        return hud;
    }

    /// <summary>The boost's warm edge glow over the whole screen; the pick-ups switch it.</summary>
    private static GameObject Overlay(Canvas canvas, ArenaHudSprites art)
    {
        RectTransform rt = Fill(canvas, "BoostEffect");
        Picture(rt, art.Vignette);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The survival level's boxes, top centre (shown on arena level 13 only): its name and the score.</summary>
    private static void ScoreBoxes(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform title = Place(canvas, "HighestScore", Top, new Vector2(-126f, ArenaHudControls.TopRowY), new Vector2(230f, 64f));
        Picture(title, art.Panel, null, ImageType.Sliced);
        RectTransform titleText = Fill(title, "Label", 8f);
        TextOn(titleText, "SURVIVAL", 26, Art.UiArt.Accent, TextAnchor.MiddleCenter);
        title.gameObject.SetActive(false);
        hud.HighestScore = title.gameObject;

        RectTransform box = Place(canvas, "CurrentScore", Top, new Vector2(126f, ArenaHudControls.TopRowY), new Vector2(230f, 64f));
        Picture(box, art.Panel, null, ImageType.Sliced);
        Label(box, "Heading", "SCORE", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(90f, 40f), 18, Art.UiArt.Sand,
            TextAnchor.MiddleLeft);
        hud.CUrrentScore = Label(box, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(110f, 40f), 28,
            Art.UiArt.Cream, TextAnchor.MiddleRight);
        box.gameObject.SetActive(false);
        hud.CurrentScore = box.gameObject;
    }

    /// <summary>"+50 HIT BONUS" on a gold pill below the top bar.</summary>
    private static GameObject HitBonus(Canvas canvas, ArenaHudSprites art)
    {
        RectTransform pill = Place(canvas, "ExtraPoints", Top, new Vector2(0f, -110f), new Vector2(320f, 66f));
        Picture(pill, art.GoldButton, null, ImageType.Sliced);
        Picture(Place(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(16f, 2f), new Vector2(42f, 42f)), art.Coin);
        RectTransform text = Fill(pill, "Label");
        text.offsetMin = new Vector2(58f, 6f);
        text.offsetMax = new Vector2(-12f, -2f);
        TextOn(text, "+" + GamePlayHud.HitCoins + "  HIT BONUS", 26, Art.UiArt.Ink, TextAnchor.MiddleCenter, shadow: 0f);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    private static void CountdownPicture(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform rt = Place(canvas, "ReadyRace", Centre, new Vector2(0f, 70f), new Vector2(CountdownArt.Size, CountdownArt.Size));
        Image image = Picture(rt, art.Countdown[0]);
        image.preserveAspect = true;
        hud.readyRaceImage = image;
        hud.readyRaceSprite = art.Countdown;
        rt.gameObject.SetActive(false);
    }
}
