using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// A banner carousel: every 2 s of real time the panel in the middle slides out to the right and
/// the next one is put at the left slot and slides into the middle, round and round (a lone panel
/// comes back in from the left once it has gone out on the right). The slot markers' anchored
/// positions say where left, middle and right are.
/// </summary>
public sealed class CarouselTweener : Behaviour
{
    private const float HoldSeconds = 2f;
    private const float SlideSeconds = 0.5f;
    private const float PlaceSeconds = 0.01f;

    public RectTransform[] carouselObjects = Array.Empty<RectTransform>();
    public RectTransform? leftMostTransform;
    public RectTransform? middleTransform;
    public RectTransform? rightMostTransform;

    /// <summary>
    /// Slides on real time too, for a carousel shown over a paused game; off, the slides run on game
    /// time as the menus have them.
    /// </summary>
    public bool slidesOnRealTime;

    private static readonly WaitForSecondsRealtime Hold = new(HoldSeconds);

    // One callback of each kind per panel, made when the carousel starts, so cycling allocates nothing.
    private Action[] _shown = Array.Empty<Action>(), _gone = Array.Empty<Action>(), _placed = Array.Empty<Action>();
    private int _comeBack = -1;

    protected override void OnEnable()
    {
        RectTransform[] panels = carouselObjects ?? Array.Empty<RectTransform>();
        for (int i = 0; i < panels.Length; i++)
            if (panels[i].Alive()) panels[i].gameObject.SetActive(false);
        MakeCallbacks(panels.Length);
        _comeBack = -1;
        StartCoroutine(Cycle());
    }

    protected override void OnDisable() => StopAllCoroutines();

    /// <summary>
    /// Sends a panel to a slot: out to the right (then hidden), into the middle (shown as it
    /// starts), or to the left edge (then on into the middle).
    /// </summary>
    public void SetPosition(Position position, RectTransform rectTransform)
    {
        if (!rectTransform.Alive()) return;
        int index = Array.IndexOf(carouselObjects, rectTransform);
        GameObject panel = rectTransform.gameObject;
        switch (position)
        {
            case Position.Right:
                if (Slide(rectTransform, rightMostTransform, SlideSeconds) is { IsActive: true } outward)
                    outward.OnComplete(index >= 0 ? _gone[index] : () => panel.SetActive(false));
                break;
            case Position.Middle:
                if (Slide(rectTransform, middleTransform, SlideSeconds) is { IsActive: true } inward)
                    inward.OnStart(index >= 0 ? _shown[index] : () => panel.SetActive(true));
                break;
            default:
                if (Slide(rectTransform, leftMostTransform, PlaceSeconds) is { IsActive: true } place)
                    place.OnComplete(index >= 0 ? _placed[index] : () => SetPosition(Position.Middle, rectTransform));
                break;
        }
    }

    private IEnumerator Cycle()
    {
        RectTransform[] panels = carouselObjects;
        if (panels == null || panels.Length == 0) yield break;
        int i = 0;
        SetPosition(Position.Middle, panels[0]);
        while (true)
        {
            yield return Hold;
            int next = (i + 1) % panels.Length;
            if (next == i)
            {
                // A single panel cannot be on its way out and on its way in at once: it comes back in
                // from the left once it has left on the right.
                _comeBack = i;
                SetPosition(Position.Right, panels[i]);
                continue;
            }
            SetPosition(Position.Right, panels[i]);
            i = next;
            SetPosition(Position.Left, panels[i]);
        }
    }

    private Tween Slide(RectTransform panel, RectTransform? slot, float seconds)
    {
        if (slot == null)
        {
            Debug.LogWarning($"CarouselTweener on '{name}' is missing a slot marker.");
            return default;
        }
        return panel.TweenAnchorPos3D(slot.anchoredPosition3D, seconds).SetUpdate(slidesOnRealTime);
    }

    private void MakeCallbacks(int count)
    {
        if (_shown.Length == count) return;
        _shown = new Action[count];
        _gone = new Action[count];
        _placed = new Action[count];
        for (int k = 0; k < count; k++)
        {
            int panel = k;
            _shown[k] = () => SetPanelActive(panel, true);
            _gone[k] = () => Gone(panel);
            _placed[k] = () =>
            {
                if (Panel(panel) is { } rt) SetPosition(Position.Middle, rt);
            };
        }
    }

    private void Gone(int panel)
    {
        SetPanelActive(panel, false);
        if (_comeBack != panel) return;
        _comeBack = -1;
        if (isActiveAndEnabled && Panel(panel) is { } rt) SetPosition(Position.Left, rt);
    }

    private void SetPanelActive(int panel, bool active) => Panel(panel)?.gameObject.SetActive(active);

    private RectTransform? Panel(int index) =>
        index < carouselObjects.Length && carouselObjects[index].Alive() ? carouselObjects[index] : null;
}
