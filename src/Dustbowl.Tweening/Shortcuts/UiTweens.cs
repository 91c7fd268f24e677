/*
 * Starts tweens on UI objects by handing Tweens.To a target, a getter and a setter. The lambdas
 * are static and cast the object they are given back to its type, so they capture nothing and no
 * closure is allocated per call. Tweens.To answers a null target with a warning and a dead handle,
 * and turns a negative or non-finite duration into 0.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// Tweens of UI elements. A rect transform's tweens target the rect transform; a graphic's alpha
/// and fill target the graphic, a group's alpha the group (Kill on that object stops them).
/// </summary>
public static class UiTweens
{
    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).anchoredPosition,
            static (o, v) => ((RectTransform)o).anchoredPosition = v, end, duration);

    public static Tween TweenAnchorPos3D(this RectTransform rt, Vector3 end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).anchoredPosition3D,
            static (o, v) => ((RectTransform)o).anchoredPosition3D = v, end, duration);

    public static Tween TweenAnchorPosX(this RectTransform rt, float end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).anchoredPosition.X, static (o, v) =>
        {
            var r = (RectTransform)o;
            // Y is read afresh on each write, so a Y tween can run alongside: at (3, 40), v = 10
            // gives (10, 40). A whole-position tween on the same rect would overwrite X too.
            r.anchoredPosition = new Vector2(v, r.anchoredPosition.Y);
        }, end, duration);

    public static Tween TweenAnchorPosY(this RectTransform rt, float end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).anchoredPosition.Y, static (o, v) =>
        {
            var r = (RectTransform)o;
            r.anchoredPosition = new Vector2(r.anchoredPosition.X, v);
        }, end, duration);

    public static Tween TweenSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(rt, static o => ((RectTransform)o).sizeDelta, static (o, v) => ((RectTransform)o).sizeDelta = v, end,
            duration);

    /// <summary>Fades a graphic (image, raw image, text) keeping its colour.</summary>
    public static Tween TweenAlpha(this Graphic g, float end, float duration) =>
        Tweens.To(g, static o => ((Graphic)o).color.a, static (o, v) =>
        {
            var gr = (Graphic)o;
            var c = gr.color;
            // Only alpha comes from the tween; the current r, g and b are kept, so colour changes
            // made meanwhile survive.
            gr.color = new Color(c.r, c.g, c.b, v);
        }, end, duration);

    /// <summary>
    /// Writes alpha as well, so it competes with a TweenAlpha running on the same graphic.
    /// </summary>
    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        Tweens.To(g, static o => ((Graphic)o).color, static (o, v) => ((Graphic)o).color = v, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(group, static o => ((CanvasGroup)o).alpha, static (o, v) => ((CanvasGroup)o).alpha = v, end, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(image, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, end, duration);

    /// <summary>Sets a graphic's alpha at once, keeping its colour.</summary>
    public static void SetAlpha(this Graphic g, float alpha)
    {
        var c = g.color;
        // Starts and stops no tween, so an alpha tween already running overwrites this value when
        // it next moves.
        g.color = new Color(c.r, c.g, c.b, alpha);
    }
}
