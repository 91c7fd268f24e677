namespace Dustbowl.Tweening;

/// <summary>
/// The shape of a tween's progress over its duration. Every curve is 0 at the start and 1 at the end;
/// Back and Elastic overshoot on the way, the others stay within 0..1.
/// </summary>
public enum Ease : byte
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
