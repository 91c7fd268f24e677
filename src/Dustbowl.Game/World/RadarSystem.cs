using System.Collections;
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// A square top-down radar drawn with the immediate-mode GUI: a background, a blip for every tracked object
/// in range (found by tag, one blip texture per tag), a compass overlay and a turning sweep. World x runs to
/// the right and world z up the screen, centred on <see cref="Player"/>. Sizes are authored for a 960 × 640
/// screen and scaled to the real one at start. In the arena it rides on the player's vehicle; the HUD and the
/// rear-view camera only switch <see cref="Show"/>.
/// </summary>
public sealed partial class RadarSystem : Behaviour
{
    public const float AuthoredWidth = 960f;
    public const float AuthoredHeight = 640f;
    /// <summary>How far below its anchor the radar sits, in authoring pixels.</summary>
    public const float AuthoredDrop = 163.52f;

    // Top-left corner on the screen (GUI pixels, y down); recomputed every frame.
    private Vector2 inposition;

    /// <summary>Side of the radar square in pixels (scaled to the screen at start).</summary>
    public float Size = 400f;
    /// <summary>Detection range: objects further than Distance × Scale from the player get no blip.</summary>
    public float Distance = 100f;
    /// <summary>Blip texture for the objects tagged <see cref="EnemyTag"/>[k], same index.</summary>
    public Texture?[] Navtexture = Array.Empty<Texture?>();
    public Texture? Friend;
    /// <summary>Tags of the tracked objects.</summary>
    public string[] EnemyTag = Array.Empty<string>();
    /// <summary>Drawn centred on the radar, turned by the carrier's heading.</summary>
    public Texture? NavCompass;
    /// <summary>The sweep, drawn over the whole radar square and turning a degree a pass.</summary>
    public Texture? radarRotate;
    public Texture? NavBG;
    /// <summary>Added to the anchored corner; replaced at start.</summary>
    public Vector2 PositionOffset;
    public AlignmentOfRadar PositionAlignment = AlignmentOfRadar.None;
    /// <summary>World units per radar pixel (scaled to the screen at start).</summary>
    public float Scale = 1f;
    /// <summary>Blip size factor.</summary>
    public float ScaleIndicator = 1f;
    /// <summary>Turn the map with the carrier's heading (heading up) instead of keeping world z up.</summary>
    public bool MapRotation;
    /// <summary>The radar's centre; the object carrying the radar when left empty.</summary>
    public GameObject? Player;
    public bool Show = true;
    /// <summary>Tint of everything the radar draws.</summary>
    public Color ColorMult = Color.white;
    /// <summary>The sweep's angle in degrees, shared by every radar: each radar's pass turns it one degree.</summary>
    public static int rotationAngle;

    internal static void ResetStatics() => rotationAngle = 0;

    private readonly List<GameObject> _found = new(16);

    /// <summary>The top-left corner the radar is drawn at this frame.</summary>
    public Vector2 Corner => inposition;

    /// <summary>The radar's centre on the screen.</summary>
    public Vector2 Centre => inposition + new Vector2(Size * 0.5f, Size * 0.5f);

    protected override void Start()
    {
        int w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0)
        {
            // A minimised window reports no size; scaling by it would leave an endless scale.
            Debug.LogWarning($"RadarSystem on '{name}': screen size {w}x{h} unknown, sizes left as authored.");
            return;
        }
        // The same world area on every screen: the square grows with the width, the scale shrinks with it.
        Size = Size * w / AuthoredWidth;
        Scale = Scale * AuthoredWidth / w;
        PositionOffset = new Vector2(0f, AuthoredDrop * h / AuthoredHeight);
    }

    protected override void Update()
    {
        if (!Player.Alive()) Player = gameObject;
        if (Scale <= 0f) Scale = 1f;
        int w = Screen.width, h = Screen.height;
        float halfW = w / 2;
        switch (PositionAlignment)
        {
            case AlignmentOfRadar.None:
            case AlignmentOfRadar.LeftTop:
                inposition = PositionOffset;
                break;
            case AlignmentOfRadar.RightTop:
                inposition = new Vector2(w - Size, 0f) + PositionOffset;
                break;
            case AlignmentOfRadar.LeftBot:
                inposition = new Vector2(0f, h - Size) + PositionOffset;
                break;
            case AlignmentOfRadar.RightBot:
                inposition = new Vector2(w - Size, h - Size) + PositionOffset;
                break;
            case AlignmentOfRadar.MiddleTop:
                // One radar height below the top edge, as the layouts were authored.
                inposition = new Vector2(halfW - Size / 2f, Size) + PositionOffset;
                break;
            case AlignmentOfRadar.MiddleBot:
                inposition = new Vector2(halfW - Size / 2f, h - Size) + PositionOffset;
                break;
        }
    }

    /// <summary>Where a world position shows on the screen: x to the right, z upwards, height ignored.</summary>
    public Vector2 ConvertToNavPosition(Vector3 pos)
    {
        if (!Player.Alive()) return Vector2.Zero;
        Vector3 player = Player.transform.position;
        return Centre + new Vector2((pos.X - player.X) / Scale, -(pos.Z - player.Z) / Scale);
    }

    /// <summary>Draws one blip with this texture for each object in range whose blip fits inside the radar circle.</summary>
    public void DrawNav(IReadOnlyList<GameObject> enemylists, Texture? navtexture)
    {
        if (!Player.Alive() || navtexture == null) return;
        Vector3 player = Player.transform.position;
        Vector2 centre = Centre;
        float range = Distance * Scale;
        float s = MathF.Max(Scale, 1f);
        float w = ScaleIndicator * navtexture.width / s;
        float h = ScaleIndicator * navtexture.height / s;
        int halfTexture = navtexture.width / 2;
        for (int i = 0; i < enemylists.Count; i++)
        {
            GameObject? enemy = enemylists[i];
            if (!enemy.Alive()) continue;
            Vector3 at = enemy.transform.position;
            if (Vector3.Distance(at, player) > range) continue;
            Vector2 p = ConvertToNavPosition(at);
            if (!(Vector2.Distance(p, centre) + halfTexture < Size / 2f)) continue;
            GUI.DrawTexture(new Rect(p.X - w / 2f, p.Y - h / 2f, w, h), navtexture);
        }
    }

    /// <summary>Waits 10 s of game time and does nothing else; nothing in the game starts it.</summary>
    public IEnumerator DestroyBanner()
    {
        yield return new WaitForSeconds(10f);
    }
}
