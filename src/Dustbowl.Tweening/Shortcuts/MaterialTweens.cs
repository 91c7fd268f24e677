using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>Colour tweens of a material; the material is the target.</summary>
public static class MaterialTweens
{
    public static Tween TweenColor(this Material material, Color end, float duration) =>
        Tweens.To(material, static o => ((Material)o).color, static (o, v) => ((Material)o).color = v, end, duration);

    /// <summary>Fades the colour's alpha and keeps its hue.</summary>
    public static Tween TweenAlpha(this Material material, float end, float duration) =>
        Tweens.To(material, static o => ((Material)o).color.a,
            static (o, v) => ((Material)o).color = ((Material)o).color.WithAlpha(v), end, duration);
}
