using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.Tests.UiAnim;

/// <summary>
/// Builds what the animation components sit on: a screen canvas, UI elements, sounds and pictures.
/// Objects come back inactive, so a test sets the component's fields before the activation that
/// starts it, as a scene would.
/// </summary>
internal static class UiAnimRig
{
    public static Canvas Canvas()
    {
        var go = new GameObject("Canvas");
        return go.AddComponent<Canvas>();
    }

    /// <summary>An inactive UI element (centred on its parent, 100 × 100) under the parent.</summary>
    public static RectTransform Element(Component parent, string name = "Element")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>An active UI element under a parent (for children of the element being animated).</summary>
    public static RectTransform Child(Component parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>An inactive plain object.</summary>
    public static GameObject Prop(string name = "Prop")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>A silent sound long enough that it is still playing when a test looks.</summary>
    public static AudioSource Sound(GameObject on, string name)
    {
        AudioSource source = on.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioClip.Create(name, new float[8000 * 30], 1, 8000);
        return source;
    }

    public static Sprite[] Pictures(int count)
    {
        var pictures = new Sprite[count];
        for (int i = 0; i < count; i++) pictures[i] = Sprite.Create(new Texture2D(4, 4));
        return pictures;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        float d = Vector3.Distance(expected, actual);
        if (d > tolerance) throw new Xunit.Sdk.XunitException($"expected {expected}, got {actual} ({d} apart)");
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        AssertNear(new Vector3(expected, 0f), new Vector3(actual, 0f), tolerance);
}
