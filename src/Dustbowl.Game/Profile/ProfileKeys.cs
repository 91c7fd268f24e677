namespace Dustbowl.Game.Profile;

/// <summary>
/// The stored keys not named in <see cref="Constant"/>, and the builders of the keys that carry a mode or level
/// number. Saved profiles contain these texts, misspellings included; never change one.
/// </summary>
public static class ProfileKeys
{
    // Which modes the main menu has opened, and whether each opening has been animated once.
    public const string OffRoadUnlocked = "Offroadracingmode";
    public const string DeadlyUnlocked = "DeadlyUnlocked";
    public const string DeadlyShown = "DeadlyRaceModeUnlockingVisible";
    public const string StuntRaceUnlocked = "StuntRaceUnlocked";
    public const string StuntRaceShown = "StuntRaceModeUnlockingVisible";
    public const string MudRaceUnlocked = "MudRaceUnlocked";

    // The small sound manager's own switches (1 = off) and the off-road sliders' volumes; written, never read back.
    public const string MusicStatus = "MusicStatus";
    public const string SoundStatus = "SoundStatus";
    public const string SavedVolume = "savedVolume";
    public const string SavedMusicVolume = "savedMusicVolume";

    /// <summary>1 once the player has answered the advertising question, whatever the answer.</summary>
    public const string ConsentAccepted = "ConsentAccepted";
    /// <summary>1 while the player agrees to personalised ads; the answer of the question, changed in the settings.</summary>
    public const string PersonalisedAds = "PersonalisedAds";
    /// <summary>Which promoted entry the title's promotion tile shows next.</summary>
    public const string CrossPromotionID = "CrossPromotionID";

    /// <summary>Set to 1 as a level starts, for the ad network; nothing in the game reads it.</summary>
    public const string ChartBoastPart = "ChartBoastPart";

    // The off-road race's own records. Several are written for outside tools and never read back by the game.
    public const string CurrentLevelUtv = "CurrentLevel_utv";
    public const string LevelUnlockedUtv = "LevelUnlocked_UTV";
    public const string ComingFromGp = "Coming_From_GP";
    public const string ComingFromGpNew = "Coming_From_GP_new";
    public const string ComingFromGpNext = "Coming_From_GP_Next";
    public const string ComingFromGpRaceNext = "Coming_From_GP_Race_Next";
    public const string GpNext = "GpNext";
    /// <summary>The level the race's "next" points at; the same text as the scene's name.</summary>
    public const string OffRoadRacingNext = Constant.OffRoadRacing;
    /// <summary>The race's own coin counter, apart from the wallet under "Coins".</summary>
    public const string MyCoins = "MyCoins";
    public const string ModeUnlockCounter = "ModeUnlockCounter";
    public const string ModeUnlockedNow = "ModeUnlockedNow";
    public const string UtvModeUnlocked = "UtvModeUnlocked";
    public const string GoToModeSelection = "GoToModeSelection";
    public const string PlayerName = "PlayerName";
    public const string CurrentLevelRivals = "CurrentLevel_Rivals";
    public const string LevelStarsRace = "levelStarsRace";
    /// <summary>+ vehicle number: 1 once the race's results have told the player that bike is now affordable.</summary>
    public const string RaceCarAffordableShown = "RaceCarAffordableShown";

    /// <summary>"STARS_" + (mode + 1) + "_": the stars keys of a mode, the level number follows.</summary>
    public static string StarsPrefix(int mode) => "STARS_" + (mode + 1) + "_";

    /// <summary>"STARS_" + (mode + 1) + "_" + level: the stars of a level's latest completion.</summary>
    public static string Stars(int mode, int level) => StarsPrefix(mode) + level;

    /// <inheritdoc cref="Stars(int, int)"/>
    public static string Stars(int mode, string level) => StarsPrefix(mode) + level;

    /// <summary>"BestTimeOfLevel" + mode + level, joined without separators.</summary>
    public static string BestTime(int mode, int level) => Constant.bestTimeOfLevel + mode + level;

    /// <inheritdoc cref="BestTime(int, int)"/>
    public static string BestTime(int mode, string level) => Constant.bestTimeOfLevel + mode + level;
}
