using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// A radar drawn with the immediate-mode GUI: the face, then the sweep texture turned clockwise
/// about the centre with <see cref="GUIUtility.RotateAroundPivot"/>, and blips that flare as the
/// sweep passes and fade after. It sits in the middle of <see cref="area"/> as that was laid out.
/// </summary>
public sealed class UiGalleryRadar : Behaviour
{
    // Blips as (bearing in degrees clockwise from up, distance as a share of the radius).
    private static readonly Vector2[] Blips = { new(40f, 0.55f), new(145f, 0.8f), new(230f, 0.35f), new(300f, 0.7f) };

    public RectTransform? area { get; set; }
    public Texture? face { get; set; }
    public Texture? sweep { get; set; }
    public Texture? dot { get; set; }
    public float degreesPerSecond { get; set; } = 120f;
    public float size { get; set; } = 132f;

    /// <summary>The sweep's bearing now, degrees clockwise from up.</summary>
    public float bearing => (float)(Time.realtimeSinceStartupAsDouble * degreesPerSecond % 360.0);

    protected override void OnGUI()
    {
        if (area == null || face == null || sweep == null) return;
        Rect box = area.screenRect;
        if (box.width <= 0f) return;
        // Size with the canvas: the area's height on screen against its height in canvas units.
        float scale = area.rect.height > 0f ? box.height / area.rect.height : 1f;
        float s = size * scale;
        Vector2 centre = new(box.x + box.width * 0.5f, box.y + box.height * 0.5f);
        var r = new Rect(centre.X - s * 0.5f, centre.Y - s * 0.5f, s, s);
        float turn = bearing;

        GUI.DrawTexture(r, face);
        Matrix3x2 saved = GUI.matrix;
        GUIUtility.RotateAroundPivot(turn, centre);
        GUI.DrawTexture(r, sweep);
        GUI.matrix = saved;

        if (dot == null) return;
        Color tint = GUI.color;
        float d = 8f * scale;
        foreach (Vector2 b in Blips)
        {
            float since = (turn - b.X + 360f) % 360f;
            float glow = MathF.Max(0f, 1f - since / 300f);
            if (glow <= 0.02f) continue;
            float rad = b.X * Mathf.Deg2Rad, reach = b.Y * s * 0.46f;
            // Screen y runs down, so a bearing clockwise from up is (sin, -cos).
            Vector2 p = centre + new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * reach;
            GUI.color = new Color(1f, 0.93f, 0.75f, glow);
            GUI.DrawTexture(new Rect(p.X - d * 0.5f, p.Y - d * 0.5f, d, d), dot);
        }
        GUI.color = tint;
    }
}
