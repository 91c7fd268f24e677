using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Vehicles;

namespace Dustbowl.Bench;

/// <summary>
/// A scripted arena player who aims: each frame it picks the nearest opponent that can be hurt (what the
/// radar shows), holds the gas and taps the steering keys to point the bike at it. Stuck against something,
/// or chasing its tail round an opponent close by, it backs off with the wheel turned and charges again; when
/// backing off twice brings no hit, something is in the way and it drives round it; left on its side it
/// presses reset. It only ever
/// touches the keys a player has (W/S/A/D/R) and reads positions as a player reads the radar, so the same
/// pilot plays every level on every bike.
/// </summary>
public sealed class ArenaPilot
{
    /// <summary>Degrees off the aim inside which the pilot lets the wheel centre.</summary>
    public const float AimTolerance = 6f;
    private const float StuckSpeed = 4f;
    private const float StuckTime = 1f;
    private const float ReverseTime = 1.1f;
    private const float TippedTime = 1.5f;
    /// <summary>Circling an opponent close by without getting the nose onto it: this long, then back up.</summary>
    private const float CirclingTime = 2.5f;
    private const float CirclingRange = 9f;
    private const float CirclingAngle = 50f;

    private readonly ScriptedInput _input;
    /// <summary>Backing off this many times in a row without landing a hit: something is in the way, go round it.</summary>
    private const int BackOffsBeforeDetour = 2;
    private const float DetourTime = 2.5f;
    private const float DetourAngle = 80f;

    private float _stuckFor, _circlingFor, _reverseFor, _reverseSteer, _tippedFor, _detourFor, _detourSide = 1f;
    private int _fruitless;
    private float _targetHealth = float.NaN;

    public ArenaPilot(ScriptedInput input) => _input = input;

    /// <summary>The opponent aimed at in the last step, if any.</summary>
    public GameObject? target { get; private set; }
    /// <summary>Times the pilot backed off to charge again.</summary>
    public int backOffs { get; private set; }

    /// <summary>Reads the arena and sets the keys for the next frame.</summary>
    public void Step(GameObject player, float dt)
    {
        CarController? car = player.GetComponent<CarController>();
        if (car == null) return;
        Transform bike = player.transform;
        target = Nearest(bike.position);

        if (car.isTipped) _tippedFor += dt;
        else _tippedFor = 0f;
        if (_tippedFor > TippedTime)
        {
            _tippedFor = 0f;
            _input.Tap(KeyCode.R);
        }

        HealthScript? aimed = target?.GetComponent<HealthScript>();
        float health = aimed?.currentHealth ?? float.NaN;
        // A hit landed on the opponent: whatever was in the way is not any more.
        if (health < _targetHealth) _fruitless = 0;
        _targetHealth = health;

        float angle = target != null ? Bearing(bike, target.transform.position) : 0f;
        if (_detourFor > 0f)
        {
            _detourFor -= dt;
            angle = Mathf.DeltaAngle(0f, angle + _detourSide * DetourAngle);
        }
        if (_reverseFor > 0f)
        {
            _reverseFor -= dt;
            Keys(gas: false, brake: true, steer: _reverseSteer);
            return;
        }

        _stuckFor = car.speed < StuckSpeed ? _stuckFor + dt : 0f;
        bool close = target != null && Vector3.Distance(target.transform.position, bike.position) < CirclingRange;
        _circlingFor = close && MathF.Abs(angle) > CirclingAngle ? _circlingFor + dt : 0f;
        if (_stuckFor > StuckTime || _circlingFor > CirclingTime)
        {
            _stuckFor = _circlingFor = 0f;
            _reverseFor = ReverseTime;
            backOffs++;
            if (++_fruitless >= BackOffsBeforeDetour)
            {
                // Round the other side each time, so one way or the other gets past.
                _fruitless = 0;
                _detourFor = DetourTime;
                _detourSide = -_detourSide;
            }
            // Backing up with the wheel turned away swings the nose towards the opponent.
            _reverseSteer = angle >= 0f ? -1f : 1f;
            Keys(gas: false, brake: true, steer: _reverseSteer);
            return;
        }
        float steer = angle > AimTolerance ? 1f : angle < -AimTolerance ? -1f : 0f;
        Keys(gas: true, brake: false, steer: steer);
    }

    /// <summary>Lets go of every key.</summary>
    public void Release() => Keys(gas: false, brake: false, steer: 0f);

    private void Keys(bool gas, bool brake, float steer)
    {
        Set(KeyCode.W, gas);
        Set(KeyCode.S, brake);
        Set(KeyCode.A, steer < 0f);
        Set(KeyCode.D, steer > 0f);
    }

    private void Set(KeyCode key, bool down)
    {
        if (down) _input.Press(key);
        else _input.Release(key);
    }

    /// <summary>Degrees to turn, seen from above, to face the point: positive to the right.</summary>
    public static float Bearing(Transform bike, Vector3 point)
    {
        Vector3 forward = bike.forward;
        Vector3 to = point - bike.position;
        float heading = MathF.Atan2(forward.X, forward.Z);
        float wanted = MathF.Atan2(to.X, to.Z);
        return Mathf.DeltaAngle(heading * Mathf.Rad2Deg, wanted * Mathf.Rad2Deg);
    }

    /// <summary>The nearest opponent still in the fight (its health counting, not yet wrecked).</summary>
    public static GameObject? Nearest(Vector3 from)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (GameObject enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            HealthScript? health = enemy.GetComponent<HealthScript>();
            if (health == null || !health.enabled || health.currentHealth < 0f) continue;
            float d = Vector3.DistanceSquared(enemy.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy;
            }
        }
        return best;
    }
}
