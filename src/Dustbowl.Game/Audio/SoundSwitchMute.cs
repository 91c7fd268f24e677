using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Audio;

/// <summary>
/// Keeps the audio source on its object in step with the player's sound switch: muted while sounds
/// are off, heard again once they are back on. For the scene's own ambient and cue sounds (the crowd,
/// the count-down), which play by themselves rather than through a sound manager's effects. Music
/// has its own switch and does not use this.
/// </summary>
public sealed class SoundSwitchMute : Behaviour
{
    private AudioSource? _source;

    protected override void Awake() => _source = GetComponent<AudioSource>();

    // On enable too: a source that plays on awake must not be heard for a frame before the first check.
    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_source == null)
        {
            _source = GetComponent<AudioSource>();
            if (_source == null) return;
        }
        bool off = Constant.GetSoundStatus();
        if (_source.mute != off) _source.mute = off;
    }
}
