using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// Carries the audio model to the backend once a frame, before drawing: first the backend moves on by
/// the real time since the last frame and reports which clips ended, then this frame's plays, stops,
/// one-shots and levels go out. A backend that cannot open is swapped for the null one, with a warning.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private float _listenerVolume = 1f;
    private double _lastRealtime;
    private bool _closed;

    public AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = Open(runtime, backend);
        _lastRealtime = runtime.TimeState.realtime;
    }

    /// <summary>The backend in use: the one asked for, or the null one when it had no output.</summary>
    public IAudioBackend Backend { get; }

    public ComponentSet<AudioSource> Sources { get; } = new();
    public ComponentSet<AudioListener> Listeners { get; } = new();

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _listenerVolume;
    }

    public bool ListenerPaused { get; set; }

    private static IAudioBackend Open(Runtime runtime, IAudioBackend backend)
    {
        string problem;
        bool opened;
        try
        {
            opened = backend.Open(out problem);
        }
        catch (Exception e)
        {
            opened = false;
            problem = $"{e.GetType().Name}: {e.Message}";
        }
        if (opened) return backend;
        runtime.Log.Write(LogLevel.Warning, $"No sound: {problem}. The game carries on silent.");
        var fallback = new NullAudioBackend();
        fallback.Open(out _);
        return fallback;
    }

    internal void Register(AudioSource s)
    {
        Sources.Add(s);
        s._system = this;
        if (s._handle < 0 && !_closed) s._handle = Backend.CreateSource();
        // A fresh handle has nothing of the source's history to catch up on.
        s._sentStarts = s._startRequests;
        s._sentStops = s._stopRequests;
        s._stopOneShots = false;
    }

    internal void Unregister(AudioSource s)
    {
        Sources.Remove(s);
        s._system = null;
        if (s._handle >= 0 && !_closed) Backend.DestroySource(s._handle);
        s._handle = -1;
    }

    /// <summary>Last of the systems, so a sound started by a UI click or a tween this frame is heard this frame.</summary>
    public int Order => 100;

    public void BeforeRender()
    {
        if (_closed) return;
        double now = _runtime.TimeState.realtime;
        Backend.Update(now - _lastRealtime);
        _lastRealtime = now;

        AudioListener? ears = Listeners.Count > 0 ? Listeners[0] : null;
        Backend.SetListener(ears != null ? _listenerVolume : 0f, ListenerPaused);
        for (int i = 0; i < Sources.Count; i++) Send(Sources[i], ears);
    }

    private void Send(AudioSource s, AudioListener? ears)
    {
        int h = s._handle;
        if (h < 0) return;
        bool restart = s._startRequests != s._sentStarts;
        if (!restart && s._state != AudioPlayState.Stopped)
        {
            // The clip may have run out since last frame.
            if (Backend.IsPlaying(h)) s._time = Backend.GetTime(h);
            else
            {
                s._state = AudioPlayState.Stopped;
                s._time = 0;
            }
        }
        if (s._stopRequests != s._sentStops)
        {
            s._sentStops = s._stopRequests;
            Backend.Stop(h, s._stopOneShots);
            s._stopOneShots = false;
        }
        Backend.SetSource(h, Shape(s, ears));
        if (restart)
        {
            s._sentStarts = s._startRequests;
            if (s._state != AudioPlayState.Stopped && s.clip != null) Backend.Play(h, s.clip, s._time);
        }
        var shots = s._pendingOneShots;
        for (int i = 0; i < shots.Count; i++) Backend.PlayOneShot(h, shots[i].clip, shots[i].scale);
        shots.Clear();
    }

    private static AudioVoiceParams Shape(AudioSource s, AudioListener? ears)
    {
        float gain = s.mute ? 0f : s.volume;
        float pan = 0f;
        float blend = s.spatialBlend;
        if (blend > 0f && ears != null)
        {
            Vector3 offset = s.transform.position - ears.transform.position;
            float distance = offset.Length();
            // Inverse-distance fall-off from minDistance, held flat beyond maxDistance.
            float far = Math.Max(s.minDistance, s.maxDistance);
            float d = Math.Clamp(distance, s.minDistance, far);
            float attenuation = s.minDistance / d;
            gain *= 1f + (attenuation - 1f) * blend;
            if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, ears.transform.right) * blend;
        }
        bool paused = s._state == AudioPlayState.Paused;
        return new AudioVoiceParams(gain, s.pitch, pan, s.loop, paused);
    }

    public void Shutdown()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            Backend.Close();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
