using Dustbowl.Engine;
using Dustbowl.Game.Audio;

namespace Dustbowl.Content.Audio;

/// <summary>
/// The main sound manager (<see cref="SoundManager_Script"/>) with its four channels and an audio
/// listener. Put one in the first scene; copies in later scenes remove themselves.
/// </summary>
public static class SoundManagerPrefab
{
    public const string Name = "SoundManager";

    public static Prefab Template(GameSounds sounds) => new(Name, () => Build(sounds));

    /// <summary>Builds the manager with its whole tree in place before it wakes.</summary>
    public static GameObject Create(GameSounds sounds) => Template(sounds).Instantiate();

    private static GameObject Build(GameSounds sounds)
    {
        var go = new GameObject(Name);
        // Child order is channel order; the music loops (the menu plays it without asking for a loop).
        SoundChannels.Add(go.transform, "Music", loop: true);
        SoundChannels.Add(go.transform, "Effects");
        SoundChannels.Add(go.transform, "Jingles");
        SoundChannels.Add(go.transform, "Whoosh");
        go.AddComponent<AudioListener>();

        SoundManager_Script m = go.AddComponent<SoundManager_Script>();
        m.mmSound = sounds.MenuMusic;
        m.gpSound = sounds.ArenaMusic;
        m.buttonClick = sounds.ButtonClick;
        m.levelFail = sounds.LevelFail;
        m.levelComplete = sounds.LevelComplete;
        m.coins = sounds.Coin;
        m.powersound = sounds.PowerUp;
        m.levelunlockedSound = sounds.Unlock;
        m.whooshClip = sounds.Whoosh;
        m.boostSound = sounds.Boost;
        m.boxBreakClip = sounds.BoxBreak;
        return go;
    }
}
