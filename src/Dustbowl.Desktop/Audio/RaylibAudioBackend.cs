using Dustbowl.Engine;
using Raylib_cs;

namespace Dustbowl.Desktop.Audio;

/// <summary>
/// Sound through raylib: a pool of <see cref="VoiceCount"/> stereo float streams, each playing one
/// clip, so many one-shots can overlap. Volume and pause act on the stream at once; pitch and pan go
/// into the samples we write, a buffer half (<see cref="BufferFrames"/> frames) at a time. When every
/// voice is busy the oldest one-shot gives way; the mix is softly clipped rather than hard. If no device opens, <see cref="Open"/> says so and the
/// engine carries on with its null backend; nothing here throws.
/// The halves are written by a feeder thread of our own every few milliseconds, not by the frame loop, so a
/// slow frame on a busy machine no longer lets the streams run dry (heard as crackle). Every call from the
/// game and every refill take one lock, so the voices are only ever touched by one thread at a time.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    public const int VoiceCount = 24;
    public const int OutputRate = 44100;
    /// <summary>Frames per buffer half: about 46 ms, so a frame that takes up to that long never starves a stream.</summary>
    public const int BufferFrames = 2048;

    private readonly StreamVoice?[] _voices = new StreamVoice?[VoiceCount];
    private readonly List<AudioSourceSlot> _sources = new();
    private readonly Stack<int> _freeSources = new();
    private readonly float[] _block = new float[BufferFrames * 2];
    private bool _open;
    private bool _softClip;
    private bool _listenerPaused;
    private float _masterVolume = -1f;
    private long _started;
    private bool _warnedBusy;
    /// <summary>How often the feeder looks for played-out halves: far inside a half's 46 ms.</summary>
    private const int FeedMilliseconds = 4;
    private readonly object _lock = new();
    private Thread? _feeder;
    private volatile bool _stopFeeding;

    /// <summary>Voices sounding now (for diagnostics).</summary>
    public int BusyVoices
    {
        get
        {
            lock (_lock)
            {
                int n = 0;
                foreach (StreamVoice? v in _voices)
                    if (v is { Busy: true }) n++;
                return n;
            }
        }
    }

    public bool Open(out string problem)
    {
        problem = "";
        try
        {
            // Raylib would print its own lines about a missing device; the engine logs one warning instead.
            // The desktop host keeps raylib's log at Warning, so that is what comes back afterwards.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            AlsaQuiet.Apply();
            Raylib.InitAudioDevice();
            bool ready = Raylib.IsAudioDeviceReady();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!ready)
            {
                problem = "no audio output device could be opened";
                return false;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            Raylib.AttachAudioMixedProcessor(&MixSoftClip.Process);
            _softClip = true;
            for (int i = 0; i < VoiceCount; i++)
            {
                AudioStream s = Raylib.LoadAudioStream(OutputRate, 32, 2);
                if (!Raylib.IsAudioStreamValid(s))
                {
                    problem = "the audio device would not take a stream";
                    CloseLocked();
                    return false;
                }
                _voices[i] = new StreamVoice(s);
            }
            _open = true;
            _stopFeeding = false;
            _feeder = new Thread(Feed) { IsBackground = true, Name = "Sound feeder" };
            _feeder.Start();
            return true;
        }
        catch (Exception e)
        {
            // A missing native library or a driver fault: no sound, but the game goes on.
            problem = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }

    public void Close()
    {
        _stopFeeding = true;
        _feeder?.Join();
        _feeder = null;
        lock (_lock) CloseLocked();
    }

    private void CloseLocked()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            StreamVoice? v = _voices[i];
            if (v == null) continue;
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
            _voices[i] = null;
        }
        if (_softClip)
        {
            Raylib.DetachAudioMixedProcessor(&MixSoftClip.Process);
            _softClip = false;
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _open = false;
    }

    public int CreateSource()
    {
        lock (_lock)
        {
            int handle;
            if (_freeSources.Count > 0) handle = _freeSources.Pop();
            else
            {
                _sources.Add(new AudioSourceSlot());
                handle = _sources.Count - 1;
            }
            AudioSourceSlot slot = _sources[handle];
            slot.Live = true;
            slot.Params = AudioVoiceParams.Default;
            slot.Main = null;
            return handle;
        }
    }

    public void DestroySource(int source)
    {
        lock (_lock)
        {
            AudioSourceSlot? slot = Slot(source);
            if (slot == null) return;
            Stop(source, true);
            slot.Live = false;
            _freeSources.Push(source);
        }
    }

    public void SetSource(int source, in AudioVoiceParams p)
    {
        lock (_lock)
        {
            AudioSourceSlot? slot = Slot(source);
            if (slot != null) slot.Params = p;
        }
    }

    public void Play(int source, AudioClip clip, double time)
    {
        lock (_lock)
        {
            AudioSourceSlot? slot = Slot(source);
            if (slot == null || !_open) return;
            StreamVoice? v = slot.Main ?? Take();
            if (v == null) return;
            if (slot.Main == null && v.Busy) Free(v);
            slot.Main = v;
            v.Assign(slot, clip, time, oneShot: false, 1f, ++_started);
            Start(v);
        }
    }

    public void PlayOneShot(int source, AudioClip clip, float volumeScale)
    {
        lock (_lock)
        {
            AudioSourceSlot? slot = Slot(source);
            if (slot == null || !_open) return;
            StreamVoice? v = Take();
            if (v == null) return;
            if (v.Busy) Free(v);
            v.Assign(slot, clip, 0, oneShot: true, volumeScale, ++_started);
            Start(v);
        }
    }

    public void Stop(int source, bool oneShots)
    {
        lock (_lock)
        {
            AudioSourceSlot? slot = Slot(source);
            if (slot == null) return;
            foreach (StreamVoice? v in _voices)
                if (v != null && ReferenceEquals(v.Owner, slot) && (oneShots || !v.OneShot)) Free(v);
        }
    }

    public bool IsPlaying(int source)
    {
        lock (_lock) return Slot(source)?.Main != null;
    }

    public double GetTime(int source)
    {
        lock (_lock) return Slot(source)?.Main?.HeardTime(BufferFrames, OutputRate) ?? 0.0;
    }

    public void SetListener(float volume, bool paused)
    {
        lock (_lock)
        {
            _listenerPaused = paused;
            if (!_open || volume == _masterVolume) return;
            _masterVolume = volume;
            Raylib.SetMasterVolume(volume);
        }
    }

    public void Update(double realDelta)
    {
        // The frame looks too (pause and volume act at once); the feeder keeps the halves coming in between.
        lock (_lock) Refill();
    }

    private void Feed()
    {
        while (!_stopFeeding)
        {
            try
            {
                lock (_lock) Refill();
            }
            catch (Exception e)
            {
                // A driver fault must not take the game down with this thread; the frame loop still refills.
                Debug.LogWarning($"The sound feeder stopped: {e.GetType().Name}: {e.Message}");
                return;
            }
            Thread.Sleep(FeedMilliseconds);
        }
    }

    private void Refill()
    {
        if (!_open) return;
        foreach (StreamVoice? v in _voices)
        {
            if (v == null || !v.Busy) continue;
            AudioVoiceParams p = v.Owner!.Params;
            bool paused = _listenerPaused || p.Paused;
            if (paused != v.StreamPaused)
            {
                v.StreamPaused = paused;
                if (paused) Raylib.PauseAudioStream(v.Stream);
                else Raylib.ResumeAudioStream(v.Stream);
            }
            if (paused) continue;
            ApplyVolume(v, p);
            // At most both halves can have played out since the last look.
            for (int k = 0; k < 2 && Raylib.IsAudioStreamProcessed(v.Stream); k++)
            {
                if (!v.MarkHeard())
                {
                    Free(v);
                    break;
                }
                Write(v);
            }
        }
    }

    private void Start(StreamVoice v)
    {
        // Stopping resets the stream so both halves are free; fill both, then go.
        Raylib.StopAudioStream(v.Stream);
        Write(v);
        Write(v);
        ApplyVolume(v, v.Owner!.Params);
        Raylib.PlayAudioStream(v.Stream);
        if (_listenerPaused || v.Owner.Params.Paused)
        {
            Raylib.PauseAudioStream(v.Stream);
            v.StreamPaused = true;
        }
    }

    private void Write(StreamVoice v)
    {
        v.Fill(_block, OutputRate);
        fixed (float* p = _block) Raylib.UpdateAudioStream(v.Stream, p, BufferFrames);
    }

    private static void ApplyVolume(StreamVoice v, in AudioVoiceParams p)
    {
        float volume = Math.Clamp(p.Volume * v.VolumeScale, 0f, 1f);
        if (volume == v.AppliedVolume) return;
        v.AppliedVolume = volume;
        Raylib.SetAudioStreamVolume(v.Stream, volume);
    }

    /// <summary>A free voice, else the oldest one-shot (the caller frees it); null when all play sources' own clips.</summary>
    private StreamVoice? Take()
    {
        StreamVoice? oldest = null;
        foreach (StreamVoice? v in _voices)
        {
            if (v == null) continue;
            if (!v.Busy) return v;
            if (v.OneShot && (oldest == null || v.Order < oldest.Order)) oldest = v;
        }
        if (oldest == null && !_warnedBusy)
        {
            _warnedBusy = true;
            Debug.LogWarning($"All {VoiceCount} sound voices are busy with sources' own clips; a sound was dropped.");
        }
        return oldest;
    }

    private static void Free(StreamVoice v)
    {
        Raylib.StopAudioStream(v.Stream);
        AudioSourceSlot? owner = v.Owner;
        if (owner != null && ReferenceEquals(owner.Main, v)) owner.Main = null;
        v.Release();
    }

    private AudioSourceSlot? Slot(int source) =>
        source >= 0 && source < _sources.Count && _sources[source].Live ? _sources[source] : null;
}
