using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Audio;

/// <summary>
/// A sound manager whose child objects are its channels: child i carries the audio source of channel i,
/// and a clip started on a channel replaces whatever that channel was playing, so effects on one channel
/// cut each other off while other channels play on. Effects respect the player's sound switch; music,
/// stops and volume changes do not (the music switch belongs to the main menu).
/// </summary>
public abstract class ChannelSoundManager : Behaviour
{
    public const int MusicChannel = 0;

    // One warning per missing channel is enough to find a broken scene; a click would repeat it endlessly.
    private int _warnedChannels;

    /// <summary>Shows the listener volume whenever it is set through this manager.</summary>
    public Slider? volumeSilder { get; set; }

    /// <summary>Shows the music volume whenever it is set through this manager.</summary>
    public Slider? musicSilder { get; set; }

    /// <summary>The audio source of a channel, or null (with one warning) when that child or its source is missing.</summary>
    public AudioSource? GetChannel(int index)
    {
        if (index >= 0 && index < transform.childCount)
        {
            AudioSource? source = transform.GetChild(index).GetComponent<AudioSource>();
            if (source != null) return source;
        }
        WarnMissing(index);
        return null;
    }

    /// <summary>Overall volume for everything heard; the volume slider follows.</summary>
    public void set_AudioListinerVolume(float temp)
    {
        AudioListener.volume = temp;
        Show(volumeSilder, temp);
    }

    /// <summary>Volume of the music channel; the music slider follows.</summary>
    public void set_AudioListinerMusic(float temp)
    {
        AudioSource? music = GetChannel(MusicChannel);
        if (music != null) music.volume = temp;
        Show(musicSilder, temp);
    }

    /// <summary>An effect: nothing while the player has switched sounds off.</summary>
    protected void PlayEffect(int channel, AudioClip? clip)
    {
        if (Constant.GetSoundStatus()) return;
        PlayOn(channel, clip);
    }

    /// <summary>Starts a clip on a channel whatever the sound switch says; returns the channel's source.</summary>
    protected AudioSource? PlayOn(int channel, AudioClip? clip)
    {
        AudioSource? source = GetChannel(channel);
        if (source == null) return null;
        // Without a clip the channel still stops what it played: a missing clip plays silence.
        source.clip = clip;
        source.Play();
        return source;
    }

    protected void StopChannel(int channel) => GetChannel(channel)?.Stop();

    /// <summary>Plays the channel's clip again from its start.</summary>
    protected void ResumeChannel(int channel) => GetChannel(channel)?.Play();

    private static void Show(Slider? slider, float value)
    {
        // Only shows the value: a slider wired back to this manager must not set it a second time.
        if (slider != null && !slider.destroyed) slider.SetValueWithoutNotify(value);
    }

    private void WarnMissing(int index)
    {
        int bit = index is >= 0 and < 32 ? 1 << index : 0;
        if (bit != 0 && (_warnedChannels & bit) != 0) return;
        _warnedChannels |= bit;
        Debug.LogWarning($"{GetType().Name} on '{gameObject.name}' has no audio source for channel {index}; the sound is skipped.");
    }
}
