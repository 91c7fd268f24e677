using System.Collections;

namespace Dustbowl.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into a texture. Prepare makes the output texture at once (black
/// until the first frame is ready) and runs the clip's preparation a step per frame; Play starts
/// playback, preparing first if needed. Playback follows the game clock, so a pause or a slow
/// motion holds or slows the picture. The texture is repainted only when the shown frame changes,
/// and each repaint bumps its version so the renderer uploads it again.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private VideoClip? _clip;
    private Texture2D? _texture;
    private IEnumerator? _preparing;
    private bool _prepared;
    private bool _playing;
    private double _time;
    private int _shownFrame = -1;

    public VideoClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            // A new clip starts over: nothing prepared, nothing playing, back to its first frame.
            _preparing = null;
            _prepared = false;
            _playing = false;
            _time = 0;
            _shownFrame = -1;
        }
    }

    public bool isLooping { get; set; }

    /// <summary>Clip seconds per game second; never negative.</summary>
    public float playbackSpeed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }
    private float _speed = 1f;

    public bool isPrepared => _prepared;

    /// <summary>True from Play until Pause, Stop or the end of a clip that does not loop (also while it still prepares).</summary>
    public bool isPlaying => _playing;

    /// <summary>The picture the clip is drawn into; null until the first Prepare or Play.</summary>
    public Texture2D? texture => _texture;

    /// <summary>The frame on the texture, or -1 before the first one is drawn.</summary>
    public int frame => _shownFrame;

    public int frameCount => _clip?.frameCount ?? 0;
    public double length => _clip?.length ?? 0;

    /// <summary>Playback position in clip seconds; setting it seeks (and redraws once prepared).</summary>
    public double time
    {
        get => _time;
        set
        {
            _time = double.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            if (_prepared) Show(FrameAt(_time));
        }
    }

    /// <summary>Raised once the clip is ready and its first picture is on the texture.</summary>
    public event Action<VideoPlayer>? prepareCompleted;

    /// <summary>Raised when playback reaches the clip's end (every time round when looping).</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public void Prepare()
    {
        if (_clip == null)
        {
            Debug.LogWarning($"Video player '{name}' has no clip to prepare.");
            return;
        }
        if (_prepared || _preparing != null) return;
        EnsureTexture(_clip);
        IEnumerator? steps;
        try
        {
            steps = _clip.BeginPrepare();
        }
        catch (Exception e)
        {
            Fail("preparing", e);
            return;
        }
        if (steps == null) FinishPrepare();
        else _preparing = steps;
    }

    public void Play()
    {
        if (_clip == null)
        {
            Debug.LogWarning($"Video player '{name}' has no clip to play.");
            return;
        }
        _playing = true;
        if (!_prepared) Prepare();
    }

    /// <summary>Holds the picture where it is; Play carries on from there.</summary>
    public void Pause() => _playing = false;

    /// <summary>Stops and rewinds to the first frame; the clip stays prepared.</summary>
    public void Stop()
    {
        _playing = false;
        _time = 0;
        if (_prepared) Show(0);
    }

    protected override void Update()
    {
        if (_preparing != null && !StepPreparation()) return;
        if (!_playing || !_prepared || _clip == null) return;

        _time += Time.deltaTime * (double)_speed;
        double end = _clip.length;
        if (_time >= end)
        {
            if (isLooping)
            {
                _time %= end;
            }
            else
            {
                _time = end;
                _playing = false;
            }
            loopPointReached?.Invoke(this);
        }
        Show(FrameAt(_time));
    }

    /// <summary>Runs one preparation step; true once the clip is ready.</summary>
    private bool StepPreparation()
    {
        bool more;
        try
        {
            more = _preparing!.MoveNext();
        }
        catch (Exception e)
        {
            Fail("preparing", e);
            return false;
        }
        if (more) return false;
        _preparing = null;
        FinishPrepare();
        return _prepared;
    }

    private void FinishPrepare()
    {
        _prepared = true;
        Show(FrameAt(_time));
        if (_prepared) prepareCompleted?.Invoke(this);
    }

    private int FrameAt(double seconds)
    {
        if (_clip == null) return 0;
        return (int)Math.Clamp(Math.Floor(seconds * _clip.frameRate), 0, _clip.frameCount - 1);
    }

    private void Show(int index)
    {
        if (index == _shownFrame || _clip == null || _texture == null) return;
        try
        {
            _clip.Draw(index, _texture.pixels);
        }
        catch (Exception e)
        {
            Fail("drawing frame " + index + " of", e);
            return;
        }
        _shownFrame = index;
        _texture.Apply();
    }

    private void EnsureTexture(VideoClip c)
    {
        if (_texture != null && _texture.width == c.width && _texture.height == c.height) return;
        _texture = new Texture2D(c.width, c.height) { name = c.name, wrapMode = WrapMode.Clamp };
        _texture.Fill(new Color32(0, 0, 0, 255));
        _texture.Apply();
        _shownFrame = -1;
    }

    /// <summary>A broken clip stops this player, once, rather than failing every frame.</summary>
    private void Fail(string what, Exception e)
    {
        Debug.LogError($"Video player '{name}' stopped {what} clip '{_clip?.name}': {e.Message}");
        _preparing = null;
        _prepared = false;
        _playing = false;
    }
}
