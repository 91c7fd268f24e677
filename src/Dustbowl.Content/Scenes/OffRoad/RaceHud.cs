using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The off-road race's head-up display and dialogs, in the arena HUD's look, laid out for 1280×720 and scaled from
/// there. Two canvases, because the completion hides the race HUD while it shows its dialogs: <see cref="hudCanvas"/>
/// (the controller's <c>MyCanvas</c>: place, track and lap, speed, nitro, mini-map, pause, reset and camera buttons,
/// the driving pad, the count-down text) and <see cref="dialogCanvas"/> above it (loading, objectives, pause, the
/// result dialogs, finishing table, finish banner, rate-us and new-bike dialogs, every one hidden to begin with).
/// <see cref="Build"/> fills every UI field of the controller while it is still switched off: the scene switches it
/// on afterwards, since the controller's start reads them. The scene then hands on what this returns: the place
/// badges to the player bike's <see cref="PositionDisplay"/> (<see cref="ShowPlaces"/>), <see cref="kmhLabel"/> to the
/// count-down, <see cref="finishBanner"/> to the finish line, and the track's bounds to <see cref="miniMap"/>.
/// </summary>
public sealed class RaceHud
{
    public const string HudCanvasName = "RaceHud";
    public const string DialogCanvasName = "RaceDialogs";
    public const int HudSortingOrder = 20;
    public const int DialogSortingOrder = 30;

    private RaceHud(Gameplay_Script_Handler_Stunt race, Canvas hud, Canvas dialogs, Sprite[] places, GameObject kmh,
        GameObject finish, RaceMiniMap map)
    {
        controller = race;
        hudCanvas = hud;
        dialogCanvas = dialogs;
        positionSprites = places;
        kmhLabel = kmh;
        finishBanner = finish;
        miniMap = map;
    }

    public Gameplay_Script_Handler_Stunt controller { get; }
    public Canvas hudCanvas { get; }
    public Canvas dialogCanvas { get; }

    /// <summary>"1st" … as sprites, first place first, one per racer: for the player bike's position display.</summary>
    public Sprite[] positionSprites { get; }

    /// <summary>The speed readout, hidden until "Go!": the count-down's <c>KMHLabel</c>.</summary>
    public GameObject kmhLabel { get; }

    /// <summary>The "FINISH!" banner, hidden: the finish line's <c>Last_Anim</c>.</summary>
    public GameObject finishBanner { get; }

    /// <summary>The mini-map (its camera is the controller's <c>Map_Camera</c>); frame it over the track with <see cref="RaceMiniMap.Frame"/>.</summary>
    public RaceMiniMap miniMap { get; }

    /// <summary>Points a position display (on the player's bike) at the HUD's place image with the place badges.</summary>
    public void ShowPlaces(PositionDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        display.positionSprites = positionSprites;
        display.image = controller.positionImage;
    }

    public static RaceHud Build(Gameplay_Script_Handler_Stunt controller, RaceHudSetup setup)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(setup);
        ArenaHudSprites art = ArenaHudSprites.Shared;
        RaceHudSprites race = art.Race;
        GameSounds sounds = setup.sounds ?? SharedGameSounds.Instance;
        int racers = Math.Clamp(setup.racers, 1, RaceHudSprites.Places);

        Canvas hud = NewCanvas(HudCanvasName, HudSortingOrder);
        controller.MyCanvas = hud.gameObject;
        RaceHudGauges.Build(hud, art, race, controller, setup, racers, out GameObject kmh, out RaceMiniMap map);
        RaceHudControls.Build(hud, art, race, controller, setup.drivingButtons);
        RaceHudGauges.Countdown(hud, controller);

        Canvas dialogs = NewCanvas(DialogCanvasName, DialogSortingOrder);
        GameObject finish = RaceHudResults.FinishBanner(dialogs, art, sounds);
        RaceHudResults.Standings(dialogs, art, controller, racers);
        RaceHudResults.FailBanner(dialogs, art, controller);
        RaceHudDialogs.Objectives(dialogs, art, controller);
        RaceHudDialogs.Pause(dialogs, art, controller);
        RaceHudResults.Fail(dialogs, art, controller);
        RaceHudResults.Revive(dialogs, art, controller);
        RaceHudResults.Complete(dialogs, art, controller);
        RaceHudDialogs.RateUs(dialogs, art, controller);
        RaceHudDialogs.NewBike(dialogs, art, controller);
        RaceHudDialogs.Loading(dialogs, art, race, controller, setup);

        var places = new Sprite[racers];
        Array.Copy(race.PlaceBadges, places, racers);
        return new RaceHud(controller, hud, dialogs, places, kmh, finish, map);
    }

    private static Canvas NewCanvas(string name, int order)
    {
        var root = new GameObject(name);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }
}
