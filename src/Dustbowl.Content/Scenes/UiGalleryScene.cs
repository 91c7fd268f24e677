using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.UiGallery;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using Dustbowl.Game.UiAnim;
using Dustbowl.Tweening;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// Every UI control on one screen, over a warm sky, with the game paused at time scale 0.0001:
/// images (simple, sliced, filled, a radial fill going round), texts (alignment, wrapping, shadow,
/// outline), buttons in their states and one per synthesised sound, a slider, a fading canvas group,
/// layout groups, a scroll view of twenty cards, a live camera feed, a flip-book, a carousel, a GUI
/// radar, and a panel that slides in on real time. Laid out for 1280×720 and scaled from there.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    /// <summary>The layer the turntable sits on, seen only by the feed camera.</summary>
    public const int FeedLayer = 8;

    // Four columns of 300 units with 16 between.
    private const float Column1 = 16f, Column2 = 332f, Column3 = 648f, Column4 = 964f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        new GameObject("Pause").AddComponent<UiGalleryPause>();
        Sky();
        RenderTexture feed = UiGalleryTurntableRig.Build(FeedLayer);

        var art = new UiGallerySprites();
        Canvas canvas = new GameObject("Gallery Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasFit>().canvas = canvas;
        // Everything hangs from a 1280×720 page in the middle of the canvas.
        var page = new GameObject("Page");
        page.transform.SetParent(canvas.transform, false);
        page.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        Transform root = page.transform;

        TitleBar(root, art);
        UiGalleryImagesSection.Build(root, art, Column1, 70f);
        UiGalleryTextSection.Build(root, art, Column1, 350f);
        UiGalleryButtonsSection.Build(root, art, Column2, 70f);
        UiGallerySliderSection.Build(root, art, Column2, 366f);
        UiGalleryOrientationSection.Build(root, art, Column2, 534f);
        UiGalleryLayoutSection.Build(root, art, Column3, 70f);
        UiGalleryScrollSection.Build(root, art, Column3, 280f);
        UiGalleryMediaSection.Build(root, art, feed, Column4, 70f);
        PausedToast(root, art);
    }

    private static void Sky()
    {
        RenderSettings look = RenderSettings.current;
        look.skybox = new SkyMaterial
        {
            name = "Gallery dusk",
            zenithColor = new Color(0.2f, 0.32f, 0.52f),
            horizonColor = new Color(0.93f, 0.72f, 0.5f),
            groundColor = new Color(0.52f, 0.38f, 0.27f),
            sunColor = new Color(1f, 0.86f, 0.6f),
            sunSize = 0.05f,
        };
        look.ambientLight = new Color(0.55f, 0.5f, 0.46f);
        look.fog = false;

        SkyLook.Directional("Sun", new Color(1f, 0.92f, 0.8f), 1.1f, new Vector3(40f, 150f, 0f));

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera c = cam.AddComponent<Camera>();
        c.fieldOfView = 60f;
        c.cullingMask = ~(1 << FeedLayer);
        // Looking a little up and towards the sun, so the sky's warm band sits low on the screen.
        cam.transform.SetPositionAndRotation(new Vector3(0f, 40f, 0f), Rotation.Euler(-12f, 150f, 0f));
        cam.AddComponent<AudioListener>();
    }

    private static void TitleBar(Transform root, UiGallerySprites art)
    {
        RectTransform bar = Place(root, "Title Bar", 16f, 10f, 1248f, 50f);
        Image(bar, art.Panel, null, ImageType.Sliced);
        Text title = Label(bar, "Title", "DUSTBOWL  \u2022  UI GALLERY", 22f, 0f, 600f, 50f, 24, UiArt.Cream, TextAnchor.MiddleLeft, bold: true);
        Shadow(title, 2f);
        Text clock = Label(bar, "Clock", "", 620f, 0f, 606f, 50f, 14, UiArt.Sand, TextAnchor.MiddleRight);
        bar.gameObject.AddComponent<UiGalleryClock>().label = clock;
    }

    private static void PausedToast(Transform root, UiGallerySprites art)
    {
        var go = new GameObject("Paused Toast");
        go.transform.SetParent(root, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetAnchorPoint(new Vector2(0.5f, 0f));
        rt.sizeDelta = new Vector2(616f, 54f);
        Image(rt, art.Panel, null, ImageType.Sliced);
        RectTransform badge = Place(rt, "Badge", 14f, 11f, 110f, 32f);
        Image(badge, art.AccentButton, null, ImageType.Sliced);
        RectTransform badgeText = Fill(badge, "Label");
        badgeText.offsetMin = new Vector2(0f, 4f);
        TextOn(badgeText, "PAUSED", 15, UiArt.Cream, TextAnchor.MiddleCenter, bold: true);
        Label(rt, "Line", "Time.timeScale = 0.0001  \u2014  this panel slid in on real time, like every motion here.",
            138f, 0f, 462f, 54f, 14, UiArt.Cream);
        // Slides up from below the screen on real time, so it arrives although the game is paused.
        TweenManager slide = go.AddComponent<TweenManager>();
        slide.startY = -80f;
        slide.endY = 14f;
        slide.positionDelay = 0.3f;
        slide.ease = Ease.OutBack;
    }

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        for (int i = 0; i < go.transform.childCount; i++) SetLayer(go.transform.GetChild(i).gameObject, layer);
    }
}
