using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.UiAnim;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The mode selection (<c>ModeSelection</c>): six large mode buttons in two rows, each with its picture,
/// title and a line on what it is. The modes that open with progress carry a lock overlay (a dark cover
/// with the padlock flip-book and what opens it); pressing a locked mode shows its message for a while.
/// </summary>
internal static class ModeSelectionScreen
{
    public const float CardWidth = 360f, CardHeight = 244f, Gap = 24f;

    private static readonly string[] Lines =
    {
        "Wreck every rival in the derby ring",
        "Survive the arena's deadly drain",
        "Beat the clock to the finish",
        "Jumps, loops and ramps to the line",
        "Plough through the wet mud",
        "Race the whole field to the flag",
    };

    public const string WhirlpoolLock = "Complete 7 levels in Arena, Death Race and Off-Road to unlock the Whirlpool";
    public const string OffRoadLock = "Complete 3 levels in Arena, Whirlpool and Death Race to unlock Off-Road racing";
    public const string StuntLock = "Complete 5 levels in Arena, Whirlpool and Death Race to unlock the Stunt Race";
    public const string DeathRaceLock = "The Death Race opens with your first ride";

    public static Button[] Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        RectTransform screen = layers.Modes;
        Backdrop(screen, art);
        Header(screen, art, "SELECT MODE", () =>
        {
            Click();
            menu.BackToMainMenu();
        });

        Action[] open = { menu.SingleMode, menu.DeadlyMode, menu.DeathRaceMode, menu.StuntRaceMode, menu.MudRaceMode, menu.OffRoadRacing };
        var buttons = new Button[open.Length];
        RectTransform grid = Place(screen, "Modes", Centre, new Vector2(0f, -38f),
            new Vector2(CardWidth * 3f + Gap * 2f, CardHeight * 2f + Gap));
        for (int m = 0; m < open.Length; m++)
        {
            float x = (m % 3) * (CardWidth + Gap), y = -(m / 3) * (CardHeight + Gap);
            buttons[m] = ModeButton(grid, art, m, new Vector2(x, y), open[m]);
            Entrance(buttons[m].GetComponent<RectTransform>()!, y - 90f, y, 0.04f * m, 0.45f);
        }

        menu.deadlyLocked = Lock(buttons[1], art, "Finish 7 levels in Arena, Death Race and Off-Road", menu.lockedmessage);
        menu.deathraceLocked = Lock(buttons[2], art, "", menu.DeathRacemessage);
        menu.deathraceLocked.SetActive(false);
        menu.stuntraceLocked = Lock(buttons[3], art, "Finish 5 levels in Arena, Whirlpool and Death Race", menu.StuntRacemessage);
        menu.mudRaceLocked = Lock(buttons[4], art, "", null);
        MudCountDown.Build(menu.mudRaceLocked, art, CardWidth - 24f);
        menu.Offroadracingmode_button = Lock(buttons[5], art, "Finish 3 levels in Arena, Whirlpool and Death Race",
            menu.lockedmessage_offroadracing);
        menu.Offroadracingmode_button_mode = buttons[5].gameObject;
        // Until the unlock rules open them, the locked modes' own buttons take no presses.
        buttons[1].interactable = buttons[3].interactable = buttons[4].interactable = buttons[5].interactable = false;

        menu.lockedmassege = Message(screen, art, "lockedmassege", WhirlpoolLock);
        menu.lockedmessage_offroad = Message(screen, art, "lockedmessage_offroad", OffRoadLock);
        menu.deathracemassege = Message(screen, art, "deathracemassege", DeathRaceLock);
        menu.stuntracemassege = Message(screen, art, "stuntracemassege", StuntLock);
        return buttons;
    }

    private static Button ModeButton(RectTransform grid, MainMenuSprites art, int mode, Vector2 at, Action onClick)
    {
        Button b = Button(grid, "Mode " + mode, "", TopLeft, at, new Vector2(CardWidth, CardHeight), art.ModeFaces[mode], UiArt.Cream, 10,
            onClick);
        // The plain label the button came with is not used: the card lays out its own texts.
        b.transform.Find("Label")!.gameObject.SetActive(false);
        RectTransform well = Place(b, "Picture Frame", Top, new Vector2(0f, -12f), new Vector2(CardWidth - 28f, 140f));
        Picture(well, art.Well, null, ImageType.Sliced);
        Picture(Fill(well, "Picture", 5f), art.ModePictureSprites[mode]);
        Label(b, "Title", ModeTitles.Of(mode), Bottom, new Vector2(0f, 50f), new Vector2(CardWidth - 20f, 40f), 28, UiArt.Cream);
        Label(b, "Line", Lines[mode], Bottom, new Vector2(0f, 22f), new Vector2(CardWidth - 20f, 26f), 16, UiArt.Ink, bold: false)
            .GetComponent<Shadow>()!.enabled = false;
        return b;
    }

    /// <summary>
    /// A mode's lock overlay, a child of its button: a dark veil that takes the presses (and shows the mode's
    /// message), its first child the padlock with its opening flip-book, switched off until it plays, and a
    /// plate over the mode's line saying what opens it.
    /// </summary>
    private static GameObject Lock(Button mode, MainMenuSprites art, string needs, Action? onPressed)
    {
        RectTransform cover = Fill(mode, "Lock");
        Picture(cover, art.Cover, new Color(1f, 1f, 1f, 0.7f), ImageType.Sliced, catchesPointer: true);
        if (onPressed != null)
        {
            Button press = cover.gameObject.AddComponent<Button>();
            press.transition = SelectableTransition.None;
            // A locked mode is passed over by the keys' focus; its plate already says what opens it.
            press.navigable = false;
            press.onClick.AddListener(onPressed);
        }
        RectTransform padlock = Place(cover, "Padlock", Top, new Vector2(0f, -14f), new Vector2(128f, 128f));
        Picture(padlock, art.Padlock[0]);
        SpriteAnimation flipBook = padlock.gameObject.AddComponent<SpriteAnimation>();
        flipBook.sprites = art.Padlock;
        flipBook.enabled = false;
        if (needs.Length > 0)
        {
            RectTransform plate = Place(cover, "Needs", Bottom, new Vector2(0f, 10f), new Vector2(CardWidth - 24f, 50f));
            Picture(plate, art.Well, null, ImageType.Sliced);
            Text text = TextOn(Fill(plate, "Text", 4f), needs, 16, UiArt.Gold, TextAnchor.MiddleCenter, bold: false);
            text.horizontalOverflow = HorizontalWrapMode.Wrap;
        }
        return cover.gameObject;
    }
}
