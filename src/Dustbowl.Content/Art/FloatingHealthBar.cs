using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The health bar floating over an opponent: a dark frame with a red fill whose length is the object's
/// local z scale (the bike's health sets it), tagged "Health" and turned to face the camera.
/// </summary>
public sealed class FloatingHealthBar : Behaviour
{
    private static Mesh? s_frame, s_fill;

    public static GameObject Build(Transform bike)
    {
        var holder = new GameObject("HealthBarHolder");
        holder.transform.SetParent(bike, false);
        holder.transform.localPosition = new Vector3(0f, 2.15f, 0f);
        holder.AddComponent<FloatingHealthBar>();
        ArtParts.Part("Frame", holder.transform, Frame(), Unlit("HealthFrame"));

        // The fill hangs from its left end, so a shorter bar shrinks towards the left.
        var bar = new GameObject("HealthBar") { tag = "Health" };
        bar.transform.SetParent(holder.transform, false);
        bar.transform.localPosition = new Vector3(-0.6f, 0f, 0f);
        bar.transform.localRotation = Rotation.Euler(0f, 90f, 0f);
        ArtParts.Part("Fill", bar.transform, Fill(), Unlit("HealthFill"));
        return bar;
    }

    private static Material Unlit(string name)
    {
        Material m = ArtParts.VertexColored(name);
        m.lit = false;
        return m;
    }

    private static Mesh Frame()
    {
        if (s_frame != null) return s_frame;
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1.32f, 0.2f, 0.04f), new Color32(20, 18, 18, 255));
        return s_frame = b.ToMesh("HealthFrame");
    }

    private static Mesh Fill()
    {
        if (s_fill != null) return s_fill;
        var b = new MeshBuilder();
        // Along local +Z from 0 to 1.2 m, so a z scale of 1 is a full bar.
        b.AddBox(new Vector3(0f, 0f, 0.6f), new Vector3(0.06f, 0.13f, 1.2f), new Color32(220, 40, 30, 255));
        return s_fill = b.ToMesh("HealthFill");
    }

    // Billboard: face the camera about the vertical axis, so the bar reads from any side.
    protected override void LateUpdate()
    {
        Camera? cam = Camera.main;
        if (cam == null) return;
        Vector3 to = transform.position - cam.transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f) return;
        transform.rotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
