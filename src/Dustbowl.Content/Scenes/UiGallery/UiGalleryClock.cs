using System.Globalization;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// Shows the time scale, the game clock and the real clock side by side, so the pause is plain to
/// see; the text is remade once a real second, not every frame.
/// </summary>
public sealed class UiGalleryClock : Behaviour
{
    private int _second = -1;

    public Text? label { get; set; }

    protected override void Update()
    {
        if (label == null) return;
        int second = (int)Time.realtimeSinceStartupAsDouble;
        if (second == _second) return;
        _second = second;
        label.text = string.Create(CultureInfo.InvariantCulture,
            $"time scale {Time.timeScale:0.####}     game clock {Time.timeAsDouble:0.0000} s     real clock {second} s");
    }
}
