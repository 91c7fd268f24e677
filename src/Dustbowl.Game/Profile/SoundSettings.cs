using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>
/// The sound values kept for the record besides the player's music and sound switches (those are
/// <see cref="Constant.GetMusicStatus"/> and <see cref="Constant.GetSoundStatus"/>): nothing reads these back.
/// </summary>
public static class SoundSettings
{
    /// <summary>The small sound manager's music switch: 1 = off, 0 = on.</summary>
    public static void SetManagerMusicStatus(int state) => Prefs.SetInt(ProfileKeys.MusicStatus, state);

    /// <summary>The small sound manager's sound switch: 1 = off, 0 = on.</summary>
    public static void SetManagerSoundStatus(int state) => Prefs.SetInt(ProfileKeys.SoundStatus, state);

    /// <summary>The overall volume last set with the off-road volume slider.</summary>
    public static void SetSavedVolume(float volume) => Prefs.SetFloat(ProfileKeys.SavedVolume, volume);

    /// <summary>The music volume (0..1) last set with the off-road music slider.</summary>
    public static void SetSavedMusicVolume(float volume) => Prefs.SetFloat(ProfileKeys.SavedMusicVolume, volume);
}
