/*
 * Paints the sprites and textures that the gallery's sections draw with. The constructor does all
 * the work, so each new instance paints the whole set again; UiGalleryScene.Build makes one and
 * passes it to the sections, which share its sprites.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>The gallery's pictures, painted once when the scene is built.</summary>
public sealed class UiGallerySprites
{
    public const int CoinFrames = 8;

    public UiGallerySprites()
    {
        // Panel, Card and Well are cut with the same PanelSlice, so a larger radius or border must
        // still fit inside those margins or the corners will stretch.
        Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice);
        Card = Sprite.Create(UiArt.Panel(UiArt.Card, UiArt.Sand, radius: 9f, border: 1.5f), UiArt.PanelSlice);
        Well = Sprite.Create(UiArt.Panel(new Color32(30, 22, 17, 230), new Color32(120, 92, 70), radius: 8f, border: 1.5f), UiArt.PanelSlice);
        AccentButton = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice);
        SandButton = Sprite.Create(UiArt.Button(UiArt.Sand), UiArt.ButtonSlice);
        Circle = Sprite.Create(UiArt.Circle());
        Arrow = Sprite.Create(UiArt.Arrow());
        Star = Sprite.Create(UiArt.Star());
        Coin = Sprite.Create(UiArt.Coin());
        Texture2D sheet = UiArt.CoinSheet(64, CoinFrames);
        CoinSpin = new Sprite[CoinFrames];
        // The frames lie side by side in one shared texture, 64 pixels apart: frame 3 starts at x
        // = 192.
        for (int i = 0; i < CoinFrames; i++)
            CoinSpin[i] = Sprite.Create(sheet, new Rect(i * 64, 0, 64, 64), new Vector2(0.5f, 0.5f));
        // Left as textures, not sprites, since the immediate-mode GUI draws textures.
        RadarFace = UiArt.RadarFace();
        RadarSweep = UiArt.RadarSweep();
    }

    public Sprite Panel { get; }
    public Sprite Card { get; }
    /// <summary>A darker inset, for tracks and wells.</summary>
    public Sprite Well { get; }
    public Sprite AccentButton { get; }
    public Sprite SandButton { get; }
    public Sprite Circle { get; }
    public Sprite Arrow { get; }
    public Sprite Star { get; }
    public Sprite Coin { get; }
    public Sprite[] CoinSpin { get; }
    public Texture2D RadarFace { get; }
    public Texture2D RadarSweep { get; }
}
