using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Vehicles;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The on-screen driving buttons every gameplay HUD shares: the two steering keys at the bottom left and the pedals
/// along the bottom right. Each hangs by its top edge from the bottom of the screen at its resting height (Left 251,
/// Right 241, the pedals 130) and holds its control on <see cref="DrivingButtons"/> while pressed; the HUD's own
/// press and release handlers (its press animation) are told too.
/// </summary>
internal static class DrivingPad
{
    public const float SteerSize = 150f;
    public const float LeftRest = 251f, RightRest = 241f, PedalRest = 130f;
    public static readonly Vector2 PedalSize = new(104f, 96f);

    /// <summary>Where a pedal of the row sits from the right edge, by its place in the row (0 the outermost).</summary>
    public static float PedalX(int slot) => -76f - 118f * slot;

    /// <summary>The resting height of a driving button, by its name.</summary>
    public static float RestHeight(string name) => name == "Left" ? LeftRest : name == "Right" ? RightRest : PedalRest;

    /// <summary>How far down a held driving button sinks, by its name: the steering keys 30, the pedals 45.</summary>
    public static float PressedHeight(string name) => RestHeight(name) - (name == "Left" || name == "Right" ? 30f : 45f);

    public static void Steering(RectTransform parent, ArenaHudSprites art, DrivingButtons buttons, Action<RectTransform>? down,
        Action<RectTransform>? up)
    {
        Steer(parent, art, buttons, DrivingControl.Left, "Left", new Vector2(112f, LeftRest), 180f, down, up);
        Steer(parent, art, buttons, DrivingControl.Right, "Right", new Vector2(282f, RightRest), 0f, down, up);
    }

    public static RectTransform Pedal(RectTransform parent, ArenaHudSprites art, DrivingButtons buttons, DrivingControl control,
        string name, float x, Sprite face, Action<RectTransform>? down, Action<RectTransform>? up, float arrowTurn = 0f,
        string? label = null)
    {
        RectTransform rt = Key(parent, face, buttons, control, name, new Vector2(1f, 0f), new Vector2(x, PedalRest), PedalSize, down, up);
        if (label == null)
        {
            Arrow(rt, art, PedalSize.Y * 0.6f, arrowTurn);
            return rt;
        }
        RectTransform text = Fill(rt, "Label");
        text.offsetMin = new Vector2(4f, 8f);
        text.offsetMax = new Vector2(-4f, -2f);
        TextOn(text, label, 22, UiArt.Ink, TextAnchor.MiddleCenter, shadow: 0f);
        return rt;
    }

    /// <summary>The arrows and the pad drive while a level runs: the keys' focus never lands on these.</summary>
    public static void KeepOutOfFocus(GameObject controls)
    {
        foreach (Selectable s in controls.GetComponentsInChildren<Selectable>(true)) s.navigable = false;
    }

    private static void Steer(RectTransform parent, ArenaHudSprites art, DrivingButtons buttons, DrivingControl control, string name,
        Vector2 at, float arrowTurn, Action<RectTransform>? down, Action<RectTransform>? up)
    {
        RectTransform rt = Key(parent, art.SandButton, buttons, control, name, new Vector2(0f, 0f), at, new Vector2(SteerSize, SteerSize),
            down, up);
        Arrow(rt, art, SteerSize * 0.56f, arrowTurn);
    }

    /// <summary>A hold-to-drive button: the press holds the vehicle's control and tells the HUD.</summary>
    private static RectTransform Key(RectTransform parent, Sprite face, DrivingButtons buttons, DrivingControl control, string name,
        Vector2 corner, Vector2 at, Vector2 size, Action<RectTransform>? down, Action<RectTransform>? up)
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
            down?.Invoke(rt);
        });
        button.onPointerUp.AddListener(() =>
        {
            buttons.Release(control);
            up?.Invoke(rt);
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
