using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The warning of a ram from out of view: a red arrow that the <see cref="RamWarning"/> puts on the screen
/// edge the hit is coming from. The component sits on a screen-wide holder that stays on; the arrow comes and goes.
/// </summary>
internal static class ArenaHudRamWarning
{
    public const string HolderName = "RamWarning";
    public static readonly Color ArrowColour = new(0.92f, 0.16f, 0.1f, 1f);

    public static RamWarning Build(Canvas canvas, ArenaHudSprites art, Camera? view)
    {
        RectTransform holder = Fill(canvas, HolderName);
        RectTransform arrow = Place(holder, "Arrow", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        Image picture = Picture(arrow, art.Arrow, ArrowColour);
        picture.preserveAspect = true;
        arrow.gameObject.SetActive(false);
        RamWarning warning = holder.gameObject.AddComponent<RamWarning>();
        warning.view = view;
        warning.marker = arrow;
        warning.arrow = picture;
        return warning;
    }
}
