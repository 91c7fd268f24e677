using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Tweening;

/// <summary>
/// A wobble around the value the target had when it started (shakes and punches): each frame the
/// value is the start plus an offset that is zero at both ends, so the target comes to rest exactly
/// where it began. Works on a vector (position, scale) or on a rotation (offset in Euler degrees
/// about the object's own axes).
/// </summary>
internal abstract class OffsetTween : TweenCore
{
    private Func<object, Vector3>? _getVector;
    private Action<object, Vector3>? _setVector;
    private Func<object, Quaternion>? _getRotation;
    private Action<object, Quaternion>? _setRotation;
    private Vector3 _startVector;
    private Quaternion _startRotation;
    private bool _snapping;

    internal void Bind(Func<object, Vector3> get, Action<object, Vector3> set, bool snapping)
    {
        _getVector = get;
        _setVector = set;
        _snapping = snapping;
    }

    internal void Bind(Func<object, Quaternion> get, Action<object, Quaternion> set)
    {
        _getRotation = get;
        _setRotation = set;
    }

    protected override void ResetState()
    {
        _getVector = null;
        _setVector = null;
        _getRotation = null;
        _setRotation = null;
        _startVector = default;
        _startRotation = Quaternion.Identity;
        _snapping = false;
    }

    /// <summary>The offset at progress t (0..1); must be exactly zero at t = 1.</summary>
    protected abstract Vector3 Offset(float t);

    protected override void Begin()
    {
        if (_getVector != null) _startVector = _getVector(Target!);
        else _startRotation = _getRotation!(Target!);
    }

    protected override void Apply(long loop, double u, bool backward)
    {
        float t = Math.Clamp(Eased(u, backward), 0f, 1f);
        Vector3 offset = t >= 1f || t <= 0f ? Vector3.Zero : Offset(t);
        bool rest = offset == Vector3.Zero;
        if (_setVector != null)
        {
            Vector3 v = _startVector;
            if (!rest)
            {
                v += offset;
                if (_snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
            }
            _setVector(Target!, v);
        }
        else
        {
            _setRotation!(Target!, rest ? _startRotation : _startRotation * Rotation.Euler(offset));
        }
    }
}
