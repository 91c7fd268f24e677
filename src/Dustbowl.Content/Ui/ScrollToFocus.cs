using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Keeps the keys' and pad's focus in sight inside a scroll view: when the focused control lies in the
/// view's content, the content moves so the control sits at least <see cref="margin"/> inside the view.
/// The margin leaves the next row in reach, so the arrows can always walk on down the list.
/// </summary>
public sealed class ScrollToFocus : Behaviour
{
    public ScrollRect? scroll { get; set; }

    /// <summary>Room kept round the focused control, in canvas units.</summary>
    public float margin { get; set; } = 96f;

    protected override void LateUpdate()
    {
        if (scroll == null || !EventSystem.focusShown) return;
        RectTransform? content = scroll.content;
        RectTransform? view = scroll.viewport ?? scroll.GetComponent<RectTransform>();
        Selectable? focused = EventSystem.focused;
        if (content == null || view == null || focused == null || !focused.transform.IsChildOf(content.transform)) return;

        Rect viewOnScreen = view.screenRect;
        float viewHeight = view.rect.height;
        if (viewOnScreen.height <= 0f || viewHeight <= 0f) return;
        // Screen pixels per canvas unit, and the margin in pixels, never more than half the view.
        float scale = viewOnScreen.height / viewHeight;
        float room = MathF.Min(margin * scale, viewOnScreen.height * 0.5f);
        Rect target = focused.rectTransform.screenRect;

        // Screen y grows downwards; the content's y grows as it scrolls down the list.
        float shift = 0f;
        if (target.yMin < viewOnScreen.yMin + room) shift = (target.yMin - (viewOnScreen.yMin + room)) / scale;
        else if (target.yMax > viewOnScreen.yMax - room) shift = (target.yMax - (viewOnScreen.yMax - room)) / scale;
        if (shift == 0f) return;

        float furthest = MathF.Max(0f, content.rect.height - viewHeight);
        var pos = content.anchoredPosition;
        pos.Y = Math.Clamp(pos.Y + shift, 0f, furthest);
        scroll.StopMovement();
        content.anchoredPosition = pos;
    }
}
