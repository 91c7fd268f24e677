using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// The UI's small event system: finds the topmost raycast target under the pointer (from the last
/// drawn frame) and sends hover, press, click, drag and wheel events to the first handler up its
/// parents that takes each. A press remembers its handler until the button goes up; the click goes
/// to it only if the pointer comes up over the same handler and no scroll view drag started.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _e = new();
    private IPointerHandler? _hover, _press, _drag;
    private Vector2 _pressPosition;
    private bool _eligibleForClick, _dragging;

    public PointerRouter(UiSystem ui) => _ui = ui;

    public GameObject? PressedObject => Live(_press) ? ((Component)_press!).gameObject : null;

    public void Reset()
    {
        _hover = _press = _drag = null;
        _dragging = false;
    }

    public Graphic? HitTest(Vector2 p)
    {
        UiLayoutPass pass = _ui.Pass;
        for (int i = pass.HitCount - 1; i >= 0; i--)
        {
            ref readonly HitCandidate h = ref pass.Hit(i);
            if (!h.Contains(p)) continue;
            Graphic g = h.graphic;
            // Geometry is as drawn; switches are as they are now (a panel hidden this frame no longer blocks).
            if (g.destroyed || !g.isActiveAndEnabled || !g.raycastTarget || !UiSystem.GroupsAllow(g.transform, interaction: false)) continue;
            return g;
        }
        return null;
    }

    public void Process(InputSystem input)
    {
        Vector2 pos = input.mousePosition;
        Graphic? hit = HitTest(pos);
        _e.position = pos;
        _e.delta = input.mouseDelta;
        _e.hovered = hit;
        _e.button = 0;
        _e.scrollDelta = input.mouseScroll;
        _e.pressPosition = _pressPosition;
        _e.dragging = _dragging;

        IPointerHandler? hover = Find(hit, PointerEvents.Hover);
        if (!ReferenceEquals(hover, _hover))
        {
            if (Live(_hover)) Send(_hover!, Kind.Exit);
            _hover = hover;
            if (hover != null) Send(hover, Kind.Enter);
        }

        bool held = input.GetMouseButton(0);
        bool down = input.GetMouseButtonDown(0), up = input.GetMouseButtonUp(0);
        // Both edges in one frame come in the order the held state tells: still held, the old press ended
        // and a new one began; not held, a press began and ended (a tap quicker than a frame).
        bool releaseFirst = down && up && held;
        if (releaseFirst) Release(hit);
        if (down)
        {
            _pressPosition = pos;
            _e.pressPosition = pos;
            _press = Find(hit, PointerEvents.Press);
            _drag = Find(hit, PointerEvents.Drag);
            _eligibleForClick = true;
            _dragging = false;
            _e.dragging = false;
            if (_press != null) Send(_press, Kind.Down);
        }
        else if (held && _drag != null)
        {
            if (!Live(_drag))
            {
                _drag = null;
            }
            else
            {
                // A control that drags itself (a slider) follows at once; a scroll view waits for a real drag.
                bool own = ReferenceEquals(_drag, _press);
                bool moved = _e.delta != Vector2.Zero;
                if (!_dragging && ((own && moved) || Vector2.Distance(pos, _pressPosition) >= _ui.DragThreshold))
                {
                    _dragging = true;
                    _e.dragging = true;
                    if (!own) _eligibleForClick = false;
                    Send(_drag, Kind.BeginDrag);
                }
                if (_dragging && moved && Live(_drag)) Send(_drag, Kind.Drag);
            }
        }

        if ((up && !releaseFirst) || (!held && (_press != null || _drag != null))) Release(hit);

        if (_e.scrollDelta != 0f)
        {
            IPointerHandler? scroll = Find(hit, PointerEvents.Scroll);
            if (scroll != null) Send(scroll, Kind.Scroll);
        }
    }

    /// <summary>Ends the press (up, and the click when it came up where it went down) and any drag.</summary>
    private void Release(Graphic? hit)
    {
        IPointerHandler? press = _press, drag = _drag;
        bool dragging = _dragging, click = _eligibleForClick;
        _press = _drag = null;
        _dragging = false;
        _e.dragging = false;
        if (Live(press))
        {
            Send(press!, Kind.Up);
            if (click && ReferenceEquals(Find(hit, PointerEvents.Press), press) && Live(press)) Send(press!, Kind.Click);
        }
        if (dragging && Live(drag)) Send(drag!, Kind.EndDrag);
    }

    /// <summary>The first enabled handler taking this kind of event, from the graphic up to its canvas.</summary>
    internal static IPointerHandler? Find(Graphic? g, PointerEvents kind)
    {
        if (g == null) return null;
        for (Transform? t = g.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject._components;
            bool canvas = false;
            for (int i = 0; i < comps.Count; i++)
            {
                Component c = comps[i];
                if (c is IPointerHandler h && c is Behaviour b && b.isActiveAndEnabled && (h.pointerEvents & kind) != 0) return h;
                if (c is Canvas) canvas = true;
            }
            if (canvas) break;
        }
        return null;
    }

    private static bool Live(IPointerHandler? h) => h is Behaviour b && !b.destroyed && b.isActiveAndEnabled;

    private enum Kind { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    private void Send(IPointerHandler h, Kind kind)
    {
        try
        {
            switch (kind)
            {
                case Kind.Enter: h.OnPointerEnter(_e); break;
                case Kind.Exit: h.OnPointerExit(_e); break;
                case Kind.Down: h.OnPointerDown(_e); break;
                case Kind.Up: h.OnPointerUp(_e); break;
                case Kind.Click: h.OnPointerClick(_e); break;
                case Kind.BeginDrag: h.OnBeginDrag(_e); break;
                case Kind.Drag: h.OnDrag(_e); break;
                case Kind.EndDrag: h.OnEndDrag(_e); break;
                case Kind.Scroll: h.OnScroll(_e); break;
            }
        }
        catch (Exception ex)
        {
            Debug.LogException(ex, h as EngineObject);
        }
    }
}
