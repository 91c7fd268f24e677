using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Audio;

/// <summary>
/// A small manager that plays sounds by number on one source and music on another, with its own
/// music and sound status keys. Nothing in the game's flows calls it; a scene may bind controls to it.
/// It keeps itself across scene changes once started.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const int ButtonClickId = 0;
    public const int LevelSuccessId = 1;
    public const int LevelFailId = 2;
    public const int LevelFail2Id = 39;
    public const int TypingId = 44;

    public AudioClip? levelSuccessSound { get; set; }
    public AudioClip? levelFailSound { get; set; }
    public AudioClip? levelFail2Sound { get; set; }
    public AudioClip? buttonClickSound { get; set; }
    public AudioClip? TypingSound { get; set; }
    public AudioClip? menuMusic { get; set; }
    public AudioClip? gamePlayMusic { get; set; }
    public AudioSource? SoundAudioSource { get; set; }
    public AudioSource? MusicAudioSource { get; set; }

    /// <summary>The id of the request before the latest <see cref="PlaySound"/>.</summary>
    public int mSoundPreviousID { get; private set; }
    /// <summary>The id of the latest <see cref="PlaySound"/> request (known or not).</summary>
    public int mSoundCurrentID { get; private set; }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Prefs.Save();
    }

    /// <summary>Plays a sound by id on the sound source; an id without a sound plays nothing.</summary>
    public void PlaySound(int pSoundID)
    {
        if (Constant.GetSoundStatus()) return;
        mSoundPreviousID = mSoundCurrentID;
        mSoundCurrentID = pSoundID;
        switch (pSoundID)
        {
            case ButtonClickId: PlaySoundWithDelay(SoundAudioSource, buttonClickSound, 0f, false, 0.5f); break;
            case LevelSuccessId: PlaySoundWithDelay(SoundAudioSource, levelSuccessSound, 0f, true, 1f); break;
            case LevelFailId: PlaySoundWithDelay(SoundAudioSource, levelFailSound, 0f, false, 1f); break;
            case LevelFail2Id: PlaySoundWithDelay(SoundAudioSource, levelFail2Sound, 0f, false, 1f); break;
            case TypingId: PlaySoundWithDelay(SoundAudioSource, TypingSound, 0f, false, 0.5f); break;
        }
    }

    /// <summary>
    /// After <paramref name="pDelay"/> seconds of game time, plays <paramref name="pSound"/> on
    /// <paramref name="Sound"/> with the given loop; the last value is the volume despite its name.
    /// </summary>
    public void PlaySoundWithDelay(AudioSource? Sound, AudioClip? pSound, float pDelay, bool pLooped, float pPitch)
    {
        if (Sound == null || Sound.destroyed)
        {
            Debug.LogWarning($"{nameof(SoundManager)} on '{gameObject.name}' has no audio source to play {pSound?.name ?? "a sound"} on.");
            return;
        }
        if (!float.IsFinite(pDelay))
        {
            Debug.LogWarning($"{nameof(SoundManager)}: a delay of {pDelay} s never comes; {pSound?.name ?? "the sound"} is not played.");
            return;
        }
        // No wait asked for: play now rather than a frame late through a coroutine.
        if (pDelay <= 0f) Play(Sound, pSound, pLooped, pPitch);
        else StartCoroutine(PlayLater(Sound, pSound, pDelay, pLooped, pPitch));
    }

    /// <summary>Music id 0 is the menu music, 1 the gameplay music; other ids do nothing.</summary>
    public void PlayMusic(int pMusicID)
    {
        AudioClip? music;
        if (pMusicID == 0) music = menuMusic;
        else if (pMusicID == 1) music = gamePlayMusic;
        else return;
        AudioSource? source = MusicSource();
        if (source == null) return;
        source.mute = false;
        source.volume = 1f;
        source.clip = music;
        source.Play();
    }

    /// <summary>Records music as off; the music itself plays on.</summary>
    public void StopMusic()
    {
        SoundSettings.SetManagerMusicStatus(1);
        Prefs.Save();
    }

    public void StartMusic()
    {
        MusicSource()?.Play();
        SoundSettings.SetManagerMusicStatus(0);
        Prefs.Save();
    }

    /// <summary>Records sounds as off under its own key; <see cref="PlaySound"/> follows the player's sound switch instead.</summary>
    public void StopSound()
    {
        SoundSettings.SetManagerSoundStatus(1);
        Prefs.Save();
    }

    public void StartSound()
    {
        SoundSettings.SetManagerSoundStatus(0);
        Prefs.Save();
    }

    public void changeVolume() => Prefs.Save();

    private IEnumerator PlayLater(AudioSource source, AudioClip? clip, float delay, bool loop, float volume)
    {
        yield return new WaitForSeconds(delay);
        if (!source.destroyed) Play(source, clip, loop, volume);
    }

    private static void Play(AudioSource source, AudioClip? clip, bool loop, float volume)
    {
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.Play();
    }

    private AudioSource? MusicSource()
    {
        if (MusicAudioSource != null && !MusicAudioSource.destroyed) return MusicAudioSource;
        Debug.LogWarning($"{nameof(SoundManager)} on '{gameObject.name}' has no music source; the music is skipped.");
        return null;
    }
}
