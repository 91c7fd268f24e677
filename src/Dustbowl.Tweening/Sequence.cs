using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// A handle to a sequence: tweens, callbacks and gaps laid on one timeline that plays, loops and is
/// killed as one tween. Build it in the frame it is made; it starts with the next frame. The tweens
/// added belong to it from then on.
/// </summary>
/// <remarks>
/// An added tween's own delay is a gap in front of it on the timeline. The layout is read when the
/// sequence starts, so delays and durations set on a tween after adding it still count.
/// </remarks>
/// <example>
/// A move and a turn to each waypoint, each waiting a little longer than the last:
/// <code>
/// Sequence path = Tweens.NewSequence();
/// for (int i = 0; i &lt; points.Length; i++)
/// {
///     path.Append(transform.TweenPosition(points[i].position, d).SetDelay(d * i));
///     path.Append(transform.TweenRotation(points[i].eulerAngles, d).SetDelay(d * i));
/// }
/// </code>
/// </example>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    private SequenceCore? Live => _tween.Live as SequenceCore;

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    // ---------------------------------------------------------------- building

    /// <summary>Adds the tween after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Add(SequenceItem.Kind.Append, tween, 0);

    /// <summary>Adds the tween to start together with the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween) => Add(SequenceItem.Kind.Join, tween, 0);

    /// <summary>Adds the tween to start at a time on the timeline, whatever else is there.</summary>
    public Sequence Insert(float atTime, Tween tween) => Add(SequenceItem.Kind.Insert, tween, Math.Max(0, atTime));

    /// <summary>Adds a gap after everything already on the timeline.</summary>
    public Sequence AppendInterval(float seconds) => Gap(SequenceItem.Kind.Interval, seconds);

    /// <summary>Pushes everything already on the timeline later by a gap at the front.</summary>
    public Sequence PrependInterval(float seconds) => Gap(SequenceItem.Kind.Prepend, seconds);

    /// <summary>Calls back when the play head reaches the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => Call(SequenceItem.Kind.Append, 0, callback);

    /// <summary>Calls back when the play head reaches a time on the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => Call(SequenceItem.Kind.Insert, Math.Max(0, atTime), callback);

    private Sequence Add(SequenceItem.Kind how, Tween tween, double time)
    {
        SequenceCore? s = Live;
        if (s == null) return this;
        TweenCore? child = tween.Live;
        if (child == null)
        {
            Debug.LogWarning("Adding a finished or killed tween to a sequence does nothing.");
            return this;
        }
        if (!ReferenceEquals(child.Runner, s.Runner))
        {
            Debug.LogWarning("A sequence cannot hold a tween of another engine.");
            return this;
        }
        s.Add(how, child, time);
        return this;
    }

    private Sequence Gap(SequenceItem.Kind how, float seconds)
    {
        Live?.Add(how, null, Math.Max(0, seconds));
        return this;
    }

    private Sequence Call(SequenceItem.Kind how, double time, Action callback)
    {
        SequenceCore? s = Live;
        if (s == null || callback == null) return this;
        if (s.Begun)
        {
            Debug.LogWarning("A sequence that has started cannot take more.");
            return this;
        }
        CallTween call = s.Runner.Make<CallTween>();
        call.Bind(callback);
        s.Add(how, call, time);
        return this;
    }

    // ---------------------------------------------------------------- settings and control

    public bool IsActive => _tween.IsActive;
    public bool IsPlaying => _tween.IsPlaying;
    public float Elapsed(bool includeLoops = true) => _tween.Elapsed(includeLoops);
    public float Duration(bool includeLoops = true) => _tween.Duration(includeLoops);
    public int CompletedLoops => _tween.CompletedLoops;

    public Sequence SetDelay(float seconds) => Wrap(_tween.SetDelay(seconds));
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) => Wrap(_tween.SetLoops(loops, type));
    public Sequence SetUpdate(bool realTime) => Wrap(_tween.SetUpdate(realTime));
    public Sequence SetId(object? id) => Wrap(_tween.SetId(id));
    public Sequence SetTarget(object? target) => Wrap(_tween.SetTarget(target));
    public Sequence OnStart(Action action) => Wrap(_tween.OnStart(action));
    public Sequence OnUpdate(Action action) => Wrap(_tween.OnUpdate(action));
    public Sequence OnStepComplete(Action action) => Wrap(_tween.OnStepComplete(action));
    public Sequence OnComplete(Action action) => Wrap(_tween.OnComplete(action));
    public Sequence OnKill(Action action) => Wrap(_tween.OnKill(action));
    public Sequence Pause() => Wrap(_tween.Pause());
    public Sequence Play() => Wrap(_tween.Play());
    public Sequence Restart() => Wrap(_tween.Restart());
    public void Complete() => _tween.Complete();
    public void Kill(bool complete = false) => _tween.Kill(complete);

    private Sequence Wrap(Tween _) => this;

    public bool Equals(Sequence other) => _tween.Equals(other._tween);
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => _tween.GetHashCode();
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
