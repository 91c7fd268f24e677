using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Walks an object along waypoints each time it becomes active: for each waypoint a move onto it,
/// then a turn to its facing, each after a pause that grows by <see cref="tweenDuration"/> per
/// waypoint, so the object dawdles more the further it goes. Game time.
/// </summary>
public sealed class PathTweener : Behaviour
{
    public float tweenDuration = 1f;
    public Transform[] pathTransforms = Array.Empty<Transform>();

    protected override void OnEnable()
    {
        Transform t = transform;
        Sequence path = Tweens.NewSequence().SetTarget(t);
        Transform[] points = pathTransforms ?? Array.Empty<Transform>();
        for (int i = 0; i < points.Length; i++)
        {
            Transform? point = points[i];
            if (point == null || point.destroyed)
            {
                Debug.LogWarning($"PathTweener on '{name}': waypoint {i} is missing; skipped.");
                continue;
            }
            // In a sequence a tween's delay is a gap in front of it, so the pauses add up along the path.
            float gap = tweenDuration * i;
            path.Append(t.TweenPosition(point.position, tweenDuration).SetDelay(gap));
            path.Append(t.TweenRotation(point.eulerAngles, tweenDuration, RotateMode.Shortest).SetDelay(gap));
        }
    }
}
