using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>What a completed level leaves in the profile: its time, its stars and the running star total.</summary>
public static class LevelResults
{
    /// <summary>The level's latest time in seconds, kept whether or not it beats the earlier one.</summary>
    public static void SetBestTime(int mode, string level, float seconds) => Prefs.SetFloat(ProfileKeys.BestTime(mode, level), seconds);

    public static void SetStars(int mode, string level, int stars) => Prefs.SetInt(ProfileKeys.Stars(mode, level), stars);

    /// <summary>The stars of a level's latest completion; 0 for one never completed.</summary>
    public static int GetStars(int mode, int level) => Prefs.GetInt(ProfileKeys.Stars(mode, level), 0);

    /// <summary>Adds to the stars collected over every level, stopping at the int range; returns the new total.</summary>
    public static int AddTotalStars(int stars) => Amount.AddStored(Constant.totalStarsCollected, stars, 0);
}
