using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>The player's answer about personalised ads, as the profile keeps it.</summary>
public static class AdConsent
{
    /// <summary>The question has been answered on an earlier start (any value but 0 counts, as it always has).</summary>
    public static bool Answered => Prefs.GetInt(ProfileKeys.ConsentAccepted, 0) != 0;

    /// <summary>The player agrees to personalised ads; without an answer, or with a damaged one, they do not.</summary>
    public static bool Personalised => Prefs.GetInt(ProfileKeys.PersonalisedAds, 0) == 1;

    /// <summary>Keeps the answer and marks the question as answered.</summary>
    public static void Record(bool agree)
    {
        Prefs.SetInt(ProfileKeys.PersonalisedAds, agree ? 1 : 0);
        Prefs.SetInt(ProfileKeys.ConsentAccepted, 1);
    }
}
