/*
 * Lays a text plate along the bottom of a lock cover and hands its label to a DayUnlock component
 * added to that cover.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Rewards;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>The mud race lock's plate: the day's count-down, until it opens the mode.</summary>
internal static class MudCountDown
{
    /// <summary>
    /// Expects a cover made with empty needs text, whose own plate would otherwise overlap this
    /// one.
    /// </summary>
    public static void Build(GameObject cover, MainMenuSprites art, float width)
    {
        RectTransform plate = Place(cover.transform, "Count Down", Bottom, new Vector2(0f, 8f), new Vector2(width, 58f));
        Picture(plate, art.Well, null, ImageType.Sliced);
        Text text = TextOn(Fill(plate, "Text", 3f), DayUnlock.Prefix, 20, UiArt.Gold, TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The label is assigned only after AddComponent returns, so timerText is not yet set while
        // the component is being added.
        cover.AddComponent<DayUnlock>().timerText = text;
    }
}
