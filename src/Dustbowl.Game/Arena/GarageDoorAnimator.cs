using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The garage door's animation: enabling it opens the door (a move and a turn from its closed pose), holds it
/// open while the next enemy drives out, closes it and switches itself off again, ready for the next wave.
/// Enabling it while it plays changes nothing. Runs on game time, like the garage sequence.
/// </summary>
public sealed class GarageDoorAnimator : Behaviour
{
    /// <summary>The door to move; its own object when none is set.</summary>
    public Transform? door;
    /// <summary>How far the door moves to open, in its parent's frame (a roller door rises).</summary>
    public Vector3 openOffset = new(0f, 3f, 0f);
    /// <summary>How far the door turns to open, Euler degrees (a swing door).</summary>
    public Vector3 openEuler = Vector3.Zero;
    public float openTime = 1f;
    public float holdTime = 3f;
    public float closeTime = 1f;

    private bool _posed;
    private Vector3 _closedPosition;
    private Quaternion _closedRotation;
    private Sequence _play;

    /// <summary>How many times the door has opened.</summary>
    public int timesOpened { get; private set; }

    protected override void OnEnable()
    {
        Transform t = door.Alive() ? door : transform;
        if (!_posed)
        {
            _posed = true;
            _closedPosition = t.localPosition;
            _closedRotation = t.localRotation;
        }
        timesOpened++;
        Quaternion open = _closedRotation * Rotation.Euler(openEuler.X, openEuler.Y, openEuler.Z);
        _play = Tweens.NewSequence()
            .Append(t.TweenLocalPosition(_closedPosition + openOffset, openTime).SetEase(Ease.InOutSine))
            .Join(t.TweenLocalRotation(open, openTime).SetEase(Ease.InOutSine))
            .AppendInterval(holdTime)
            .Append(t.TweenLocalPosition(_closedPosition, closeTime).SetEase(Ease.InOutSine))
            .Join(t.TweenLocalRotation(_closedRotation, closeTime).SetEase(Ease.InOutSine))
            .OnComplete(Finish);
    }

    protected override void OnDisable()
    {
        // Switched off part-way (or the object hidden): the door shuts rather than hanging half open.
        if (!_play.IsActive) return;
        _play.Kill();
        Transform t = door.Alive() ? door : transform;
        t.localPosition = _closedPosition;
        t.localRotation = _closedRotation;
    }

    private void Finish() => enabled = false;
}
