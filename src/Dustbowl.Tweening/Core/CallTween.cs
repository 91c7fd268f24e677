namespace Dustbowl.Tweening;

/// <summary>A callback on the timeline: a delayed call on its own, or a point in a sequence.</summary>
internal sealed class CallTween : TweenCore
{
    private Action? _call;

    internal void Bind(Action call) => _call = call;

    protected override void ResetState() => _call = null;

    protected override void Begin() { }

    protected override void Apply(long loop, double u, bool backward) { }

    internal override void Rewind() { }

    protected override void Finished() => Call(_call);
}
