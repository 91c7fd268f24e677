/*
 * Sets up a small 3D scene and a camera that films it into a texture, which Build returns for the
 * gallery to show. The ground hangs from the rig and stays still, while the bike and its shadow
 * hang from a spinner that UiGalleryTurntable turns on real time. Layers keep the two views apart:
 * the caller's layer must be the one the main camera masks out, or the rig shows up behind the
 * gallery too.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.UiGallery;

/// <summary>
/// A quad bike turning on a dirt disc, filmed into a small render texture by a camera that sees only
/// its layer (the gallery's main camera leaves that layer out): the raw image's live feed.
/// </summary>
public static class UiGalleryTurntableRig
{
    public static RenderTexture Build(int layer)
    {
        var rig = new GameObject("Turntable");
        ArtParts.Part("Ground", rig.transform, Disc(4.2f, 28), ArtParts.VertexColored("Turntable dirt"));
        var spinner = new GameObject("Spinner");
        spinner.transform.SetParent(rig.transform, false);
        // One full turn takes a little over 10 real seconds.
        spinner.AddComponent<UiGalleryTurntable>().degreesPerSecond = 35f;
        GameObject bike = QuadBikeModel.Build(new Color(0.93f, 0.46f, 0.13f));
        bike.transform.SetParent(spinner.transform, false);
        ArtParts.Part("Shadow", bike.transform, BlobShadow.Build(0.85f, 1.25f), BlobShadow.Material());
        // Must follow the last attachment, because SetLayer only reaches children already in the
        // tree.
        UiGalleryScene.SetLayer(rig, layer);

        var texture = new RenderTexture(320, 180) { name = "Feed", wrapMode = WrapMode.Clamp };
        var cam = new GameObject("Feed Camera");
        Camera c = cam.AddComponent<Camera>();
        c.targetTexture = texture;
        // A mask with one bit set: layer 8 gives 256.
        c.cullingMask = 1 << layer;
        c.fieldOfView = 38f;
        c.nearClipPlane = 0.2f;
        c.farClipPlane = 200f;
        // Cameras of lower depth draw first, so the feed is filled before a camera of higher depth
        // draws.
        c.depth = -1f;
        cam.transform.position = new Vector3(3.6f, 2.1f, -4.4f);
        cam.transform.LookAt(new Vector3(0f, 0.75f, 0f));
        return texture;
    }

    /// <summary>A flat dirt disc, darker at the rim, wound clockwise seen from above.</summary>
    private static Mesh Disc(float radius, int segments)
    {
        // Vertex 0 is the centre and the rest form the rim, so 28 segments need 29 vertices.
        var vertices = new Vector3[segments + 1];
        var colors = new Color32[segments + 1];
        var normals = new Vector3[segments + 1];
        vertices[0] = Vector3.Zero;
        colors[0] = Palette.DirtLight;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            vertices[i + 1] = new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            colors[i + 1] = Palette.DirtDark;
        }
        Array.Fill(normals, Vector3.UnitY);
        var triangles = new int[segments * 3];
        for (int i = 0; i < segments; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = 1 + i;
            // The modulo closes the circle: with 28 segments the last triangle is 0, 28, 1.
            triangles[i * 3 + 2] = 1 + (i + 1) % segments;
        }
        var mesh = new Mesh("Turntable disc")
        {
            vertices = vertices,
            normals = normals,
            colors32 = colors,
            uv = new Vector2[vertices.Length],
            triangles = triangles,
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
