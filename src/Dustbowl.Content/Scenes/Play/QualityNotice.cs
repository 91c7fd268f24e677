using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// The graphics picker of a scene and its line on the scene's canvas (below the top bar, hidden until the picker
/// has chosen a level for the player).
/// </summary>
public static class QualityNotice
{
    public static QualityPicker Build(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Text line = Label(canvas, "QualityNotice", "", Top, new Vector2(0f, -150f), new Vector2(1000f, 40f), 22, UiArt.Cream);
        line.gameObject.SetActive(false);
        QualityPicker picker = new GameObject("QualityPicker").AddComponent<QualityPicker>();
        picker.notice = line;
        return picker;
    }
}
