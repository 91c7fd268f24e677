using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The menu screens' shared pieces on top of the HUD's widgets (anchor-point placement, shadowed text,
/// raised buttons): full-screen layers, the dusty backdrop, a header with a back button, the coin purse,
/// titled dialogs, icon-and-label buttons, short messages and the tweens of a screen's entrance.
/// </summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A layer over the whole canvas; built hidden unless told otherwise.</summary>
    public static RectTransform Layer(Component parent, string name, bool shown = false)
    {
        RectTransform rt = Fill(parent, name);
        rt.gameObject.SetActive(shown);
        return rt;
    }

    /// <summary>The dusty sunset over a whole layer, which also keeps clicks off what lies behind.</summary>
    public static void Backdrop(RectTransform layer, MainMenuSprites art)
    {
        RectTransform rt = Fill(layer, "Backdrop");
        RawImage raw = rt.gameObject.AddComponent<RawImage>();
        raw.texture = art.Backdrop;
        raw.raycastTarget = true;
    }

    /// <summary>A screen's title along the top with a back button on its left.</summary>
    public static Button Header(RectTransform layer, MainMenuSprites art, string title, Action onBack)
    {
        Button back = BackButton(layer, art, onBack);
        RectTransform bar = Place(layer, "Title Bar", Top, new Vector2(0f, -24f), new Vector2(620f, 68f));
        Picture(bar, art.Panel, null, ImageType.Sliced);
        TextOn(Fill(bar, "Title", 6f), title, 34, UiArt.Gold, TextAnchor.MiddleCenter, shadow: 2.5f);
        return back;
    }

    /// <summary>The coin balance on a dark well; returns the label.</summary>
    public static Text Purse(Component parent, MainMenuSprites art, string name, Vector2 anchor, Vector2 offset, float width = 230f)
    {
        RectTransform purse = Place(parent, name, anchor, offset, new Vector2(width, 56f));
        Picture(purse, art.Well, null, ImageType.Sliced);
        Picture(Place(purse, "Coin", Left, new Vector2(10f, 0f), new Vector2(40f, 40f)), art.Coin);
        return Label(purse, "Balance", "", Right, new Vector2(-16f, 0f), new Vector2(width - 70f, 44f), 26, UiArt.Gold, TextAnchor.MiddleRight);
    }

    /// <summary>A centred dialog with a title and a round close button in its corner; returns the panel.</summary>
    public static RectTransform Dialog(Component parent, MainMenuSprites art, string name, Vector2 size, string title, Action? onClose,
        out Button close)
    {
        RectTransform panel = Place(parent, name, Centre, Vector2.Zero, size);
        Picture(panel, art.Panel, null, ImageType.Sliced, catchesPointer: true);
        Label(panel, "Title", title, Top, new Vector2(0f, -20f), new Vector2(size.X - 150f, 56f), 32, UiArt.Gold);
        RectTransform stripe = Place(panel, "Stripe", Top, new Vector2(0f, -80f), new Vector2(size.X * 0.45f, 4f));
        Picture(stripe, null, UiArt.Accent);
        close = IconButton(panel, "Close", art.Close, art.AccentButton, TopRight, new Vector2(-14f, -14f), 60f, onClose);
        close.isBackButton = true;
        return panel;
    }

    /// <summary>A screen's back arrow at its top left; the device back key presses it.</summary>
    public static Button BackButton(RectTransform layer, MainMenuSprites art, Action? onBack)
    {
        Button back = IconButton(layer, "Back", art.Back, art.SandButton, TopLeft, new Vector2(24f, -20f), 72f, onBack);
        back.isBackButton = true;
        return back;
    }

    /// <summary>A button with an icon on its left and a label beside it.</summary>
    public static Button IconLabelButton(Component parent, string name, string label, Sprite icon, Sprite face, Vector2 anchor,
        Vector2 offset, Vector2 size, int fontSize, Action? onClick)
    {
        Button b = Button(parent, name, label, anchor, offset, size, face, UiArt.Cream, fontSize, onClick);
        float iconSize = size.Y * 0.58f;
        Picture(Place(b, "Icon", Left, new Vector2(14f, 2f), new Vector2(iconSize, iconSize)), icon);
        RectTransform text = b.transform.Find("Label")!.GetComponent<RectTransform>()!;
        text.offsetMin = new Vector2(iconSize + 18f, 6f);
        return b;
    }

    /// <summary>A message bar along the bottom of a screen, hidden until something shows it.</summary>
    public static GameObject Message(Component parent, MainMenuSprites art, string name, string text, Sprite? icon = null, float y = 36f)
    {
        RectTransform panel = Place(parent, name, Bottom, new Vector2(0f, y), new Vector2(820f, 76f));
        Picture(panel, art.Panel, null, ImageType.Sliced, catchesPointer: false);
        Picture(Place(panel, "Icon", Left, new Vector2(16f, 2f), new Vector2(54f, 54f)), icon ?? art.Padlock[0]);
        Text t = Label(panel, "Text", text, Left, new Vector2(82f, 0f), new Vector2(720f, 64f), 22, UiArt.Cream, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        Entrance(panel, fromY: y - 96f, toY: y, delay: 0f, duration: 0.3f, fade: false);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Slides an element up into its place (and fades it in) every time it is shown, on real time, after
    /// <paramref name="delay"/> seconds: the screens' entrance.
    /// </summary>
    public static TweenManager Entrance(RectTransform rt, float fromY, float toY, float delay, float duration = 0.55f, bool fade = true)
    {
        TweenManager t = rt.gameObject.AddComponent<TweenManager>();
        t.isPosition = true;
        t.isY = true;
        t.startY = fromY;
        t.endY = toY;
        t.positionDelay = delay;
        t.duration = duration;
        t.ease = Ease.OutBack;
        t.isFade = fade;
        t.isChild = true;
        t.startFadeVal = 0f;
        t.endFadeVal = 1f;
        return t;
    }

    /// <summary>Grows an element from a little over its size every time it is shown.</summary>
    public static TweenManager Pop(RectTransform rt, float from = 1.35f, float duration = 0.45f, float delay = 0f)
    {
        TweenManager t = rt.gameObject.AddComponent<TweenManager>();
        t.isPosition = false;
        t.isScale = true;
        t.startScale = from;
        t.endScale = 1f;
        t.duration = duration;
        t.delayDuration = delay;
        return t;
    }

    /// <summary>The click sound, for controls whose own operation plays none.</summary>
    public static void Click()
    {
        SoundManager_Script? sm = SoundManager_Script._instance;
        if (sm.Alive()) sm.buttonClickSound();
    }

    /// <summary>Shows or hides an object, as a control's second action.</summary>
    public static Action Toggle(GameObject target, bool shown) => () =>
    {
        Click();
        target.SetActive(shown);
    };
}
