using System.Collections;
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// A track prop that comes alive while its module is shown: it plays its clips one after another (the second
/// one looping), settles under physics for 3 s unless it is its parent's first child, and when its module is
/// hidden it goes back to where it stood, its sounds removed.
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
    // Reused by both sequences; each sets the wait it needs before yielding it.
    private readonly WaitForSecondsRealtime _clipWait = new(0f);
    private readonly WaitForSecondsRealtime _settleWait = new(SettleSeconds);
    private Rigidbody? _body;
    private bool _lookedForBody;

    /// <summary>The sources made for this showing, in clip order.</summary>
    public IReadOnlyList<AudioSource> Sources => audioSources;

    protected override void OnEnable()
    {
        startPosition = transform.localPosition;
        StartCoroutine(PlayClips());
        if (transform.GetSiblingIndex() != 0) StartCoroutine(Settle());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        Rigidbody? body = Body();
        if (body != null) body.isKinematic = false;
        transform.localPosition = startPosition;
        for (int i = 0; i < audioSources.Count; i++) Destroy(audioSources[i]);
        audioSources.Clear();
    }

    private IEnumerator PlayClips()
    {
        AudioClip?[] clips = audioClips;
        if (clips.Length == 0) yield break;
        for (int i = 0; i < clips.Length; i++)
        {
            AudioSource source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = clips[i];
            source.loop = i == LoopingClip;
            audioSources.Add(source);
        }
        for (int i = 0; i < audioSources.Count; i++)
        {
            AudioSource source = audioSources[i];
            source.Play();
            AudioClip? clip = source.clip;
            if (i == audioSources.Count - 1 || clip == null) continue;
            _clipWait.waitTime = clip.length;
            yield return _clipWait;
        }
    }

    private IEnumerator Settle()
    {
        Rigidbody? body = Body();
        if (body == null) yield break;
        body.isKinematic = false;
        yield return _settleWait;
        body.isKinematic = true;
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
