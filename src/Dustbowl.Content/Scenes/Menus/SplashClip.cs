using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.Menus.MenuPaint;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// The splash screen's clip: a quad bike and rider in silhouette racing over dunes at sunset,
/// kicking up dust, with mesas and dunes scrolling past at three speeds. Each layer's outline
/// repeats every clip width and moves a whole number of widths per loop, so the loop is seamless.
/// Preparation paints the sky and sun once; a frame then copies it and paints the rest on top.
/// </summary>
public sealed class SplashClip
{
    public const int Width = 320, Height = 180, FrameRate = 24, Frames = 96;

    private const float Tau = MathF.PI * 2f;
    // The bike is drawn at 6.5-pixel wheels and scaled up from there.
    private const float BikeScale = 1.4f;
    private const float WheelRadius = 6.5f * BikeScale, WheelBase = 13f * BikeScale;
    private const int Puffs = 8, PuffFrames = 24;

    private static readonly Color32 SkyTop = new(84, 66, 98);
    private static readonly Color32 SkyLow = new(252, 176, 100);
    private static readonly Color32 Sun = new(255, 236, 188);
    private static readonly Color32 Mesa = new(156, 98, 90);
    private static readonly Color32 Dune = new(190, 124, 76);
    private static readonly Color32 DuneLit = new(236, 170, 104);
    private static readonly Color32 Near = new(72, 44, 32);
    private static readonly Color32 NearLit = new(214, 120, 60);
    private static readonly Color32 Dust = new(222, 178, 126);
    private static readonly Color32 Silhouette = new(28, 19, 15);

    private readonly Color32[] _sky = new Color32[Width * Height];

    private SplashClip() { }

    public static VideoClip Create()
    {
        var clip = new SplashClip();
        return new VideoClip("Dune run", Width, Height, FrameRate, Frames, clip.Draw, clip.Prepare);
    }

    private IEnumerable Prepare()
    {
        const int rowsPerStep = 36;
        for (int y0 = 0; y0 < Height; y0 += rowsPerStep)
        {
            PaintSky(y0, Math.Min(Height, y0 + rowsPerStep));
            yield return null;
        }
    }

    private void PaintSky(int fromRow, int toRow)
    {
        var sun = new Vector2(236f, 98f);
        for (int y = fromRow; y < toRow; y++)
        {
            Color32 row = Lerp(SkyLow, SkyTop, SmoothStep(60f, Height, y));
            for (int x = 0; x < Width; x++)
            {
                Color32 px = row;
                float d = Circle(new Vector2(x + 0.5f, y + 0.5f), sun, 19f);
                Over(ref px, Sun, 0.55f * MathF.Exp(-MathF.Max(0f, d) / 22f));
                Over(ref px, Sun, Cover(d));
                _sky[y * Width + x] = px;
            }
        }
    }

    private void Draw(int frame, Color32[] pixels, int width, int height)
    {
        float loop = frame / (float)Frames;
        Array.Copy(_sky, pixels, Math.Min(_sky.Length, pixels.Length));
        for (int x = 0; x < width; x++)
        {
            float far = MesaLine(x + loop * Width);
            float mid = DuneLine(x + loop * Width * 2f);
            float near = GroundLine(x + loop * Width * 4f);
            int top = Math.Min(height, (int)MathF.Ceiling(MathF.Max(far, MathF.Max(mid, near))) + 1);
            for (int y = 0; y < top; y++)
            {
                ref Color32 px = ref pixels[y * width + x];
                Over(ref px, Lerp(Mesa, SkyLow, 0.3f), Math.Clamp(far - y, 0f, 1f));
                Over(ref px, mid - y < 2.5f ? DuneLit : Dune, Math.Clamp(mid - y, 0f, 1f));
                Over(ref px, near - y < 2.6f ? NearLit : Near, Math.Clamp(near - y, 0f, 1f));
            }
        }
        // The bike rides the near ground, swaying a little forward and back over the loop.
        float bikeX = 112f + 10f * MathF.Sin(loop * Tau * 2f);
        float shift = loop * Width * 4f;
        var rear = new Vector2(bikeX - WheelBase, GroundLine(bikeX - WheelBase + shift) + WheelRadius);
        var front = new Vector2(bikeX + WheelBase, GroundLine(bikeX + WheelBase + shift) + WheelRadius);
        PaintDust(pixels, width, height, frame, rear);
        PaintBike(pixels, width, height, rear, front);
    }

    // Outlines in pixels above the bottom row; integer wave numbers keep each periodic in the clip width.
    private static float MesaLine(float x) =>
        72f + 22f * SmoothStep(-0.25f, 0.25f, MathF.Sin(Tau * 2f * x / Width + 0.7f)) + 3f * MathF.Sin(Tau * 7f * x / Width);

    private static float DuneLine(float x) =>
        56f + 9f * MathF.Sin(Tau * 3f * x / Width + 2f) + 5f * MathF.Sin(Tau * 5f * x / Width + 0.3f);

    private static float GroundLine(float x) =>
        30f + 7f * MathF.Sin(Tau * 2f * x / Width + 1f) + 4f * MathF.Sin(Tau * 5f * x / Width + 2.2f);

    private static void PaintDust(Color32[] pixels, int width, int height, int frame, Vector2 rearWheel)
    {
        var origin = rearWheel - new Vector2(5f, WheelRadius - 1f);
        for (int i = 0; i < Puffs; i++)
        {
            float age = ((frame + i * (PuffFrames / Puffs)) % PuffFrames) / (float)PuffFrames;
            float lift = 6f + 10f * Hash(i, 0, 3u);
            var centre = origin + new Vector2(-age * 64f, age * lift + 2f);
            float radius = 2.5f + age * 10f;
            float alpha = 0.6f * (1f - age);
            PaintDisc(pixels, width, height, centre, radius, Dust, alpha);
        }
    }

    private static void PaintDisc(Color32[] pixels, int width, int height, Vector2 centre, float radius, Color32 colour, float alpha)
    {
        int x0 = Math.Max(0, (int)(centre.X - radius - 1f)), x1 = Math.Min(width - 1, (int)(centre.X + radius + 1f));
        int y0 = Math.Max(0, (int)(centre.Y - radius - 1f)), y1 = Math.Min(height - 1, (int)(centre.Y + radius + 1f));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                Over(ref pixels[y * width + x], colour, alpha * Cover(Circle(new Vector2(x + 0.5f, y + 0.5f), centre, radius)));
    }

    private static void PaintBike(Color32[] pixels, int width, int height, Vector2 rear, Vector2 front)
    {
        Vector2 mid = (rear + front) * 0.5f;
        Vector2 along = Vector2.Normalize(front - rear);
        var up = new Vector2(-along.Y, along.X);
        const float reach = 34f * BikeScale;
        int x0 = Math.Max(0, (int)(mid.X - reach)), x1 = Math.Min(width - 1, (int)(mid.X + reach));
        int y0 = Math.Max(0, (int)(mid.Y - reach)), y1 = Math.Min(height - 1, (int)(mid.Y + reach));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                Vector2 d = new Vector2(x + 0.5f, y + 0.5f) - mid;
                var p = new Vector2(Vector2.Dot(d, along), Vector2.Dot(d, up));
                Over(ref pixels[y * width + x], Silhouette, Cover(BikeShape(p / BikeScale) * BikeScale));
            }
        }
    }

    /// <summary>Bike and rider side-on, facing right, in unscaled pixels from the middle of the wheel base.</summary>
    private static float BikeShape(Vector2 p)
    {
        float d = Circle(p, new Vector2(-13f, 0f), 6.5f);
        d = MathF.Min(d, Circle(p, new Vector2(13f, 0f), 6.5f));
        d = MathF.Min(d, Capsule(p, new Vector2(-12f, 4f), new Vector2(12f, 5f), 2.5f));    // frame
        d = MathF.Min(d, Capsule(p, new Vector2(-18f, 8f), new Vector2(-8f, 8.5f), 2f));    // rear rack
        d = MathF.Min(d, Capsule(p, new Vector2(8f, 8.5f), new Vector2(18f, 6.5f), 2.2f));  // nose
        d = MathF.Min(d, Capsule(p, new Vector2(-7f, 9.5f), new Vector2(5f, 10f), 3f));     // seat and tank
        d = MathF.Min(d, Capsule(p, new Vector2(8f, 8f), new Vector2(10f, 15f), 1.2f));     // steering post
        d = MathF.Min(d, Capsule(p, new Vector2(-3f, 12f), new Vector2(5f, 7f), 2.6f));     // leg
        d = MathF.Min(d, Capsule(p, new Vector2(-3f, 13f), new Vector2(2f, 23f), 3.6f));    // torso, leaning in
        d = MathF.Min(d, Capsule(p, new Vector2(2f, 21f), new Vector2(10.5f, 15f), 1.6f));  // arm to the bars
        return MathF.Min(d, Circle(p, new Vector2(4.5f, 27.5f), 4.6f));                     // helmet
    }
}
