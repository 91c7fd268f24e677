using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Watches a vehicle for the moment all four wheels leave the ground and for its landing. Armed 3 s after
/// start; after a landing it rests 5 s before it watches again. In the off-road race a landing also shakes the
/// race camera for a second first.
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

    public const float ShakeSeconds = 1f;
    public const float ShakeStrength = 5f;
    public const float ShakeVibrato = 10f;
    public const float ShakeRandomness = 90f;

    private float _lookAgainAt;
    private bool _shaking;
    private Action? _shakeDone;
    private float _rearmAt = -1f;
    private bool _wheelsMissing;

    protected override void Start()
    {
        once = true;
        _wheelsMissing = FrontLeftWheelCollider == null || FrontRightWheelCollider == null ||
                         RearLeftWheelCollider == null || RearRightWheelCollider == null;
        // Without all four wheels every moment would look like a fall.
        if (_wheelsMissing) Debug.LogWarning($"FallDetection on '{name}' needs all four wheel colliders; it watches nothing.");
        _shakeDone = ShakeDone;
        StartCoroutine(Arm());
    }

    private IEnumerator Arm()
    {
        yield return new WaitForSeconds(ArmDelay);
        spawn = true;
    }

    protected override void FixedUpdate()
    {
        if (!spawn || _wheelsMissing || _shaking) return;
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
            if (now < _rearmAt) return;
            _rearmAt = -1f;
            once = true;
            shake = true;
            return;
        }
        if (now < _lookAgainAt) return;
        if (!AnyWheelGrounded())
        {
            _lookAgainAt = now + LookAgainSeconds;
            return;
        }
        if (shake && RaceCamera() is { } camera)
        {
            // The rest starts once the shake is over, which runs on real time.
            _shaking = true;
            camera.ShakeRotation(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, true).SetUpdate(true).OnKill(_shakeDone!);
            return;
        }
        _rearmAt = now + CoolDown;
    }

    private void ShakeDone()
    {
        _shaking = false;
        shake = false;
        _rearmAt = Time.time + CoolDown;
    }

    /// <summary>The off-road race's camera (rig, first child, first child), when this is the off-road race.</summary>
    private static Transform? RaceCamera()
    {
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!race.Alive() || !race.mycam.Alive()) return null;
        Transform rig = race.mycam.transform;
        if (rig.childCount == 0 || rig.GetChild(0).childCount == 0) return null;
        return rig.GetChild(0).GetChild(0);
    }

    private bool AnyWheelGrounded() =>
        Grounded(FrontLeftWheelCollider) || Grounded(FrontRightWheelCollider) ||
        Grounded(RearLeftWheelCollider) || Grounded(RearRightWheelCollider);

    private static bool Grounded(WheelCollider? wheel) => wheel.Alive() && wheel.isGrounded;
}
