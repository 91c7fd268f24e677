using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// Slides its element from <see cref="hidden"/> to <see cref="shown"/> when it starts, on real time,
/// so it arrives even though the game is paused.
/// </summary>
public sealed class UiGallerySlideIn : UIBehaviour
{
    public Vector2 hidden { get; set; }
    public Vector2 shown { get; set; }
    public float delay { get; set; } = 0.3f;
    public float duration { get; set; } = 1f;

    /// <summary>Set when the slide has finished.</summary>
    public bool arrived { get; private set; }

    protected override void Start()
    {
        RectTransform rt = rectTransform;
        rt.anchoredPosition = hidden;
        Tweens.To(rt, static o => ((RectTransform)o).anchoredPosition, static (o, v) => ((RectTransform)o).anchoredPosition = v,
                shown, duration)
            .SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => arrived = true);
    }
}
