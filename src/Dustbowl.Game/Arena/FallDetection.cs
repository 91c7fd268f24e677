using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.Arena;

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

    /// <summary>How often a vehicle in the air is looked at again for its landing.</summary>
    public const float LookAgainSeconds = 0.1f;

    private float _lookAgainAt;
    private float _rearmAt = -1f;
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
        if (!spawn || _wheelsMissing) return;
        float now = Time.time;
        if (once)
        {
            if (AnyWheelGrounded()) return;
            // Said once as the bike leaves the ground; the checks while it is up stay quiet.
            once = false;
            Debug.Log("Above Layer");
            _lookAgainAt = now + LookAgainSeconds;
            _rearmAt = -1f;
            return;
        }
        // Followed here step by step rather than by a coroutine per fall, which would allocate at every jump.
        if (_rearmAt >= 0f)
        {
            // Shaking the off-road race camera on landing applies only to the off-road race; here a landing starts the rest.
            if (now < _rearmAt) return;
            _rearmAt = -1f;
            once = true;
            shake = true;
            return;
        }
        if (now < _lookAgainAt) return;
        if (AnyWheelGrounded()) _rearmAt = now + CoolDown;
        else _lookAgainAt = now + LookAgainSeconds;
    }

    private bool AnyWheelGrounded() =>
        Grounded(FrontLeftWheelCollider) || Grounded(FrontRightWheelCollider) ||
        Grounded(RearLeftWheelCollider) || Grounded(RearRightWheelCollider);

    private static bool Grounded(WheelCollider? wheel) => wheel.Alive() && wheel.isGrounded;
}
