using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// The camera that feeds the stadium screens. Every <see cref="interval"/> seconds it jumps to a camera point:
/// mostly the one nearest the player, sometimes a random one, and now and then the point the player's bike
/// carries ("cameraInPlayer"), where it rides along. It never stays on a point whose module is hidden.
/// </summary>
public sealed class Camera_Screen : Behaviour
{
    public const string PointTag = "Camera_Point";
    public const string OnBoardPointName = "cameraInPlayer";
    /// <summary>Seconds from start to the first timed change.</summary>
    public const float FirstChange = 2f;
    /// <summary>Draws tried before giving up on a change when every point is hidden.</summary>
    public const int MaxTries = 16;
    /// <summary>Points this far from the player or further never count as the nearest.</summary>
    public const float NearestReach = 10_000f;

    /// <summary>Seconds between camera changes.</summary>
    public int interval = 15;
    /// <summary>The player, set by the scene once the bike exists; without it only random points are used.</summary>
    public Transform? player;

    private Transform? atualCam;
    /// <summary>Seconds of game time until the next timed change.</summary>
    private float timeLeft;
    private Transform? pai;
    private GameObject[] camera_Point = Array.Empty<GameObject>();
    // The "nothing to show" line is said once until a point can be used again.
    private bool _saidNoPoint;

    /// <summary>The camera point in use: a track point, the bike's on-board point, or null before the first choice.</summary>
    public Transform? CurrentPoint => atualCam;

    protected override void Start()
    {
        pai = transform.parent;
        // Points in modules the track has already hidden count too: the culling may well run before this
        // start, and a point missed here would never be used. A point switched off itself is no point.
        var found = new List<GameObject>(32);
        GameObject.FindGameObjectsWithTag(PointTag, found, includeInactive: true);
        for (int i = found.Count - 1; i >= 0; i--)
            if (!found[i].activeSelf) found.RemoveAt(i);
        camera_Point = found.ToArray();
        ChangeCamPoint();
        timeLeft = FirstChange;
    }

    protected override void Update()
    {
        timeLeft -= Time.deltaTime;
        if (timeLeft > 0f) return;
        timeLeft += interval;
        if (timeLeft <= 0f) timeLeft = interval;
        ChangeCamPoint();
    }

    /// <summary>Picks a new camera point whose module is shown and moves the camera there; keeps the old one when none is.</summary>
    public void ChangeCamPoint()
    {
        int count = camera_Point.Length;
        if (count == 0) return;
        Transform? p = player.Alive() ? player : null;
        for (int attempt = 0; attempt < MaxTries; attempt++)
        {
            Transform? candidate;
            bool onBoard = false;
            if (p == null)
            {
                candidate = PointAt(RandomIndex(count));
            }
            else if (Random.Range(0, 20) < 5)
            {
                Transform? board = p.Find(OnBoardPointName);
                onBoard = board.Alive();
                candidate = onBoard ? board : PointAt(cameraCloserPlayer());
            }
            else
            {
                candidate = Random.Range(0, 15) < 10 ? PointAt(cameraCloserPlayer()) : PointAt(RandomIndex(count));
            }
            if (!Shown(candidate)) continue;

            atualCam = candidate;
            transform.SetParent(onBoard ? p : (pai.Alive() ? pai : null), true);
            CamPosition();
            _saidNoPoint = false;
            return;
        }
        if (_saidNoPoint) return;
        _saidNoPoint = true;
        Debug.Log($"Camera_Screen: no camera point in a shown module after {MaxTries} tries; the screen camera stays where it is.");
    }

    /// <summary>Index of the camera point nearest the player (the first of equals); 0 when none is within reach.</summary>
    public int cameraCloserPlayer()
    {
        int best = 0;
        Transform? p = player;
        if (!p.Alive()) return best;
        float bestDistance = NearestReach;
        Vector3 at = p.position;
        for (int i = 0; i < camera_Point.Length; i++)
        {
            GameObject go = camera_Point[i];
            if (!go.Alive()) continue;
            float d = Vector3.Distance(at, go.transform.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Puts the camera at the chosen point's place and turn.</summary>
    public void CamPosition()
    {
        Transform? point = atualCam;
        if (point.Alive()) transform.SetPositionAndRotation(point.position, point.rotation);
    }

    /// <summary>Called by the track after culling: a point whose module has just been hidden is replaced.</summary>
    public void VerifyOcclusionModule()
    {
        Transform? point = atualCam;
        if (point == null) return;
        if (!Shown(point)) ChangeCamPoint();
    }

    // Random points never take the last one.
    private static int RandomIndex(int count) => Random.Range(0, count - 1);

    private Transform? PointAt(int index)
    {
        GameObject go = camera_Point[index];
        return go.Alive() ? go.transform : null;
    }

    /// <summary>A point is usable while the module it belongs to (its parent) is shown.</summary>
    private static bool Shown(Transform? point)
    {
        if (!point.Alive()) return false;
        Transform? parent = point.parent;
        return parent != null ? parent.gameObject.activeInHierarchy : point.gameObject.activeInHierarchy;
    }
}
