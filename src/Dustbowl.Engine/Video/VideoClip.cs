using System.Collections;

namespace Dustbowl.Engine;

/// <summary>
/// A clip whose frames are drawn on demand rather than decoded from a file. An optional preparation
/// routine does the costly set-up (painting backgrounds, building tables) a step per engine frame,
/// the way a decoder needs a moment before the first picture.
/// </summary>
public sealed class VideoClip
{
    private readonly VideoFrameDrawer _draw;
    private readonly Func<IEnumerable>? _prepare;

    public VideoClip(string name, int width, int height, float frameRate, int frameCount, VideoFrameDrawer draw,
        Func<IEnumerable>? prepare = null)
    {
        this.name = name;
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.frameRate = frameRate > 0f && float.IsFinite(frameRate) ? frameRate : 30f;
        this.frameCount = Math.Max(1, frameCount);
        _draw = draw;
        _prepare = prepare;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public float frameRate { get; }
    public int frameCount { get; }

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double length => frameCount / (double)frameRate;

    /// <summary>The preparation steps, or null when the clip can draw at once.</summary>
    internal IEnumerator? BeginPrepare() => _prepare?.Invoke().GetEnumerator();

    internal void Draw(int frame, Color32[] pixels) => _draw(frame, pixels, width, height);

    public override string ToString() => name;
}
