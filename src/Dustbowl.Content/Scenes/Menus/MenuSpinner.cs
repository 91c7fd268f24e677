using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes.Menus;

/// <summary>
/// The loading spinner: a tyre rolling at a steady rate on real time (so it turns whatever the
/// time scale), with the restless <see cref="SpinLoad"/> jitter on the tyre itself.
/// </summary>
public sealed class MenuSpinner : Behaviour
{
    public float degreesPerSecond = -240f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.unscaledDeltaTime));

    /// <summary>A spinner of this size with its top-left corner at (x, y) on the parent.</summary>
    public static RectTransform Build(Component parent, MenuSprites art, float x, float y, float size)
    {
        RectTransform holder = Place(parent, "Spinner", x, y, size, size);
        // Turn about the middle, not the corner it was placed by.
        holder.pivot = new Vector2(0.5f, 0.5f);
        holder.anchoredPosition += new Vector2(size * 0.5f, -size * 0.5f);
        holder.gameObject.AddComponent<MenuSpinner>();
        RectTransform tyre = Fill(holder, "Tyre");
        Image(tyre, art.Tyre);
        tyre.gameObject.AddComponent<SpinLoad>().active = true;
        return holder;
    }
}
