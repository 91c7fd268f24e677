using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// A timeline of tweens, callbacks and gaps that plays as one tween and owns what it holds.
/// The layout is worked out when the sequence starts (so settings made on a tween after adding it
/// still count); an added tween's delay becomes a gap in front of it. Each frame the play head's
/// time (a double, from the sequence's own clock) puts every tween at its own point of the
/// timeline: tweens are placed by absolute time, never stepped by accumulated deltas, so their
/// starts and ends land exactly where the layout says.
/// </summary>
/// <remarks>
/// On a frame where one tween ends and the next begins, the first is shown at its end and then the
/// second at its point, in timeline order, so a later tween on the same property wins. Callbacks
/// fire when the play head passes them going forwards (once per forward pass of a looping
/// sequence). A restart loop puts every tween back to its start, last first, before playing again.
/// Incremental loops play like restart loops.
/// </remarks>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceItem> _items = new();
    private readonly List<TweenCore> _children = new();
    private bool _laidOut;
    private long _lastLoop;
    private double _lastPos;

    internal bool LaidOut => _laidOut;

    protected override void ResetState()
    {
        _items.Clear();
        _children.Clear();
        _laidOut = false;
        _lastLoop = 0;
        _lastPos = 0;
    }

    // ---------------------------------------------------------------- building

    internal void Add(SequenceItem.Kind how, TweenCore? tween, double time)
    {
        if (_laidOut || Begun)
        {
            Debug.LogWarning("A sequence that has started cannot take more; the tween runs on its own.");
            return;
        }
        if (tween != null)
        {
            if (tween.Owner != null)
            {
                Debug.LogWarning("That tween is already in a sequence.");
                return;
            }
            if (tween.Begun || tween.ElapsedTotal > 0)
            {
                Debug.LogWarning("A tween that is already playing cannot join a sequence; it runs on its own.");
                return;
            }
            for (SequenceCore? s = this; s != null; s = s.Owner)
            {
                if (ReferenceEquals(s, tween))
                {
                    Debug.LogWarning("A sequence cannot hold itself.");
                    return;
                }
            }
            tween.Owner = this;
            _children.Add(tween);
        }
        _items.Add(new SequenceItem { How = how, Tween = tween, Time = time });
    }

    /// <summary>Length of one loop of the timeline (laid out on demand until it starts).</summary>
    internal void Layout()
    {
        if (_laidOut) return;
        double end = 0, lastStart = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            SequenceItem item = _items[i];
            TweenCore? t = item.Tween;
            double span = t == null ? 0 : Span(t);
            switch (item.How)
            {
                case SequenceItem.Kind.Append:
                    lastStart = end;
                    Place(t!, end);
                    end = Math.Max(end, lastStart + span);
                    break;
                case SequenceItem.Kind.Join:
                    Place(t!, lastStart);
                    end = Math.Max(end, lastStart + span);
                    break;
                case SequenceItem.Kind.Insert:
                    Place(t!, item.Time);
                    end = Math.Max(end, item.Time + span);
                    break;
                case SequenceItem.Kind.Interval:
                    end += item.Time;
                    break;
                case SequenceItem.Kind.Prepend:
                    for (int c = 0; c < _children.Count; c++)
                        if (_children[c].SeqLocal == -2) _children[c].SeqStart += item.Time;
                    lastStart += item.Time;
                    end += item.Time;
                    break;
            }
        }
        Duration = end;
        for (int c = 0; c < _children.Count; c++) _children[c].SeqLocal = -1;
    }

    // SeqLocal -2 marks "placed during this layout" so a prepend shifts only what came before it.
    private static void Place(TweenCore t, double at)
    {
        t.SeqStart = at + t.Delay;
        t.SeqLocal = -2;
    }

    private static double Span(TweenCore t)
    {
        if (t is SequenceCore s) s.Layout();
        if (t.Loops < 0 && t.Duration > 0)
            Debug.LogWarning("An endless tween inside a sequence plays one loop.");
        t.SeqSpan = t.TotalDuration;
        return t.Delay + t.SeqSpan;
    }

    /// <summary>Fixes the layout and sorts the tweens by start (stable, without allocating).</summary>
    private void Lock()
    {
        Layout();
        _laidOut = true;
        for (int i = 1; i < _children.Count; i++)
        {
            TweenCore t = _children[i];
            int j = i - 1;
            while (j >= 0 && _children[j].SeqStart > t.SeqStart)
            {
                _children[j + 1] = _children[j];
                j--;
            }
            _children[j + 1] = t;
        }
        for (int c = 0; c < _children.Count; c++)
            if (_children[c] is SequenceCore s) s.Lock();
    }

    // ---------------------------------------------------------------- playing

    protected override void Begin()
    {
        Lock();
        _lastLoop = 0;
        _lastPos = 0;
    }

    protected override void Apply(long loop, double u, bool backward)
    {
        double length = Duration;
        double pos = (backward ? 1 - u : u) * length;
        if (loop != _lastLoop)
        {
            // Finish the pass that was playing, then set up the new one.
            bool wasBackward = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
            Drive(wasBackward ? 0 : length, !wasBackward);
            if (Killed) return;
            if (LoopType != LoopType.Yoyo)
            {
                RewindChildren();
            }
            else if (wasBackward == backward)
            {
                // A whole pass went by inside one step (a long frame or Complete): sweep it.
                if (wasBackward) NewForwardPass();
                Drive(wasBackward ? length : 0, wasBackward);
                if (Killed) return;
                if (!backward) NewForwardPass();
            }
            else if (!backward)
            {
                NewForwardPass();
            }
            _lastLoop = loop;
            _lastPos = backward ? length : 0;
        }
        // Mostly the head moves with the pass; inside a yoyo-ing parent it may run the other way.
        Drive(pos, pos >= _lastPos);
        _lastPos = pos;
    }

    /// <summary>Puts every tween at its point for play-head time <paramref name="time"/>.</summary>
    private void Drive(double time, bool forward)
    {
        int n = _children.Count;
        for (int k = 0; k < n; k++)
        {
            TweenCore c = _children[forward ? k : n - 1 - k];
            double local = time - c.SeqStart;
            if (local < -Epsilon)
            {
                // The head is before this tween: one that had moved goes back to its start.
                if (c.SeqLocal > 0)
                {
                    c.SeqLocal = 0;
                    c.GotoActive(0, false);
                }
                continue;
            }
            local = Math.Clamp(local, 0, c.SeqSpan);
            if (local == c.SeqLocal) continue;
            c.SeqLocal = local;
            if (!forward && c.SeqSpan <= 0) continue;
            c.GotoActive(local, false);
            if (Killed) return;
        }
    }

    private void RewindChildren()
    {
        for (int k = _children.Count - 1; k >= 0; k--)
        {
            TweenCore c = _children[k];
            if (c is SequenceCore s) s.Rewind();
            else if (c.SeqSpan > 0 && c.SeqLocal > 0) c.GotoActive(0, false);
            c.SeqLocal = -1;
            c.CompleteFired = false;
        }
        _lastPos = 0;
    }

    private void NewForwardPass()
    {
        for (int k = 0; k < _children.Count; k++)
        {
            TweenCore c = _children[k];
            if (c.SeqSpan <= 0) c.SeqLocal = -1;
            c.CompleteFired = false;
        }
    }

    internal override void Rewind()
    {
        if (!Begun) return;
        RewindChildren();
        _lastLoop = 0;
        _lastPos = 0;
        CompletedLoops = 0;
        CompleteFired = false;
    }

    // ---------------------------------------------------------------- ownership

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone()) return true;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].IsTargetGone()) return true;
        return false;
    }

    internal override bool Matches(object key)
    {
        if (base.Matches(key)) return true;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Matches(key)) return true;
        return false;
    }

    protected override void KillChildren()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Kill();
    }

    internal override void Recycle()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].Recycle();
        base.Recycle();
    }
}
