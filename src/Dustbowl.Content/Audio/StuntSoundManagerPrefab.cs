using Dustbowl.Engine;
using Dustbowl.Game.Audio;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The off-road race scene's sound manager (<see cref="SoundManager_Script_Stunt"/>) with its four
/// channels and an audio listener. The scene hands it its volume sliders and binds their change events.
/// </summary>
public static class StuntSoundManagerPrefab
{
    public const string Name = "SoundManager_Stunt";

    public static Prefab Template(GameSounds sounds) => new(Name, () => Build(sounds));

    /// <summary>Builds the manager with its whole tree in place before it wakes.</summary>
    public static GameObject Create(GameSounds sounds) => Template(sounds).Instantiate();

    private static GameObject Build(GameSounds sounds)
    {
        var go = new GameObject(Name);
        SoundChannels.Add(go.transform, "Music", loop: true);
        // Channel 1 is kept so the others sit at their indices.
        SoundChannels.Add(go.transform, "Spare");
        SoundChannels.Add(go.transform, "Click");
        SoundChannels.Add(go.transform, "Jingles");
        go.AddComponent<AudioListener>();

        SoundManager_Script_Stunt m = go.AddComponent<SoundManager_Script_Stunt>();
        m.mmSound = sounds.MenuMusic;
        m.gpSound = sounds.RaceMusic;
        m.buttonClick = sounds.ButtonClick;
        m.levelFail = sounds.LevelFail;
        m.levelComplete = sounds.LevelComplete;
        // The voice clips stay empty: there is no synthesised voice, and nothing plays them.
        return go;
    }
}
