using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>Shows a filled image's amount as a whole percentage, changing the text only when the number does.</summary>
public sealed class UiGalleryFillLabel : Behaviour
{
    private static readonly string[] Percent = MakePercents();
    private int _shown = -1;

    public Image? source { get; set; }
    public Text? label { get; set; }

    protected override void LateUpdate()
    {
        if (source == null || label == null) return;
        int p = (int)MathF.Round(source.fillAmount * 100f);
        if (p == _shown) return;
        _shown = p;
        label.text = Percent[Math.Clamp(p, 0, 100)];
    }

    private static string[] MakePercents()
    {
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i + "%";
        return s;
    }
}
