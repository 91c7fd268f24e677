using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using static Dustbowl.Content.Scenes.MainMenu.MenuIconPaint;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The menu buttons' icons, cream with an ink edge on a 64-pixel square (Y up): settings gear, trophy,
/// gift, speaker and note (each with an "off" stroke), more-games tiles, privacy shield, speech bubble,
/// close cross, back arrow, wrench and play triangle.
/// </summary>
internal static class MenuIcons
{
    private static readonly Vector2 C = new(32f, 32f);

    /// <summary>A cog: a disc with eight teeth and a hole.</summary>
    public static Texture2D Gear() => Icon("Gear", p =>
    {
        Vector2 q = p - C;
        float angle = MathF.Atan2(q.Y, q.X);
        float teeth = MathF.Cos(angle * 8f) > 0.15f ? 5.5f : 0f;
        float body = q.Length() - 17f - teeth;
        return Cut(body, HudPaint.Circle(p, C, 7f));
    });

    /// <summary>A cup with two handles on a stem and a plinth.</summary>
    public static Texture2D Trophy() => Icon("Trophy", p =>
    {
        float cup = HudPaint.RoundedBox(p, new Vector2(32f, 42f), new Vector2(14f, 12f), 9f);
        float handles = MathF.Min(Ring(p, new Vector2(17f, 44f), 6f, 2.2f), Ring(p, new Vector2(47f, 44f), 6f, 2.2f));
        float stem = HudPaint.RoundedBox(p, new Vector2(32f, 24f), new Vector2(3.5f, 7f), 1f);
        float plinth = HudPaint.RoundedBox(p, new Vector2(32f, 13f), new Vector2(13f, 4.5f), 2f);
        return Union(Union(cup, handles), Union(stem, plinth));
    });

    /// <summary>A wrapped box with a ribbon and bow; the dim version is the bonus still on its timer.</summary>
    public static Texture2D Gift(bool ready) => Icon(ready ? "Gift" : "Gift waiting", p =>
    {
        float box = HudPaint.RoundedBox(p, new Vector2(32f, 24f), new Vector2(18f, 14f), 3f);
        float lid = HudPaint.RoundedBox(p, new Vector2(32f, 41f), new Vector2(21f, 5f), 2f);
        float bow = MathF.Min(Ring(p, new Vector2(25f, 51f), 5f, 2f), Ring(p, new Vector2(39f, 51f), 5f, 2f));
        // The ribbon shows as a slit down the middle and a seam under the lid.
        float slit = MathF.Min(MathF.Abs(p.X - 32f) - 1.2f, MathF.Abs(p.Y - 35.5f) - 1f);
        return Union(Cut(Union(box, lid), slit), bow);
    }, ready ? UiArt.Gold : new Color32(150, 134, 116));

    /// <summary>A speaker cone with sound waves, or with a cross where the waves were.</summary>
    public static Texture2D Speaker(bool on)
    {
        Vector2[] coneShape = { new(18f, 24f), new(32f, 12f), new(32f, 52f), new(18f, 40f) };
        return Icon(on ? "Sound on" : "Sound off", p => SpeakerShape(p, coneShape, on));
    }

    private static float SpeakerShape(Vector2 p, Vector2[] coneShape, bool on)
    {
        float body = HudPaint.RoundedBox(p, new Vector2(16f, 32f), new Vector2(6f, 8f), 1.5f);
        float cone = Polygon(p, coneShape);
        float speaker = Union(body, cone);
        if (!on)
        {
            float cross = MathF.Min(Stroke(p, new Vector2(40f, 24f), new Vector2(56f, 40f), 3f),
                Stroke(p, new Vector2(40f, 40f), new Vector2(56f, 24f), 3f));
            return Union(speaker, cross);
        }
        float right = p.X - 34f;
        float waves = MathF.Max(MathF.Min(Ring(p, new Vector2(30f, 32f), 11f, 2.4f), Ring(p, new Vector2(30f, 32f), 20f, 2.4f)), -right);
        float fan = MathF.Abs(p.Y - 32f) - (p.X - 30f) * 0.9f;
        return Union(speaker, MathF.Max(waves, fan));
    }

    /// <summary>A pair of beamed quavers, or the same under a slash.</summary>
    public static Texture2D Note(bool on)
    {
        Vector2[] beamShape = { new(24f, 44f), new(52f, 48f), new(52f, 55f), new(24f, 51f) };
        return Icon(on ? "Music on" : "Music off", p => NoteShape(p, beamShape, on));
    }

    private static float NoteShape(Vector2 p, Vector2[] beamShape, bool on)
    {
        float heads = MathF.Min(Ellipse(p, new Vector2(20f, 16f), 7f, 5.5f), Ellipse(p, new Vector2(44f, 20f), 7f, 5.5f));
        float stems = MathF.Min(Stroke(p, new Vector2(26f, 17f), new Vector2(26f, 48f), 2.2f),
            Stroke(p, new Vector2(50f, 21f), new Vector2(50f, 52f), 2.2f));
        float beam = Polygon(p, beamShape);
        float note = Union(Union(heads, stems), beam);
        if (on) return note;
        float slash = Stroke(p, new Vector2(10f, 8f), new Vector2(56f, 58f), 3f);
        return Union(Cut(note, slash - 3f), slash);
    }

    /// <summary>Four rounded tiles: more games.</summary>
    public static Texture2D Tiles() => Icon("More games", p =>
    {
        float d = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(i % 2 == 0 ? 22f : 42f, i < 2 ? 42f : 22f);
            d = MathF.Min(d, HudPaint.RoundedBox(p, at, new Vector2(8f, 8f), 3f));
        }
        return d;
    });

    /// <summary>A shield with a tick: the privacy policy.</summary>
    public static Texture2D Shield() => Icon("Privacy", p =>
    {
        float top = HudPaint.RoundedBox(p, new Vector2(32f, 42f), new Vector2(17f, 12f), 3f);
        float point = Triangle(p, new Vector2(15f, 34f), new Vector2(49f, 34f), new Vector2(32f, 8f));
        float shield = MathF.Min(top, point);
        float tick = MathF.Min(Stroke(p, new Vector2(23f, 34f), new Vector2(30f, 26f), 2.6f),
            Stroke(p, new Vector2(30f, 26f), new Vector2(42f, 42f), 2.6f));
        return Cut(shield, tick);
    });

    /// <summary>A speech bubble with three dots: the players' page.</summary>
    public static Texture2D Bubble() => Icon("Community", p =>
    {
        float bubble = HudPaint.RoundedBox(p, new Vector2(32f, 36f), new Vector2(22f, 15f), 8f);
        float tail = Triangle(p, new Vector2(18f, 24f), new Vector2(30f, 24f), new Vector2(14f, 10f));
        float dots = float.MaxValue;
        for (int i = 0; i < 3; i++) dots = MathF.Min(dots, HudPaint.Circle(p, new Vector2(22f + i * 10f, 36f), 3.2f));
        return Cut(Union(bubble, tail), dots);
    });

    public static Texture2D Close() => Icon("Close", p =>
        MathF.Min(Stroke(p, new Vector2(18f, 18f), new Vector2(46f, 46f), 5f), Stroke(p, new Vector2(18f, 46f), new Vector2(46f, 18f), 5f)));

    /// <summary>An arrow pointing left: back.</summary>
    public static Texture2D Back() => Icon("Back", p =>
        Union(Triangle(p, new Vector2(10f, 32f), new Vector2(30f, 52f), new Vector2(30f, 12f)),
            HudPaint.RoundedBox(p, new Vector2(39f, 32f), new Vector2(15f, 6f), 2f)));

    /// <summary>An open-ended spanner lying across the square.</summary>
    public static Texture2D Wrench() => Icon("Wrench", p =>
    {
        float handle = Stroke(p, new Vector2(16f, 16f), new Vector2(40f, 40f), 5f);
        float head = HudPaint.Circle(p, new Vector2(44f, 44f), 12f);
        float jaw = HudPaint.RoundedBox(Rotate(p - new Vector2(50f, 50f), 45f), Vector2.Zero, new Vector2(4.5f, 9f), 1f);
        return Cut(Union(handle, head), jaw);
    });

    public static Texture2D Play() => Icon("Play", p =>
        Triangle(p, new Vector2(20f, 12f), new Vector2(20f, 52f), new Vector2(52f, 32f)) - 2f);

    /// <summary>A film frame with a play mark: watch a video for a reward.</summary>
    public static Texture2D Video() => HudIcons.Video();

    private static float Ellipse(Vector2 p, Vector2 centre, float rx, float ry)
    {
        Vector2 q = (p - centre) / new Vector2(rx, ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
