/*
 * Covers how tweens end and what is left behind: killed by target or id, target destroyed, scene
 * changed, engine shut down, or completed by hand. Callback counters, IsActive and the engine's
 * log show whether each ending was reported once and without noise. A tween handle refers to a
 * pooled Core object that later tweens reuse, so the last test checks that a handle kept too long
 * has no effect on the new owner. Frames are 1/60 s, and tweens are stepped part of the way before
 * they are ended.
 */
using System.Numerics;
using Dustbowl.Engine;
using Xunit;

namespace Dustbowl.Tweening.Tests;

public class LifetimeTests
{
    private static Transform Make(string name) => new GameObject(name).transform;

    [Fact]
    public void Killing_a_target_stops_every_tween_on_it_and_leaves_the_others()
    {
        using var host = new HeadlessHost();
        Transform a = Make("a"), b = Make("b");
        var killed = new List<string>();
        bool completed = false;
        a.TweenPosition(new Vector3(10, 0, 0), 1f).OnKill(() => killed.Add("move")).OnComplete(() => completed = true);
        a.TweenScale(3f, 1f).OnKill(() => killed.Add("scale"));
        // The sequence has no target of its own; it is reached through the rotation tween on a
        // inside it.
        Tweens.NewSequence().AppendInterval(0.2f).Append(a.TweenLocalRotation(new Vector3(0, 90, 0), 1f))
            .OnKill(() => killed.Add("sequence"));
        Tween other = b.TweenPosition(new Vector3(0, 10, 0), 1f);
        Tween tagged = Tweens.To(() => 0f, _ => { }, 1f, 5f).SetId("banner");
        host.Step(30);

        // Three, not four: the rotation inside the sequence is not counted apart from it. OnKill
        // callbacks run in the order the tweens were made.
        Assert.Equal(3, a.KillTweens());
        Assert.Equal(new[] { "move", "scale", "sequence" }, killed);
        Assert.False(Tweens.IsTweening(a));
        // Taken after the kill and compared 60 frames later, so a tween that still wrote to the
        // transform would show up.
        Vector3 pos = a.position, scale = a.localScale;
        Quaternion rot = a.localRotation;
        host.Step(60);
        Assert.Equal((pos, scale, rot), (a.position, a.localScale, a.localRotation));
        Assert.False(completed);
        Assert.False(other.IsActive); // b's tween ran to its end on its own
        Assert.Equal(new Vector3(0, 10, 0), b.position);

        Tween late = b.TweenScale(2f, 5f);
        // Killing by id touches just the tagged tween, which has run 90 of its 300 frames; the
        // untagged one made a moment ago lives on.
        Assert.Equal(1, Tweens.Kill("banner"));
        Assert.False(tagged.IsActive);
        Assert.True(late.IsActive);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        using var host = new HeadlessHost();
        Transform t = Make("crate");
        int completes = 0, kills = 0;
        // Endless loops rule out a natural end, so destruction alone can stop this tween and the
        // sequence below.
        Tween tween = t.TweenPosition(new Vector3(5, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completes++).OnKill(() => kills++);
        Sequence seq = Tweens.NewSequence().Append(t.TweenScale(2f, 1f)).SetLoops(-1);
        host.Step(10);
        EngineObject.Destroy(t.gameObject);
        host.Step(10);
        Assert.False(tween.IsActive);
        Assert.False(seq.IsActive);
        // Losing the target counts as a kill and not as a completion.
        Assert.Equal((0, 1), (completes, kills));
        // The runner must let go of both entries, including the sequence whose only child lost its
        // target.
        Assert.Equal(0, TweenRunner.For(host.Runtime).Count);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_scene_load_ends_tweens_on_the_old_scene_and_keeps_those_on_survivors()
    {
        var scenes = new SceneRegistry();
        scenes.Register("One", () => new GameObject("prop"));
        scenes.Register("Two", () => new GameObject("other"));
        using var host = new HeadlessHost(scenes);
        host.LoadScene("One");
        Transform prop = GameObject.Find("prop")!.transform;
        Transform keeper = Make("keeper");
        EngineObject.DontDestroyOnLoad(keeper.gameObject);
        Tween onProp = prop.TweenPosition(new Vector3(1, 0, 0), 2f);
        Tween onKeeper = keeper.TweenPosition(new Vector3(1, 0, 0), 2f).SetEase(Ease.Linear);
        host.Step(30);
        host.LoadScene("Two");
        Assert.False(onProp.IsActive);
        Assert.True(onKeeper.IsActive);
        // The 2 s tween needs 120 frames, and 30 + 89 makes 119. The load itself must therefore
        // advance the surviving tween by a frame for it to end here.
        host.Step(89);
        Assert.Equal(1f, keeper.position.X);
        Assert.False(onKeeper.IsActive);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Shutting_the_engine_down_kills_every_tween()
    {
        var host = new HeadlessHost();
        int kills = 0;
        var t = Make("t");
        Tween a = t.TweenPosition(Vector3.One, 5f).OnKill(() => kills++);
        Tween b = Tweens.DelayedCall(10f, () => { }, true).OnKill(() => kills++);
        host.Step(5);
        // Disposed by hand, not with using, because the assertions have to run after shutdown.
        // Neither tween is near its end after 5 frames, so both kills come from Dispose.
        host.Dispose();
        Assert.Equal(2, kills);
        Assert.False(a.IsActive || b.IsActive);
    }

    [Fact]
    public void On_complete_fires_once_however_the_tween_ends()
    {
        using var host = new HeadlessHost();
        // One slot per way of ending: 0 runs out by itself, 1 is completed early, 2 loops for ever
        // until killed with completion.
        var counts = new int[3];
        Tweens.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => counts[0]++);
        Tween b = Tweens.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => counts[1]++);
        Tween c = Tweens.To(() => 0f, _ => { }, 1f, 0.5f).SetLoops(-1).OnComplete(() => counts[2]++);
        host.Step(10);
        b.Complete();
        // The repeated call meets a finished tween and must not fire the callback again.
        b.Complete();
        c.Kill(complete: true);
        c.Kill(complete: true);
        host.Step(200);
        Assert.Equal(new[] { 1, 1, 1 }, counts);
    }

    [Fact]
    public void An_old_handle_cannot_reach_the_tween_that_reused_its_object()
    {
        using var host = new HeadlessHost();
        float x = 0, y = 0;
        Tween old = Tweens.To(() => x, v => x = v, 1f, 1f);
        host.Step();
        // A kill only marks the tween as dead; the step after it returns the object to the pool,
        // and without that step fresh would get a different Core.
        old.Kill();
        host.Step(); // the dead tween goes back to its pool here
        Tween fresh = Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear);
        Assert.Same(old.Core, fresh.Core);
        Assert.False(old.IsActive);
        // Both handles share a Core yet differ, so equality must look at more than that reference.
        Assert.NotEqual(old, fresh);

        // Each of these calls must be ignored. If one got through, fresh would be paused, loop
        // past frame 60, throw on completion or die early, and the checks below would catch it.
        old.Pause();
        old.SetLoops(-1);
        old.OnComplete(() => throw new InvalidOperationException("stale"));
        old.Kill();
        host.Step(30);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0.5f, y, 4);
        host.Step(30);
        Assert.False(fresh.IsActive);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));

        // A sequence killed in the frame it was built hands its tween back to the pool once, not twice.
        Tweens.NewSequence().Append(Tweens.To(() => x, v => x = v, 1f, 1f)).Kill();
        host.Step();
        // Two tweens are taken in a row because a pool holding the same object twice would hand it
        // to both.
        Tween p = Tweens.To(() => x, v => x = v, 1f, 1f), q = Tweens.To(() => y, v => y = v, 1f, 1f);
        Assert.NotSame(p.Core, q.Core);
    }
}
