/*
 * Keeps the bonus counters and times in Prefs, where each setter and its getter share one key.
 * Values pass through unchecked and times stay plain text, so the code that writes a time and the
 * code that parses it must agree on the format.
 */
using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>Keys of the time-gated bonuses, each with a typed get and set.</summary>
public static class Constants
{
    public const string DAILY_BONUS_DONT_SHOW_AGAIN = "DAILY_BONUS_DONT_SHOW_AGAIN";
    /// <summary>
    /// The trailing underscore belongs to the stored key; nothing is appended, unlike
    /// CarLock.Prefix, which takes a vehicle number.
    /// </summary>
    public const string DAILY_BONUS_NUMBER_ = "DAILY_BONUS_NUMBER_";
    public const string DAILY_BONUS_LAST_TIME_ = "DAILY_BONUS_LAST_TIME_";
    public const string HOURLY_BONUS_NUMBER_ = "HOURLY_BONUS_NUMBER_";
    public const string HOURLY_BONUS_LAST_TIME_ = "HOURLY_BONUS_LAST_TIME_";
    public const string MUD_UNLOCK_TIME_ = "MUD_UNLOCK_TIME_";

    public static void SetDailyBonusDontShowAgain(int value) => Prefs.SetInt(DAILY_BONUS_DONT_SHOW_AGAIN, value);
    /// <summary>
    /// Defaults to 1, not 0 like the counters: a new profile reads as if 1 had been stored, until a
    /// 0 is written.
    /// </summary>
    public static int GetDailyBonusDontShowAgain() => Prefs.GetInt(DAILY_BONUS_DONT_SHOW_AGAIN, 1);
    public static void SetDailyBonusNumber(int value) => Prefs.SetInt(DAILY_BONUS_NUMBER_, value);
    public static int GetDailyBonusNumber() => Prefs.GetInt(DAILY_BONUS_NUMBER_, 0);
    public static void SetDailyBonusLastTime(string value) => Prefs.SetString(DAILY_BONUS_LAST_TIME_, value);
    public static string GetDailyBonusLastTime() => Prefs.GetString(DAILY_BONUS_LAST_TIME_, "");
    public static void SetHourlyBonusNumber(int value) => Prefs.SetInt(HOURLY_BONUS_NUMBER_, value);
    public static int GetHourlyBonusNumber() => Prefs.GetInt(HOURLY_BONUS_NUMBER_, 0);
    public static void SetHourlyBonusLastTime(string value) => Prefs.SetString(HOURLY_BONUS_LAST_TIME_, value);
    public static string GetHourlyBonusLastTime() => Prefs.GetString(HOURLY_BONUS_LAST_TIME_, "");
    /// <summary>
    /// Stores just the time; ModeUnlockFlags.RecordMudRaceOpened records the opening separately.
    /// </summary>
    public static void SetMudRaceUnlockTime(string value) => Prefs.SetString(MUD_UNLOCK_TIME_, value);
    public static string GetMudRaceUnlockTime() => Prefs.GetString(MUD_UNLOCK_TIME_, "");
}
