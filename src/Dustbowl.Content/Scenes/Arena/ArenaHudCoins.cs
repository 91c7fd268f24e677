using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The coin fly-in of the completion screen: coins land on the coin row's icon.</summary>
internal static class ArenaHudCoins
{
    public const string TargetName = "CoinTarget";
    public const float MarkerSize = 40f;

    /// <summary>
    /// Call once the screen's panel is complete: the target is the panel's last element, so flying coins pass over
    /// the buttons rather than under them, and sits exactly over <paramref name="coinIcon"/>.
    /// </summary>
    public static CoinAnimationManager Build(Canvas canvas, RectTransform screen, RectTransform panel, RectTransform coinIcon,
        ArenaHudSprites art)
    {
        Vector2 size = coinIcon.rect.size;
        RectTransform target = Place(panel, TargetName, Centre, CentreIn(panel, coinIcon), size);
        CoinAnimationManager manager = target.gameObject.AddComponent<CoinAnimationManager>();
        manager._canvas = canvas;
        manager.markerPrefab = Marker(art);
        screen.gameObject.AddComponent<ArenaHudCoinWatch>().manager = manager;
        return manager;
    }

    /// <summary>Where an element's centre lies in a panel's own units, measured from the panel's centre.</summary>
    private static Vector2 CentreIn(RectTransform panel, RectTransform element)
    {
        // Reading the corners brings the element and everything above it up to date with their anchors.
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) * 0.5f;
        Vector3 local = panel.transform.InverseTransformPoint(centre);
        Rect r = panel.rect;
        return new Vector2(local.X - r.center.X, local.Y - r.center.Y);
    }

    private static Prefab Marker(ArenaHudSprites art) => new("CoinMarker", () =>
    {
        var go = new GameObject("CoinMarker");
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(MarkerSize, MarkerSize);
        Picture(rt, art.Coin);
        return go;
    });
}
