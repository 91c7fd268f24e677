using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game;

/// <summary>
/// Watches a vehicle for the moment all four wheels leave the ground and for its landing. Armed 3 s after
/// start; after a landing it rests 5 s before it watches again.
/// </summary>
public sealed class FallDetection : Behaviour
{
    public const float ArmDelay = 3f;
    public const float CoolDown = 5f;

    public WheelCollider? FrontLeftWheelCollider, FrontRightWheelCollider, RearLeftWheelCollider, RearRightWheelCollider;
    /// <summary>A fall may be watched.</summary>
    public bool once;
    /// <summary>The start delay has passed.</summary>
    public bool spawn;
    /// <summary>The next landing shakes the camera.</summary>
    public bool shake = true;

    private readonly WaitForSeconds _lookAgain = new(0.1f);
    private readonly WaitForSeconds _coolDown = new(CoolDown);
    private bool _wheelsMissing;

    protected override void Start()
    {
        once = true;
        _wheelsMissing = FrontLeftWheelCollider == null || FrontRightWheelCollider == null ||
                         RearLeftWheelCollider == null || RearRightWheelCollider == null;
        // Without all four wheels every moment would look like a fall.
        if (_wheelsMissing) Debug.LogWarning($"FallDetection on '{name}' needs all four wheel colliders; it watches nothing.");
        StartCoroutine(Arm());
    }

    private IEnumerator Arm()
    {
        yield return new WaitForSeconds(ArmDelay);
        spawn = true;
    }

    protected override void FixedUpdate()
    {
        if (!spawn || !once || _wheelsMissing || AnyWheelGrounded()) return;
        StartCoroutine(WatchFall());
    }

    private IEnumerator WatchFall()
    {
        once = false;
        // Said once as the bike leaves the ground; the checks while it is up stay quiet.
        Debug.Log("Above Layer");
        while (!AnyWheelGrounded()) yield return _lookAgain;
        // Shaking the off-road race camera on landing applies only to the off-road race; here a landing starts the rest.
        yield return _coolDown;
        once = true;
        shake = true;
    }

    private bool AnyWheelGrounded() =>
        Grounded(FrontLeftWheelCollider) || Grounded(FrontRightWheelCollider) ||
        Grounded(RearLeftWheelCollider) || Grounded(RearRightWheelCollider);

    private static bool Grounded(WheelCollider? wheel) => wheel.Alive() && wheel!.isGrounded;
}
