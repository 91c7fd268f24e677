/*
 * Draws falling rain by scrolling a texture over a mesh that keeps its shape. Build paints the
 * streaks, generates the strips and puts both on a new object, and LateUpdate then moves that
 * object with the view and shifts the texture. Both steps share one material instance, which Build
 * stores in the component, so a component added without Build follows the view but does not
 * scroll. Fixed random seeds give the same rain on each build.
 */
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// Rain round the camera: a fixed cloud of thin see-through strips that rides with the view while its streak
/// texture scrolls down. One mesh and one draw; nothing is rebuilt as it falls.
/// </summary>
public sealed class RainCurtain : Behaviour
{
    /// <summary>
    /// Each strip is a crossed pair of quads, so 260 make 520 quads and 2080 vertices.
    /// </summary>
    public const int Strips = 260;
    public const float Radius = 26f, Height = 22f;
    /// <summary>Texture repeats per second down the strips.</summary>
    public const float FallSpeed = 2.4f;

    private Material? _material;

    /// <summary>The camera the rain falls round; the main camera when empty.</summary>
    public Transform? follow;

    public static RainCurtain Build(Transform? follow)
    {
        var go = new GameObject("Rain");
        Texture2D streaks = StreakTexture();
        var material = new Material(new Color(0.82f, 0.86f, 0.92f, 0.55f), "Rain")
        {
            mainTexture = streaks,
            lit = false,
            transparent = true,
            vertexColors = false,
        };
        go.AddComponent<MeshFilter>().sharedMesh = StripMesh(new System.Random(7));
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        RainCurtain rain = go.AddComponent<RainCurtain>();
        rain._material = material;
        rain.follow = follow;
        return rain;
    }

    protected override void LateUpdate()
    {
        Transform? eye = follow;
        if (!eye.Alive()) eye = Camera.main?.transform;
        // Strip feet start 0 to 6.6 above this object and strips are 13.2 to 22 tall, so dropping
        // it 8.8 below the eye makes each one cross eye level. Only the position follows; turning
        // the camera does not turn the rain.
        if (eye != null) transform.position = eye.position - new Vector3(0f, Height * 0.4f, 0f);
        // The remainder keeps the offset below 1 however long the game runs, and the jump back to
        // 0 is hidden because the texture repeats. After 1 second the offset is 0.4.
        if (_material != null) _material.mainTextureOffset = new Vector2(0f, Time.time * FallSpeed % 1f);
    }

    /// <summary>Pairs of crossed vertical strips scattered through a cylinder, denser near the middle.</summary>
    private static Mesh StripMesh(System.Random rng)
    {
        var vertices = new Vector3[Strips * 8];
        var uv = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        var triangles = new int[Strips * 12];
        for (int i = 0; i < Strips; i++)
        {
            // The square root offsets the larger area of the outer rings; without it strips would
            // crowd the middle. A draw of 0.25 gives 2.5 + 0.5 * 23.5 = 14.25, and no centre comes
            // nearer than 2.5.
            float r = 2.5f + MathF.Sqrt((float)rng.NextDouble()) * (Radius - 2.5f);
            float a = (float)rng.NextDouble() * MathF.PI * 2f;
            var centre = new Vector3(MathF.Cos(a) * r, (float)rng.NextDouble() * Height * 0.3f, MathF.Sin(a) * r);
            float h = Height * (0.6f + 0.4f * (float)rng.NextDouble());
            float w = 0.5f + 0.6f * (float)rng.NextDouble();
            // A random start in the texture keeps neighbouring strips from showing their streaks
            // at the same height.
            float v0 = (float)rng.NextDouble();
            for (int k = 0; k < 2; k++)
            {
                Vector3 across = k == 0 ? new Vector3(w * 0.5f, 0f, 0f) : new Vector3(0f, 0f, w * 0.5f);
                int b = i * 8 + k * 4;
                vertices[b] = centre - across;
                vertices[b + 1] = centre - across + new Vector3(0f, h, 0f);
                vertices[b + 2] = centre + across + new Vector3(0f, h, 0f);
                vertices[b + 3] = centre + across;
                uv[b] = new Vector2(0f, v0);
                // One repeat per 6 units of height keeps streaks equally long on short and tall
                // strips; this runs past 1, so the texture must wrap.
                uv[b + 1] = new Vector2(0f, v0 + h / 6f);
                uv[b + 2] = new Vector2(1f, v0 + h / 6f);
                uv[b + 3] = new Vector2(1f, v0);
                Vector3 n = k == 0 ? Vector3.UnitZ : Vector3.UnitX;
                for (int j = 0; j < 4; j++) normals[b + j] = n;
                int t = i * 12 + k * 6;
                // Both windings: the strips are seen from either side.
                triangles[t] = b;
                triangles[t + 1] = b + 1;
                triangles[t + 2] = b + 2;
                triangles[t + 3] = b;
                triangles[t + 4] = b + 2;
                triangles[t + 5] = b + 3;
            }
        }
        // The second half repeats each triangle with its last two corners swapped, which turns it
        // to face the other way while reusing the same vertices.
        var doubled = new int[triangles.Length * 2];
        triangles.CopyTo(doubled, 0);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            doubled[triangles.Length + t] = triangles[t];
            doubled[triangles.Length + t + 1] = triangles[t + 2];
            doubled[triangles.Length + t + 2] = triangles[t + 1];
        }
        var mesh = new Mesh("RainStrips") { vertices = vertices, normals = normals, uv = uv, triangles = doubled };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A few thin pale streaks on clear, staggered so the repeat does not show.</summary>
    private static Texture2D StreakTexture()
    {
        const int w = 64, h = 128;
        var t = new Texture2D(w, h) { name = "RainStreaks", filterMode = FilterMode.Bilinear, wrapMode = WrapMode.Repeat };
        // Clear pixels are still white, so bilinear filtering does not darken the streak edges.
        t.Fill(new Color32(255, 255, 255, 0));
        var rng = new System.Random(3);
        for (int s = 0; s < 9; s++)
        {
            int x = rng.Next(2, w - 2), y0 = rng.Next(0, h), len = rng.Next(14, 30);
            for (int d = 0; d < len; d++)
            {
                // Alpha rises from 0 to about 200 mid-streak and falls again, giving soft ends.
                byte alpha = (byte)(200 * MathF.Sin(MathF.PI * d / len));
                // A streak running off the top continues at the bottom, so the tile has no seam:
                // y0 120 with d 10 lands on row 2.
                t.SetPixel(x, (y0 + d) % h, new Color32(255, 255, 255, alpha));
            }
        }
        t.Apply();
        return t;
    }
}
