using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>The menu screens' pictures, painted once per screen build.</summary>
public sealed class MenuSprites
{
    public MenuSprites()
    {
        Backdrop = MenuArt.Backdrop();
        Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice);
        Well = Sprite.Create(UiArt.Panel(new Color32(30, 22, 17, 236), new Color32(120, 92, 70), radius: 8f, border: 1.5f), UiArt.PanelSlice);
        AccentButton = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice);
        SandButton = Sprite.Create(UiArt.Button(UiArt.Sand), UiArt.ButtonSlice);
        LockedButton = Sprite.Create(UiArt.Button(new Color32(96, 80, 68)), UiArt.ButtonSlice);
        Bar = Sprite.Create(MenuArt.BarFill());
        Tyre = Sprite.Create(MenuArt.Tyre());
        Padlock = Sprite.Create(MenuArt.Padlock());
        Coin = Sprite.Create(UiArt.Coin());
        Star = Sprite.Create(UiArt.Star());
    }

    public Texture2D Backdrop { get; }
    public Sprite Panel { get; }
    /// <summary>A darker inset, for the loading bar's track and the video frame.</summary>
    public Sprite Well { get; }
    /// <summary>The chosen mode or vehicle.</summary>
    public Sprite AccentButton { get; }
    public Sprite SandButton { get; }
    /// <summary>A level or vehicle not open yet.</summary>
    public Sprite LockedButton { get; }
    public Sprite Bar { get; }
    public Sprite Tyre { get; }
    public Sprite Padlock { get; }
    public Sprite Coin { get; }
    public Sprite Star { get; }
}
