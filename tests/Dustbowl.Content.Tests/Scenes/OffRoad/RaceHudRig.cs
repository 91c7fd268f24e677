using System.Numerics;
using Dustbowl.Content.Scenes.OffRoad;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Game.Tests;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Tests.Scenes.OffRoad;

/// <summary>
/// The race HUD built for a race controller on an empty headless scene, at a chosen window size. The controller stays
/// switched off, as the scene leaves it while wiring; the HUD's own parts run.
/// </summary>
internal sealed class RaceHudRig : IDisposable
{
    public const int Racers = 6, Laps = 2;

    private readonly GameFixture _game = new();

    public RaceHudRig(int width = 1280, int height = 720)
    {
        Host.Runtime.MakeCurrent();
        Screen.SetResolution(width, height, false);
        var go = new GameObject("RaceController");
        go.SetActive(false);
        Race = go.AddComponent<Gameplay_Script_Handler_Stunt>();
        Buttons = new GameObject("DrivingButtons").AddComponent<DrivingButtons>();
        Hud = RaceHud.Build(Race, new RaceHudSetup
        {
            drivingButtons = Buttons,
            racers = Racers,
            laps = Laps,
            trackName = "Track 3",
            trackLength = "2.4 km",
        });
        Host.Step(2);
    }

    public HeadlessHost Host => _game.Host;
    public Gameplay_Script_Handler_Stunt Race { get; }
    public DrivingButtons Buttons { get; }
    public RaceHud Hud { get; }

    /// <summary>The button of that name somewhere under a dialog or group.</summary>
    public static Button Control(GameObject root, string name)
    {
        foreach (Button b in root.GetComponentsInChildren<Button>(true))
            if (b.gameObject.name == name) return b;
        throw new InvalidOperationException(name + " is not under " + root.name);
    }

    /// <summary>Each button under a root, with how often it has been clicked since.</summary>
    public static Dictionary<string, int> CountClicks(GameObject root)
    {
        var clicks = new Dictionary<string, int>();
        foreach (Button b in root.GetComponentsInChildren<Button>(true))
        {
            string name = b.gameObject.name;
            clicks[name] = 0;
            b.onClick.AddListener(() => clicks[name]++);
        }
        return clicks;
    }

    public void Tap(KeyCode key)
    {
        Host.Input.Tap(key);
        Host.Step(2);
    }

    /// <summary>Where an element's middle is on the screen, in pointer pixels.</summary>
    public static Vector2 Middle(Component c) => c.gameObject.GetComponent<RectTransform>()!.screenRect.center;

    public void Dispose() => _game.Dispose();
}
