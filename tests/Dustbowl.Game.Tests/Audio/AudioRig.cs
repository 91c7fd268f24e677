using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;

namespace Dustbowl.Game.Tests.Audio;

/// <summary>
/// Scenes holding the sound managers as the game places them, and ways to ask the null audio backend
/// what a player would hear.
/// </summary>
internal static class AudioRig
{
    public const string Menu = "Menu";
    public const string Arena = "Arena";
    public const string Race = "Race";
    public const string Ids = "Ids";
    public const string Bare = "Bare";

    public static GameSounds Sounds => SharedGameSounds.Instance;

    /// <summary>Menu and arena each place a main manager (as every scene of the game may); race places the race one.</summary>
    public static SceneRegistry Scenes()
    {
        var r = new SceneRegistry();
        // Block bodies: an expression lambda yielding the name (a string) would be taken for a stepwise builder.
        r.Register(Menu, () => { SoundManagerPrefab.Create(Sounds).name = "Menu Manager"; });
        r.Register(Arena, () => { SoundManagerPrefab.Create(Sounds).name = "Arena Manager"; });
        r.Register(Race, () => { StuntSoundManagerPrefab.Create(Sounds); });
        r.Register(Ids, () =>
        {
            IdSoundManagerPrefab.Create(Sounds);
            Ears();
        });
        r.Register(Bare, Ears);
        return r;
    }

    /// <summary>What the scene camera would carry: the listener of a scene whose manager has none.</summary>
    private static void Ears() => new GameObject("Camera").AddComponent<AudioListener>();

    /// <summary>A fixture whose first scene is loaded and has run its first frame.</summary>
    public static GameFixture Open(string scene)
    {
        var game = new GameFixture(Scenes());
        game.Host.LoadScene(scene);
        return game;
    }

    /// <summary>The voice now sounding this clip as a source's own clip (not a one-shot), or null.</summary>
    public static NullAudioVoice? Voice(GameFixture game, AudioClip? clip)
    {
        if (clip == null) return null;
        IReadOnlyList<NullAudioVoice> voices = game.Host.Audio.Voices;
        for (int i = 0; i < voices.Count; i++)
            if (ReferenceEquals(voices[i].Clip, clip) && !voices[i].IsOneShot) return voices[i];
        return null;
    }

    public static bool Hears(GameFixture game, AudioClip? clip)
    {
        NullAudioVoice? v = Voice(game, clip);
        return v != null && game.Host.Audio.Audible(v) > 0f;
    }

    public static AudioClip Clip(string name)
    {
        foreach (AudioClip c in Sounds.All)
            if (c.name == name) return c;
        throw new Xunit.Sdk.XunitException($"no clip named {name}");
    }

    /// <summary>Which channels are sounding their own clip, as a string of indices ("02" = channels 0 and 2).</summary>
    public static string Sounding(ChannelSoundManager m)
    {
        var s = new System.Text.StringBuilder();
        for (int i = 0; i < m.transform.childCount; i++)
            if (m.GetChannel(i)!.isPlaying) s.Append(i);
        return s.ToString();
    }
}
