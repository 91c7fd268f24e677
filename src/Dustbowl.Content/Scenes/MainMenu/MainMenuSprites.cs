using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The main menu's pictures, painted once for the process (the menu is opened again after every level,
/// and painting is most of what a fresh build would cost). <see cref="Warm"/> paints them ahead of time.
/// </summary>
internal sealed class MainMenuSprites
{
    private static readonly Lazy<MainMenuSprites> s_shared = new(() => new MainMenuSprites(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static MainMenuSprites Shared => s_shared.Value;

    /// <summary>Paints the pictures on a worker thread, so the menu finds them ready after the splash.</summary>
    public static void Warm() => ThreadPool.QueueUserWorkItem(_ => _ = s_shared.Value);

    private MainMenuSprites()
    {
        Backdrop = MenuArt.Backdrop();
        TopShade = Sprite.Create(MenuSurfaces.EdgeShade(0.55f));
        BottomShade = Sprite.Create(MenuSurfaces.EdgeShade(0.85f));
        Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice);
        Well = Sprite.Create(UiArt.Panel(new Color32(30, 22, 17, 230), new Color32(120, 92, 70), radius: 8f, border: 1.5f), UiArt.PanelSlice);
        Cover = Sprite.Create(UiArt.Panel(new Color32(24, 18, 14, 200), new Color32(24, 18, 14, 200), radius: 12f, border: 0f), UiArt.PanelSlice);
        Border = Sprite.Create(MenuSurfaces.GlowFrame(UiArt.Gold), UiArt.PanelSlice);
        AccentButton = Face(UiArt.Accent);
        SandButton = Face(UiArt.Sand);
        GreenButton = Face(new Color32(84, 158, 74));
        GoldButton = Face(UiArt.Gold);
        DarkButton = Face(new Color32(96, 80, 68));
        CardFace = Face(new Color32(228, 196, 150));
        ModeFaces = new Sprite[ModePictures.Colours.Length];
        ModePictureSprites = new Sprite[ModePictures.Colours.Length];
        for (int m = 0; m < ModeFaces.Length; m++)
        {
            ModeFaces[m] = Face(Palette.Lerp(ModePictures.Colours[m], UiArt.Sand, 0.35f));
            ModePictureSprites[m] = Sprite.Create(ModePictures.Of(m));
        }
        Coin = Sprite.Create(UiArt.Coin());
        Star = Sprite.Create(UiArt.Star(96));
        StarUnlit = Sprite.Create(UiArt.StarUnlit(96));
        Arrow = Sprite.Create(UiArt.Arrow(96));
        Disc = Sprite.Create(UiArt.Circle());
        Bar = Sprite.Create(HudIcons.Bar());
        Tyre = Sprite.Create(MenuArt.Tyre());
        Confetti = Sprite.Create(MenuSurfaces.Confetti());
        Texture2D[] padlock = PadlockFrames.Paint();
        Padlock = new Sprite[padlock.Length];
        for (int i = 0; i < padlock.Length; i++) Padlock[i] = Sprite.Create(padlock[i]);
        Gear = Sprite.Create(MenuIcons.Gear());
        Trophy = Sprite.Create(MenuIcons.Trophy());
        GiftReady = Sprite.Create(MenuIcons.Gift(ready: true));
        GiftWaiting = Sprite.Create(MenuIcons.Gift(ready: false));
        SoundOn = Sprite.Create(MenuIcons.Speaker(on: true));
        SoundOff = Sprite.Create(MenuIcons.Speaker(on: false));
        MusicOn = Sprite.Create(MenuIcons.Note(on: true));
        MusicOff = Sprite.Create(MenuIcons.Note(on: false));
        Tiles = Sprite.Create(MenuIcons.Tiles());
        Shield = Sprite.Create(MenuIcons.Shield());
        Bubble = Sprite.Create(MenuIcons.Bubble());
        Close = Sprite.Create(MenuIcons.Close());
        Back = Sprite.Create(MenuIcons.Back());
        Wrench = Sprite.Create(MenuIcons.Wrench());
        Play = Sprite.Create(MenuIcons.Play());
        Video = Sprite.Create(MenuIcons.Video());
    }

    private static Sprite Face(Color32 colour) => Sprite.Create(UiArt.Button(colour), UiArt.ButtonSlice);

    /// <summary>The dusty sunset behind the 2D screens.</summary>
    public Texture2D Backdrop { get; }
    /// <summary>Darken the top and bottom of the title view so the logo and buttons read over the 3D intro.</summary>
    public Sprite TopShade { get; }
    public Sprite BottomShade { get; }
    public Sprite Panel { get; }
    public Sprite Well { get; }
    /// <summary>A dark see-through cover over something locked.</summary>
    public Sprite Cover { get; }
    /// <summary>A glowing gold frame: the newest level's card.</summary>
    public Sprite Border { get; }
    public Sprite AccentButton { get; }
    public Sprite SandButton { get; }
    public Sprite GreenButton { get; }
    public Sprite GoldButton { get; }
    public Sprite DarkButton { get; }
    public Sprite CardFace { get; }
    /// <summary>Button faces in each mode's colour, by mode id.</summary>
    public Sprite[] ModeFaces { get; }
    public Sprite[] ModePictureSprites { get; }
    public Sprite Coin { get; }
    public Sprite Star { get; }
    public Sprite StarUnlit { get; }
    public Sprite Arrow { get; }
    public Sprite Disc { get; }
    public Sprite Bar { get; }
    public Sprite Tyre { get; }
    public Sprite Confetti { get; }
    /// <summary>The opening padlock, closed first.</summary>
    public Sprite[] Padlock { get; }
    public Sprite Gear { get; }
    public Sprite Trophy { get; }
    public Sprite GiftReady { get; }
    public Sprite GiftWaiting { get; }
    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite Tiles { get; }
    public Sprite Shield { get; }
    public Sprite Bubble { get; }
    public Sprite Close { get; }
    public Sprite Back { get; }
    public Sprite Wrench { get; }
    public Sprite Play { get; }
    public Sprite Video { get; }
}
