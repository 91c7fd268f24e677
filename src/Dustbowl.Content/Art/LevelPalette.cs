using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>Colours of the level scenery beyond the base palette: concrete, steel, crowd, mud and lamps.</summary>
public static class LevelPalette
{
    public static readonly Color32 Concrete = new(168, 160, 148);
    public static readonly Color32 ConcreteDark = new(132, 124, 114);
    public static readonly Color32 ConcreteDeck = new(150, 144, 136);
    public static readonly Color32 SteelBlue = new(70, 86, 110);
    public static readonly Color32 Corrugated = new(156, 150, 138);
    public static readonly Color32 CorrugatedDark = new(120, 114, 104);
    public static readonly Color32 Rust = new(142, 78, 44);
    public static readonly Color32 RustDark = new(98, 56, 36);
    public static readonly Color32 HazardYellow = new(232, 184, 38);
    public static readonly Color32 HazardBlack = new(34, 32, 30);
    public static readonly Color32 Lamp = new(255, 246, 214);
    public static readonly Color32 LampRim = new(250, 212, 140);

    // Wet mud is a deep, warm brown; its sheen a lighter brown, never grey, so under floodlights it reads wet.
    public static readonly Color32 MudWet = new(88, 55, 31);
    public static readonly Color32 MudDark = new(60, 37, 21);
    public static readonly Color32 MudSheen = new(132, 92, 58);
    public static readonly Color32 MudRim = new(92, 64, 42);
    // Puddles are drawn unlit: dark water holding the night sky, with a warm glint of the floodlights.
    public static readonly Color32 Puddle = new(26, 24, 25, 225);
    public static readonly Color32 PuddleGlint = new(196, 172, 130, 210);

    public static readonly Color32 Skin = new(206, 160, 124);
    public static readonly Color32 SkinDark = new(142, 100, 72);

    /// <summary>Shirt colours of a crowd, bright enough to read from the arena floor.</summary>
    public static readonly Color32[] Shirts =
    {
        new(196, 48, 36), new(228, 224, 214), new(40, 90, 190), new(240, 190, 40), new(46, 140, 70),
        new(230, 120, 40), new(120, 60, 150), new(60, 60, 66), new(20, 150, 160),
    };
}
