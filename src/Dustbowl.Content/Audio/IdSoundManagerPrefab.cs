using Dustbowl.Engine;
using Dustbowl.Game.Audio;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The sound manager addressed by numeric ids (<see cref="SoundManager"/>) with a sound source and a
/// music source on child objects, for a scene that binds controls to it.
/// </summary>
public static class IdSoundManagerPrefab
{
    public const string Name = "SoundManager_Ids";

    public static Prefab Template(GameSounds sounds) => new(Name, () => Build(sounds));

    /// <summary>Builds the manager with its whole tree in place before it wakes.</summary>
    public static GameObject Create(GameSounds sounds) => Template(sounds).Instantiate();

    private static GameObject Build(GameSounds sounds)
    {
        var go = new GameObject(Name);
        AudioSource sound = SoundChannels.Add(go.transform, "Sound");
        AudioSource music = SoundChannels.Add(go.transform, "Music", loop: true);

        SoundManager m = go.AddComponent<SoundManager>();
        m.SoundAudioSource = sound;
        m.MusicAudioSource = music;
        m.levelSuccessSound = sounds.LevelComplete;
        m.levelFailSound = sounds.LevelFail;
        // The second failure sound: the wreck going up.
        m.levelFail2Sound = sounds.Explosion;
        m.buttonClickSound = sounds.ButtonClick;
        // A typing tick is a short click, played at half volume.
        m.TypingSound = sounds.ButtonClick;
        m.menuMusic = sounds.MenuMusic;
        m.gamePlayMusic = sounds.ArenaMusic;
        return go;
    }
}
