using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// Panels side by side in a clipped strip; every <see cref="interval"/> real seconds the strip slides
/// one panel to the left with a tween, then the panel that left is moved round to the far end, so it
/// goes round for ever. Dots under it light up for the panel showing.
/// </summary>
public sealed class UiGalleryCarousel : Behaviour
{
    private float _timer;
    private bool _sliding;
    private Action? _onSlid;

    /// <summary>The moving strip (the viewport's child); its panels are its children.</summary>
    public RectTransform? strip { get; set; }
    public Image[] dots { get; set; } = Array.Empty<Image>();
    public float panelWidth { get; set; } = 268f;
    public float interval { get; set; } = 2f;
    public float slideSeconds { get; set; } = 0.45f;
    public Color dotOn { get; set; } = Color.white;
    public Color dotOff { get; set; } = new(1f, 1f, 1f, 0.3f);

    /// <summary>Which of the panels (by their first order) shows now.</summary>
    public int current { get; private set; }

    /// <summary>How many slides have finished.</summary>
    public int slides { get; private set; }

    protected override void Start()
    {
        _onSlid = Slid;
        Arrange();
        ShowDots();
    }

    protected override void Update()
    {
        if (strip == null || strip.transform.childCount < 2) return;
        // The clock runs through slides too, so a slide starts every interval on the dot.
        _timer += Time.unscaledDeltaTime;
        if (_sliding || _timer < interval) return;
        _timer -= interval;
        _sliding = true;
        Tweens.To(strip, static o => ((RectTransform)o).anchoredPosition,
                static (o, v) => ((RectTransform)o).anchoredPosition = v, new Vector2(-panelWidth, 0f), slideSeconds)
            .SetEase(Ease.InOutCubic).SetUpdate(true).OnComplete(_onSlid!);
    }

    private void Slid()
    {
        if (strip == null) return;
        // The panel that slid out goes to the back; the strip jumps home, so nothing moves on screen.
        strip.transform.GetChild(0).SetAsLastSibling();
        strip.anchoredPosition = Vector2.Zero;
        Arrange();
        int count = strip.transform.childCount;
        current = (current + 1) % count;
        slides++;
        _sliding = false;
        ShowDots();
    }

    private void Arrange()
    {
        if (strip == null) return;
        Transform t = strip.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            RectTransform? panel = t.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (panel != null) panel.anchoredPosition = new Vector2(i * panelWidth, panel.anchoredPosition.Y);
        }
    }

    private void ShowDots()
    {
        for (int i = 0; i < dots.Length; i++) dots[i].color = i == current ? dotOn : dotOff;
    }
}
