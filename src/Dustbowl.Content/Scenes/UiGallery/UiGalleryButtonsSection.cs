/*
 * Build fills a 300 by 284 section under the given root, showing the three button states in its
 * upper part and then passing the section to SoundGrid for the lower part. SoundGrid builds a set
 * of sounds, turns a table of them into rows of buttons, and routes every click through one
 * UiGallerySoundBoard on the grid object. The state buttons and captions sit at fixed offsets
 * within the section, so a change to one size has to be checked by hand against its neighbours.
 */
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// Buttons in their normal, pressed and disabled tints, and a button for every synthesised sound,
/// laid out by a vertical group of horizontal groups (loops in the accent colour toggle on and off).
/// </summary>
public static class UiGalleryButtonsSection
{
    /// <summary>
    /// Sets the button width, the row count and the point where a new row starts, so changing it
    /// reflows the whole board.
    /// </summary>
    private const int PerRow = 5;
    private const float Gap = 5f, RowHeight = 30f;

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Buttons & sounds", x, y, 300f, 284f);

        Button(s, "Normal", "Normal", 16f, 40f, 84f, 46f, art.AccentButton, UiArt.Cream, 14);
        Button pressed = Button(s, "Pressed", "Pressed", 108f, 40f, 84f, 46f, art.AccentButton, UiArt.Cream, 14);
        ColorBlock shown = pressed.colors;
        // Held down for show: its resting tint is the pressed one.
        shown.normalColor = shown.pressedColor;
        // Highlighted has to match as well, or hovering would take the button out of its pressed
        // look.
        shown.highlightedColor = shown.pressedColor;
        pressed.colors = shown;
        Button(s, "Disabled", "Disabled", 200f, 40f, 84f, 46f, art.AccentButton, UiArt.Cream, 14).interactable = false;
        Label(s, "States", "normal \u00b7 pressed \u00b7 disabled: press one to see it darken", 16f, 90f, 268f, 16f, 11, UiArt.Sand,
            TextAnchor.MiddleCenter);

        Label(s, "Sounds", "SOUNDS", 16f, 112f, 80f, 16f, 12, UiArt.Accent, bold: true);
        Label(s, "Sounds Hint", "one-shots overlap, loops toggle", 96f, 112f, 188f, 16f, 11, UiArt.Sand, TextAnchor.MiddleRight);
        SoundGrid(s, art, 16f, 134f);
    }

    private static void SoundGrid(RectTransform s, UiGallerySprites art, float x, float y)
    {
        GameSounds sounds = GameSounds.Build();
        (string Label, AudioClip Clip, bool Loop)[] board =
        {
            ("Click", sounds.ButtonClick, false), ("Coin", sounds.Coin, false), ("Swish", sounds.Whoosh, false),
            ("Box", sounds.BoxBreak, false), ("Boom", sounds.Explosion, false), ("Boost", sounds.Boost, false),
            ("Power", sounds.PowerUp, false), ("Unlock", sounds.Unlock, false), ("Win", sounds.LevelComplete, false),
            ("Fail", sounds.LevelFail, false), ("Beep", sounds.CountdownBeep, false), ("Go!", sounds.CountdownGo, false),
            ("Engine", sounds.EngineLoop, true), ("Crowd", sounds.CrowdLoop, true), ("Menu", sounds.MenuMusic, true),
            ("Arena", sounds.ArenaMusic, true), ("Race", sounds.RaceMusic, true),
        };
        // Integer division rounded up, so a part-filled row still counts: 17 sounds give (17 + 4)
        // / 5 = 4 rows. The grid is then 4 * 30 + 3 * 6 = 138 high and ends at 134 + 138 = 272,
        // inside the 284 section; a fifth row would not fit.
        int rows = (board.Length + PerRow - 1) / PerRow;
        const float width = 268f;
        // Four gaps come off the width before it is shared out: (268 - 20) / 5 = 49.6 per button.
        float buttonWidth = (width - Gap * (PerRow - 1)) / PerRow;
        RectTransform grid = Place(s, "Sound Board", x, y, width, rows * RowHeight + (rows - 1) * 6f);
        VerticalLayoutGroup column = grid.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 6f;
        UiGallerySoundBoard player = grid.gameObject.AddComponent<UiGallerySoundBoard>();
        RectTransform? row = null;
        for (int i = 0; i < board.Length; i++)
        {
            // True at index 0, so a row exists before the first button asks for one.
            if (i % PerRow == 0)
            {
                row = Place(grid, "Row " + (i / PerRow + 1), 0f, 0f, width, RowHeight);
                HorizontalLayoutGroup line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
                line.spacing = Gap;
                // The last row holds two buttons; aligning left keeps them under the first two
                // columns.
                line.childAlignment = TextAnchor.MiddleLeft;
            }
            // Declared inside the loop, so each click handler captures its own clip and loop flag.
            var (label, clip, loop) = board[i];
            Button b = Button(row!, "Sound " + label, label, 0f, 0f, buttonWidth, RowHeight, loop ? art.AccentButton : art.SandButton,
                UiArt.Ink, 11, bold: false);
            b.onClick.AddListener(() => player.Play(clip, loop));
        }
    }
}
