using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// The pooled object behind every tween handle: settings, the clock and the callbacks. Subclasses
/// say what a point on the timeline looks like (<see cref="Apply"/>); this class works out which
/// loop and which fraction of it a time falls on.
/// </summary>
/// <remarks>
/// Boundary rule: a time within <see cref="Epsilon"/> of a loop boundary, a delay's end or the end
/// of the tween counts as exactly on it. A loop boundary shows the end of the loop that finished
/// (and fires its step callback); the next loop begins with the next frame. So a 1 s tween stepped
/// at 60 fps reaches its end value on frame 60, never frame 61, however the frame times add up.
/// </remarks>
internal abstract class TweenCore
{
    /// <summary>Seconds; far below a frame and far above the rounding of a double clock over hours.</summary>
    internal const double Epsilon = 1e-7;

    internal TweenRunner Runner = null!;
    internal TweenPool? Pool;
    /// <summary>Bumped when the tween dies, so handles to it (and to its next use) can tell.</summary>
    internal int Version;
    internal int CreatedFrame;
    internal bool InPool;
    /// <summary>The sequence that drives this tween, or null for a tween of its own.</summary>
    internal SequenceCore? Owner;

    // Settings.
    internal Ease Ease;
    internal double Delay;
    internal double Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal bool RealTime;
    internal bool Relative;
    internal object? Target;
    internal object? Id;
    internal Action? OnStartCall, OnUpdateCall, OnStepCompleteCall, OnCompleteCall, OnKillCall;

    // State.
    internal double ElapsedTotal;
    internal double Active;
    internal long CompletedLoops;
    internal bool Begun, Paused, Killed, CompleteFired;

    // Place in an owning sequence: start of the active part (after its delay) and its length.
    internal double SeqStart, SeqSpan, SeqLocal;

    internal bool IsPlaying => !Killed && !Paused && !CompleteFired;

    /// <summary>Length of all loops; a never-ending tween counts one loop.</summary>
    internal double TotalDuration => Duration * (Loops > 0 ? Loops : 1);

    /// <summary>Puts a fresh or recycled tween back to the defaults.</summary>
    internal void Reset(TweenRunner runner, int frame)
    {
        Runner = runner;
        CreatedFrame = frame;
        Owner = null;
        Ease = Easing.Default;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        RealTime = false;
        Relative = false;
        Target = null;
        Id = null;
        OnStartCall = OnUpdateCall = OnStepCompleteCall = OnCompleteCall = OnKillCall = null;
        ElapsedTotal = 0;
        Active = 0;
        CompletedLoops = 0;
        Begun = Paused = Killed = CompleteFired = false;
        SeqStart = SeqSpan = 0;
        SeqLocal = -1;
        ResetState();
    }

    /// <summary>Drops per-kind state (getters, setters, children) on reuse and recycling.</summary>
    protected abstract void ResetState();

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Shows the point <paramref name="u"/> (0..1) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(long loop, double u, bool backward);

    /// <summary>Turns a plain tween into one that starts from its end value and goes back.</summary>
    internal virtual void MakeFrom() => Debug.LogWarning("From() only applies to value and rotation tweens.");

    /// <summary>Puts the target back at the start values (Restart).</summary>
    internal virtual void Rewind()
    {
        if (Begun) Apply(0, 0, false);
    }

    /// <summary>Runs when the tween reaches its end, before OnComplete (delayed calls call here).</summary>
    protected virtual void Finished() { }

    /// <summary>True when the object being animated has been destroyed.</summary>
    internal virtual bool IsTargetGone() => Target is EngineObject e && e.destroyed;

    /// <summary>True when this tween (or, for a sequence, one of its tweens) animates or is tagged with key.</summary>
    internal virtual bool Matches(object key) => ReferenceEquals(Target, key) || (Id != null && Id.Equals(key));

    /// <summary>A tween of its own moves by one frame of its clock.</summary>
    internal void Advance(double dt)
    {
        ElapsedTotal += dt;
        if (ElapsedTotal < Delay - Epsilon) return;
        GotoActive(ElapsedTotal - Delay, false);
    }

    /// <summary>
    /// Shows the tween <paramref name="active"/> seconds after its delay and fires the callbacks that
    /// passing there calls for. With <paramref name="forceDone"/> it finishes (Complete).
    /// </summary>
    internal void GotoActive(double active, bool forceDone)
    {
        if (Killed) return;
        if (active < 0) active = 0;
        if (!Begun)
        {
            Begun = true;
            Begin();
            Call(OnStartCall);
            if (Killed) return;
        }

        double d = Duration;
        bool done;
        long loop;
        double u;
        if (d <= 0)
        {
            done = true;
            loop = Loops > 0 ? Loops - 1 : 0;
            u = 1;
        }
        else if (Loops > 0 && active >= d * Loops - Epsilon)
        {
            done = true;
            loop = Loops - 1;
            u = 1;
            active = d * Loops;
        }
        else
        {
            double q = active / d;
            double whole = Math.Round(q);
            if (Math.Abs(q - whole) * d < Epsilon) q = whole;
            if (q <= 0)
            {
                loop = 0;
                u = 0;
            }
            else
            {
                loop = (long)Math.Ceiling(q) - 1;
                u = q - loop;
            }
            done = forceDone;
            if (done) u = 1;
        }
        Active = active;

        Apply(loop, u, LoopType == LoopType.Yoyo && (loop & 1) == 1);
        if (Killed) return;
        Call(OnUpdateCall);

        long completed = done ? loop + 1 : (u >= 1 ? loop + 1 : loop);
        if (completed < CompletedLoops) CompletedLoops = completed;
        while (CompletedLoops < completed && !Killed)
        {
            CompletedLoops++;
            Call(OnStepCompleteCall);
        }
        if (!done || CompleteFired || Killed) return;
        CompleteFired = true;
        Finished();
        Call(OnCompleteCall);
        if (Owner == null) Kill();
    }

    /// <summary>Jumps to the end: the last loop's end, or the end of the current loop if it never ends.</summary>
    internal void Complete()
    {
        if (Killed || CompleteFired) return;
        double d = Duration;
        double end;
        if (Loops > 0) end = d * Loops;
        else end = d <= 0 ? 0 : (Math.Floor(Active / d + Epsilon) + 1) * d;
        GotoActive(end, true);
    }

    internal void Restart()
    {
        if (Killed) return;
        Rewind();
        ElapsedTotal = 0;
        Active = 0;
        CompletedLoops = 0;
        CompleteFired = false;
        Paused = false;
    }

    /// <summary>Ends the tween where it stands; its handles go dead at once.</summary>
    internal void Kill()
    {
        if (Killed) return;
        Killed = true;
        Version++;
        KillChildren();
        Call(OnKillCall);
    }

    protected virtual void KillChildren() { }

    /// <summary>Back to the pool; only for dead tweens nobody drives any more.</summary>
    internal virtual void Recycle()
    {
        ResetState();
        Target = null;
        Id = null;
        Owner = null;
        OnStartCall = OnUpdateCall = OnStepCompleteCall = OnCompleteCall = OnKillCall = null;
        Pool?.Return(this);
    }

    protected float Eased(double u, bool backward) => Easing.Evaluate(Ease, (float)(backward ? 1 - u : u));

    protected static void Call(Action? action)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
