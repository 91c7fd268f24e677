using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Arena;

/// <summary>
/// A garage animation (an entry of <see cref="LevelBaseTask.CarAnimation"/>): switching its object on holds
/// the enemy vehicle (the first child) still inside while the door opens, rolls it out of the garage and
/// hands it to physics, and so to its driver, at the exit. Runs once, on game time.
/// </summary>
public sealed class GarageDriveOut : Behaviour
{
    /// <summary>Seconds before the vehicle moves: the garage sequence starts the door 3 s after switching this on,
    /// and the door takes a second to open.</summary>
    public float startDelay = 4f;
    /// <summary>Seconds the roll out takes; it ends as the sequence hands play back, 6 s after switching this on.</summary>
    public float driveTime = 2f;
    /// <summary>The way out, in this object's frame.</summary>
    public Vector3 driveOffset = new(0f, 0f, 12f);

    private bool _played;
    private Rigidbody? _body;

    /// <summary>The vehicle has reached the exit and drives itself.</summary>
    public bool released { get; private set; }

    protected override void OnEnable()
    {
        if (_played) return;
        if (transform.childCount == 0)
        {
            Debug.LogWarning($"GarageDriveOut on '{name}' has no vehicle to drive out.");
            return;
        }
        _played = true;
        Transform vehicle = transform.GetChild(0);
        _body = vehicle.GetComponent<Rigidbody>();
        // Kinematic, it follows the tween and its driver keeps off the pedals.
        if (_body != null) _body.isKinematic = true;
        vehicle.TweenLocalPosition(vehicle.localPosition + driveOffset, driveTime)
            .SetDelay(startDelay)
            .SetEase(Ease.InOutSine)
            .OnComplete(Release);
    }

    private void Release()
    {
        released = true;
        if (_body.Alive()) _body.isKinematic = false;
    }
}
