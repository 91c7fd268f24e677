using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// A track prop that comes alive while its module is shown: it plays its clips one after another (the second
/// one looping), settles under physics for 3 s unless it is its parent's first child, and when its module is
/// hidden it goes back to where it stood, its sounds stopped and switched off.
/// The sources are made at the first showing and kept, switched off, while the module is hidden, and the chain and
/// the settling are followed frame by frame: culling shows and hides modules all race long, and a fresh set of
/// components and coroutines at every showing would feed the garbage collector in steady play.
/// </summary>
public sealed class OnDisablePosition : Behaviour
{
    /// <summary>Real seconds the prop is left to settle under physics before it is frozen.</summary>
    public const float SettleSeconds = 3f;
    /// <summary>The clip (by index) whose source loops once started.</summary>
    public const int LoopingClip = 1;

    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();

    private Vector3 startPosition;
    private readonly List<AudioSource> audioSources = new(2);
    private Rigidbody? _body;
    private bool _lookedForBody;
    // The chain: the next source to start and when (real time); past the last, nothing more to do.
    private int _nextClip;
    private double _nextClipAt;
    // When the settling prop freezes (real time); negative while not settling.
    private double _settleUntil = -1;

    /// <summary>The sources this prop plays, in clip order (made at its first showing).</summary>
    public IReadOnlyList<AudioSource> Sources => audioSources;

    protected override void OnEnable()
    {
        startPosition = transform.localPosition;
        PrepareSources();
        _nextClip = 0;
        _nextClipAt = Time.realtimeSinceStartupAsDouble;
        _settleUntil = -1;
        Rigidbody? body = transform.GetSiblingIndex() != 0 ? Body() : null;
        if (body != null)
        {
            body.isKinematic = false;
            _settleUntil = Time.realtimeSinceStartupAsDouble + SettleSeconds;
        }
        Step();
    }

    protected override void OnDisable()
    {
        _nextClip = audioSources.Count;
        _settleUntil = -1;
        Rigidbody? body = Body();
        if (body != null) body.isKinematic = false;
        transform.localPosition = startPosition;
        for (int i = 0; i < audioSources.Count; i++)
        {
            AudioSource source = audioSources[i];
            if (!source.Alive()) continue;
            source.Stop();
            source.enabled = false;
        }
    }

    protected override void Update() => Step();

    private void Step()
    {
        double now = Time.realtimeSinceStartupAsDouble;
        while (_nextClip < audioSources.Count && now >= _nextClipAt)
        {
            AudioSource source = audioSources[_nextClip++];
            if (!source.Alive()) continue;
            source.Play();
            if (source.clip != null) _nextClipAt = now + source.clip.length;
        }
        if (_settleUntil >= 0 && now >= _settleUntil)
        {
            _settleUntil = -1;
            Rigidbody? body = Body();
            if (body != null) body.isKinematic = true;
        }
    }

    /// <summary>One source per clip, in clip order, the second looping; made once, switched back on at each showing.</summary>
    private void PrepareSources()
    {
        if (audioSources.Count == audioClips.Length && audioSources.TrueForAll(static s => s.Alive()))
        {
            for (int i = 0; i < audioSources.Count; i++) audioSources[i].enabled = true;
            return;
        }
        for (int i = 0; i < audioSources.Count; i++) Destroy(audioSources[i]);
        audioSources.Clear();
        for (int i = 0; i < audioClips.Length; i++)
        {
            AudioSource source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = audioClips[i];
            source.loop = i == LoopingClip;
            audioSources.Add(source);
        }
    }

    private Rigidbody? Body()
    {
        if (!_lookedForBody || (_body != null && !_body.Alive()))
        {
            _body = GetComponent<Rigidbody>();
            _lookedForBody = true;
        }
        return _body;
    }
}
