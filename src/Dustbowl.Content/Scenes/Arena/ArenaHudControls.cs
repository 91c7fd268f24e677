using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Combat;
using Dustbowl.Vehicles;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The health bar and the controls shown while a level runs: pause (top left), camera, reset and repair (top right),
/// steering at the bottom left and the pedal row at the bottom right. Each driving button hangs by its top
/// edge from the bottom of the screen, at the height the press animation rests it at (Left 251, Right 241,
/// the pedals 130), and sinks while held.
/// </summary>
internal static class ArenaHudControls
{
    public const float SteerSize = DrivingPad.SteerSize;

    /// <summary>How far the top row hangs below the top edge: clear of the 20-pixel ad strip that runs along it during play.</summary>
    public const float TopRowY = -26f;
    public static readonly Vector2 PedalSize = DrivingPad.PedalSize;

    /// <summary>The bar's frame with an "HP" tag; returns the filled image's object (the controller's HealthBar).</summary>
    public static GameObject HealthBar(Canvas canvas, ArenaHudSprites art)
    {
        RectTransform frame = Place(canvas, "Health", TopLeft, new Vector2(104f, TopRowY - 4f), new Vector2(320f, 56f));
        Picture(frame, art.Panel, null, ImageType.Sliced);
        Label(frame, "Tag", "HP", new Vector2(0f, 0.5f), new Vector2(18f, 1f), new Vector2(44f, 36f), 22, UiArt.Accent,
            TextAnchor.MiddleLeft);
        RectTransform track = Place(frame, "Track", new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(238f, 22f));
        Picture(track, art.Bar, new Color(0.12f, 0.08f, 0.06f, 0.9f));
        RectTransform fill = Place(track, "HealthBar", Centre, Vector2.Zero, new Vector2(238f, 22f));
        Image bar = Picture(fill, art.Bar, new Color(0.93f, 0.36f, 0.16f));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = (int)OriginHorizontal.Left;
        bar.fillAmount = 1f;
        return fill.gameObject;
    }

    /// <summary>The running level's controls; hidden until the objective is closed.</summary>
    public static GameObject Build(Canvas canvas, ArenaHudSprites art, GamePlayHud hud, DrivingButtons buttons)
    {
        RectTransform controls = Fill(canvas, "GamePlayControls");
        IconButton(controls, "Pause", art.Pause, art.AccentButton, TopLeft, new Vector2(20f, TopRowY), 72f, hud.OnPausePressed);
        IconButton(controls, "Camera", art.Camera, art.SandButton, TopRight, new Vector2(-20f, TopRowY), 72f, hud.OnBackCameraPressed);
        IconButton(controls, "Reset", art.Reset, art.SandButton, TopRight, new Vector2(-104f, TopRowY), 72f, hud.Reset);
        ArenaHudRepair.Build(controls, art);
        IconButton(controls, "RearView", art.Mirror, art.AccentButton, TopRight, new Vector2(-272f, TopRowY), 72f, ToggleRearView);

        DrivingPad.Steering(controls, art, buttons, hud.OnInputDown, hud.OnInputUp);
        DrivingPad.Pedal(controls, art, buttons, DrivingControl.Gas, "Gas", DrivingPad.PedalX(0), art.AccentButton, hud.OnInputDown,
            hud.OnInputUp, arrowTurn: 90f);
        DrivingPad.Pedal(controls, art, buttons, DrivingControl.Brake, "Brake", DrivingPad.PedalX(1), art.SandButton, hud.OnInputDown,
            hud.OnInputUp, arrowTurn: -90f);
        DrivingPad.Pedal(controls, art, buttons, DrivingControl.Handbrake, "Handbrake", DrivingPad.PedalX(2), art.SandButton,
            hud.OnInputDown, hud.OnInputUp, label: "DRIFT");
        DrivingPad.Pedal(controls, art, buttons, DrivingControl.Nitro, "Nitro", DrivingPad.PedalX(3), art.GoldButton, hud.OnInputDown,
            hud.OnInputUp, label: "NITRO");
        DrivingPad.KeepOutOfFocus(controls.gameObject);
        controls.gameObject.SetActive(false);
        return controls.gameObject;
    }

    /// <summary>The mirror button: the player's bike shows or hides its rear view.</summary>
    private static void ToggleRearView()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (player.Alive() && player.GetComponent<HealthScript>() is { } health) health.OnBackCamera();
    }
}
