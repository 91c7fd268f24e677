using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The stored statistics the achievements read, the level runs that write them, and each achievement's
/// "collected" flag. The texts are what saved profiles contain: kind name, mode name and numbers joined
/// without separators.
/// </summary>
public static class AchievementKeys
{
    /// <summary>The off-road race has no <see cref="ModeType"/> member; its keys use this name.</summary>
    public const string OffRoadModeName = "OffRoadRacingMode";

    /// <summary>"Car" + vehicle number: 1 once an owned bike has been ridden through a level (a trial ride does not count).</summary>
    public const string CarPrefix = "Car";

    /// <summary>The hits-taken count a level reads before it was ever completed without one.</summary>
    public const int NoCleanRunYet = 1;

    /// <summary>The mode's name as the keys write it: the <see cref="ModeType"/> member's name, or the off-road name.</summary>
    public static string ModeName(int mode) => mode switch
    {
        (int)ModeType.DemolitionMode => nameof(ModeType.DemolitionMode),
        (int)ModeType.WhirlpoolMode => nameof(ModeType.WhirlpoolMode),
        (int)ModeType.DeathRaceMode => nameof(ModeType.DeathRaceMode),
        (int)ModeType.StuntsMode => nameof(ModeType.StuntsMode),
        (int)ModeType.MudRacingMode => nameof(ModeType.MudRacingMode),
        GameModes.OffRoadRacingMode => OffRoadModeName,
        _ => "Mode" + mode,
    };

    public static string RiddenKey(int vehicle) => CarPrefix + vehicle;

    public static string TopSpeedKey(int vehicle) => Constant.maxSpeedOfCar + vehicle;

    public static string MostHitsKey(int mode, int level) => Constant.maxHitInLevel + ModeName(mode) + level;

    public static string FewestHitsTakenKey(int mode, int level) => Constant.minHitInLevel + ModeName(mode) + level;

    public static string CompletedWithKey(int mode, int level, int vehicle) =>
        Constant.levelCompleteWithVehicle + ModeName(mode) + level + "_" + vehicle;

    /// <summary>The kind's name and the rest of the row's key, then "Collected".</summary>
    public static string CollectedKey(string kindName, string rest) => kindName + rest + Constant.collected;

    public static bool Ridden(int vehicle) => Prefs.GetInt(RiddenKey(vehicle), 0) == 1;

    /// <summary>The bike's best speed in km/h over every level run; 0 when never recorded or unreadable.</summary>
    public static float TopSpeed(int vehicle)
    {
        float v = Prefs.GetFloat(TopSpeedKey(vehicle), 0f);
        return float.IsFinite(v) && v > 0f ? v : 0f;
    }

    public static int MostHits(int mode, int level) => Prefs.GetInt(MostHitsKey(mode, level), 0);

    public static int FewestHitsTaken(int mode, int level) => Prefs.GetInt(FewestHitsTakenKey(mode, level), NoCleanRunYet);

    public static bool CompletedWith(int mode, int level, int vehicle) => Prefs.GetInt(CompletedWithKey(mode, level, vehicle), 0) == 1;

    /// <summary>The level's stored time in seconds, as the level completion writes it; a huge time when there is none.</summary>
    public static float FinishingTime(int mode, int level)
    {
        float t = Prefs.GetFloat(ProfileKeys.BestTime(mode, level), NoTime);
        return float.IsFinite(t) && t >= 0f ? t : NoTime;
    }

    public const float NoTime = 100000000f;

    public static bool Collected(string key) => Prefs.GetInt(key, 0) != 0;

    public static void MarkCollected(string key) => Prefs.SetInt(key, 1);

    /// <summary>Keeps a bike's best speed: marks an owned bike ridden and raises the stored speed when this run beat it.</summary>
    public static void RecordTopSpeed(int vehicle, float kmh)
    {
        if (vehicle < 0) return;
        if (CarLock.Read(vehicle) == 1) Prefs.SetInt(RiddenKey(vehicle), 1);
        if (float.IsFinite(kmh) && kmh > TopSpeed(vehicle)) Prefs.SetFloat(TopSpeedKey(vehicle), kmh);
    }

    /// <summary>What a completed level leaves for the achievements: the bike it was won on and, where hits count, the hits.</summary>
    public static void RecordCompletion(int mode, int level, int vehicle, int hitsGiven, int hitsTaken, bool hitsCount)
    {
        if (vehicle >= 0) Prefs.SetInt(CompletedWithKey(mode, level, vehicle), 1);
        if (!hitsCount) return;
        if (hitsGiven > MostHits(mode, level)) Prefs.SetInt(MostHitsKey(mode, level), hitsGiven);
        if (hitsTaken >= 0 && hitsTaken < FewestHitsTaken(mode, level)) Prefs.SetInt(FewestHitsTakenKey(mode, level), hitsTaken);
    }
}
