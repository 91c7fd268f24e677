using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>An animated person by the track, with a walking switch for whoever wants it to walk.</summary>
public sealed class Passenger : Behaviour
{
    public const string WalkParameter = "Walk";

    /// <summary>The passenger shown most recently.</summary>
    public static Passenger? currentPassenger;

    public int passengerNumber;

    private Animator? passengerAnimator;

    protected override void OnEnable()
    {
        currentPassenger = this;
        passengerAnimator = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(currentPassenger, this)) currentPassenger = null;
    }

    /// <summary>Starts or stops the walk; a passenger without an animator stands still.</summary>
    public void Walk(bool value)
    {
        Animator? animator = passengerAnimator;
        if (animator.Alive()) animator.SetBool(WalkParameter, value);
    }

    internal static void ResetStatics() => currentPassenger = null;
}
