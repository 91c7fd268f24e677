using System.Numerics;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The repair button of the driving controls, beside camera and reset at the top right: pressing it asks the
/// vehicle kit to repair the player's bike. A wrench on the sand face.
/// </summary>
internal static class ArenaHudRepair
{
    public const string ButtonName = "Repair";
    public static readonly Vector2 Offset = new(-188f, ArenaHudControls.TopRowY);

    private static readonly Lazy<Sprite> s_wrench = new(() => Sprite.Create(Wrench()), LazyThreadSafetyMode.ExecutionAndPublication);

    public static Button Build(RectTransform controls, ArenaHudSprites art)
    {
        Button button = IconButton(controls, ButtonName, s_wrench.Value, art.SandButton, TopRight, Offset, 72f, null);
        RepairVehcile repair = button.gameObject.AddComponent<RepairVehcile>();
        button.onPointerDown.AddListener(repair.ondownRepair);
        button.onPointerUp.AddListener(repair.OnUpReapiar);
        return button;
    }

    /// <summary>An open-ended wrench lying corner to corner: a jaw at the top right, a ring at the bottom left.</summary>
    private static Texture2D Wrench()
    {
        const int size = HudIcons.IconSize;
        Texture2D t = HudPaint.NewTexture(size, size, "Wrench");
        Vector2 tail = new(19f, 19f), head = new(43f, 43f);
        var diagonal = Vector2.Normalize(head - tail);
        return HudPaint.Paint(t, p =>
        {
            float handle = HudPaint.Segment(p, tail, head) - 5f;
            float jawHead = HudPaint.Circle(p, head, 12f);
            // The jaw: a slot cut from the head's far side, along the handle.
            Vector2 q = p - (head + diagonal * 7f);
            var local = new Vector2(Vector2.Dot(q, new Vector2(diagonal.Y, -diagonal.X)), Vector2.Dot(q, diagonal));
            float slot = HudPaint.RoundedBox(local, Vector2.Zero, new Vector2(4.5f, 9f), 1.5f);
            float ring = MathF.Max(HudPaint.Circle(p, tail, 9f), -HudPaint.Circle(p, tail, 3.5f));
            float d = MathF.Min(MathF.Min(handle, MathF.Max(jawHead, -slot)), ring);
            var px = HudPaint.Px.Clear(Art.UiArt.Ink);
            px.Over(Art.UiArt.Ink, HudPaint.Cover(d - 2.5f) * 0.85f);
            px.Over(Art.UiArt.Cream, HudPaint.Cover(d));
            return px;
        });
    }
}
