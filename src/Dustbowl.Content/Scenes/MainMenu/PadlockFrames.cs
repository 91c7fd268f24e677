using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The unlock flip-book: a gold padlock whose shackle lifts out of the body and swings open about its
/// left leg, ending with a burst of rays. Frame 0 is the closed padlock the locked covers show.
/// </summary>
internal static class PadlockFrames
{
    public const int FrameCount = 7;
    public const int Size = 96;

    private static readonly Color32 Brass = new(236, 178, 52);
    private static readonly Color32 BrassLight = new(255, 226, 140);
    private static readonly Color32 BrassDeep = new(150, 96, 26);

    public static Texture2D[] Paint()
    {
        var frames = new Texture2D[FrameCount];
        for (int f = 0; f < FrameCount; f++) frames[f] = Frame(f / (float)(FrameCount - 1), "Padlock " + f);
        return frames;
    }

    /// <summary>The padlock at progress t (0 closed, 1 open).</summary>
    private static Texture2D Frame(float t, string name)
    {
        float lift = Smooth(0f, 0.45f, t) * 9f;
        float swing = Smooth(0.4f, 1f, t) * 38f * MathF.PI / 180f;
        float burst = Smooth(0.8f, 1f, t);
        Texture2D tex = HudPaint.NewTexture(Size, Size, name);
        var body = new Vector2(48f, 34f);
        var pivot = new Vector2(33f, 48f);
        return HudPaint.Paint(tex, p =>
        {
            var px = HudPaint.Px.Clear(BrassDeep);
            if (burst > 0f) px.Over(BrassLight, Rays(p, burst) * 0.8f);
            // Shackle: a U of radius 15 above the body, turned about the bottom of its left leg once lifted.
            Vector2 local = Turn(p - pivot - new Vector2(0f, lift), -swing) + pivot;
            float shackle = Shackle(local);
            px.Over(UiArt.Ink, HudPaint.Cover(shackle - 2.5f) * 0.9f);
            px.Over(Palette.Lerp(Palette.SteelLight, BrassLight, 0.35f), HudPaint.Cover(shackle));
            float box = HudPaint.RoundedBox(p, body, new Vector2(23f, 18f), 6f);
            px.Over(UiArt.Ink, HudPaint.Cover(box - 2.5f) * 0.9f);
            px.Over(p.Y > body.Y + 4f ? Palette.Lerp(Brass, BrassLight, 0.45f) : Brass, HudPaint.Cover(box));
            float keyhole = MathF.Min(HudPaint.Circle(p, body + new Vector2(0f, 3f), 4.5f),
                HudPaint.RoundedBox(p, body + new Vector2(0f, -4f), new Vector2(2f, 6f), 1f));
            px.Over(BrassDeep, HudPaint.Cover(keyhole));
            return px;
        });
    }

    private static float Shackle(Vector2 p)
    {
        var centre = new Vector2(48f, 52f);
        const float radius = 15f, half = 3.6f;
        float arc = p.Y >= centre.Y
            ? MathF.Abs(HudPaint.Circle(p, centre, radius)) - half
            : float.MaxValue;
        float left = HudPaint.Segment(p, new Vector2(centre.X - radius, 40f), new Vector2(centre.X - radius, centre.Y)) - half;
        float right = HudPaint.Segment(p, new Vector2(centre.X + radius, 40f), new Vector2(centre.X + radius, centre.Y)) - half;
        return MathF.Min(arc, MathF.Min(left, right));
    }

    /// <summary>Twelve soft rays round the lock, growing with the burst.</summary>
    private static float Rays(Vector2 p, float burst)
    {
        Vector2 q = p - new Vector2(48f, 44f);
        float r = q.Length();
        float angle = MathF.Atan2(q.Y, q.X);
        float ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 6f)), 8f);
        float reach = 20f + 26f * burst;
        float fade = Math.Clamp((reach - r) / 12f, 0f, 1f) * Math.Clamp((r - 14f) / 6f, 0f, 1f);
        return ray * fade * burst;
    }

    private static Vector2 Turn(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static float Smooth(float a, float b, float x)
    {
        float k = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
