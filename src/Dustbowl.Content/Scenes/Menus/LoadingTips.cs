namespace Dustbowl.Content.Scenes.Menus;

/// <summary>The hints the loading screen shows, one at a time.</summary>
public static class LoadingTips
{
    public static readonly string[] All =
    {
        "Ram rivals side-on: a hit to the flank hurts them more than a head-on bump.",
        "Nitro is quickest out of a corner, not into one.",
        "Lost your line? R puts the bike back on its wheels.",
        "Mud drags at the tyres: keep the throttle steady and let the bike float.",
        "Finish fast for three stars; stars show on every level card.",
        "Better tyres grip, armor shrugs off hits, a new body takes more punishment.",
        "Switch the camera with C to see the rivals coming.",
        "A daily reward waits in the menu every day you ride.",
    };

    /// <summary>A tip for this loading screen, with a lead-in.</summary>
    public static string Pick() => "TIP  \u2022  " + All[Dustbowl.Engine.Random.Range(0, All.Length)];
}
