using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Perf;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Play;

/// <summary>
/// The graphics picker of a scene and its line on the scene's canvas, hidden until the picker has chosen a level
/// for the player.
/// </summary>
public static class QualityNotice
{
    /// <summary>Below the HUD's top row of buttons, above the radar.</summary>
    public const float HudDrop = 140f;
    /// <summary>Clear of the title's logo and of its profile notice.</summary>
    public const float TitleDrop = 290f;

    public static QualityPicker Build(Canvas canvas, float drop = HudDrop)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // A dark band behind the line, so it reads over bright sand as well as the night sky.
        RectTransform band = Place(canvas, "QualityNotice", Top, new Vector2(0f, -drop), new Vector2(900f, 48f));
        Picture(band, null, new Color(0.05f, 0.03f, 0.02f, 0.6f));
        CanvasGroup group = band.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
        Text line = TextOn(Fill(band, "Label", 4f), "", 22, UiArt.Cream, TextAnchor.MiddleCenter);
        band.gameObject.SetActive(false);
        QualityPicker picker = new GameObject("QualityPicker").AddComponent<QualityPicker>();
        picker.notice = line;
        picker.noticeGroup = group;
        return picker;
    }
}
