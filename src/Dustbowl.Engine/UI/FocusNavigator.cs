using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The keys' and pad's focus over the UI as it was last drawn. A control can take the focus when it is
/// navigable, interactable and the pointer could press it at its middle: so hidden screens, panels
/// under a dialog's shade, controls behind a locked cover and whatever a canvas group blocks are all
/// skipped without any screen saying so. Arrows move to the nearest such control that way; Enter
/// submits it; Back clicks the topmost back button in reach. The focus shows (a ring and the hover
/// tint) from the first menu key, Back included, until the pointer moves; a first Enter also presses
/// the screen's first control. When the focused control
/// goes (its screen closed), the focus returns to the last control that is in reach again, else to
/// the screen's first; a screen's first control that comes into reach late (a card that opens after
/// a moment) takes over from the stand-in as long as the player has not moved the focus.
/// </summary>
internal sealed class FocusNavigator
{
    private const int HistorySize = 8;
    private const float RowHeight = 40f;

    private readonly UiSystem _ui;
    private readonly PointerRouter _router;
    private readonly NavigationKeys _keys = new();
    private readonly Selectable?[] _history = new Selectable?[HistorySize];
    private int _historyNext;
    private Selectable? _selected;
    private bool _shown;
    // The focus sits where First put it, not where the player moved it.
    private bool _standIn;

    public FocusNavigator(UiSystem ui, PointerRouter router)
    {
        _ui = ui;
        _router = router;
    }

    public Selectable? Selected => _selected != null && !_selected.destroyed ? _selected : null;
    public bool Shown => _shown;

    private void Show(bool shown)
    {
        _shown = shown;
        if (_selected != null) _selected._focused = shown;
    }

    public void Reset()
    {
        SetSelected(null);
        Array.Clear(_history);
        _keys.Reset();
    }

    public void Process(InputSystem input, List<Selectable> all, float dt)
    {
        _keys.Read(input, dt);
        // The pointer takes over: the focus stays where it was but stops showing.
        if (_shown && (input.mouseDelta != Vector2.Zero || input.GetMouseButtonDown(0))) Show(false);
        if (_selected != null && !CanFocus(_selected)) SetSelected(null);
        if (_shown && _selected == null) Place(all);
        else if (_shown && _standIn && !_selected!.focusFirst && LateFirst(all) is { } late) SetSelected(late);
        if (_selected != null) _selected._focused = _shown;

        if (_keys.Back)
        {
            // Going back by key also shows the focus on whatever screen that leads to.
            Show(true);
            Button? back = TopmostBack();
            if (back != null) Submit(back);
            return;
        }
        if (!_keys.Submit && _keys.Move == Vector2.Zero) return;
        if (!_shown || _selected == null)
        {
            // The first arrow only shows where the focus is. The first Enter presses the screen's own first
            // control straight away (OK on a dialog, PLAY on the title), as a player expects; a control the
            // player moved to earlier is only shown, since they may no longer know where it was.
            Show(true);
            if (_selected == null) Place(all);
            if (!_keys.Submit || !_standIn || _selected == null) return;
        }
        if (_keys.Submit)
        {
            Submit(_selected);
        }
        else if (Neighbour(_selected, _keys.Move, all) is { } next)
        {
            SetSelected(next);
            _standIn = false;
        }
    }

    private void Place(List<Selectable> all)
    {
        Selectable? back = Restore();
        _standIn = back == null;
        SetSelected(back ?? First(all));
    }

    /// <summary>A control marked to go first that is in reach now.</summary>
    private Selectable? LateFirst(List<Selectable> all)
    {
        for (int i = 0; i < all.Count; i++)
        {
            Selectable s = all[i];
            if (s.focusFirst && CanFocus(s)) return s;
        }
        return null;
    }

    private void SetSelected(Selectable? s)
    {
        if (ReferenceEquals(s, _selected)) return;
        if (_selected != null)
        {
            _selected._focused = false;
            if (!_selected.destroyed)
            {
                _history[_historyNext] = _selected;
                _historyNext = (_historyNext + 1) % HistorySize;
            }
        }
        _selected = s;
        if (s != null) s._focused = _shown;
    }

    private static void Submit(Selectable s)
    {
        try
        {
            s.OnSubmit();
        }
        catch (Exception e)
        {
            Debug.LogException(e, s);
        }
    }

    /// <summary>The newest control of the history that is in reach again.</summary>
    private Selectable? Restore()
    {
        for (int k = 1; k <= HistorySize; k++)
        {
            int i = (_historyNext - k + HistorySize) % HistorySize;
            Selectable? s = _history[i];
            if (s == null) continue;
            if (s.destroyed)
            {
                _history[i] = null;
                continue;
            }
            if (CanFocus(s)) return s;
        }
        return null;
    }

    /// <summary>The screen's first control: one marked to go first, else in reading order, back buttons last.</summary>
    private Selectable? First(List<Selectable> all)
    {
        Selectable? best = null;
        int bestRank = int.MaxValue;
        float bestKey = float.MaxValue;
        for (int i = 0; i < all.Count; i++)
        {
            Selectable s = all[i];
            if (!CanFocus(s)) continue;
            int rank = s.focusFirst ? 0 : s is Button { isBackButton: true } ? 2 : 1;
            Rect r = s.rectTransform.screenRect;
            float key = MathF.Floor(r.yMin / RowHeight) * 100000f + r.xMin;
            if (rank > bestRank || (rank == bestRank && key >= bestKey)) continue;
            best = s;
            bestRank = rank;
            bestKey = key;
        }
        return best;
    }

    /// <summary>
    /// The nearest control that way: its middle must lie past the focused control's edge on that side;
    /// one off to the side counts as further away, the more so where the two do not line up at all.
    /// </summary>
    private Selectable? Neighbour(Selectable from, Vector2 dir, List<Selectable> all)
    {
        Rect a = from.rectTransform.screenRect;
        Vector2 c = a.center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < all.Count; i++)
        {
            Selectable s = all[i];
            if (ReferenceEquals(s, from) || !CanFocus(s)) continue;
            Rect b = s.rectTransform.screenRect;
            Vector2 d = b.center - c;
            float along = Vector2.Dot(d, dir);
            // Past the near edge: half the focused control's extent that way.
            float edge = MathF.Abs(dir.X) * a.width * 0.5f + MathF.Abs(dir.Y) * a.height * 0.5f;
            if (along <= edge) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float apart = dir.X != 0f ? Apart(a.yMin, a.yMax, b.yMin, b.yMax) : Apart(a.xMin, a.xMax, b.xMin, b.xMax);
            float score = along + 0.5f * across + 4f * apart;
            if (score >= bestScore) continue;
            best = s;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The gap between two spans on a line, zero where they overlap.</summary>
    private static float Apart(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    /// <summary>The back button drawn on top of every other one the pointer could reach.</summary>
    private Button? TopmostBack()
    {
        UiLayoutPass pass = _ui.Pass;
        for (int i = pass.HitCount - 1; i >= 0; i--)
        {
            Graphic g = pass.Hit(i).graphic;
            if (g.destroyed) continue;
            if (PointerRouter.Find(g, PointerEvents.Press) is Button { isBackButton: true } b && InReach(b)) return b;
        }
        return null;
    }

    private bool CanFocus(Selectable s) => !s.destroyed && s.navigable && InReach(s);

    /// <summary>Interactable, drawn in the last layout, and what the pointer would press at its middle.</summary>
    private bool InReach(Selectable s)
    {
        if (!s.IsInteractable()) return false;
        RectTransform rt = s.rectTransform;
        if (rt._laidOutFrame != _ui.Pass.Frame || !rt._visible) return false;
        Graphic? hit = _router.HitTest(Middle(rt));
        return hit != null && ReferenceEquals(PointerRouter.Find(hit, PointerEvents.Press), s);
    }

    private static Vector2 Middle(RectTransform rt) => (rt._c0 + rt._c1 + rt._c2 + rt._c3) * 0.25f;

    /// <summary>The ring round the focused control, over everything else the canvases drew.</summary>
    public void DrawRing(UiDrawList list, Color colour)
    {
        Selectable? s = Selected;
        if (!_shown || s == null) return;
        RectTransform rt = s.rectTransform;
        if (rt._laidOutFrame != _ui.Pass.Frame || !rt._visible) return;
        Rect r = rt.screenRect;
        // A dark edge outside a bright band reads on light and dark faces alike.
        Band(list, s, r, 7f, 3f, new Color(0.05f, 0.03f, 0.02f, 0.8f * colour.a));
        Band(list, s, r, 4f, 4f, colour);
    }

    /// <summary>A frame <paramref name="width"/> wide whose inner edge lies <paramref name="outset"/> outside the box.</summary>
    private static void Band(UiDrawList list, Component source, Rect r, float outset, float width, Color colour)
    {
        ref UiDrawCommand c = ref list.Add(UiCommandKind.Triangles);
        c.color = colour;
        c.source = source;
        float x0 = r.xMin - outset - width, x1 = r.xMax + outset + width;
        float y0 = r.yMin - outset - width, y1 = r.yMax + outset + width;
        Color32 col = colour;
        Bar(list, x0, y0, x1, y0 + width, col);
        Bar(list, x0, y1 - width, x1, y1, col);
        Bar(list, x0, y0 + width, x0 + width, y1 - width, col);
        Bar(list, x1 - width, y0 + width, x1, y1 - width, col);
    }

    private static void Bar(UiDrawList list, float x0, float y0, float x1, float y1, Color32 col)
    {
        var tl = new UiVertex(new Vector2(x0, y0), new Vector2(0f, 1f), col);
        var bl = new UiVertex(new Vector2(x0, y1), new Vector2(0f, 0f), col);
        var br = new UiVertex(new Vector2(x1, y1), new Vector2(1f, 0f), col);
        var tr = new UiVertex(new Vector2(x1, y0), new Vector2(1f, 1f), col);
        list.AddTriangle(tl, bl, br);
        list.AddTriangle(tl, br, tr);
    }
}
