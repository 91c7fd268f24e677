namespace Dustbowl.Tweening;

/// <summary>One call made on a sequence, kept until it starts and lays its timeline out.</summary>
internal struct SequenceItem
{
    internal enum Kind : byte { Append, Join, Insert, Interval, Prepend }

    internal Kind How;
    internal TweenCore? Tween;
    internal double Time;
}
