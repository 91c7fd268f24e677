namespace Dustbowl.Engine;

/// <summary>
/// Plays clips from an object. It sounds one clip of its own at a time (playing another replaces it)
/// plus any one-shots laid over it. Changes reach the sound once a frame, before drawing. Deactivating
/// or destroying the object stops it; its settings stay, and it plays again on enable when
/// <see cref="playOnAwake"/> is set. Game time scale does not touch the pitch.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    internal AudioPlayState _state;
    /// <summary>Clip seconds: the start offset while stopped, the last reported position while sounding.</summary>
    internal double _time;
    // Each Play or seek bumps the first, each stop the second; the audio system sends whatever changed.
    internal int _startRequests;
    internal int _stopRequests;
    /// <summary>The pending stop silences the one-shots too (Stop does; a new clip does not).</summary>
    internal bool _stopOneShots;
    internal int _sentStarts;
    internal int _sentStops;
    internal readonly List<(AudioClip clip, float scale)> _pendingOneShots = new(2);
    internal int _handle = -1;
    internal AudioSystem? _system;

    /// <summary>The source's own clip. Changing it stops what the source was playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_state != AudioPlayState.Stopped)
            {
                _state = AudioPlayState.Stopped;
                _stopRequests++;
            }
            _time = 0;
        }
    }

    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; } = true;

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback speed and pitch together, <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : _pitch;
    }

    /// <summary>0 = heard the same everywhere (2D), 1 = fades with distance and pans (3D).</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _spatialBlend;
    }

    /// <summary>Within this distance a 3D source is at full volume.</summary>
    public float minDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : _minDistance;
    }

    /// <summary>Beyond this distance a 3D source gets no quieter.</summary>
    public float maxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? Math.Max(0.01f, value) : _maxDistance;
    }

    /// <summary>True while the source's own clip sounds (not while paused).</summary>
    public bool isPlaying => _state == AudioPlayState.Playing;

    /// <summary>Position in the clip, seconds. Set while stopped, it is where the next Play starts.</summary>
    public float time
    {
        get => (float)_time;
        set
        {
            if (!float.IsFinite(value)) return;
            double length = _clip?.length ?? 0f;
            _time = Math.Clamp(value, 0.0, length);
            if (_state != AudioPlayState.Stopped) _startRequests++;
        }
    }

    /// <summary>
    /// Starts the clip: from the set <see cref="time"/> when stopped, from the beginning when it was
    /// already playing or paused. Without a clip nothing plays.
    /// </summary>
    public void Play()
    {
        if (_clip == null) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not play a disabled audio source ({SafeName()}).");
            return;
        }
        if (_state != AudioPlayState.Stopped) _time = 0;
        _state = AudioPlayState.Playing;
        _startRequests++;
    }

    /// <summary>Stops the clip and any one-shots; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        _state = AudioPlayState.Stopped;
        _stopRequests++;
        _stopOneShots = true;
        _pendingOneShots.Clear();
        _time = 0;
    }

    public void Pause()
    {
        if (_state == AudioPlayState.Playing) _state = AudioPlayState.Paused;
    }

    public void UnPause()
    {
        if (_state == AudioPlayState.Paused) _state = AudioPlayState.Playing;
    }

    /// <summary>Plays a clip once over whatever the source sounds, at <see cref="volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not play a disabled audio source ({SafeName()}).");
            return;
        }
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        _pendingOneShots.Add((clip, scale));
    }

    protected override void OnEnable()
    {
        Runtime.Require().Audio.Register(this);
        if (playOnAwake && _clip != null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Unregister(this);
    }

    private string SafeName()
    {
        try
        {
            return gameObject.name;
        }
        catch (InvalidOperationException)
        {
            return "unattached";
        }
    }
}
