/*
 * Builds the 2D main menu in one pass: it lays out widgets on a 1280 by 720 page and hands the
 * ones that change to a single SimpleMainMenu. The layout methods share that menu and one set of
 * painted sprites, and each stores its labels or button arrays in the menu's public fields. Those
 * fields must be filled before the menu's Start runs, because Start writes the balance and sets
 * faces, locks and captions from saved progress. After that, clicks go straight to the menu's
 * SelectMode, Launch and SelectCar.
 */
using Dustbowl.Content.Audio;
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game;
using static Dustbowl.Content.Scenes.UiGalleryWidgets;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The main menu as a tidy 2D screen: the coin balance along the top, the modes on the left, the
/// chosen mode's ten levels and the six vehicles on the right, all run by <see cref="SimpleMainMenu"/>.
/// </summary>
public static class MainMenuScene
{
    public const string Name = Constant.HomeScreen;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        // The first scene of a run makes the sound manager that serves every later one (copies remove themselves).
        SoundManagerPrefab.Create(SharedGameSounds.Instance);
        var art = new MenuSprites();
        RectTransform page = MenuScreen.Build(Name, art);
        SimpleMainMenu menu = new GameObject("Main Menu").AddComponent<SimpleMainMenu>();
        // The menu swaps these faces to show what is chosen, open or locked; its Face method
        // leaves a button's sprite alone when the face is null.
        menu.chosenFace = art.AccentButton;
        menu.normalFace = art.SandButton;
        menu.lockedFace = art.LockedButton;

        TopBar(page, art, menu);
        Modes(page, art, menu);
        LevelGrid(page, art, menu);
        Vehicles(page, art, menu);
    }

    private static void TopBar(RectTransform page, MenuSprites art, SimpleMainMenu menu)
    {
        RectTransform bar = Place(page, "Top Bar", 16f, 12f, 1248f, 68f);
        Image(bar, art.Panel, null, ImageType.Sliced);
        Text title = Label(bar, "Title", MenuLogo.Title, 24f, 0f, 400f, 68f, 44, UiArt.Gold, TextAnchor.MiddleLeft, bold: true);
        Outline outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = UiArt.Ink;
        outline.effectDistance = new Vector2(2f, 2f);
        Shadow(title, 4f);

        // Ends 24 units short of the bar's right edge (998 + 226 = 1224 of 1248), matching the
        // title's inset on the left.
        RectTransform purse = Place(bar, "Coins", 1248f - 250f, 12f, 226f, 44f);
        Image(purse, art.Well, null, ImageType.Sliced);
        Image(Place(purse, "Coin", 8f, 6f, 32f, 32f), art.Coin);
        // Left empty here because the menu's Start writes the balance.
        Text coins = Label(purse, "Balance", "", 48f, 0f, 166f, 44f, 22, UiArt.Gold, TextAnchor.MiddleRight, bold: true);
        Shadow(coins);
        menu.coinsLabel = coins;
    }

    private static void Modes(RectTransform page, MenuSprites art, SimpleMainMenu menu)
    {
        RectTransform panel = Panel(page, art, "MODE", 16f, 96f, 330f, 612f, out _);
        var buttons = new Button[Constant.ModeCount];
        for (int m = 0; m < buttons.Length; m++)
        {
            // Only picks the caption and its colour. The button is disabled and given the locked
            // face later, in the menu's ShowMode.
            bool playable = m < SimpleMainMenu.PlayableModes;
            string label = playable ? ModeTitles.Of(m) : "OFF-ROAD  \u2022  SOON";
            Button b = Button(panel, "Mode " + m, label, 20f, 52f + m * 90f, 290f, 76f, art.SandButton,
                playable ? UiArt.Ink : UiArt.Sand, 18);
            // A for loop has one variable for all its passes, so without this copy every click
            // would send the final count instead of its own mode.
            int mode = m;
            b.onClick.AddListener(() => menu.SelectMode(mode));
            buttons[m] = b;
        }
        menu.modeButtons = buttons;
    }

    private static void LevelGrid(RectTransform page, MenuSprites art, SimpleMainMenu menu)
    {
        // The heading is kept because ShowMode rewrites it with the chosen mode's title.
        RectTransform panel = Panel(page, art, "LEVELS", 362f, 96f, 902f, 372f, out Text heading);
        menu.levelHeading = heading;
        const int columns = 5;
        const float w = 154f, h = 130f, gap = 16f;
        // Centres the row: 902 - 5 * 154 - 4 * 16 leaves 68, so 34 on each side.
        float left = (902f - columns * w - (columns - 1) * gap) * 0.5f;
        var buttons = new Button[SimpleMainMenu.Levels];
        var labels = new Text[SimpleMainMenu.Levels];
        var locks = new Image[SimpleMainMenu.Levels];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Fills row by row: i = 7 gives column 2, row 1, so x = 34 + 2 * 170 = 374 and y = 56
            // + 146 = 202.
            float x = left + (i % columns) * (w + gap), y = 56f + (i / columns) * (h + gap);
            Button b = Button(panel, "Level " + (i + 1), "", x, y, w, h, art.SandButton, UiArt.Ink);
            // Relies on the button's caption being its first child, ahead of the padlock added
            // below.
            Text number = b.transform.GetChild(0).GetComponent<Text>()!;
            number.text = (i + 1).ToString();
            number.fontSize = 54;
            Image padlock = Image(Place(b, "Padlock", w * 0.5f - 24f, h * 0.5f - 30f, 48f, 48f), art.Padlock);
            // Launch takes levels counted from 1, while the arrays are indexed from 0.
            int level = i + 1;
            b.onClick.AddListener(() => menu.Launch(level));
            buttons[i] = b;
            labels[i] = number;
            locks[i] = padlock;
        }
        // These three arrays share an index: ShowLevels shows either the number or the padlock for
        // each level.
        menu.levelButtons = buttons;
        menu.levelLabels = labels;
        menu.levelLocks = locks;
    }

    private static void Vehicles(RectTransform page, MenuSprites art, SimpleMainMenu menu)
    {
        RectTransform panel = Panel(page, art, "VEHICLE", 362f, 484f, 902f, 224f, out _);
        const float w = 132f, h = 140f, gap = 12f;
        // Six buttons and five gaps take 852 of 902, leaving 25 on each side.
        float left = (902f - SimpleMainMenu.Vehicles * w - (SimpleMainMenu.Vehicles - 1) * gap) * 0.5f;
        var buttons = new Button[SimpleMainMenu.Vehicles];
        var labels = new Text[SimpleMainMenu.Vehicles];
        for (int i = 0; i < buttons.Length; i++)
        {
            Button b = Button(panel, "Vehicle " + i, "", left + i * (w + gap), 60f, w, h, art.SandButton, UiArt.Ink);
            Image(Place(b, "Tyre", w * 0.5f - 32f, 18f, 64f, 64f), art.Tyre);
            Text label = b.transform.GetChild(0).GetComponent<Text>()!;
            RectTransform rt = label.rectTransform;
            rt.offsetMin = new Vector2(4f, 12f);
            // Keeps the caption in a strip 12 to 48 units above the button's bottom edge, clear of
            // the tyre, which ends 58 above it.
            rt.offsetMax = new Vector2(-4f, -(h - 48f));
            label.fontSize = 15;
            int car = i;
            b.onClick.AddListener(() => menu.SelectCar(car));
            buttons[i] = b;
            labels[i] = label;
        }
        menu.carButtons = buttons;
        menu.carLabels = labels;
    }

    /// <summary>
    /// The heading takes the top 42 units, so callers start their content at 52 or lower.
    /// </summary>
    private static RectTransform Panel(RectTransform page, MenuSprites art, string title, float x, float y, float w, float h,
        out Text heading)
    {
        RectTransform panel = Place(page, title, x, y, w, h);
        Image(panel, art.Panel, null, ImageType.Sliced);
        heading = Label(panel, "Title", title, 20f, 12f, w - 40f, 30f, 20, UiArt.Accent, TextAnchor.MiddleLeft, bold: true);
        Shadow(heading);
        return panel;
    }
}
