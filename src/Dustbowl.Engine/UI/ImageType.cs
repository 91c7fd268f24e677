namespace Dustbowl.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine pieces: corners keep their size, edges and centre stretch (the sprite's border).</summary>
    Sliced,
    /// <summary>Part of the sprite shown by <see cref="Image.fillAmount"/> (bars, timers, cooldown dials).</summary>
    Filled,
}
