using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// The HUD's sounds, on an object of their own beside the canvas so the crowd keeps cheering while the
/// garage cut-scene hides the canvas: the crowd loop, the engine rev under the count-down and its four beeps.
/// All of them are sounds, so they go quiet while the player has switched sounds off.
/// </summary>
internal static class ArenaHudAudio
{
    public const string Name = "GamePlayHud Audio";

    public static void Build(GamePlayHud hud, GameSounds sounds)
    {
        var root = new GameObject(Name);
        hud.CrodSound = Loop(root, "CrowdSound", sounds.CrowdLoop, 0.55f, 1f);
        hud.raceSound = Loop(root, "RaceSound", sounds.EngineLoop, 0.5f, 1.35f);
        hud.countdown = new AudioSource?[]
        {
            OneShot(root, "Countdown3", sounds.CountdownBeep),
            OneShot(root, "Countdown2", sounds.CountdownBeep),
            OneShot(root, "Countdown1", sounds.CountdownBeep),
            OneShot(root, "CountdownGo", sounds.CountdownGo),
        };
    }

    /// <summary>A looping sound that plays while its object is shown; built hidden.</summary>
    private static GameObject Loop(GameObject root, string name, AudioClip clip, float volume, float pitch)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.volume = volume;
        source.pitch = pitch;
        source.playOnAwake = true;
        go.AddComponent<SoundSwitchMute>();
        go.SetActive(false);
        return go;
    }

    private static AudioSource OneShot(GameObject root, string name, AudioClip clip)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        go.AddComponent<SoundSwitchMute>();
        return source;
    }
}
