using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The graphics quality level kept for this computer under "GraphicsQuality": absent until the game or the player
/// first chooses one. A run chosen from the command line (<see cref="QualitySettings.lockedForRun"/>) neither reads
/// nor writes it.
/// </summary>
public static class GraphicsChoice
{
    public const string Key = "GraphicsQuality";
    /// <summary>1 once the player picked the level in the settings: from then on the game leaves it alone.</summary>
    public const string ByPlayerKey = "GraphicsQualityByPlayer";

    /// <summary>The stored level (clamped into the known levels), or -1 when none was ever chosen.</summary>
    public static int StoredLevel() =>
        Prefs.HasKey(Key) ? Math.Clamp(Prefs.GetInt(Key, QualitySettings.High), QualitySettings.Low, QualitySettings.Ultra) : -1;

    /// <summary>The same read from a store the caller holds, for the desktop before its window and engine exist.</summary>
    public static int StoredLevel(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(Key)) return -1;
        return Math.Clamp(store.GetInt(Key, QualitySettings.High), QualitySettings.Low, QualitySettings.Ultra);
    }

    public static bool HasStored() => Prefs.HasKey(Key);

    /// <summary>Keeps a level the game chose for this computer.</summary>
    public static void Store(int level) =>
        Prefs.SetInt(Key, Math.Clamp(level, QualitySettings.Low, QualitySettings.Ultra));

    /// <summary>Keeps the level the player picked; the game no longer picks for them.</summary>
    public static void StoreByPlayer(int level)
    {
        Store(level);
        Prefs.SetInt(ByPlayerKey, 1);
    }

    public static bool ChosenByPlayer() => Prefs.GetInt(ByPlayerKey, 0) == 1;

    /// <summary>Applies the stored level at a run's start; says whether there was one to apply.</summary>
    public static bool ApplyStored()
    {
        if (QualitySettings.lockedForRun) return false;
        int level = StoredLevel();
        if (level < 0) return false;
        QualitySettings.SetQualityLevel(level, applyExpensiveChanges: true);
        return true;
    }
}
