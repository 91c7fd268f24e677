using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Levels;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using static Dustbowl.Content.Scenes.MainMenu.MenuIconPaint;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// One small picture per mode for the mode buttons, in the mode's own colour: a burst inside an arena
/// ring (demolition), a swirl (whirlpool), a skull over a chequered band (death race), a bike leaping off
/// a ramp (stunt race), splashes of mud (mud race) and the shape of a track with its finish flag (off-road). 160×96, Y up.
/// </summary>
internal static class ModePictures
{
    public const int Width = 160, Height = 96;

    /// <summary>The colour each mode's button is tinted with, by mode id.</summary>
    public static readonly Color32[] Colours =
    {
        new(214, 92, 38), new(46, 140, 170), new(176, 40, 40), new(128, 74, 170), new(120, 88, 52), new(70, 140, 70),
    };

    public static Texture2D Of(int mode)
    {
        Color32 sky = Colours[Math.Clamp(mode, 0, Colours.Length - 1)];
        Func<Vector2, float> shape = (ModeType)mode switch
        {
            ModeType.DemolitionMode => Demolition(),
            ModeType.WhirlpoolMode => Whirlpool,
            ModeType.DeathRaceMode => DeathRace(),
            ModeType.StuntsMode => Stunt(),
            ModeType.MudRacingMode => Mud,
            _ => OffRoad(),
        };
        Texture2D t = HudPaint.NewTexture(Width, Height, "Mode " + mode);
        Color32 top = Palette.Lerp(sky, UiArt.Cream, 0.25f), bottom = Palette.Shade(sky, 0.55f);
        return HudPaint.Paint(t, p =>
        {
            float v = p.Y / Height;
            var px = HudPaint.Px.Clear(bottom);
            float frame = HudPaint.RoundedBox(p, new Vector2(Width * 0.5f, Height * 0.5f), new Vector2(Width * 0.5f - 1f, Height * 0.5f - 1f), 10f);
            px.Over(Palette.Lerp(bottom, top, v), HudPaint.Cover(frame));
            float d = shape(p);
            px.Over(UiArt.Ink, HudPaint.Cover(d - 3f) * 0.8f * HudPaint.Cover(frame));
            px.Over(UiArt.Cream, HudPaint.Cover(d) * HudPaint.Cover(frame));
            return px;
        });
    }

    private static Func<Vector2, float> Demolition()
    {
        var burst = new Vector2[16];
        for (int i = 0; i < burst.Length; i++)
        {
            float a = MathF.PI * 2f * i / burst.Length;
            float r = i % 2 == 0 ? 30f : 14f;
            burst[i] = new Vector2(80f + MathF.Cos(a) * r, 52f + MathF.Sin(a) * r);
        }
        return p =>
        {
            // The arena's wall as a low ellipse ring behind the crash.
            Vector2 q = (p - new Vector2(80f, 30f)) / new Vector2(62f, 16f);
            float ring = MathF.Abs(q.Length() - 1f) * 16f - 3f;
            return MathF.Min(Polygon(p, burst), MathF.Max(ring, 30f - p.Y));
        };
    }

    private static float Whirlpool(Vector2 p)
    {
        Vector2 q = (p - new Vector2(80f, 48f)) / new Vector2(1f, 0.62f);
        float r = q.Length();
        float angle = MathF.Atan2(q.Y, q.X);
        // An Archimedean spiral with a 14-pixel pitch: distance to its nearest turn.
        const float pitch = 14f;
        float turns = (r - pitch * angle / (MathF.PI * 2f)) / pitch;
        float nearest = MathF.Abs(turns - MathF.Round(turns)) * pitch;
        return r > 58f ? r - 58f + 4f : nearest - 2.6f;
    }

    private static Func<Vector2, float> DeathRace()
    {
        return p =>
        {
            float head = HudPaint.Circle(p, new Vector2(80f, 56f), 22f);
            float jaw = HudPaint.RoundedBox(p, new Vector2(80f, 34f), new Vector2(12f, 8f), 3f);
            float eyes = MathF.Min(HudPaint.Circle(p, new Vector2(71f, 56f), 6.5f), HudPaint.Circle(p, new Vector2(89f, 56f), 6.5f));
            float nose = Triangle(p, new Vector2(80f, 48f), new Vector2(76f, 41f), new Vector2(84f, 41f));
            float skull = Cut(Cut(Union(head, jaw), eyes), nose);
            // A chequered strip along the bottom.
            bool square = ((int)(p.X / 10f) + (int)(p.Y / 10f)) % 2 == 0;
            float strip = MathF.Max(p.Y - 20f, 0f - p.Y);
            float chequer = square ? strip : float.MaxValue;
            return MathF.Min(skull, chequer);
        };
    }

    private static Func<Vector2, float> Stunt()
    {
        var ramp = new[] { new Vector2(14f, 12f), new Vector2(70f, 12f), new Vector2(70f, 40f) };
        return p =>
        {
            float wedge = Polygon(p, ramp);
            // The bike in the air: two wheels, a frame between them, a rider's head.
            Vector2 a = new(100f, 60f), b = new(126f, 70f);
            float wheels = MathF.Min(Ring(p, a, 7f, 2.4f), Ring(p, b, 7f, 2.4f));
            float frame = Stroke(p, a + new Vector2(2f, 7f), b + new Vector2(-2f, 7f), 3f);
            float rider = HudPaint.Circle(p, new Vector2(112f, 86f), 5f);
            float body = Stroke(p, new Vector2(110f, 72f), new Vector2(112f, 82f), 3f);
            float dashes = MathF.Min(Stroke(p, new Vector2(74f, 52f), new Vector2(88f, 56f), 1.6f), Stroke(p, new Vector2(76f, 62f), new Vector2(88f, 65f), 1.6f));
            return MathF.Min(MathF.Min(wedge, wheels), MathF.Min(MathF.Min(frame, rider), MathF.Min(body, dashes)));
        };
    }

    private static float Mud(Vector2 p)
    {
        float pool = HudPaint.RoundedBox(p, new Vector2(80f, 16f), new Vector2(60f, 6f), 6f);
        float splash = MathF.Min(HudPaint.Circle(p, new Vector2(56f, 44f), 9f), HudPaint.Circle(p, new Vector2(82f, 58f), 12f));
        splash = MathF.Min(splash, HudPaint.Circle(p, new Vector2(108f, 42f), 8f));
        float drops = MathF.Min(HudPaint.Circle(p, new Vector2(40f, 66f), 4f), HudPaint.Circle(p, new Vector2(124f, 68f), 5f));
        float stalk = MathF.Min(Stroke(p, new Vector2(82f, 20f), new Vector2(82f, 50f), 4f), Stroke(p, new Vector2(60f, 20f), new Vector2(57f, 38f), 3f));
        return MathF.Min(MathF.Min(pool, splash), MathF.Min(drops, stalk));
    }

    /// <summary>The shape of an off-road track drawn as a ribbon, with the chequered flag planted at its finish.</summary>
    private static Func<Vector2, float> OffRoad()
    {
        Vector2[] line = OffRoadOutline.Of(TrackForPicture, 60, Width - 30f, Height, 12f);
        if (line.Length == 0) return FlagOnHills();
        Vector2 foot = line[0];
        var cloth = new[] { foot + new Vector2(2f, 34f), foot + new Vector2(24f, 26f), foot + new Vector2(2f, 18f) };
        return p =>
        {
            float road = float.MaxValue;
            for (int i = 0; i < line.Length; i++) road = MathF.Min(road, HudPaint.Segment(p, line[i], line[(i + 1) % line.Length]));
            float pole = Stroke(p, foot, foot + new Vector2(0f, 36f), 2f);
            float flag = Polygon(p, cloth);
            return MathF.Min(road - 3f, MathF.Min(pole, flag));
        };
    }

    /// <summary>The track whose shape stands for the mode: a twisty one that reads at a glance.</summary>
    private const int TrackForPicture = 3;

    private static Func<Vector2, float> FlagOnHills()
    {
        var hills = new[] { new Vector2(8f, 8f), new Vector2(56f, 64f), new Vector2(84f, 36f), new Vector2(110f, 56f), new Vector2(152f, 8f) };
        var cloth = new[] { new Vector2(112f, 84f), new Vector2(134f, 76f), new Vector2(112f, 68f) };
        return p =>
        {
            float land = Polygon(p, hills);
            float pole = Stroke(p, new Vector2(110f, 50f), new Vector2(110f, 86f), 2f);
            float flag = Polygon(p, cloth);
            return MathF.Min(land, MathF.Min(pole, flag));
        };
    }
}
