using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// A handle to a playing tween, for its fluent settings and for control. Tween objects are pooled;
/// the handle remembers which life of the object it was made for, so once the tween has finished
/// or been killed every call through an old handle does nothing (and <see cref="IsActive"/> is
/// false), even after the object has been handed out again. <c>default(Tween)</c> is such a dead handle.
/// </summary>
/// <remarks>
/// Settings are meant to be made in the frame the tween is created (it first moves next frame).
/// A tween added to a sequence is played by the sequence: its settings still count until the
/// sequence starts, but Pause, Play, Restart, Complete and Kill go through the sequence.
/// </remarks>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    internal TweenCore? Live => Core != null && Core.Version == Version && !Core.Killed ? Core : null;

    private TweenCore? Controllable
    {
        get
        {
            TweenCore? c = Live;
            if (c?.Owner == null) return c;
            Debug.LogWarning("That tween is part of a sequence; control the sequence instead.");
            return null;
        }
    }

    // ---------------------------------------------------------------- state

    /// <summary>True until the tween finishes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused (a tween still in its delay is playing).</summary>
    public bool IsPlaying => Live is { } c && c.IsPlaying && (c.Owner == null || c.Owner.IsPlaying);

    /// <summary>Seconds played since the delay ended: in all loops, or in the current loop only.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (Live is not { } c) return 0f;
        double d = c.Duration;
        if (includeLoops || d <= 0) return (float)c.Active;
        // A loop boundary belongs to the loop that just finished, as everywhere else.
        double loop = Math.Max(0, Math.Ceiling(c.Active / d - TweenCore.Epsilon / d) - 1);
        return (float)(c.Active - loop * d);
    }

    /// <summary>Length of one loop, or of all loops (infinity for endless loops); the delay not included.</summary>
    public float Duration(bool includeLoops = true)
    {
        if (Live is not { } c) return 0f;
        if (c is SequenceCore s) s.Layout();
        if (!includeLoops) return (float)c.Duration;
        return c.Loops < 0 && c.Duration > 0 ? float.PositiveInfinity : (float)c.TotalDuration;
    }

    public float Delay => Live is { } c ? (float)c.Delay : 0f;
    public int CompletedLoops => Live is { } c ? (int)Math.Min(int.MaxValue, c.CompletedLoops) : 0;
    public object? Target => Live?.Target;
    public object? Id => Live?.Id;

    // ---------------------------------------------------------------- settings

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c && c is not SequenceCore) c.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting (once, not before each loop). In a sequence it is a gap in front.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>How many times to play: 1 (the default) or more, or -1 for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Real time runs during pause (time scale 0); game time, the default, stops with it.</summary>
    public Tween SetUpdate(bool realTime)
    {
        if (Live is { } c) c.RealTime = realTime;
        return this;
    }

    /// <summary>The end value is an offset from the start value (read when the tween starts).</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c && !c.Begun) c.Relative = relative;
        return this;
    }

    /// <summary>
    /// Swaps the ends: the target jumps to the given end value now and tweens back to the value it
    /// had. Call SetRelative first for a relative start.
    /// </summary>
    public Tween From()
    {
        Live?.MakeFrom();
        return this;
    }

    /// <summary>A key for <see cref="Tweens.Kill"/> besides the target (any object; strings compare by text).</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c) c.Id = id;
        return this;
    }

    /// <summary>The object this tween belongs to: killed with it, and it dies when that object is destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c && c.Target == null) c.Target = target;
        return this;
    }

    // ---------------------------------------------------------------- callbacks

    /// <summary>Once, when the delay is over and the tween starts moving.</summary>
    public Tween OnStart(Action action)
    {
        if (Live is { } c) c.OnStartCall = action;
        return this;
    }

    /// <summary>Every frame the tween moves, after the new value is set.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } c) c.OnUpdateCall = action;
        return this;
    }

    /// <summary>At the end of each loop, the last included.</summary>
    public Tween OnStepComplete(Action action)
    {
        if (Live is { } c) c.OnStepCompleteCall = action;
        return this;
    }

    /// <summary>Once, when the last loop ends (endless tweens only complete by <see cref="Complete"/>).</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c) c.OnCompleteCall = action;
        return this;
    }

    /// <summary>Once, when the tween dies for any reason: finished, killed, or its target destroyed.</summary>
    public Tween OnKill(Action action)
    {
        if (Live is { } c) c.OnKillCall = action;
        return this;
    }

    // ---------------------------------------------------------------- control

    public Tween Pause()
    {
        if (Controllable is { } c) c.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Controllable is { } c) c.Paused = false;
        return this;
    }

    /// <summary>Back to the start values and plays again from the start of the delay.</summary>
    public Tween Restart()
    {
        Controllable?.Restart();
        return this;
    }

    /// <summary>Jumps to the end value, fires the step and complete callbacks, and dies.</summary>
    public void Complete() => Controllable?.Complete();

    /// <summary>Stops the tween where it is (or, with complete, at its end first).</summary>
    public void Kill(bool complete = false)
    {
        if (Controllable is not { } c) return;
        if (complete) c.Complete();
        c.Kill();
    }

    public bool Equals(Tween other) => ReferenceEquals(Core, other.Core) && Version == other.Version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(Core, Version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
