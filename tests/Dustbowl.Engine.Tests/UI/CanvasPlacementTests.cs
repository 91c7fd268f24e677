/*
 * Lays out canvases in a headless host and compares their screen rectangles with figures worked
 * out by hand or projected by a camera. Each test sets anchors, sizes and render modes first and
 * then steps the host once, because the layout results are read after that step. Anchors and
 * positions count y upwards, while screen rectangles count pixels downwards from the top.
 */
using System.Numerics;
using Xunit;

namespace Dustbowl.Engine.Tests.UI;

public class CanvasPlacementTests
{
    // Scale blends the width and height ratios on a log scale with match 0.5: sqrt(w/1280 * h/720).
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(960, 640, 0.8164966f)]
    public void Bottom_right_element_keeps_its_margin_and_size_in_canvas_units(int width, int height, float scale)
    {
        using var host = UiKit.Host(width, height);
        Canvas canvas = UiKit.Canvas();
        RectTransform corner = UiKit.Element(canvas, "Corner", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 80f));
        Image image = corner.gameObject.AddComponent<Image>();
        RectTransform bar = UiKit.Element(canvas, "TopBar", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = Vector2.One;
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(-40f, 50f); // stretched along the top, 20 units in from each side
        host.Step();

        Assert.Equal(scale, canvas.scaleFactor, 4);
        // The margin and the size add up before scaling: 20 + 200 across and 20 + 80 up. At 1920
        // by 1080 the scale of 1.5 puts the left edge at 1920 - 330 = 1590 and the top at 1080 -
        // 150 = 930.
        var expected = new Rect(width - 220f * scale, height - 100f * scale, 200f * scale, 80f * scale);
        AssertRect(expected, corner.screenRect);
        AssertRect(expected, UiKit.DrawnBox(host, image));
        AssertRect(new Rect(20f * scale, 0f, width - 40f * scale, 50f * scale), bar.screenRect);
        // The local rect stays in canvas units; only screenRect carries the scale.
        Assert.Equal(new Vector2(200f, 80f), corner.rect.size);
    }

    [Fact]
    public void Camera_canvas_lands_where_an_overlay_does_and_a_world_canvas_where_the_camera_projects_it()
    {
        using var host = UiKit.Host(1280, 720);
        var camGo = new GameObject("Cam") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(3f, 2f, -10f);
        camGo.transform.rotation = Rotation.Euler(10f, 20f, 0f);
        Camera cam = camGo.AddComponent<Camera>();

        Canvas overlay = UiKit.Canvas("Overlay");
        RectTransform a = UiKit.Element(overlay, "A", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 80f));
        Canvas onCamera = UiKit.Canvas("OnCamera");
        onCamera.renderMode = RenderMode.ScreenSpaceCamera;
        onCamera.worldCamera = cam;
        // The plane's distance and the camera's tilt must cancel out, leaving B on the same pixels
        // as A apart from rounding in the projection.
        onCamera.planeDistance = 5f;
        RectTransform b = UiKit.Element(onCamera, "B", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 80f));

        Canvas world = UiKit.Canvas("HealthBar");
        world.renderMode = RenderMode.WorldSpace;
        world.rectTransform.sizeDelta = new Vector2(2f, 0.25f);
        // The offset moves the bar away from the middle of the view, so a canvas that was simply
        // centred on screen would fail.
        Vector3 barPos = cam.transform.position + cam.transform.forward * 8f + new Vector3(0.5f, 0.3f, 0f);
        world.transform.position = barPos;
        world.transform.rotation = cam.transform.rotation;
        host.Step();

        AssertRect(a.screenRect, b.screenRect, 0.05f);
        Vector3 projected = cam.WorldToScreenPoint(barPos);
        Assert.Equal(projected.X, world.rectTransform.screenRect.center.X, 2);
        Assert.Equal(projected.Y, world.rectTransform.screenRect.center.Y, 2);
    }

    /// <summary>
    /// Compares each side on its own with an absolute tolerance in pixels. A NaN in either
    /// rectangle fails, since comparisons with NaN are false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance &&
                    MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
