/*
 * Simulates audio playback in memory, with no output device behind it. Sources are slots in a list
 * addressed by index, and sounds are voices in one shared list that read volume, pitch and pause
 * live from their slot. Update advances the voices and releases finished ones, while Stop and
 * DestroySource release them early. Released voices and slot indices are kept for reuse, so a
 * voice reference describes its sound only until that sound ends.
 */
namespace Dustbowl.Engine;

/// <summary>
/// Audio without a sound card: keeps every voice's position, moving it on by real time × pitch, so
/// clips end, loops wrap and the game sees the same state as with a device. Tests read
/// <see cref="Voices"/> and <see cref="Audible"/> to learn what a player would hear.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<NullAudioSlot> _slots = new();
    private readonly Stack<int> _freeSlots = new();
    private readonly List<NullAudioVoice> _voices = new();
    private readonly Stack<NullAudioVoice> _spareVoices = new();

    /// <summary>Every sound now playing: sources' own clips and one-shots.</summary>
    public IReadOnlyList<NullAudioVoice> Voices => _voices;

    public float ListenerVolume { get; private set; } = 1f;
    public bool ListenerPaused { get; private set; }
    public int SourceCount { get; private set; }

    public bool Open(out string problem)
    {
        problem = "";
        return true;
    }

    public void Close()
    {
        // Dead slots are passed over by DestroySource's own check. The slots stay in the list, so
        // their indices can serve later CreateSource calls.
        for (int i = 0; i < _slots.Count; i++) DestroySource(i);
    }

    public int CreateSource()
    {
        int handle = _freeSlots.Count > 0 ? _freeSlots.Pop() : Add();
        NullAudioSlot slot = _slots[handle];
        slot.Live = true;
        // A reused slot still holds its former source's levels, so they are reset here.
        slot.Params = AudioVoiceParams.Default;
        SourceCount++;
        return handle;
    }

    private int Add()
    {
        _slots.Add(new NullAudioSlot());
        return _slots.Count - 1;
    }

    public void DestroySource(int source)
    {
        NullAudioSlot? slot = Slot(source);
        if (slot == null) return;
        // Must come before Live is cleared, because Stop ignores a source that is not live.
        Stop(source, true);
        slot.Live = false;
        _freeSlots.Push(source);
        SourceCount--;
    }

    public void SetSource(int source, in AudioVoiceParams p)
    {
        NullAudioSlot? slot = Slot(source);
        if (slot != null) slot.Params = p;
    }

    public void Play(int source, AudioClip clip, double time)
    {
        NullAudioSlot? slot = Slot(source);
        if (slot == null) return;
        // A source has at most one voice of its own, so a second Play rewrites that voice in place
        // instead of adding another.
        if (slot.Main == null)
        {
            slot.Main = Rent(source, slot, clip, false, 1f);
        }
        slot.Main.Clip = clip;
        slot.Main.Time = Math.Clamp(time, 0.0, clip.length);
    }

    public void PlayOneShot(int source, AudioClip clip, float volumeScale)
    {
        NullAudioSlot? slot = Slot(source);
        if (slot != null) Rent(source, slot, clip, true, volumeScale);
    }

    public void Stop(int source, bool oneShots)
    {
        if (Slot(source) == null) return;
        // Walks backwards because Release removes the entry at i, which shifts only entries
        // already visited.
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source && (oneShots || !_voices[i].IsOneShot)) Release(i);
    }

    public bool IsPlaying(int source) => Slot(source)?.Main != null;

    public double GetTime(int source) => Slot(source)?.Main?.Time ?? 0.0;

    public void SetListener(float volume, bool paused)
    {
        ListenerVolume = volume;
        ListenerPaused = paused;
    }

    public void Update(double realDelta)
    {
        // The negated test turns away NaN as well as zero and negative steps.
        if (ListenerPaused || !(realDelta > 0)) return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            NullAudioVoice v = _voices[i];
            if (v.Paused) continue;
            double length = v.Clip.length;
            double t = v.Time + realDelta * v.Pitch;
            if (t < length)
            {
                v.Time = t;
            }
            else if (v.Loop && length > 0)
            {
                // Keeps the overshoot so that loops do not drift: in a 2 s clip at 1.75 s, a 0.25
                // s step at pitch 2 gives 2.25, which wraps to 0.25.
                v.Time = t % length;
            }
            else
            {
                Release(i);
            }
        }
    }

    /// <summary>How loud a voice comes out: its volume times the listener's, nothing while paused.</summary>
    public float Audible(NullAudioVoice voice) =>
        ListenerPaused || voice.Paused ? 0f : voice.Volume * ListenerVolume;

    /// <summary>The first voice playing this clip, or null.</summary>
    public NullAudioVoice? Find(AudioClip clip)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (ReferenceEquals(_voices[i].Clip, clip)) return _voices[i];
        return null;
    }

    private NullAudioSlot? Slot(int source) =>
        source >= 0 && source < _slots.Count && _slots[source].Live ? _slots[source] : null;

    private NullAudioVoice Rent(int source, NullAudioSlot slot, AudioClip clip, bool oneShot, float scale)
    {
        NullAudioVoice v = _spareVoices.Count > 0 ? _spareVoices.Pop() : new NullAudioVoice();
        v.Source = source;
        // Levels are read through this link, so a later SetSource reaches voices already sounding,
        // one-shots included.
        v._slot = slot;
        v.Clip = clip;
        v.IsOneShot = oneShot;
        v.Time = 0;
        v.VolumeScale = scale;
        _voices.Add(v);
        return v;
    }

    private void Release(int index)
    {
        NullAudioVoice v = _voices[index];
        // Clearing Main is what makes IsPlaying turn false; the end of a one-shot leaves it alone.
        if (!v.IsOneShot && v._slot != null && ReferenceEquals(v._slot.Main, v)) v._slot.Main = null;
        // Once unlinked, a released voice reports volume 0 and cannot follow a slot that passes to
        // another source.
        v._slot = null;
        _voices.RemoveAt(index);
        _spareVoices.Push(v);
    }
}
