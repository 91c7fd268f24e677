using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes;

/// <summary>Cycles an image through painted frames at a steady rate of real time (it plays on a paused game).</summary>
public sealed class UiGalleryFlipbook : Behaviour
{
    private double _clock;

    public Image? target { get; set; }
    public Sprite[] frames { get; set; } = Array.Empty<Sprite>();
    public float framesPerSecond { get; set; } = 12f;

    /// <summary>The frame showing now.</summary>
    public int frame { get; private set; }

    protected override void Update()
    {
        if (target == null || frames.Length == 0 || framesPerSecond <= 0f) return;
        _clock += Time.unscaledDeltaTime;
        int f = (int)(_clock * framesPerSecond % frames.Length);
        if (f == frame && ReferenceEquals(target.sprite, frames[f])) return;
        frame = f;
        target.sprite = frames[f];
    }
}
