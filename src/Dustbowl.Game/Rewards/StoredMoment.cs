using Dustbowl.Engine;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// Reads a reward's stored moment with the checks a hand-edited or clock-shifted profile needs.
/// A text that is not a moment (empty, garbage, out of range, before <see cref="Earliest"/>) or lies more than <see cref="FarFuture"/> ahead
/// is removed and counts as no moment yet. A moment merely after now means the clock was set back: it is
/// moved to now, so the reward neither pays again at once nor waits for the old clock to come round again.
/// Each repair is logged once, since it rewrites the stored value.
/// </summary>
public static class StoredMoment
{
    public static readonly TimeSpan FarFuture = TimeSpan.FromDays(366);

    /// <summary>No reward of this game was ever stored before this; an earlier moment is a damaged value.</summary>
    public static readonly DateTime Earliest = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static StampState Read(string key, DateTime now, out DateTime moment)
    {
        moment = now;
        if (!Prefs.HasKey(key)) return StampState.Absent;
        string text = Prefs.GetString(key, "");
        if (!TimeStamp.TryRead(text, out DateTime stored) || stored < Earliest || stored - now > FarFuture)
        {
            Debug.LogWarning($"The stored moment under {key} is unusable ('{Shorten(text)}'); it counts as none yet.");
            Prefs.DeleteKey(key);
            return StampState.Absent;
        }
        if (stored > now)
        {
            Debug.LogWarning($"The stored moment under {key} lies {stored - now} ahead of the clock; it is moved to now.");
            Prefs.SetString(key, TimeStamp.Write(now));
            return StampState.MovedToNow;
        }
        moment = stored;
        return StampState.Valid;
    }

    /// <summary>The stored moment, or now when there is none.</summary>
    public static DateTime OrNow(string key, DateTime now)
    {
        Read(key, now, out DateTime moment);
        return moment;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
