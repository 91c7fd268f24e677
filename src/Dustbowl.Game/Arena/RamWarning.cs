using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Shows where a hit is coming from: an arrow at the edge of the screen for an opponent closing in on the
/// player from out of the camera's view — on the left or right edge for one coming from that side, at the
/// bottom for one coming straight from behind. The most urgent one (the soonest to arrive) is shown; nothing
/// shows for opponents in view, far off, moving away or already wrecked, nor before the level starts or after
/// it ends. Sits on the HUD; <see cref="marker"/> is the arrow, pointing right at rest.
/// </summary>
public sealed class RamWarning : Behaviour
{
    /// <summary>Opponents further than this, in metres, raise no warning.</summary>
    public const float WarnRange = 22f;
    /// <summary>Closing slower than this, in metres per second, is no threat.</summary>
    public const float MinClosingSpeed = 3f;
    /// <summary>Bearings (from the camera's forward) beyond this, either side, count as behind.</summary>
    public const float BehindAngle = 135f;

    private readonly List<GameObject> _enemies = new(16);

    /// <summary>The camera whose view decides what is out of sight; the main camera when empty.</summary>
    public Camera? view;
    /// <summary>The arrow, anchored by this component to the edge it warns on.</summary>
    public RectTransform? marker;
    /// <summary>The arrow's picture, faded in as the opponent closes.</summary>
    public Image? arrow;
    /// <summary>Degrees either side of the camera's forward that the player sees.</summary>
    public float viewHalfAngle = 50f;
    /// <summary>How far in from the edge the arrow sits, in canvas units.</summary>
    public float edgeInset = 56f;
    /// <summary>Lowest and highest point (0 bottom, 1 top) the arrow slides between on the left and right edges,
    /// clear of the controls and the radar there.</summary>
    public Vector2 leftBand = new(0.42f, 0.62f);
    public Vector2 rightBand = new(0.24f, 0.4f);

    /// <summary>The edge the arrow is on this frame (None when hidden).</summary>
    public ScreenEdge edge { get; private set; }
    /// <summary>The opponent warned of this frame.</summary>
    public GameObject? threat { get; private set; }
    /// <summary>Its bearing from the camera's forward, degrees, positive to the right.</summary>
    public float bearing { get; private set; }

    protected override void OnDisable() => Hide();

    protected override void Update()
    {
        GameObject? player = Player();
        Camera? eye = view.Alive() ? view : Camera.main;
        if (player == null || eye == null || !Running(player))
        {
            Hide();
            return;
        }
        Transform camera = eye.transform;
        Vector3 forward = camera.forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-6f) forward = player.transform.forward;
        float facing = Heading(forward);
        Vector3 at = player.transform.position;
        Vector3 velocity = player.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;

        GameObject? best = null;
        float soonest = float.MaxValue, bestBearing = 0f;
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        for (int i = 0; i < _enemies.Count; i++)
        {
            GameObject enemy = _enemies[i];
            if (!Fighting(enemy)) continue;
            Vector3 offset = enemy.transform.position - at;
            offset.Y = 0f;
            float distance = offset.Length();
            if (distance > WarnRange || distance < 1e-3f) continue;
            Vector3 relative = (enemy.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero) - velocity;
            float closing = -(relative.X * offset.X + relative.Z * offset.Z) / distance;
            if (closing < MinClosingSpeed) continue;
            float b = Mathf.DeltaAngle(facing, Heading(enemy.transform.position - camera.position));
            if (MathF.Abs(b) <= viewHalfAngle) continue;
            float arrival = distance / closing;
            if (arrival >= soonest) continue;
            soonest = arrival;
            best = enemy;
            bestBearing = b;
        }
        _enemies.Clear();

        if (best == null)
        {
            Hide();
            return;
        }
        threat = best;
        bearing = bestBearing;
        edge = MathF.Abs(bestBearing) >= BehindAngle ? ScreenEdge.Bottom : bestBearing < 0f ? ScreenEdge.Left : ScreenEdge.Right;
        Place(soonest);
    }

    /// <summary>Anchors the arrow on its edge, sliding along it with the bearing, and fades it in as the hit nears.</summary>
    private void Place(float arrival)
    {
        if (marker.Alive())
        {
            RectTransform m = marker;
            float b = MathF.Abs(bearing);
            switch (edge)
            {
                case ScreenEdge.Bottom:
                    // Straight behind is the middle; further round to a side slides it that way.
                    float side = MathF.Sign(bearing) * (180f - b) / (180f - BehindAngle);
                    Anchor(m, new Vector2(0.5f + 0.3f * side, 0f));
                    m.anchoredPosition = new Vector2(0f, edgeInset);
                    m.localEulerAngles = new Vector3(0f, 0f, -90f);
                    break;
                default:
                    // Just out of view sits high, nearly behind sits low, within the free stretch of its edge.
                    bool left = edge == ScreenEdge.Left;
                    Vector2 band = left ? leftBand : rightBand;
                    float y = Mathf.Lerp(band.Y, band.X, Mathf.InverseLerp(viewHalfAngle, BehindAngle, b));
                    Anchor(m, new Vector2(left ? 0f : 1f, y));
                    m.anchoredPosition = new Vector2(left ? edgeInset : -edgeInset, 0f);
                    m.localEulerAngles = new Vector3(0f, 0f, left ? 180f : 0f);
                    break;
            }
            if (!m.gameObject.activeSelf) m.gameObject.SetActive(true);
        }
        if (arrow != null)
        {
            // A second away or less is full strength.
            Color c = arrow.color;
            c.a = Mathf.Lerp(1f, 0.45f, Mathf.Clamp01((arrival - 1f) / 3f));
            arrow.color = c;
        }
    }

    /// <summary>Hangs the arrow from a point of the screen by its middle, so it turns about its middle.</summary>
    private static void Anchor(RectTransform m, Vector2 point)
    {
        m.anchorMin = point;
        m.anchorMax = point;
        m.pivot = new Vector2(0.5f, 0.5f);
    }

    private void Hide()
    {
        edge = ScreenEdge.None;
        threat = null;
        if (marker.Alive() && marker.gameObject.activeSelf) marker.gameObject.SetActive(false);
    }

    private static GameObject? Player()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (loader.Alive() && loader.PlayerCar.Alive()) return loader.PlayerCar;
        return GameObject.FindWithTag("Player");
    }

    /// <summary>The level is under way and the player still in it.</summary>
    private static bool Running(GameObject player)
    {
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive() && (!hud.isCloseObjective || hud.level_complete_call)) return false;
        HealthScript? health = player.GetComponent<HealthScript>();
        return health == null || health.currentHealth >= 0f;
    }

    /// <summary>An opponent that can still hit: in play, its health counting and not wrecked.</summary>
    private static bool Fighting(GameObject enemy)
    {
        if (!enemy.activeInHierarchy) return false;
        HealthScript? health = enemy.GetComponent<HealthScript>();
        return health != null && health.enabled && health.currentHealth >= 0f;
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
}
