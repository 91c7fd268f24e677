using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Race;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The race's mini-map: an overhead orthographic camera drawing into a square texture the frame shows, with a blip for
/// the player's bike and one for each opponent laid over it. The texture's size and how often the camera draws follow
/// the current graphics level, also when it changes during the race. <see cref="Frame"/> puts the camera over a track.
/// </summary>
public sealed class RaceMiniMap : Behaviour
{
    /// <summary>Height of the camera above the track's top, metres.</summary>
    public const float Altitude = 150f;
    /// <summary>Room left round the track, as a share of its size.</summary>
    public const float Margin = 0.08f;

    private int _level = -1;

    public Gameplay_Script_Handler_Stunt? race { get; set; }
    public Camera? mapCamera { get; set; }
    public RawImage? view { get; set; }
    /// <summary>The blips' layer over the view: a blip's anchored position is its place on the map.</summary>
    public RectTransform? blips { get; set; }
    public Image? playerBlip { get; set; }
    public Image[] opponentBlips { get; set; } = Array.Empty<Image>();

    public RenderTexture? texture => mapCamera?.targetTexture as RenderTexture;

    /// <summary>Looks straight down on <paramref name="track"/> (world bounds), the whole of it in view, world +Z up the map.</summary>
    public void Frame(Bounds track)
    {
        if (mapCamera == null) return;
        Vector3 c = track.center, e = track.extents;
        float half = MathF.Max(MathF.Max(e.X, e.Z), 1f) * (1f + Margin);
        mapCamera.orthographic = true;
        mapCamera.orthographicSize = half;
        mapCamera.transform.position = new Vector3(c.X, c.Y + e.Y + Altitude, c.Z);
        mapCamera.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        mapCamera.nearClipPlane = 1f;
        mapCamera.farClipPlane = Altitude + 2f * e.Y + 200f;
    }

    /// <summary>Makes the texture and the drawing rate agree with the graphics level now.</summary>
    public void FollowQuality()
    {
        int level = QualitySettings.GetQualityLevel();
        if (level == _level && texture != null) return;
        _level = level;
        QualityPreset preset = QualitySettings.Preset(level);
        if (mapCamera == null) return;
        mapCamera.renderInterval = Math.Max(1, preset.MiniMapEveryFrames);
        int size = preset.MiniMapTextureSize;
        RenderTexture? old = texture;
        if (old != null && old.width == size) return;
        var made = new RenderTexture(size, size) { name = "MiniMap", wrapMode = WrapMode.Clamp };
        mapCamera.targetTexture = made;
        if (view != null) view.texture = made;
    }

    protected override void LateUpdate()
    {
        FollowQuality();
        if (mapCamera == null || blips == null) return;
        Rect area = blips.rect;
        GameObject? player = race.Alive() ? race.player : null;
        Place(playerBlip, player, area);
        GameObject?[] npcs = race.Alive() ? race.npcCars : Array.Empty<GameObject?>();
        for (int i = 0; i < opponentBlips.Length; i++) Place(opponentBlips[i], i < npcs.Length ? npcs[i] : null, area);
    }

    /// <summary>A blip over its racer's place on the map; hidden when the racer is gone or off the map.</summary>
    private void Place(Image? blip, GameObject? racer, Rect area)
    {
        if (blip == null) return;
        bool shown = false;
        if (racer.Alive() && racer.activeInHierarchy)
        {
            Vector3 v = mapCamera!.WorldToViewportPoint(racer.transform.position);
            shown = v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f;
            if (shown) blip.rectTransform.anchoredPosition = new Vector2((v.X - 0.5f) * area.width, (v.Y - 0.5f) * area.height);
        }
        if (blip.enabled != shown) blip.enabled = shown;
    }
}
