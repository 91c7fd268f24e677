/*
 * Builds a canvas of six touch keys and wires them to a shared DrivingButtons, which is where the
 * driving state lives; nothing is kept here after Build returns. Build picks the place, sprite and
 * symbol of a key, Pad or Labelled adds the arrow or the word, and both rest on Key for the
 * clickable square itself. The caller passes in the DrivingButtons and gets the canvas back, so it
 * can hang further UI on it.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.DrivingTest;

/// <summary>
/// The on-screen driving pad: steering at the bottom left, brake and gas at the bottom right with
/// handbrake and nitro above them. Each button holds its control while pressed, like a thumb would.
/// </summary>
public static class DrivingHud
{
    /// <summary>
    /// Size and Gap also fix the grid: the second column and the upper row start at 2 * Gap + Size
    /// = 136, one key and two gaps from the corner.
    /// </summary>
    private const float Size = 104f;
    private const float Gap = 16f;

    public static Canvas Build(DrivingButtons buttons)
    {
        Canvas canvas = new GameObject("Driving Pad").AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        Sprite face = Sprite.Create(UiArt.Button(UiArt.Sand), UiArt.ButtonSlice);
        Sprite accent = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice);
        Sprite arrow = Sprite.Create(UiArt.Arrow());

        var bottomLeft = new Vector2(0f, 0f);
        var bottomRight = new Vector2(1f, 0f);
        // The arrow sprite points right when unturned, so one sprite serves four keys: 180 for
        // left, 90 for up (gas), -90 for down (brake).
        Pad(canvas, buttons, DrivingControl.Left, face, arrow, 180f, bottomLeft, new Vector2(Gap, Gap));
        Pad(canvas, buttons, DrivingControl.Right, face, arrow, 0f, bottomLeft, new Vector2(2 * Gap + Size, Gap));
        // Offsets from the right-hand corner have negative X, so these keys run inwards from the
        // screen edge.
        Pad(canvas, buttons, DrivingControl.Gas, accent, arrow, 90f, bottomRight, new Vector2(-Gap, Gap));
        Pad(canvas, buttons, DrivingControl.Brake, face, arrow, -90f, bottomRight, new Vector2(-2 * Gap - Size, Gap));
        Labelled(canvas, buttons, DrivingControl.Nitro, accent, "NITRO", bottomRight, new Vector2(-Gap, 2 * Gap + Size));
        Labelled(canvas, buttons, DrivingControl.Handbrake, face, "DRIFT", bottomRight, new Vector2(-2 * Gap - Size, 2 * Gap + Size));
        return canvas;
    }

    private static void Pad(Canvas canvas, DrivingButtons buttons, DrivingControl control, Sprite face, Sprite arrow,
        float arrowTurn, Vector2 corner, Vector2 offset)
    {
        RectTransform rt = Key(canvas, buttons, control, face, corner, offset);
        RectTransform icon = Child(rt, "Arrow");
        icon.sizeDelta = new Vector2(Size * 0.55f, Size * 0.55f);
        icon.localEulerAngles = new Vector3(0f, 0f, arrowTurn);
        Image img = icon.gameObject.AddComponent<Image>();
        img.sprite = arrow;
        img.color = UiArt.Ink;
        // The icon lies over the key; taking no pointer hits, it lets the press reach the Button
        // underneath.
        img.raycastTarget = false;
    }

    private static void Labelled(Canvas canvas, DrivingButtons buttons, DrivingControl control, Sprite face, string label,
        Vector2 corner, Vector2 offset)
    {
        RectTransform rt = Key(canvas, buttons, control, face, corner, offset);
        RectTransform box = Child(rt, "Label");
        box.Stretch(6f);
        Text t = box.gameObject.AddComponent<Text>();
        t.text = label;
        t.fontSize = 22;
        t.bold = true;
        t.color = UiArt.Ink;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
    }

    /// <summary>
    /// Makes the bare key and returns its rectangle, so that the caller can parent an icon or label
    /// to it.
    /// </summary>
    private static RectTransform Key(Canvas canvas, DrivingButtons buttons, DrivingControl control, Sprite face,
        Vector2 corner, Vector2 offset)
    {
        var go = new GameObject(control + " Button");
        go.transform.SetParent(canvas.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(corner);
        rt.anchoredPosition = offset;
        rt.sizeDelta = new Vector2(Size, Size);
        Image img = go.AddComponent<Image>();
        img.sprite = face;
        img.type = ImageType.Sliced;
        img.color = new Color(1f, 1f, 1f, 0.85f);
        Button button = go.AddComponent<Button>();
        // Hold-to-drive: the arrows drive, they do not move a focus onto it.
        button.navigable = false;
        button.targetGraphic = img;
        // Press and release go out as a pair for the same control, which is what makes it a hold.
        // The lambdas capture this call's own parameter, so keys cannot end up sharing a control.
        button.onPointerDown.AddListener(() => buttons.Press(control));
        button.onPointerUp.AddListener(() => buttons.Release(control));
        return rt;
    }

    private static RectTransform Child(RectTransform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }
}
