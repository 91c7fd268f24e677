/*
 * Drives coroutines as stacks of iterators: Start runs a routine up to its first wait, and three
 * resume passes then rescan one running list and step those whose wait is over. Advance writes the
 * next wait onto the Coroutine, and Ready reads it back in a later pass. Finished entries stay in
 * the list until the end-of-frame pass compacts it, so indexes stay valid while routines start or
 * stop others in mid-pass.
 */
using System.Collections;

namespace Dustbowl.Engine;

/// <summary>
/// Runs coroutines: resumes them after Update (next frame and timed waits), after each physics step,
/// and at the end of the frame. Steady running allocates nothing.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Runtime _rt;
    private readonly List<Coroutine> _running = new(64);

    internal CoroutineScheduler(Runtime rt) => _rt = rt;

    /// <summary>
    /// Includes routines that have finished since the last end-of-frame pass, as they are removed
    /// only there.
    /// </summary>
    public int Count => _running.Count;

    /// <summary>
    /// Runs the first step before returning, so the handle may already be done. A refused start
    /// also returns a done handle, and a coroutine that yields it carries on at once.
    /// </summary>
    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner._destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine not started: '{owner.name}' is inactive or destroyed.");
            co.Stop();
            return co;
        }
        (owner._coroutines ??= new List<Coroutine>(2)).Add(co);
        // Both lists must hold the routine before its first step: if that step ends it, Stop takes
        // it off the owner's list, and adding it afterwards would leave a dead entry there.
        _running.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Resumes everything whose wait is over, except end-of-frame and physics-step waits.</summary>
    internal void ResumeFrame() => ResumeWhere(Coroutine.Wait.None);

    internal void ResumeEndOfFrame() => ResumeWhere(Coroutine.Wait.EndOfFrame);

    internal void ResumeFixedStep() => ResumeWhere(Coroutine.Wait.FixedStep);

    private void ResumeWhere(Coroutine.Wait phase)
    {
        int frame = _rt.TimeState.frameCount;
        // Coroutines started during this pass are appended and already ran to their first yield.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine co = _running[i];
            if (co.isDone) continue;
            if (phase == Coroutine.Wait.None)
            {
                if (co.WaitKind == Coroutine.Wait.EndOfFrame || co.WaitKind == Coroutine.Wait.FixedStep) continue;
                // At most one step a frame in this pass: a routine started in frame 10 that yields
                // null is skipped if the pass comes later in frame 10, and resumes in frame 11.
                if (co.LastStepFrame == frame) continue;
            }
            else if (co.WaitKind != phase) continue;
            if (!Ready(co)) continue;
            Advance(co);
        }
        if (phase == Coroutine.Wait.EndOfFrame) Compact();
    }

    private bool Ready(Coroutine co)
    {
        switch (co.WaitKind)
        {
            case Coroutine.Wait.GameTime: return _rt.TimeState.gameTime >= co.Until;
            case Coroutine.Wait.RealTime: return _rt.TimeState.realtime >= co.Until;
            case Coroutine.Wait.Other: return co.WaitingOn == null || co.WaitingOn.isDone;
            case Coroutine.Wait.Custom:
                try
                {
                    return co.Custom == null || !co.Custom.keepWaiting;
                }
                catch (Exception e)
                {
                    Fail(co, e);
                    return false;
                }
            // The other kinds have no condition of their own; the phase check in ResumeWhere has
            // already picked the right moment.
            default: return true;
        }
    }

    /// <summary>Runs the coroutine until it yields a wait or ends.</summary>
    private void Advance(Coroutine co)
    {
        co.LastStepFrame = _rt.TimeState.frameCount;
        co.WaitingOn = null;
        co.Custom = null;
        while (!co.isDone)
        {
            var stack = co.Stack;
            IEnumerator top = stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(co, e);
                return;
            }
            // Stop has emptied the stack by now, so popping it below would throw; whatever was
            // yielded is dropped.
            if (co.isDone) return; // stopped from inside its own step
            if (!more)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Finish(co);
                    return;
                }
                continue; // the caller continues at once
            }
            object? y = top.Current;
            switch (y)
            {
                case null:
                    co.WaitKind = Coroutine.Wait.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.WaitKind = Coroutine.Wait.GameTime;
                    // The deadline is absolute: 1.5 seconds yielded at game time 12 gives 13.5,
                    // and the first frame pass at or past that resumes it.
                    co.Until = _rt.TimeState.gameTime + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.WaitKind = Coroutine.Wait.RealTime;
                    co.Until = _rt.TimeState.realtime + r.waitTime;
                    return;
                case WaitForEndOfFrame:
                    co.WaitKind = Coroutine.Wait.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.WaitKind = Coroutine.Wait.FixedStep;
                    return;
                case Coroutine other:
                    if (other.isDone) continue;
                    co.WaitKind = Coroutine.Wait.Other;
                    co.WaitingOn = other;
                    return;
                case CustomYieldInstruction custom:
                    if (!custom.keepWaiting) continue;
                    co.WaitKind = Coroutine.Wait.Custom;
                    co.Custom = custom;
                    return;
                case IEnumerator nested:
                    // The nested routine starts in this same step, and its caller continues in the
                    // step that ends it, so nesting costs no extra frame.
                    stack.Add(nested);
                    continue;
                default:
                    co.WaitKind = Coroutine.Wait.NextFrame;
                    return;
            }
        }
    }

    /// <summary>
    /// Ends the whole stack, not just the iterator that threw: outer routines never see the
    /// exception, while coroutines waiting on this one find it done and go on.
    /// </summary>
    private void Fail(Coroutine co, Exception e)
    {
        Debug.LogException(e, co.Owner);
        Finish(co);
    }

    private static void Finish(Coroutine co) => co.Stop();

    /// <summary>
    /// Slides live entries down over finished ones, keeping their order: with A, a finished one,
    /// then B, w ends at 2 and one tail entry is cut.
    /// </summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            Coroutine co = _running[r];
            if (!co.isDone) _running[w++] = co;
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }
}
