using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Tweening;
using Dustbowl.Vehicles;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The race's controls, in the controller's three groups that show and hide together: <c>gp_1</c> the steering keys,
/// <c>gp_2</c> the pedals (gas, brake, drift), <c>gp_3</c> the buttons (pause at the top left, camera and reset at the
/// top right, nitro with its gauge at the end of the pedal row). The keys' focus never lands on any of them: while the
/// race runs the arrows drive.
/// </summary>
internal static class RaceHudControls
{
    public const float ButtonSize = 72f;
    public const float PressDuration = 0.25f;

    public static void Build(Canvas canvas, ArenaHudSprites art, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh,
        DrivingButtons buttons)
    {
        RectTransform steering = Fill(canvas, "SteeringControls");
        DrivingPad.Steering(steering, art, buttons, Press, Rise);
        Group(steering);
        gsh.gp_1 = steering.gameObject;

        RectTransform pedals = Fill(canvas, "PedalControls");
        DrivingPad.Pedal(pedals, art, buttons, DrivingControl.Gas, "Gas", DrivingPad.PedalX(0), art.AccentButton, Press, Rise,
            arrowTurn: 90f);
        DrivingPad.Pedal(pedals, art, buttons, DrivingControl.Brake, "Brake", DrivingPad.PedalX(1), art.SandButton, Press, Rise,
            arrowTurn: -90f);
        DrivingPad.Pedal(pedals, art, buttons, DrivingControl.Handbrake, "Handbrake", DrivingPad.PedalX(2), art.SandButton, Press, Rise,
            label: "DRIFT");
        Group(pedals);
        gsh.gp_2 = pedals.gameObject;

        RectTransform rest = Fill(canvas, "RaceButtons");
        IconButton(rest, "Pause", art.Pause, art.AccentButton, TopLeft, new Vector2(20f, ArenaHudControls.TopRowY), ButtonSize,
            gsh.pause_game_play);
        IconButton(rest, "Camera", art.Camera, art.SandButton, TopRight, new Vector2(-20f, ArenaHudControls.TopRowY), ButtonSize,
            () => NextView(gsh));
        IconButton(rest, "Reset", art.Reset, art.SandButton, TopRight, new Vector2(-104f, ArenaHudControls.TopRowY), ButtonSize,
            gsh.Respawn);
        Nitro(rest, art, race, gsh, buttons);
        Group(rest);
        gsh.gp_3 = rest.gameObject;
    }

    /// <summary>The camera button: the player's bike goes to its next camera view.</summary>
    private static void NextView(Gameplay_Script_Handler_Stunt gsh)
    {
        GameObject? player = gsh.player;
        if (player.Alive() && player.GetComponent<CameraConfiguration>() is { } views) views.NextView();
    }

    /// <summary>
    /// The nitro button where the arena's nitro pedal stands, its flame the controller's <c>nosImage</c>, and over it the
    /// gauge, a bar filling from the left (the controller's <c>nosFiller</c>, which keeps the button usable while it shows fill).
    /// </summary>
    private static void Nitro(RectTransform parent, ArenaHudSprites art, RaceHudSprites race, Gameplay_Script_Handler_Stunt gsh,
        DrivingButtons buttons)
    {
        float right = DrivingPad.PedalX(3) + DrivingPad.PedalSize.X * 0.5f;
        float bottom = DrivingPad.PedalRest - DrivingPad.PedalSize.Y;
        RectTransform rt = Place(parent, "Nitro", BottomRight, new Vector2(right, bottom), DrivingPad.PedalSize);
        Image face = Picture(rt, art.GoldButton, new Color(1f, 1f, 1f, 0.9f), ImageType.Sliced, catchesPointer: true);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        RectTransform flame = Place(rt, "Flame", Top, new Vector2(0f, -8f), new Vector2(48f, 48f));
        Picture(flame, race.Nitro, UiArt.Ink);
        gsh.nosImage = flame.gameObject;
        RectTransform text = Place(rt, "Label", Bottom, new Vector2(0f, 10f), new Vector2(96f, 26f));
        TextOn(text, "NITRO", 20, UiArt.Ink, TextAnchor.MiddleCenter, shadow: 0f);

        RaceNitroButton hold = rt.gameObject.AddComponent<RaceNitroButton>();
        hold.buttons = buttons;
        hold.button = button;
        button.onPointerDown.AddListener(gsh.nosFiller_Decreased);
        button.onPointerDown.AddListener(hold.Down);
        button.onPointerUp.AddListener(hold.Up);
        gsh.NosButton = button;

        RectTransform gauge = Place(parent, "NitroGauge", BottomRight, new Vector2(right, DrivingPad.PedalRest + 12f),
            new Vector2(DrivingPad.PedalSize.X, 24f));
        Picture(gauge, art.Well, null, ImageType.Sliced);
        RectTransform fillRect = Fill(gauge, "Fill", 5f);
        Image fill = Picture(fillRect, art.Bar, new Color(0.36f, 0.78f, 0.96f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        fill.fillAmount = 1f;
        fillRect.gameObject.AddComponent<Nosenabler_Stunt>();
        gsh.nosFiller = fill;
    }

    /// <summary>Hidden until the controller shows the controls; never in the keys' focus order.</summary>
    private static void Group(RectTransform group)
    {
        DrivingPad.KeepOutOfFocus(group.gameObject);
        group.gameObject.SetActive(false);
    }

    /// <summary>A held driving button sinks a little; let go, it rises back to where it rests.</summary>
    private static void Press(RectTransform rt) => MoveTo(rt, DrivingPad.PressedHeight(rt.gameObject.name));

    private static void Rise(RectTransform rt) => MoveTo(rt, DrivingPad.RestHeight(rt.gameObject.name));

    private static void MoveTo(RectTransform rt, float y)
    {
        // A quick tap starts the rise while the press still runs: the newer move wins.
        Tweens.Kill(rt);
        rt.TweenAnchorPosY(y, PressDuration);
    }
}
