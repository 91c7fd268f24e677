/*
 * Builds a working slider from plain rectangles and images, and below it a card whose opacity
 * swings back and forth without end. Build lays out track, fill and handle first, then hands the
 * fill and handle to the Slider component, which moves them as its value changes. The slider's
 * listener writes the value beside it, taking the text from a table made once by MakeNumbers.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Tweening;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>A slider with its value beside it, and a card fading in and out as one through a canvas group.</summary>
public static class UiGallerySliderSection
{
    private static readonly string[] Numbers = MakeNumbers();

    public static void Build(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Slider & canvas group", x, y, 300f, 156f);

        RectTransform sliderRoot = Place(s, "Slider", 16f, 42f, 212f, 28f);
        RectTransform track = Fill(sliderRoot, "Track");
        track.offsetMin = new Vector2(0f, 7f);
        track.offsetMax = new Vector2(0f, -7f);
        Image(track, art.Well, null, ImageType.Sliced).raycastTarget = true;
        RectTransform fillArea = Fill(sliderRoot, "Fill Area");
        fillArea.offsetMin = new Vector2(4f, 10f);
        fillArea.offsetMax = new Vector2(-4f, -10f);
        RectTransform fill = Fill(fillArea, "Fill");
        Image(fill, null, UiArt.Accent);
        RectTransform handleArea = Fill(sliderRoot, "Handle Area");
        // The inset is half the handle's 26 units, so the knob's edge meets the track's end at 0
        // and 100 instead of passing it.
        handleArea.offsetMin = new Vector2(13f, 0f);
        handleArea.offsetMax = new Vector2(-13f, 0f);
        RectTransform handle = Fill(handleArea, "Handle");
        handle.sizeDelta = new Vector2(26f, 0f);
        Image knob = Image(handle, art.Circle, UiArt.Cream);
        knob.raycastTarget = true;
        Image(Fill(handle, "Dot", 8f), art.Circle, UiArt.Accent);

        Slider slider = sliderRoot.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // The limits go in before the value, because a Slider holds its value within them.
        slider.minValue = 0f;
        slider.maxValue = 100f;
        slider.wholeNumbers = true;
        slider.value = 65f;
        // The listener is added after the value is set, so the first text has to be given here and
        // must match the 65 above.
        Text value = Label(s, "Value", Numbers[65], 232f, 42f, 52f, 28f, 18, UiArt.Cream, TextAnchor.MiddleRight, bold: true);
        // The clamp keeps the index inside the 101 entries, and the lookup makes no new string
        // while dragging.
        slider.onValueChanged.AddListener(v => value.text = Numbers[Math.Clamp((int)v, 0, 100)]);

        RectTransform card = Place(s, "Fading Card", 16f, 84f, 268f, 60f);
        Image(card, art.Card, null, ImageType.Sliced);
        Image(Place(card, "Star", 10f, 10f, 40f, 40f), art.Star);
        Text words = Label(card, "Words", "This card fades as one: its canvas group's alpha multiplies into everything inside.",
            58f, 6f, 202f, 48f, 12, UiArt.Cream, TextAnchor.MiddleLeft);
        words.horizontalOverflow = HorizontalWrapMode.Wrap;
        CanvasGroup group = card.gameObject.AddComponent<CanvasGroup>();
        // SetUpdate(true) runs the fade on real time; at the gallery's time scale of 0.0001 a 1.5
        // second leg would otherwise take over four hours.
        Tweens.To(group, static o => ((CanvasGroup)o).alpha, static (o, v) => ((CanvasGroup)o).alpha = v, 0.12f, 1.5f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private static string[] MakeNumbers()
    {
        // One entry for each whole value from 0 to 100, both ends included.
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }
}
