namespace Dustbowl.Tweening;

/// <summary>Spare tweens of one kind, handed out again instead of allocating new ones.</summary>
internal sealed class TweenPool
{
    private readonly Stack<TweenCore> _free = new();

    internal int FreeCount => _free.Count;

    internal T Rent<T>() where T : TweenCore, new()
    {
        if (_free.Count == 0) return new T { Pool = this };
        var tween = (T)_free.Pop();
        tween.InPool = false;
        return tween;
    }

    internal void Return(TweenCore tween)
    {
        if (tween.InPool) return;
        tween.InPool = true;
        _free.Push(tween);
    }

    internal void Clear() => _free.Clear();
}
