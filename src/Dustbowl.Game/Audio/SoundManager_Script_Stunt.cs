using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Audio;

/// <summary>
/// The off-road race scene's sound manager: one per scene, not kept across scenes, so each load of the
/// race uses its own. It also owns the scene's two volume sliders and stores what they set.
/// Channels (child objects): 0 music, 2 button click, 3 result jingles; 1 is unused.
/// </summary>
public sealed class SoundManager_Script_Stunt : ChannelSoundManager
{
    public const int ClickChannel = 2;
    public const int JingleChannel = 3;

    private static SoundManager_Script_Stunt? s_instance;

    internal static void ResetStatics() => s_instance = null;

    /// <summary>The live manager, or null when there is none (callers skip their sound then).</summary>
    public static SoundManager_Script_Stunt? _instance => s_instance != null && !s_instance.destroyed ? s_instance : null;

    /// <summary>Menu music; no race flow plays it.</summary>
    public AudioClip? mmSound { get; set; }
    /// <summary>Race music.</summary>
    public AudioClip? gpSound { get; set; }
    public AudioClip? buttonClick { get; set; }
    public AudioClip? levelFail { get; set; }
    public AudioClip? levelComplete { get; set; }
    public AudioClip? femaleSound1 { get; set; }
    public AudioClip? femaleSound2 { get; set; }
    public AudioClip? maleSound1 { get; set; }
    public AudioClip? maleSound2 { get; set; }
    public AudioClip? maleSound3 { get; set; }

    protected override void Awake()
    {
        if (_instance == null) s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Music on channel 0 at the channel's current volume.</summary>
    public void playMusic_Sound(AudioClip? temp) => PlayOn(MusicChannel, temp);

    public void gp_Sound_Stop() => StopChannel(MusicChannel);

    public void gp_Sound_Resume() => ResumeChannel(MusicChannel);

    /// <summary>Other music on channel 0, looping or not.</summary>
    public void otherGP_Sound(AudioClip? temp, bool t1)
    {
        AudioSource? music = PlayOn(MusicChannel, temp);
        if (music != null) music.loop = t1;
    }

    public void buttonClickSound() => PlayEffect(ClickChannel, buttonClick);

    public void levelFail_Or_CompleteSound(AudioClip? temp) => PlayEffect(JingleChannel, temp);

    public void Stop_levelFail_Or_CompleteSound() => StopChannel(JingleChannel);

    /// <summary>The volume slider moved: it sets the overall volume, which is stored.</summary>
    public void changeVolume()
    {
        Slider? slider = Live(volumeSilder, nameof(volumeSilder));
        if (slider == null) return;
        AudioListener.volume = slider.value;
        SoundSettings.SetSavedVolume(AudioListener.volume);
    }

    /// <summary>The music slider moved: it sets the music channel's volume, which is stored.</summary>
    public void changeMusic_Vol()
    {
        Slider? slider = Live(musicSilder, nameof(musicSilder));
        if (slider == null) return;
        // Stored as the volume it gives (0..1), even if the channel is missing from this scene.
        float volume = float.IsFinite(slider.value) ? Math.Clamp(slider.value, 0f, 1f) : 1f;
        AudioSource? music = GetChannel(MusicChannel);
        if (music != null) music.volume = volume;
        SoundSettings.SetSavedMusicVolume(volume);
    }

    private Slider? Live(Slider? slider, string field)
    {
        if (slider != null && !slider.destroyed) return slider;
        Debug.LogWarning($"{nameof(SoundManager_Script_Stunt)} on '{gameObject.name}' has no {field}; the volume is left as it is.");
        return null;
    }
}
