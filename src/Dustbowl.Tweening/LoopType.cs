namespace Dustbowl.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType : byte
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start value, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Carries on from the end value by the same change each loop (a staircase).</summary>
    Incremental,
}
