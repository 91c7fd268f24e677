/*
 * Build stacks three sections in one column, each made by its own method and sharing nothing but
 * the sprites. The methods only create elements and wire up components; the motion afterwards
 * comes from SpriteAnimationManager, CarouselTweener, UiGalleryCarouselDots and UiGalleryRadar.
 * The camera feed's texture is supplied by the caller and is only displayed here.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using static Dustbowl.Content.Scenes.UiGallery.UiGalleryPanels;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>The live camera feed (a raw image of a render texture), the coin flip-book, the carousel and the GUI radar.</summary>
public static class UiGalleryMediaSection
{
    /// <summary>
    /// The order fixes which icon and which dot belong to each slide, since all are matched by
    /// index.
    /// </summary>
    private static readonly (string Title, string Line, Color32 Tint)[] Slides =
    {
        ("ARENA", "smash the rival bikes", new Color32(255, 214, 190)),
        ("RACE", "ten tracks of ruts and mud", new Color32(214, 236, 255)),
        ("GARAGE", "tyres, armor and bodies", new Color32(232, 255, 214)),
    };

    public static void Build(Transform root, UiGallerySprites art, RenderTexture feed, float x, float y)
    {
        Feed(root, art, feed, x, y);
        // Offsets are the heights above plus a gap of 12: 214 + 12 = 226, then 226 + 226 + 12 =
        // 464. Changing a section's height means moving those below it.
        FlipbookAndCarousel(root, art, x, y + 226f);
        Radar(root, art, x, y + 464f);
    }

    private static void Feed(Transform root, UiGallerySprites art, RenderTexture feed, float x, float y)
    {
        RectTransform s = Section(root, art, "Camera feed", x, y, 300f, 214f);
        RectTransform frame = Place(s, "Frame", 12f, 36f, 276f, 160f);
        Image(frame, art.Well, null, ImageType.Sliced);
        // Inset by 4, the picture is 268 by 152, close to the texture's 16:9 shape, so the image
        // is hardly stretched.
        RectTransform picture = Fill(frame, "Picture", 4f);
        RawImage raw = picture.gameObject.AddComponent<RawImage>();
        raw.texture = feed;
        raw.raycastTarget = false;
        RectTransform tag = Place(picture, "Live", 8f, 8f, 54f, 20f);
        Image(tag, art.AccentButton, null, ImageType.Sliced);
        RectTransform tagText = Fill(tag, "Label");
        // Raises the bottom edge of the text box by 3, which lifts the centred word by 1.5 within
        // the tag.
        tagText.offsetMin = new Vector2(0f, 3f);
        TextOn(tagText, "LIVE", 11, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        Text caption = Label(picture, "Caption", "raw image of a 320\u00d7180 render texture", 8f, 126f, 252f, 20f, 12, UiArt.Cream);
        Shadow(caption);
    }

    private static void FlipbookAndCarousel(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Flip-book & carousel", x, y, 300f, 226f);
        RectTransform coin = Place(s, "Coin Flip-book", 16f, 38f, 64f, 64f);
        // Shows the first frame from the start, so CoinSpin must not be empty.
        Image(coin, art.CoinSpin[0]);
        coin.gameObject.AddComponent<SpriteAnimationManager>().sprites = art.CoinSpin;
        Text about = Label(s, "About", "Eight painted frames of a turning coin, the next one every frame or two, on real time.",
            92f, 40f, 192f, 60f, 12, UiArt.Cream);
        about.horizontalOverflow = HorizontalWrapMode.Wrap;

        RectTransform view = Place(s, "Carousel", 16f, 112f, 268f, 76f);
        // Clips whatever lies outside the view. Panels are as wide as the view, so one parked a
        // slot to either side is completely hidden.
        view.gameObject.AddComponent<RectMask2D>();
        // Empty slot markers: the middle, and one panel width either side of it.
        RectTransform left = Place(view, "Left Slot", -268f, 0f, 268f, 76f);
        RectTransform middle = Place(view, "Middle Slot", 0f, 0f, 268f, 76f);
        RectTransform right = Place(view, "Right Slot", 268f, 0f, 268f, 76f);
        // Needs an entry for each slide.
        Sprite[] icons = { art.Star, art.Coin, art.Arrow };
        var panels = new RectTransform[Slides.Length];
        for (int i = 0; i < Slides.Length; i++)
        {
            var (title, line, tint) = Slides[i];
            // Every panel starts on the left slot, out of sight, until the carousel moves it.
            RectTransform panel = Place(view, title, -268f, 0f, 268f, 76f);
            Image(panel, art.Card, tint, ImageType.Sliced);
            Image(Place(panel, "Icon", 14f, 18f, 40f, 40f), icons[i]);
            Text t = Label(panel, "Title", title, 66f, 12f, 190f, 26f, 20, UiArt.Cream, bold: true);
            Shadow(t);
            Label(panel, "Line", line, 66f, 40f, 190f, 22f, 12, UiArt.Sand);
            panels[i] = panel;
        }
        CarouselTweener carousel = view.gameObject.AddComponent<CarouselTweener>();
        carousel.carouselObjects = panels;
        carousel.leftMostTransform = left;
        carousel.middleTransform = middle;
        carousel.rightMostTransform = right;
        // The gallery holds the game paused, so the slides run on real time like the holds.
        carousel.slidesOnRealTime = true;

        var dots = new Image[Slides.Length];
        // Dots belong to the section rather than the view: the view ends at 112 + 76 = 188, so at
        // 198 they would be clipped. Three dots span 128 to 174, about the section's centre of
        // 150.
        for (int i = 0; i < dots.Length; i++) dots[i] = Image(Place(s, "Dot " + (i + 1), 128f + i * 18f, 198f, 10f, 10f), art.Circle);
        UiGalleryCarouselDots lights = view.gameObject.AddComponent<UiGalleryCarouselDots>();
        // The lights read the middle slot and the panels from the carousel itself, so the slide
        // positions have one source.
        lights.carousel = carousel;
        lights.dots = dots;
        lights.dotOn = UiArt.Accent;
        lights.dotOff = new Color(1f, 1f, 1f, 0.25f);
    }

    private static void Radar(Transform root, UiGallerySprites art, float x, float y)
    {
        RectTransform s = Section(root, art, "Radar \u00b7 OnGUI", x, y, 300f, 170f);
        RectTransform area = Place(s, "Radar Area", 14f, 36f, 124f, 124f);
        UiGalleryRadar radar = area.gameObject.AddComponent<UiGalleryRadar>();
        // The area carries no image of its own; it gives the radar its place on the page.
        radar.area = area;
        radar.face = art.RadarFace;
        radar.sweep = art.RadarSweep;
        // The radar takes the circle's texture, not the sprite that the Image elements use.
        radar.dot = art.Circle.texture;
        // Matches the side of the area above, so change both together.
        radar.size = 124f;
        Text about = Label(s, "About", "Drawn in OnGUI: the sweep turns clockwise about the centre with RotateAroundPivot; blips flare as it passes.",
            150f, 40f, 136f, 116f, 12, UiArt.Cream, TextAnchor.MiddleLeft);
        about.horizontalOverflow = HorizontalWrapMode.Wrap;
    }
}
