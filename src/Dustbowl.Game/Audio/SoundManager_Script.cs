using Dustbowl.Engine;

namespace Dustbowl.Game.Audio;

/// <summary>
/// The main sound manager: menu and arena music, interface sounds and result jingles. The first one
/// created in a run serves every later scene; the copies placed in other scenes remove themselves.
/// Channels (child objects): 0 music, 1 effects, 2 result jingles, 3 whoosh and breaking box.
/// </summary>
public sealed class SoundManager_Script : ChannelSoundManager
{
    public const int EffectsChannel = 1;
    public const int JingleChannel = 2;
    public const int WhooshChannel = 3;

    private static SoundManager_Script? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The live manager, or null when there is none (callers skip their sound then).</summary>
    public static SoundManager_Script? _instance => s_instance != null && !s_instance.destroyed ? s_instance : null;

    /// <summary>Main-menu music.</summary>
    public AudioClip? mmSound { get; set; }
    /// <summary>Arena gameplay music.</summary>
    public AudioClip? gpSound { get; set; }
    public AudioClip? buttonClick { get; set; }
    public AudioClip? levelFail { get; set; }
    public AudioClip? levelComplete { get; set; }
    /// <summary>Coin count-up.</summary>
    public AudioClip? coins { get; set; }
    /// <summary>Power-up pick-up.</summary>
    public AudioClip? powersound { get; set; }
    /// <summary>Something unlocked.</summary>
    public AudioClip? levelunlockedSound { get; set; }
    public AudioClip? whooshClip { get; set; }
    public AudioClip? boostSound { get; set; }
    public AudioClip? boxBreakClip { get; set; }

    protected override void Awake()
    {
        SoundManager_Script? kept = _instance;
        if (kept != null && !ReferenceEquals(kept, this))
        {
            Destroy(gameObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Music on channel 0 at a volume (the sound switch does not apply to music).</summary>
    public void playMusic_Sound(AudioClip? temp, float volume)
    {
        AudioSource? music = PlayOn(MusicChannel, temp);
        if (music != null) music.volume = volume;
    }

    public void gp_Sound_Stop() => StopChannel(MusicChannel);

    public void gp_Sound_Resume() => ResumeChannel(MusicChannel);

    public void buttonClickSound() => PlayEffect(EffectsChannel, buttonClick);

    public void CoinAddupSound() => PlayEffect(EffectsChannel, coins);

    public void PowerUpSound() => PlayEffect(EffectsChannel, powersound);

    public void UnlockedSound() => PlayEffect(EffectsChannel, levelunlockedSound);

    public void BoostUpSound() => PlayEffect(EffectsChannel, boostSound);

    /// <summary>Ends the boost by stopping the effects channel, whatever it is playing.</summary>
    public void BoostUpSoundStop() => StopChannel(EffectsChannel);

    public void levelFail_Or_CompleteSound(AudioClip? temp) => PlayEffect(JingleChannel, temp);

    public void Stop_levelFail_Or_CompleteSound() => StopChannel(JingleChannel);

    public void WhooshSound() => PlayEffect(WhooshChannel, whooshClip);

    public void BoxBreakSound() => PlayEffect(WhooshChannel, boxBreakClip);
}
