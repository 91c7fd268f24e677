namespace Dustbowl.Tweening;

/// <summary>
/// Animates one value through a getter and a setter: either a pair bound to a target object
/// (allocation-free with static lambdas) or a plain pair of closures.
/// </summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private Func<object, T>? _get;
    private Action<object, T>? _set;
    private Func<T>? _getPlain;
    private Action<T>? _setPlain;
    private T _start, _end, _change;
    private bool _startFixed;

    internal void Bind(Func<object, T> get, Action<object, T> set, T end)
    {
        _get = get;
        _set = set;
        _end = end;
    }

    internal void Bind(Func<T> get, Action<T> set, T end)
    {
        _getPlain = get;
        _setPlain = set;
        _end = end;
    }

    protected override void ResetState()
    {
        _get = null;
        _set = null;
        _getPlain = null;
        _setPlain = null;
        _start = _end = _change = default;
        _startFixed = false;
    }

    private T Read() => _getPlain != null ? _getPlain() : _get!(Target!);

    private void Write(T value)
    {
        if (_setPlain != null) _setPlain(value);
        else _set!(Target!, value);
    }

    internal override void MakeFrom()
    {
        if (Begun) return;
        T now = Read();
        T from = Relative ? TMath.Add(now, _end) : _end;
        Relative = false;
        _end = now;
        _start = from;
        _startFixed = true;
        Write(from);
    }

    protected override void Begin()
    {
        if (!_startFixed) _start = Read();
        if (Relative) _end = TMath.Add(_start, _end);
        _change = TMath.Change(_start, _end);
    }

    protected override void Apply(long loop, double u, bool backward)
    {
        float e = Eased(u, backward);
        T a = _start, b = _end;
        if (loop > 0 && LoopType == LoopType.Incremental)
        {
            T shift = TMath.Repeat(_change, loop);
            a = TMath.Add(a, shift);
            b = TMath.Add(b, shift);
        }
        // The ends are written as given, so a finished tween sits exactly on its end value.
        Write(e == 1f ? b : e == 0f ? a : TMath.Lerp(a, b, e));
    }
}
