using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// Moves and scales a 3D prop into place each time it becomes active, on game time. With
/// <see cref="isZ"/> off the prop's depth jumps straight to <see cref="endZ"/>.
/// </summary>
public sealed class TweenManager3D : Behaviour
{
    public bool isScale;
    public float startScale = 2f;
    public bool isPosition = true;
    public bool isX;
    public float startX;
    public float endX;
    public bool isY = true;
    public float startY;
    public float endY;
    public bool isZ = true;
    public float startZ;
    public float endZ;
    public float duration = 1f;
    public Ease ease = Ease.Linear;
    public Transform? rect;

    protected override void OnEnable()
    {
        rect = transform;
        if (isPosition)
        {
            Vector3 now = rect.localPosition;
            rect.localPosition = new Vector3(isX ? startX : now.X, isY ? startY : now.Y, isZ ? startZ : endZ);
            now = rect.localPosition;
            var end = new Vector3(isX ? endX : now.X, isY ? endY : now.Y, isZ ? endZ : now.Z);
            rect.TweenLocalPosition(end, duration).SetEase(ease);
        }
        if (isScale)
        {
            rect.localScale = new Vector3(startScale);
            rect.TweenScale(Vector3.One, duration);
        }
    }
}
