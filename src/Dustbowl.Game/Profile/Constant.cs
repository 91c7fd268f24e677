using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// State shared by every scene: the choices carried from one scene to the next (selected mode,
/// level, the scene the loading screen opens) and the names and defaults of the saved profile.
/// The key texts are what saved profiles contain; never rename one.
/// </summary>
public static partial class Constant
{
    public const int ModeCount = GameModes.Count;

    // Runtime values: live for the application's lifetime, never written to the profile here.
    public static int[] currentLevel = { 1, 1, 1, 1, 1, 1 };
    public static int Selected_Level;
    public static int EnemyTaskLevelBase;
    public static string? CurrentScene;
    public static bool Isnext;
    public static int modeID;
    public static bool isShieled;
    public static bool islevelComplete;
    /// <summary>
    /// A bike ridden without being the garage's choice (a locked one started from the command line): the levels
    /// use it until the garage's GO picks a bike; -1 rides the chosen bike.
    /// </summary>
    public static int rideVehicle = -1;

    // Settings and tables.
    public const int defaultPlayerCoins = 4500;
    public static readonly int[] _vehiclePrices = { 0, 7000, 10000, 12500, 15000, 17000 };

    /// <summary>Outside addresses; set from the game's settings at start (only http/https is ever opened).</summary>
    public static string Package_Name = GameSettings.DefaultPackageName;
    public static string More_App_URL = GameSettings.DefaultMoreAppsUrl;
    public static string Fb_App_URL = GameSettings.DefaultSocialUrl;
    public static string Privacy_URL = GameSettings.DefaultPrivacyUrl;
    public static string Terms_URL = GameSettings.DefaultTermsUrl;

    // Scene names.
    public const string HomeScreen = "MainMenu";
    public const string GameplayScreen = "GamePlay";
    public const string DeadlyScreen = "GamePlay_whirlpool";
    public const string DeathRaceScreen = "GamePlay_DeathRace";
    public const string StuntRaceScreen = "GamePlay_StuntMode";
    public const string MudRaceScreen = "GamePlay_MudRacing";
    public const string OffRoadRacing = "OffRoadRacing";
    public const string LoadingScreen = "Loading";

    /// <summary>The scene of each mode id (<see cref="GameModes"/>); the main menu's for an unknown mode.</summary>
    public static string SceneOfMode(int mode) => GameModes.Of(mode).Scene;

    // Persisted keys.
    public const string level = "Level";
    public const string deadlyUnlockedLevels = "deadlyUnlockedLevels";
    public const string deathraceUnlockedLevels = "deathraceUnlockedLevels";
    public const string stuntraceUnlockedLevels = "stuntraceUnlockedLevels";
    public const string mudraceUnlockedLevels = "mudraceUnlockedLevels";
    public const string OffRoadRacingUnlockedLevels = "OffRoadRacingUnlockedLevels";
    public const string MenuMusic = "MenuMusic";
    public const string Sound = "Sound";
    public const string RateUs = "RateUs";
    public const string SelectedCar = "SelectedCar";
    public const string totalStarsCollected = "TotalStarsCollected";
    public const string bestTimeOfLevel = "BestTimeOfLevel";
    public const string collected = "Collected";
    public const string maxSpeedOfCar = "MaxSpeedOfVehicle";
    public const string maxHitInLevel = "MaxHitInLevel";
    public const string minHitInLevel = "MinHitInLevel";
    public const string levelCompleteWithVehicle = "LevelCompleteWithVehicle";
    public const string Coins = "Coins";
    public const string SelectedCarNo = "SelectedCarNo";

    /// <summary>The unlocked-level key of a mode (<see cref="GameModes"/>), or null for an unknown mode.</summary>
    public static string? UnlockKey(int mode) => GameModes.Of(mode).UnlockKey;

    public static int GetUnlockedLevels(int mode)
    {
        Debug.Log("Get " + mode);
        var key = UnlockKey(mode);
        return key == null ? 1 : Prefs.GetInt(key, 1);
    }

    public static void SetUnlockedLevels(int mode, int adder)
    {
        Debug.Log("Set " + mode + "\t" + adder);
        var key = UnlockKey(mode);
        if (key == null)
            return;
        Amount.AddStored(key, adder, 1);
    }

    public static int getDemolitionUnlockedLevels() => Stored((int)ModeType.DemolitionMode);
    public static int getDeadlyUnlockedLevels() => Stored((int)ModeType.WhirlpoolMode);
    public static int getDeathRaceUnlockedLevels() => Stored((int)ModeType.DeathRaceMode);
    public static int getStuntRaceUnlockedLevels() => Stored((int)ModeType.StuntsMode);
    public static int getMudRaceUnlockedLevels() => Stored((int)ModeType.MudRacingMode);
    public static int getOffRoadRacingUnlockedLevels() => Stored(GameModes.OffRoadRacingMode);

    public static void setDemolitionUnlockedLevels(int adder) => Add((int)ModeType.DemolitionMode, adder);
    public static void setDeadlyUnlockedLevels(int adder) => Add((int)ModeType.WhirlpoolMode, adder);
    public static void setDeathRaceUnlockedLevels(int adder) => Add((int)ModeType.DeathRaceMode, adder);
    public static void setStuntRaceUnlockedLevels(int adder) => Add((int)ModeType.StuntsMode, adder);
    public static void setMudRaceUnlockedLevels(int adder) => Add((int)ModeType.MudRacingMode, adder);
    public static void setOffRoadRacingUnlockedLevels(int adder) => Add(GameModes.OffRoadRacingMode, adder);

    // The named accessors of one mode each: no diagnostic line, unlike GetUnlockedLevels / SetUnlockedLevels.
    static int Stored(int mode) => Prefs.GetInt(UnlockKey(mode)!, 1);
    static void Add(int mode, int adder) => Amount.AddStored(UnlockKey(mode)!, adder, 1);

    /// <summary>Only a stored 1 means "switched off" (or "answered" for rate-us).</summary>
    public static void SetMusicStatus(int state) => Prefs.SetInt(MenuMusic, state);
    public static bool GetMusicStatus() => Prefs.GetInt(MenuMusic, 0) == 1;
    public static void SetSoundStatus(int state) => Prefs.SetInt(Sound, state);
    public static bool GetSoundStatus() => Prefs.GetInt(Sound, 0) == 1;
    public static void SetRateUsStatus(int state) => Prefs.SetInt(RateUs, state);
    public static bool GetRateUsStatus() => Prefs.GetInt(RateUs, 0) == 1;

    /// <summary>"STARS_" + (mode + 1) + "_" + level: the stars of a level's latest completion.</summary>
    public static string StarsKey(int mode, int levelNumber) => ProfileKeys.Stars(mode, levelNumber);

    /// <summary>"BestTimeOfLevel" + mode + level, joined without separators.</summary>
    public static string BestTimeKey(int mode, int levelNumber) => ProfileKeys.BestTime(mode, levelNumber);

    /// <summary>Puts every runtime value back to its start; tests and a fresh run use it.</summary>
    public static void ResetRuntime()
    {
        // A table put in its place (the main menu grows a short one) goes back to one entry per mode.
        if (currentLevel.Length != ModeCount) currentLevel = new int[ModeCount];
        for (int i = 0; i < currentLevel.Length; i++)
            currentLevel[i] = 1;
        Selected_Level = 0;
        EnemyTaskLevelBase = 0;
        CurrentScene = null;
        Isnext = false;
        modeID = 0;
        isShieled = false;
        islevelComplete = false;
        rideVehicle = -1;
    }

    /// <summary>The outside addresses back to the game's defaults, as before the settings are read.</summary>
    internal static void ResetAddresses()
    {
        Package_Name = GameSettings.DefaultPackageName;
        More_App_URL = GameSettings.DefaultMoreAppsUrl;
        Fb_App_URL = GameSettings.DefaultSocialUrl;
        Privacy_URL = GameSettings.DefaultPrivacyUrl;
        Terms_URL = GameSettings.DefaultTermsUrl;
    }
}
