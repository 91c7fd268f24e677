using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The level selection (<c>levelSelection</c>): one panel per mode (<c>episodes</c>, by mode id), each with
/// the mode's title and its ten level cards in two rows of five, a back button to the mode selection and
/// the watch-a-video button that opens the next level. The whole grid is always in view, so every level's
/// anchor is the grid's own place and the card strip never has to move.
/// </summary>
internal static class LevelPanels
{
    public const int Levels = levelContainer.CardCount;
    public const int Columns = 5;

    public static levelContainer[] Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        RectTransform screen = layers.Levels;
        Backdrop(screen, art);
        GameObject modes = layers.Modes.gameObject;
        BackButton(screen, art, () =>
        {
            menu.OnEpisode1Click();
            // The mode buttons hid the mode selection on the way in; the way back shows it again.
            modes.SetActive(true);
        });

        var panels = new GameObject?[Constant.ModeCount];
        var containers = new levelContainer[Constant.ModeCount];
        for (int m = 0; m < panels.Length; m++)
        {
            RectTransform panel = Layer(screen, "Episode " + m);
            RectTransform bar = Place(panel, "Title Bar", Top, new Vector2(0f, -24f), new Vector2(620f, 68f));
            Picture(bar, art.Panel, null, ImageType.Sliced);
            TextOn(Fill(bar, "Title", 6f), ModeTitles.Of(m), 32, UiArt.Gold, TextAnchor.MiddleCenter, shadow: 2.5f);
            Label(panel, "Hint", "CHOOSE A LEVEL", Top, new Vector2(0f, -98f), new Vector2(600f, 30f), 20, UiArt.Cream);
            containers[m] = Cards(panel, art, menu, m);
            panels[m] = panel.gameObject;
        }
        menu.episodes = panels;
        menu.AllLevels = containers[1];

        Button video = IconLabelButton(screen, "UnlockLevelWatchVideoButton", "WATCH & UNLOCK NEXT", art.Video, art.GreenButton, Bottom,
            new Vector2(0f, 22f), new Vector2(400f, 70f), 22, null);
        LevelVideoUnlock unlock = video.gameObject.AddComponent<LevelVideoUnlock>();
        unlock.menu = menu;
        unlock.containers = containers;
        video.onClick.AddListener(unlock.Offer);
        menu.UnlockLevelWatchVideoButton = video.gameObject;
        return containers;
    }

    /// <summary>The card grid: a container whose children are the ten cards, with its anchors beside it.</summary>
    private static levelContainer Cards(RectTransform panel, MainMenuSprites art, MainMenuScript menu, int mode)
    {
        var size = new Vector2(Columns * LevelCard.Width + (Columns - 1) * LevelCard.Gap, 2f * LevelCard.Height + LevelCard.Gap);
        var home = new Vector2(0f, -24f);
        RectTransform grid = Place(panel, "Cards", Centre, home, size);
        for (int i = 0; i < Levels; i++)
        {
            var at = new Vector2((i % Columns) * (LevelCard.Width + LevelCard.Gap), -(i / Columns) * (LevelCard.Height + LevelCard.Gap));
            RectTransform card = LevelCard.Build(grid, art, menu, mode, i + 1, at);
            Pop(card, 0.6f, 0.25f, 0.03f * i);
        }
        RectTransform anchors = Place(panel, "Card Anchors", Centre, home, size);
        for (int i = 0; i < Levels; i++) Place(anchors, "Level " + (i + 1), Centre, Vector2.Zero, Vector2.Zero);

        levelContainer container = grid.gameObject.AddComponent<levelContainer>();
        container.levelParent = grid.gameObject;
        container.PositionArray = anchors.transform;
        return container;
    }
}
