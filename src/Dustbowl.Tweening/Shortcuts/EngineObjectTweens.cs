using Dustbowl.Engine;

namespace Dustbowl.Tweening;

public static class EngineObjectTweens
{
    /// <summary>Kills every tween on this object (and any sequence holding one). Says how many.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);
}
