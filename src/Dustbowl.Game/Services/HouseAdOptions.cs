namespace Dustbowl.Game.Services;

/// <summary>
/// How the house-ad service behaves: its delays in real seconds, and the ways it can fail like a
/// real ad network (a lost start-up report, a failed start-up, no ads to fill a request).
/// Changes take effect for the next start-up, load or show.
/// </summary>
public sealed class HouseAdOptions
{
    /// <summary>From <c>Initialize</c> to the service being ready.</summary>
    public float InitSeconds { get; set; } = 0.3f;

    /// <summary>Whether the service tells the caller it is ready (a lost report is what the glue's fallback is for).</summary>
    public bool ReportsInitialisation { get; set; } = true;

    /// <summary>Start-up ends in failure: every load then fails as not initialised.</summary>
    public bool FailsInitialisation { get; set; }

    /// <summary>From a load request to the ad being loaded (or failing).</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Every load fails with "no fill".</summary>
    public bool FailsLoads { get; set; }

    /// <summary>How long a full-screen ad stays up before it can be closed.</summary>
    public float CloseDelaySeconds { get; set; } = 2f;

    /// <summary>How long the rewarded video's count-down runs before the reward is earned.</summary>
    public float RewardSeconds { get; set; } = 5f;
}
