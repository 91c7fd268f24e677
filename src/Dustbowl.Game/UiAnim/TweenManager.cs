using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Animates a UI element each time it becomes active: slides its anchored position, scales it and
/// fades it (and what is beneath it) from start to end values. Everything runs on real time, so
/// dialogs animate over a paused game.
/// </summary>
public sealed class TweenManager : Behaviour
{
    public bool isScale;
    public bool isScaleLoop;
    public float startScale = 2f;
    public float endScale = 1f;
    public float delayDuration;
    public bool isPosition = true;
    public bool isLoopable;
    public bool playSound;
    public bool playSoundOnStart;
    public float positionDelay;
    public bool isX;
    public float startX;
    public float endX;
    public bool isY = true;
    public float startY;
    public float endY;
    public bool isFade;
    public bool isChild = true;
    public bool isLoop;
    public LoopType fadeLoopType = LoopType.Yoyo;
    public float startFadeVal = 1f;
    public float endFadeVal;
    public float duration = 1f;
    public Ease ease = Ease.Linear;
    public RectTransform? rect;
    public AudioSource? whooshSoundClip;

    private readonly List<Image> _images = new();
    private readonly List<Text> _texts = new();
    private Action? _onSlideStart, _onSlideComplete;

    protected override void OnEnable()
    {
        rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            Debug.LogWarning($"TweenManager on '{name}' needs a UI element; nothing animates.");
            return;
        }
        rect.KillElementTweens();
        if (isPosition) Slide(rect);
        if (isScale) Scale(rect);
        if (isFade) Fade();
    }

    /// <summary>Plays the whoosh, if one is set and sounds are on; scene buttons and events call it.</summary>
    public void WhooshSound()
    {
        if (whooshSoundClip != null && !Constant.GetSoundStatus()) whooshSoundClip.Play();
    }

    /// <summary>Kept for the scene events bound to it; the element has no shake.</summary>
    public void Shake()
    {
    }

    private void Slide(RectTransform rt)
    {
        Vector2 now = rt.anchoredPosition;
        rt.anchoredPosition = new Vector2(isX ? startX : now.X, isY ? startY : now.Y);
        var end = new Vector2(isX ? endX : now.X, isY ? endY : now.Y);
        _onSlideStart ??= () =>
        {
            if (playSoundOnStart) WhooshSound();
        };
        _onSlideComplete ??= () =>
        {
            if (playSound) WhooshSound();
        };
        rt.TweenAnchorPos(end, duration)
            .SetEase(ease)
            .SetUpdate(true)
            .SetLoops(isLoopable ? -1 : 1, LoopType.Restart)
            .SetDelay(positionDelay)
            .OnStart(_onSlideStart)
            .OnComplete(_onSlideComplete);
    }

    private void Scale(RectTransform rt)
    {
        rt.localScale = new Vector3(startScale);
        rt.TweenScale(new Vector3(endScale), duration)
            .SetUpdate(true)
            .SetDelay(delayDuration)
            .SetLoops(isScaleLoop ? -1 : 1, LoopType.Restart);
    }

    private void Fade()
    {
        if (!isChild)
        {
            Image? own = GetComponent<Image>();
            if (own != null) FadeGraphic(own, Easing.Default, 1, LoopType.Restart);
            return;
        }
        // The element's own image is among these, so the child pass covers it as well.
        _images.Clear();
        Collect(transform, _images);
        for (int i = 0; i < _images.Count; i++) FadeGraphic(_images[i], ease, isLoop ? -1 : 1, fadeLoopType);
        _texts.Clear();
        Collect(transform, _texts);
        for (int i = 0; i < _texts.Count; i++) FadeGraphic(_texts[i], ease, 1, LoopType.Restart);
        _images.Clear();
        _texts.Clear();
    }

    /// <summary>
    /// The components on an object and on its switched-on descendants. While this element is being
    /// switched on its children do not count as active yet, so their own switches are what decide.
    /// </summary>
    private static void Collect<T>(Transform t, List<T> results) where T : class
    {
        t.gameObject.GetComponents(results);
        for (int i = 0; i < t.childCount; i++)
        {
            Transform child = t.GetChild(i);
            if (child.gameObject.activeSelf) Collect(child, results);
        }
    }

    private void FadeGraphic(Graphic g, Ease shape, int loops, LoopType loopType)
    {
        // A fade left from an earlier activation (an endless one above all) would fight the new one.
        Tweens.Kill(g);
        g.SetAlpha(startFadeVal);
        g.TweenAlpha(endFadeVal, duration).SetEase(shape).SetUpdate(true).SetLoops(loops, loopType);
    }
}
