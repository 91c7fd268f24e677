using System.Numerics;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// The frame every 2D menu screen shares: a camera that clears to dark earth, a canvas with the
/// dusty backdrop stretched over all of it, and a 1280×720 page in the middle that stays whole on
/// any window shape. Screens lay out their controls on the page.
/// </summary>
public static class MenuScreen
{
    public static RectTransform Build(string name, MenuSprites art)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera c = cam.AddComponent<Camera>();
        c.clearFlags = CameraClearFlags.SolidColor;
        c.backgroundColor = new Color(0.16f, 0.1f, 0.07f);
        cam.AddComponent<AudioListener>();

        Canvas canvas = new GameObject(name + " Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasFit>().canvas = canvas;
        RectTransform backdrop = PageWidgets.Fill(canvas, "Backdrop");
        RawImage raw = backdrop.gameObject.AddComponent<RawImage>();
        raw.texture = art.Backdrop;
        raw.raycastTarget = false;

        var page = new GameObject("Page");
        page.transform.SetParent(canvas.transform, false);
        RectTransform rt = page.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(1280f, 720f);
        return rt;
    }
}
