/*
 * Stores the local notification schedule in Prefs as flat text keys. An entry is spread over five
 * keys that share the id as suffix, and the key of its moment doubles as the mark that the entry
 * exists. The list of pending ids is a separate text: writing or deleting an entry leaves it as it
 * is, so callers must update both. The due notice has a single slot, apart from the entries.
 */
using System.Globalization;
using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// Keys of the local notification schedule: the identifiers still pending, each one's moment of scheduling,
/// delay and texts, and the one notice that came due while the game was closed and waits to be shown.
/// </summary>
public static class NotificationKeys
{
    public const string LOCAL_NOTIFICATION_IDS = "LOCAL_NOTIFICATION_IDS";
    /// <summary>
    /// The trailing underscore marks a prefix that the id follows: id 12 is stored under
    /// "LOCAL_NOTIFICATION_AT_12".
    /// </summary>
    public const string LOCAL_NOTIFICATION_AT_ = "LOCAL_NOTIFICATION_AT_";
    public const string LOCAL_NOTIFICATION_DELAY_ = "LOCAL_NOTIFICATION_DELAY_";
    public const string LOCAL_NOTIFICATION_TITLE_ = "LOCAL_NOTIFICATION_TITLE_";
    public const string LOCAL_NOTIFICATION_MESSAGE_ = "LOCAL_NOTIFICATION_MESSAGE_";
    public const string LOCAL_NOTIFICATION_DATA_ = "LOCAL_NOTIFICATION_DATA_";
    public const string LOCAL_NOTIFICATION_DUE_TITLE = "LOCAL_NOTIFICATION_DUE_TITLE";
    public const string LOCAL_NOTIFICATION_DUE_MESSAGE = "LOCAL_NOTIFICATION_DUE_MESSAGE";

    public static string GetPendingIds() => Prefs.GetString(LOCAL_NOTIFICATION_IDS, "");
    public static void SetPendingIds(string value) => Prefs.SetString(LOCAL_NOTIFICATION_IDS, value);

    /// <summary>
    /// Tests the moment's key alone; the other four may be missing and then read as "".
    /// </summary>
    public static bool HasEntry(int id) => Prefs.HasKey(AtKey(id));
    public static string GetScheduledAt(int id) => Prefs.GetString(AtKey(id), "");
    /// <summary>
    /// Returned unparsed, so a missing delay ("") stays distinct from a stored "0"; the caller must
    /// parse it.
    /// </summary>
    public static string GetDelaySeconds(int id) => Prefs.GetString(LOCAL_NOTIFICATION_DELAY_ + Id(id), "");
    public static string GetTitle(int id) => Prefs.GetString(LOCAL_NOTIFICATION_TITLE_ + Id(id), "");
    public static string GetMessage(int id) => Prefs.GetString(LOCAL_NOTIFICATION_MESSAGE_ + Id(id), "");
    public static string GetData(int id) => Prefs.GetString(LOCAL_NOTIFICATION_DATA_ + Id(id), "");

    /// <summary>Writes one pending entry whole; the delay is kept as text so a damaged value reads back as such.</summary>
    public static void SetEntry(int id, string scheduledAt, long delaySeconds, string title, string message, string data)
    {
        Prefs.SetString(AtKey(id), scheduledAt);
        Prefs.SetString(LOCAL_NOTIFICATION_DELAY_ + Id(id), delaySeconds.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(LOCAL_NOTIFICATION_TITLE_ + Id(id), title);
        Prefs.SetString(LOCAL_NOTIFICATION_MESSAGE_ + Id(id), message);
        Prefs.SetString(LOCAL_NOTIFICATION_DATA_ + Id(id), data);
    }

    /// <summary>
    /// Removes the same five keys SetEntry writes; a field added there must be deleted here too, or
    /// it outlives its entry.
    /// </summary>
    public static void DeleteEntry(int id)
    {
        Prefs.DeleteKey(AtKey(id));
        Prefs.DeleteKey(LOCAL_NOTIFICATION_DELAY_ + Id(id));
        Prefs.DeleteKey(LOCAL_NOTIFICATION_TITLE_ + Id(id));
        Prefs.DeleteKey(LOCAL_NOTIFICATION_MESSAGE_ + Id(id));
        Prefs.DeleteKey(LOCAL_NOTIFICATION_DATA_ + Id(id));
    }

    public static string GetDueTitle() => Prefs.GetString(LOCAL_NOTIFICATION_DUE_TITLE, "");
    public static string GetDueMessage() => Prefs.GetString(LOCAL_NOTIFICATION_DUE_MESSAGE, "");

    /// <summary>
    /// A second call replaces the notice still waiting, as both keys are fixed.
    /// </summary>
    public static void SetDue(string title, string message)
    {
        Prefs.SetString(LOCAL_NOTIFICATION_DUE_TITLE, title);
        Prefs.SetString(LOCAL_NOTIFICATION_DUE_MESSAGE, message);
    }

    public static void DeleteDue()
    {
        Prefs.DeleteKey(LOCAL_NOTIFICATION_DUE_TITLE);
        Prefs.DeleteKey(LOCAL_NOTIFICATION_DUE_MESSAGE);
    }

    private static string AtKey(int id) => LOCAL_NOTIFICATION_AT_ + Id(id);

    /// <summary>
    /// Culture-independent, so a negative id gives the same key after the device's language
    /// changes.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
