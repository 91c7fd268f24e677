using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The UI of one runtime. Once per frame, in BeforeRender (after LateUpdate, before OnGUI):
/// <list type="number">
/// <item>clears the GUI draw list and resets GUI state for this frame's OnGUI calls;</item>
/// <item>routes this frame's pointer input against the UI as it was last drawn, which is what the
/// player saw and clicked; handlers run now, so their changes show in this same frame;</item>
/// <item>moves the keys' and pad's focus, submits or goes back, against the same drawing;</item>
/// <item>lays out every root canvas (anchors, size fitters, layout groups, scroll views, button
/// tints), records the draw list in back-to-front order and the raycast targets the next frame's
/// input will be tested against, and last the focus ring over everything.</item>
/// </list>
/// Canvases draw by sorting order, then in the order they were enabled; inside a canvas parents
/// draw before children and earlier siblings before later ones. The GUI pass is one more layer in
/// that order, at <see cref="GuiSortingOrder"/>: the backend draws over the 3D frame the first
/// <see cref="UnderGuiCount"/> commands of <see cref="DrawList"/>, then <see cref="GuiDrawList"/>,
/// then the rest of <see cref="DrawList"/> (the overlays: canvases sorted above the GUI layer).
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    internal static readonly IFontMetrics DefaultMetrics = new FixedAdvanceFontMetrics();

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _roots = new();
    private readonly List<Selectable> _selectables = new();
    private readonly UiLayoutPass _pass;
    private readonly PointerRouter _router;
    private readonly FocusNavigator _focus;
    private IFontMetrics _metrics = DefaultMetrics;
    private int _registrations;
    private int _overFrame = -1;
    private bool _over;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _pass = new UiLayoutPass(this);
        _router = new PointerRouter(this);
        _focus = new FocusNavigator(this, _router);
        Gui = new GuiState(this);
    }

    /// <summary>
    /// Where the GUI pass sits among the canvases: root canvases sorted at or below this draw under
    /// what OnGUI draws, those sorted above it over it (an overlay covers the whole HUD, GUI-drawn parts too).
    /// </summary>
    public const int GuiSortingOrder = 100;

    /// <summary>The canvases' commands of the last layout, back to front.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>How many commands at the start of <see cref="DrawList"/> draw under the GUI pass; the rest draw over it.</summary>
    public int UnderGuiCount => Math.Min(_pass.UnderGuiCount, DrawList.Count);

    /// <summary>This frame's OnGUI commands, drawn after <see cref="DrawList"/>; lower GUI.depth on top.</summary>
    public UiDrawList GuiDrawList => Gui.Finish();

    /// <summary>Text measuring for layout; the desktop sets its font's, headless runs keep the fixed-advance one.</summary>
    public IFontMetrics FontMetrics
    {
        get => _metrics;
        set => _metrics = value ?? DefaultMetrics;
    }

    /// <summary>Pixels a press must travel before it becomes a scroll view drag (and stops being a click).</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The colour of the ring round the control with the keys' focus.</summary>
    public Color FocusColor { get; set; } = new(1f, 0.98f, 0.9f, 1f);

    /// <summary>The control with the keys' and pad's focus, if any (it may be hidden while the pointer is in use).</summary>
    public Selectable? Focused => _focus.Selected;

    /// <summary>Whether the focus shows: from the first menu key until the pointer moves.</summary>
    public bool FocusShown => _focus.Shown;

    /// <summary>Live root canvases in draw order, as of the last layout.</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    internal GuiState Gui { get; }
    internal Runtime Runtime => _runtime;
    internal UiLayoutPass Pass => _pass;

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c._registration = _registrations++;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void Register(Selectable s)
    {
        if (!_selectables.Contains(s)) _selectables.Add(s);
    }

    internal void Unregister(Selectable s) => _selectables.Remove(s);

    /// <summary>Whether a raycast target of any canvas is under the pointer, as the UI was last drawn.</summary>
    public bool IsPointerOverUI()
    {
        int frame = _runtime.TimeState.frameCount;
        if (_overFrame != frame)
        {
            _over = _router.HitTest(_runtime.Input.mousePosition) != null;
            _overFrame = frame;
        }
        return _over;
    }

    /// <summary>The topmost raycast target at a screen point (pixels, origin top left), as last drawn.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => _router.HitTest(screenPoint);

    internal Graphic? PointerTarget() => _router.HitTest(_runtime.Input.mousePosition);
    internal GameObject? PressedObject => _router.PressedObject;

    void IEngineSystem.BeforeRender()
    {
        Gui.BeginFrame();
        float dt = (float)_runtime.TimeState.unscaledFrameDelta;
        _router.Process(_runtime.Input);
        _focus.Process(_runtime.Input, _selectables, dt);
        _overFrame = -1;
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].UpdateTint(dt);
        CollectRoots();
        _pass.Run(_roots, DrawList, dt, _runtime.TimeState.frameCount);
        _focus.DrawRing(DrawList, FocusColor);
    }

    void IEngineSystem.SceneUnloaded(Scene scene)
    {
        _router.Reset();
        _focus.Reset();
    }

    /// <summary>Root canvases sorted by sorting order, then by when they were enabled (a stable insertion sort).</summary>
    private void CollectRoots()
    {
        _roots.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (c.isActiveAndEnabled && c.isRootCanvas) _roots.Add(c);
        }
        for (int i = 1; i < _roots.Count; i++)
        {
            Canvas item = _roots[i];
            int j = i - 1;
            while (j >= 0 && After(_roots[j], item))
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    private static bool After(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a._registration > b._registration);

    /// <summary>
    /// Whether the canvas groups above an object allow interaction (or, with interaction false,
    /// pointer blocking); a group that ignores its parents ends the question.
    /// </summary>
    internal static bool GroupsAllow(Transform t, bool interaction)
    {
        for (Transform? p = t; p != null; p = p.parent)
        {
            CanvasGroup? g = p.gameObject.GetComponent<RectTransform>()?._group;
            if (g == null) continue;
            if (interaction ? !g.interactable : !g.blocksRaycasts) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }
}
