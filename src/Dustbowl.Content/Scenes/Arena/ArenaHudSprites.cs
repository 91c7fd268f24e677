/*
 * Holds one shared set of HUD sprites, made on the first read of Shared and reused after that. The
 * private constructor paints the common pictures at once, while the race pictures wait behind a
 * second Lazy until Race is read. The properties have no setters, so builders receive the same
 * sprite objects each time.
 */
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.OffRoad;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The HUD's pictures, painted once for the process and shared by the gameplay scenes.</summary>
internal sealed class ArenaHudSprites
{
    /// <summary>
    /// With this mode one thread runs the constructor while others wait for its result. An
    /// exception from it is cached and thrown again on later reads, so a failed paint is not
    /// retried.
    /// </summary>
    private static readonly Lazy<ArenaHudSprites> s_shared = new(() => new ArenaHudSprites(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static ArenaHudSprites Shared => s_shared.Value;

    private ArenaHudSprites()
    {
        Panel = Sprite.Create(UiArt.Panel(UiArt.PanelFill, UiArt.PanelEdge), UiArt.PanelSlice);
        // Uses the same slice as Panel despite its own radius and border, so both must fit within
        // PanelSlice.
        Well = Sprite.Create(UiArt.Panel(new Color32(30, 22, 17, 230), new Color32(120, 92, 70), radius: 8f, border: 1.5f), UiArt.PanelSlice);
        // The four button faces differ only in colour and share one slice, so they can be swapped
        // without changing a layout.
        AccentButton = Sprite.Create(UiArt.Button(UiArt.Accent), UiArt.ButtonSlice);
        SandButton = Sprite.Create(UiArt.Button(UiArt.Sand), UiArt.ButtonSlice);
        GreenButton = Sprite.Create(UiArt.Button(new Color32(84, 158, 74)), UiArt.ButtonSlice);
        GoldButton = Sprite.Create(UiArt.Button(UiArt.Gold), UiArt.ButtonSlice);
        Arrow = Sprite.Create(UiArt.Arrow());
        Star = Sprite.Create(UiArt.Star(96));
        Coin = Sprite.Create(UiArt.Coin());
        Pause = Sprite.Create(HudIcons.Pause());
        Camera = Sprite.Create(HudIcons.Camera());
        Mirror = Sprite.Create(HudIcons.Mirror());
        Reset = Sprite.Create(HudIcons.Reset());
        Video = Sprite.Create(HudIcons.Video());
        Bar = Sprite.Create(HudIcons.Bar());
        Vignette = Sprite.Create(HudIcons.Vignette());
        // Four sprites in showing order, so index 0 is "3" and index 3 is "GO".
        Countdown = CountdownArt.Build();
        // Creating the Lazy paints nothing yet; scenes that don't read Race avoid that cost.
        _race = new Lazy<RaceHudSprites>(() => new RaceHudSprites(), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private readonly Lazy<RaceHudSprites> _race;

    public Sprite Panel { get; }
    public Sprite Well { get; }
    public Sprite AccentButton { get; }
    public Sprite SandButton { get; }
    public Sprite GreenButton { get; }
    public Sprite GoldButton { get; }
    public Sprite Arrow { get; }
    public Sprite Star { get; }
    public Sprite Coin { get; }
    public Sprite Pause { get; }
    public Sprite Camera { get; }
    public Sprite Mirror { get; }
    public Sprite Reset { get; }
    public Sprite Video { get; }
    public Sprite Bar { get; }
    public Sprite Vignette { get; }
    /// <summary>3, 2, 1, GO.</summary>
    public Sprite[] Countdown { get; }
    /// <summary>The off-road race's extra pictures, painted on the first race.</summary>
    public RaceHudSprites Race => _race.Value;
}
