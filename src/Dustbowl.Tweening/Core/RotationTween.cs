/*
 * Turns a target's rotation over time, reading and writing it through the delegates given to Bind.
 * Bind comes first, since MakeFrom and Begin both use the getter; MakeFrom, when wanted, has to
 * run before the tween has begun. Begin settles the start and end, and Apply then works out each
 * orientation from those and the eased progress, not from the target's current rotation, so
 * rounding does not build up from frame to frame.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>A turn to (or by) Euler angles, in one of the <see cref="RotateMode"/>s.</summary>
internal sealed class RotationTween : TweenCore
{
    private Func<object, Quaternion>? _get;
    private Action<object, Quaternion>? _set;
    private RotateMode _mode;
    private Vector3 _endEuler, _startEuler;
    private Quaternion _start, _endRotation, _turn;
    /// <summary>
    /// Set by MakeFrom so that Begin keeps the start chosen there instead of reading the target
    /// again.
    /// </summary>
    private bool _startFixed;

    internal void Bind(Func<object, Quaternion> get, Action<object, Quaternion> set, Vector3 endEuler, RotateMode mode)
    {
        _get = get;
        _set = set;
        _endEuler = endEuler;
        _mode = mode;
    }

    protected override void ResetState()
    {
        _get = null;
        _set = null;
        _mode = RotateMode.Shortest;
        _endEuler = _startEuler = default;
        _start = _endRotation = _turn = Quaternion.Identity;
        _startFixed = false;
    }

    private bool Adds => _mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd;

    internal override void MakeFrom()
    {
        if (Begun) return;
        if (Adds)
        {
            // Start turned by the angles and come back: the same turn, played in reverse.
            Quaternion now = _get!(Target!);
            _start = _mode == RotateMode.WorldAxisAdd
                ? Rotation.Euler(_endEuler) * now
                : now * Rotation.Euler(_endEuler);
            _endEuler = -_endEuler;
        }
        else
        {
            Quaternion now = _get!(Target!);
            Vector3 nowEuler = Rotation.ToEuler(now);
            Vector3 fromEuler = Relative ? nowEuler + _endEuler : _endEuler;
            // The offset is already in fromEuler; left set, Relative would make Begin add the
            // start to the end as well.
            Relative = false;
            _start = Rotation.Euler(fromEuler);
            _startEuler = fromEuler;
            _endEuler = nowEuler;
        }
        _startFixed = true;
        _set!(Target!, _start);
    }

    protected override void Begin()
    {
        if (!_startFixed)
        {
            _start = _get!(Target!);
            _startEuler = Rotation.ToEuler(_start);
        }
        // The adding modes skip this because their angles are already a change from the start.
        if (Relative && !Adds) _endEuler += _startEuler;
        _endRotation = Rotation.Euler(_endEuler);
        _turn = QuaternionMath.Change(_start, _endRotation);
    }

    protected override void Apply(long loop, double u, bool backward)
    {
        float e = Eased(u, backward);
        bool stacked = loop > 0 && LoopType == LoopType.Incremental;
        Quaternion q;
        switch (_mode)
        {
            case RotateMode.FullRotation:
            {
                Vector3 span = _endEuler - _startEuler;
                float k = stacked ? loop : 0;
                // Unstacked ends use the stored quaternions; in between, the angles themselves are
                // interpolated, so 0 to 360 makes a full turn. Stacked, a span of 90 in loop 2 at
                // e = 0.5 gives the start plus 225.
                if (!stacked && e == 1f) q = _endRotation;
                else if (!stacked && e == 0f) q = _start;
                else q = Rotation.Euler(_startEuler + span * (k + e));
                break;
            }
            case RotateMode.WorldAxisAdd:
                q = Rotation.Euler(_endEuler * ((stacked ? loop : 0) + e)) * _start;
                break;
            case RotateMode.LocalAxisAdd:
                q = _start * Rotation.Euler(_endEuler * ((stacked ? loop : 0) + e));
                break;
            default:
            {
                Quaternion a = _start, b = _endRotation;
                if (stacked)
                {
                    // Moves both ends on by the turns already made, so loop 1 starts where loop 0
                    // ended.
                    Quaternion shift = QuaternionMath.Repeat(_turn, loop);
                    a = QuaternionMath.Add(a, shift);
                    b = QuaternionMath.Add(b, shift);
                }
                q = e == 1f ? b : e == 0f ? a : QuaternionMath.Lerp(a, b, e);
                break;
            }
        }
        _set!(Target!, q);
    }
}
