using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// Plays the game's synthesised sounds for the gallery's sound buttons: one-shots over each other on
/// one source, loops (engine, crowd, music) one at a time on another, a second press stopping it.
/// </summary>
public sealed class UiGallerySoundBoard : Behaviour
{
    private AudioSource? _shots, _loops;

    /// <summary>The clip of the last button pressed.</summary>
    public AudioClip? lastPlayed { get; private set; }

    protected override void Awake()
    {
        _shots = gameObject.AddComponent<AudioSource>();
        _shots.playOnAwake = false;
        _loops = gameObject.AddComponent<AudioSource>();
        _loops.playOnAwake = false;
        _loops.loop = true;
        _loops.volume = 0.8f;
    }

    public void Play(AudioClip clip, bool looping)
    {
        lastPlayed = clip;
        if (!looping)
        {
            _shots?.PlayOneShot(clip);
            return;
        }
        if (_loops == null) return;
        if (_loops.isPlaying && ReferenceEquals(_loops.clip, clip))
        {
            _loops.Stop();
            return;
        }
        _loops.clip = clip;
        _loops.Play();
    }
}
