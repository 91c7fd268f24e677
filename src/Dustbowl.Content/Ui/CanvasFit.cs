using Dustbowl.Engine;

namespace Dustbowl.Content.Ui;

/// <summary>
/// Keeps the whole 1280×720 page on screen whatever the window's shape: a screen narrower than 16:9
/// scales by its width, a wider one by its height (the page sits centred in the spare room).
/// </summary>
public sealed class CanvasFit : Behaviour
{
    public Canvas? canvas { get; set; }

    protected override void LateUpdate()
    {
        if (canvas == null || Screen.height <= 0) return;
        float aspect = Screen.width / (float)Screen.height;
        float reference = canvas.referenceResolution.X / canvas.referenceResolution.Y;
        canvas.matchWidthOrHeight = aspect < reference ? 0f : 1f;
    }
}
