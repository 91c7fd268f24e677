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
    public const float SteerSize = 150f;

    /// <summary>How far the top row hangs below the top edge: clear of the 20-pixel ad strip that runs along it during play.</summary>
    public const float TopRowY = -26f;
    public static readonly Vector2 PedalSize = new(104f, 96f);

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

        Steer(controls, art, hud, buttons, DrivingControl.Left, "Left", new Vector2(112f, 251f), 180f);
        Steer(controls, art, hud, buttons, DrivingControl.Right, "Right", new Vector2(282f, 241f), 0f);
        Pedal(controls, art, hud, buttons, DrivingControl.Gas, "Gas", -76f, art.AccentButton, arrowTurn: 90f);
        Pedal(controls, art, hud, buttons, DrivingControl.Brake, "Brake", -194f, art.SandButton, arrowTurn: -90f);
        Pedal(controls, art, hud, buttons, DrivingControl.Handbrake, "Handbrake", -312f, art.SandButton, label: "DRIFT");
        Pedal(controls, art, hud, buttons, DrivingControl.Nitro, "Nitro", -430f, art.GoldButton, label: "NITRO");
        // The arrows and the pad drive while the level runs: the keys' focus never lands on these.
        foreach (Selectable s in controls.gameObject.GetComponentsInChildren<Selectable>(true)) s.navigable = false;
        controls.gameObject.SetActive(false);
        return controls.gameObject;
    }

    /// <summary>The mirror button: the player's bike shows or hides its rear view.</summary>
    private static void ToggleRearView()
    {
        GameObject? player = LevelLoader.instance?.PlayerCar;
        if (player.Alive() && player.GetComponent<HealthScript>() is { } health) health.OnBackCamera();
    }

    private static void Steer(RectTransform parent, ArenaHudSprites art, GamePlayHud hud, DrivingButtons buttons,
        DrivingControl control, string name, Vector2 at, float arrowTurn)
    {
        RectTransform rt = Key(parent, art.SandButton, hud, buttons, control, name, new Vector2(0f, 0f), at,
            new Vector2(SteerSize, SteerSize));
        Arrow(rt, art, SteerSize * 0.56f, arrowTurn);
    }

    private static void Pedal(RectTransform parent, ArenaHudSprites art, GamePlayHud hud, DrivingButtons buttons,
        DrivingControl control, string name, float x, Sprite face, float arrowTurn = 0f, string? label = null)
    {
        RectTransform rt = Key(parent, face, hud, buttons, control, name, new Vector2(1f, 0f), new Vector2(x, 130f), PedalSize);
        if (label == null)
        {
            Arrow(rt, art, PedalSize.Y * 0.6f, arrowTurn);
            return;
        }
        RectTransform text = Fill(rt, "Label");
        text.offsetMin = new Vector2(4f, 8f);
        text.offsetMax = new Vector2(-4f, -2f);
        TextOn(text, label, 22, UiArt.Ink, TextAnchor.MiddleCenter, shadow: 0f);
    }

    /// <summary>A hold-to-drive button: the press holds the vehicle's control and tells the controller (press animation).</summary>
    private static RectTransform Key(RectTransform parent, Sprite face, GamePlayHud hud, DrivingButtons buttons,
        DrivingControl control, string name, Vector2 corner, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchorMin = corner;
        rt.anchorMax = corner;
        rt.pivot = new Vector2(0.5f, 1f);
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        Image img = Picture(rt, face, new Color(1f, 1f, 1f, 0.9f), ImageType.Sliced, catchesPointer: true);
        Button button = go.AddComponent<Button>();
        button.targetGraphic = img;
        button.onPointerDown.AddListener(() =>
        {
            buttons.Press(control);
            hud.OnInputDown(rt);
        });
        button.onPointerUp.AddListener(() =>
        {
            buttons.Release(control);
            hud.OnInputUp(rt);
        });
        return rt;
    }

    private static void Arrow(RectTransform button, ArenaHudSprites art, float size, float turn)
    {
        RectTransform icon = Place(button, "Arrow", Centre, new Vector2(0f, 2f), new Vector2(size, size));
        icon.localEulerAngles = new Vector3(0f, 0f, turn);
        Picture(icon, art.Arrow, UiArt.Ink);
    }
}
