/*
 * Assembles the object trees of the interstitial, app-open, rewarded and banner ads and returns
 * the piece the owner keeps. The full-screen builders start from FullScreenRoot, put a Panel with
 * texts and a button on it, then add an overlay component to the root and fill in its fields; the
 * callback passed in goes to that overlay, which reports the end of the ad. Banner makes a root
 * without backdrop or overlay component. Parts are placed through Child, so positions read the
 * same way throughout. No tree is remembered here, so removing one is up to its overlay or owner.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// Builds the house-ad overlays with the engine's UI: each is a root canvas of its own that
/// survives scene changes, drawn above the game (banners under the full-screen ads). Both orders sit
/// above the GUI layer, so an ad also covers what the HUD draws in its GUI pass (the radar).
/// </summary>
internal static class HouseAdScreens
{
    public const int BannerOrder = 900;
    public const int FullScreenOrder = 1000;

    /// <summary>
    /// Anchors are fractions of the parent with Y growing upward, so parts hung from Top take
    /// negative Y offsets and parts standing on Bottom take positive ones.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static FullScreenAdOverlay Interstitial(HouseAdLook look, HouseAdCopy copy, float closeDelay, Action closed)
    {
        // The interstitial takes its dimming from the look (0.8 by default), while the other two
        // full-screen ads pass fixed values, so a custom Backdrop alpha changes this screen only.
        GameObject root = FullScreenRoot("House Ad: Interstitial", look, look.Backdrop.a, out CanvasGroup group);
        RectTransform panel = Panel(root.transform, look, new Vector2(720f, 420f));
        AdTag(panel, look);
        Label(panel, "Title", copy.Title, 46, look.Accent, Top, new Vector2(0f, -48f), new Vector2(640f, 64f), bold: true);
        Label(panel, "Body", copy.Line, 28, look.Body, Middle, new Vector2(0f, 0f), new Vector2(600f, 130f));
        Label(panel, "Footer", "DUSTBOWL  -  a house ad", 18, look.Muted, Bottom, new Vector2(0f, 24f), new Vector2(600f, 28f));
        // Shares the top-right corner with the close button, which is hidden while the countdown
        // runs.
        Text countdown = Label(panel, "Countdown", "", 20, look.Muted, TopRight, new Vector2(-20f, -20f), new Vector2(180f, 30f),
            align: TextAnchor.MiddleRight);
        Button close = MakeButton(panel, "Close Button", "X", look, TopRight, new Vector2(-14f, -14f), new Vector2(52f, 52f), 26);
        close.gameObject.SetActive(false);

        return Overlay(root, group, closeDelay, countdown, close, closed);
    }

    /// <summary>
    /// Takes no HouseAdCopy: the text is fixed, so showing this ad does not use up a turn in the
    /// promotions.
    /// </summary>
    public static FullScreenAdOverlay AppOpen(HouseAdLook look, float closeDelay, Action dismissed)
    {
        GameObject root = FullScreenRoot("House Ad: App Open", look, 0.95f, out CanvasGroup group);
        RectTransform panel = Panel(root.transform, look, new Vector2(660f, 380f));
        AdTag(panel, look);
        Label(panel, "Title", "DUSTBOWL", 64, look.Accent, Top, new Vector2(0f, -40f), new Vector2(600f, 80f), bold: true);
        Label(panel, "Body", "Six modes of quad-bike mayhem, ten levels each. Start your engine.", 26, look.Body, Middle,
            new Vector2(0f, -10f), new Vector2(560f, 100f));
        Text countdown = Label(panel, "Countdown", "", 20, look.Muted, Bottom, new Vector2(0f, 40f), new Vector2(400f, 30f));
        // Sits in the same bottom-middle spot as the countdown, so it has to start inactive or the
        // two would overlap.
        Button go = MakeButton(panel, "Continue Button", "CONTINUE TO GAME", look, Bottom, new Vector2(0f, 26f), new Vector2(320f, 56f), 24);
        go.gameObject.SetActive(false);

        FullScreenAdOverlay overlay = Overlay(root, group, closeDelay, countdown, go, dismissed);
        // The shared helper has no parameter for the prefix, so it is set on the overlay it
        // returns.
        overlay.countdownPrefix = "Continue in ";
        return overlay;
    }

    /// <summary>The full-screen overlay that counts down, then lets its button close it.</summary>
    private static FullScreenAdOverlay Overlay(GameObject root, CanvasGroup group, float closeDelay, Text countdown, Button close,
        Action closed)
    {
        // Once it shows, the device back key closes the ad as the button does.
        close.isBackButton = true;
        close.focusFirst = true;
        // The fields are filled only after AddComponent returns, so the overlay cannot count on
        // them in code that runs while it is being added.
        FullScreenAdOverlay overlay = root.AddComponent<FullScreenAdOverlay>();
        overlay.closeDelay = closeDelay;
        overlay.countdown = countdown;
        overlay.closeButton = close;
        overlay.group = group;
        overlay.closed = closed;
        // The button goes to the overlay and not straight to the closed callback, so the overlay
        // can take itself down as well as report.
        close.onClick.AddListener(overlay.Close);
        return overlay;
    }

    /// <summary>
    /// Unlike the other full-screen ads, this one can be left from the start, so its callback
    /// carries a bool: HouseRewardedAd hands out the reward only when it is true.
    /// </summary>
    public static RewardedAdOverlay Rewarded(HouseAdLook look, HouseAdCopy copy, float seconds, Action<bool> finished)
    {
        GameObject root = FullScreenRoot("House Ad: Rewarded Video", look, 0.92f, out CanvasGroup group);
        RectTransform panel = Panel(root.transform, look, new Vector2(760f, 470f));
        AdTag(panel, look);
        Label(panel, "Kind", "REWARD VIDEO", 20, look.Muted, Top, new Vector2(0f, -22f), new Vector2(400f, 28f), bold: true);
        Label(panel, "Title", copy.Title, 40, look.Accent, Top, new Vector2(0f, -58f), new Vector2(680f, 54f), bold: true);
        Label(panel, "Body", copy.Line, 24, look.Body, Top, new Vector2(0f, -118f), new Vector2(660f, 70f));
        Text count = Label(panel, "Countdown", "", 88, look.Title, Top, new Vector2(0f, -190f), new Vector2(300f, 104f), bold: true);

        RectTransform track = Child(panel, "Progress", Top, new Vector2(0f, -306f), new Vector2(560f, 14f));
        Flat(track, look.Track);
        RectTransform fillRt = Child(track, "Fill", Middle, Vector2.Zero, Vector2.Zero);
        // Stretch makes the fill cover the whole track, replacing the zero size passed to Child.
        fillRt.Stretch();
        Image fill = Flat(fillRt, look.Accent);
        // A filled image keeps its full rectangle and draws only a share of it: on the 560 wide
        // track, a fillAmount of 0.5 shows 280.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;

        Text caption = Label(panel, "Caption", "", 20, look.Muted, Top, new Vector2(0f, -330f), new Vector2(400f, 30f));
        Button skip = MakeButton(panel, "Skip Button", "SKIP - NO REWARD", look, Bottom, new Vector2(0f, 22f), new Vector2(280f, 50f), 20);

        RewardedAdOverlay overlay = root.AddComponent<RewardedAdOverlay>();
        overlay.duration = seconds;
        overlay.countdown = count;
        overlay.caption = caption;
        overlay.progress = fill;
        overlay.skipButton = skip;
        overlay.group = group;
        overlay.finished = finished;
        skip.onClick.AddListener(overlay.Skip);
        // The skip button is never hidden here, so the back key can skip from the first moment.
        skip.isBackButton = true;
        return overlay;
    }

    /// <summary>Height in pixels the full-width banner is drawn at.</summary>
    public const float StripHeight = 20f;

    /// <summary>A banner panel; it never catches the pointer, so no game control under it stops working.</summary>
    public static RectTransform Banner(HouseAdLook look, HouseAdCopy copy, AdSize size, AdPosition position)
    {
        var root = new GameObject("House Ad: Banner");
        // The Canvas has to come before the Child call below: no RectTransform is added to the
        // root by hand, and the lookup there counts on the Canvas having brought one.
        root.AddComponent<Canvas>().sortingOrder = BannerOrder;
        EngineObject.DontDestroyOnLoad(root);

        Vector2 at = AnchorOf(position);
        RectTransform panel = Child(root.GetComponent<RectTransform>()!, "Banner", at, Vector2.Zero, new Vector2(size.Width, size.Height));
        if (size.IsFullWidth)
        {
            // A slim strip along the edge: the screens' own top row (pause, health, back, coins) stays in view.
            panel.anchorMin = new Vector2(0f, at.Y);
            panel.anchorMax = new Vector2(1f, at.Y);
            // With the X anchors at 0 and 1, the X size is added to the parent's width, so 0 means
            // exactly full width. The Y anchors coincide, so there the size is the height itself:
            // 20, whatever size.Height says.
            panel.sizeDelta = new Vector2(0f, StripHeight);
            // The strip stays flat even when the look has a Panel sprite, and gets no outline.
            Color strip = look.PanelColor;
            strip.a = 0.88f;
            Flat(panel, strip).raycastTarget = false;
            // A smaller tag than the usual one, whose height of 24 would not fit in a strip 20
            // high.
            AdTag(panel, look, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(30f, 16f), 11).raycastTarget = false;
            Label(panel, "Line", copy.Title + "   " + copy.Line, 13, look.Body, Middle, Vector2.Zero,
                new Vector2(1000f, StripHeight)).raycastTarget = false;
        }
        else
        {
            // Backing, Flat and AdTag return images with raycastTarget untouched, so an image
            // added to the banner needs it turned off in the same way.
            Backing(panel, look).raycastTarget = false;
            AdTag(panel, look).raycastTarget = false;
            float w = size.Width, h = size.Height;
            // Texts are sized from the banner with a margin: at 300 by 250 the title is 276 wide
            // and the body 268 by 105.
            Label(panel, "Title", copy.Title, 24, look.Accent, Top, new Vector2(0f, -40f), new Vector2(w - 24f, 40f), bold: true)
                .raycastTarget = false;
            Label(panel, "Body", copy.Line, 20, look.Body, Middle, new Vector2(0f, -12f), new Vector2(w - 32f, h * 0.42f))
                .raycastTarget = false;
            Label(panel, "Footer", "DUSTBOWL", 16, look.Muted, Bottom, new Vector2(0f, 12f), new Vector2(w - 24f, 22f), bold: true)
                .raycastTarget = false;
        }
        // This is the panel, not the root. HouseBannerAd hides the panel but destroys
        // transform.root, so the panel must stay under a root of its own.
        return panel;
    }

    /// <summary>
    /// Top and any value without an arm of its own end up at the top middle. A full-width banner
    /// uses only the Y of the result, so TopLeft, Top and TopRight give it the same strip.
    /// </summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Bottom => Bottom,
        AdPosition.TopLeft => TopLeft,
        AdPosition.TopRight => TopRight,
        AdPosition.BottomLeft => Vector2.Zero,
        AdPosition.BottomRight => new Vector2(1f, 0f),
        AdPosition.Center => Middle,
        _ => Top,
    };

    private static GameObject FullScreenRoot(string name, HouseAdLook look, float backdropAlpha, out CanvasGroup group)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().sortingOrder = FullScreenOrder;
        group = root.AddComponent<CanvasGroup>();
        // The tree starts out invisible and nothing in this class raises the alpha, so a builder
        // must pass the group on to its overlay.
        group.alpha = 0f;
        EngineObject.DontDestroyOnLoad(root);
        // The backdrop catches the pointer so nothing under the ad can be pressed.
        RectTransform backdrop = Child(root.GetComponent<RectTransform>()!, "Backdrop", Middle, Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        // Only the alpha is replaced; the colour stays the look's. raycastTarget is left alone
        // here, since blocking the game's controls depends on it.
        Flat(backdrop, look.Backdrop.WithAlpha(backdropAlpha));
        return root;
    }

    /// <summary>
    /// The parent must carry a RectTransform: the null-forgiving mark checks nothing at run time,
    /// and Child would throw on a null parent.
    /// </summary>
    private static RectTransform Panel(Transform parent, HouseAdLook look, Vector2 size)
    {
        RectTransform panel = Child(parent.gameObject.GetComponent<RectTransform>()!, "Panel", Middle, Vector2.Zero, size);
        Backing(panel, look);
        return panel;
    }

    private static Image Backing(RectTransform rt, HouseAdLook look)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        if (look.Panel != null)
        {
            img.sprite = look.Panel;
            img.type = ImageType.Sliced;
            // White leaves the sprite's own colours untinted; PanelColor and Edge are used only
            // when there is no sprite.
            img.color = Color.white;
            return img;
        }
        img.color = look.PanelColor;
        Outline edge = rt.gameObject.AddComponent<Outline>();
        edge.effectColor = look.Edge;
        edge.effectDistance = new Vector2(2f, 2f);
        // Ties the outline's opacity to the panel's, 0.97 by default, so a more transparent
        // PanelColor fades its edge too.
        edge.useGraphicAlpha = true;
        return img;
    }

    private static Image AdTag(RectTransform panel, HouseAdLook look) =>
        AdTag(panel, look, TopLeft, new Vector2(12f, -12f), new Vector2(44f, 24f), 16);

    /// <summary>
    /// Returns the tag's background so that the banner can stop it catching the pointer; the label
    /// on it is already out of the way.
    /// </summary>
    private static Image AdTag(RectTransform panel, HouseAdLook look, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        RectTransform tag = Child(panel, "Ad Tag", anchor, position, size);
        Image img = Flat(tag, look.Accent);
        Text t = Label(tag, "Label", "AD", fontSize, look.ButtonText, Middle, Vector2.Zero, size, bold: true);
        t.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The image receives the press and the label on top ignores it, so a click on the text still
    /// reaches the button. Callers add their own listener.
    /// </summary>
    private static Button MakeButton(RectTransform parent, string name, string label, HouseAdLook look, Vector2 anchor,
        Vector2 position, Vector2 size, int fontSize)
    {
        RectTransform rt = Child(parent, name, anchor, position, size);
        Image img = rt.gameObject.AddComponent<Image>();
        if (look.Button != null)
        {
            img.sprite = look.Button;
            img.type = ImageType.Sliced;
        }
        else
        {
            img.color = look.Accent;
        }
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        Text t = Label(rt, "Label", label, fontSize, look.ButtonText, Middle, Vector2.Zero, size, bold: true);
        t.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// Texts never catch the pointer, so a label cannot block a button or, on a banner, the game
    /// beneath it.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string text, int fontSize, Color color, Vector2 anchor,
        Vector2 position, Vector2 size, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        RectTransform rt = Child(parent, name, anchor, position, size);
        Text t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.bold = bold;
        t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    private static Image Flat(RectTransform rt, Color color)
    {
        Image img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    /// <summary>
    /// Passing false to SetParent keeps local values instead of preserving the world position. The
    /// position is an offset from the anchor: (12, -12) at TopLeft means 12 to the right and 12
    /// down.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }
}
