namespace Dustbowl.Engine;

/// <summary>
/// Sound output, driven once a frame by the <see cref="AudioSystem"/>. A source is a handle the backend
/// hands out; it sounds one clip of its own (a new one replaces the old) plus any number of one-shots.
/// Calls with a handle the backend does not know are ignored; nothing here throws.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Opens the output. False, with the reason, when there is none; the runtime then goes on silent.</summary>
    bool Open(out string problem);

    /// <summary>Lets go of the output and every voice.</summary>
    void Close();

    int CreateSource();

    /// <summary>Silences the source, its one-shots included, and forgets it.</summary>
    void DestroySource(int source);

    /// <summary>Shape of the source's sound from now on: its own clip and its one-shots.</summary>
    void SetSource(int source, in AudioVoiceParams p);

    /// <summary>Starts <paramref name="clip"/> on the source at a clip time in seconds, replacing what it played.</summary>
    void Play(int source, AudioClip clip, double time);

    /// <summary>Plays a clip over whatever the source sounds, at the source's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(int source, AudioClip clip, float volumeScale);

    /// <summary>Silences the source's own clip, and its one-shots when <paramref name="oneShots"/> is set.</summary>
    void Stop(int source, bool oneShots);

    /// <summary>True while the source's own clip is still sounding (a paused one counts).</summary>
    bool IsPlaying(int source);

    /// <summary>Where the source's own clip is, in clip seconds.</summary>
    double GetTime(int source);

    /// <summary>Overall volume 0..1 (0 when no listener hears) and the global pause.</summary>
    void SetListener(float volume, bool paused);

    /// <summary>Once a frame, before this frame's changes: moves playback on by the real time since the last call.</summary>
    void Update(double realDelta);
}
