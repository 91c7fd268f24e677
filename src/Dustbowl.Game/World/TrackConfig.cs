using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// Keeps a race track light: of the ring of modules in <see cref="modulo"/> only the one nearest the player
/// and the two on each side of it stay shown. Before the first pass the road, fence and grass colliders are
/// taken out of the modules so that no vehicle ever loses the ground. It also shows the stadium screens and
/// the crowd sounds near the player and drops the desktop-only decoration on phones.
/// </summary>
public sealed class TrackConfig : Behaviour
{
    /// <summary>Seconds of game time between culling passes.</summary>
    public const float PassInterval = 3f;
    /// <summary>Screens and crowd sounds closer than this to the player are on.</summary>
    public const float ShowDistance = 300f;

    // Names are the scene contract; the searches match them exactly.
    public const string CameraScreenName = "Camera-Screen";
    public const string ScreenName = "Screen";
    public const string ScreenGrandparentName = "Details";
    public const string AudienceSoundName = "Sound-Audience";
    public const string MobileOffName = "AutoDisabledOnMobile";
    public const string ContainerName = "ContainerColliders";
    public const string FlagsName = "Flags";
    public const string RoadColliderName = "Road_Collider";
    public const string FencesColliderName = "Fences_Collider";
    public const string GrassColliderName = "Road_Grass";
    public const string GrassColliderOtherName = "Road-Grass";

    /// <summary>The modules in driving order; the ring closes from the last back to the first.</summary>
    public GameObject?[] modulo = Array.Empty<GameObject?>();
    // Authoring data: written by Newlist / AddConfig, read by no flow of the running game.
    public int[] _tipo = Array.Empty<int>();
    public int[] _begin = Array.Empty<int>();
    public int[] _end = Array.Empty<int>();
    public int[] _idx = Array.Empty<int>();
    public int indexMaterialGrass;
    public int indexMaterialRoad;
    public int indexMaterialFences;

    /// <summary>The culling reference, set by the scene once the player's bike exists; until then nothing is culled.</summary>
    public Transform? player;

    private GameObject? cameraScreen;
    private Camera_Screen? _cameraScreenCamera;
    private GameObject[] screens = Array.Empty<GameObject>();
    private GameObject[] soundsAudience = Array.Empty<GameObject>();
    private bool jf;
    private int oldDist = -1;
    private bool mobile;
    private float _nextPassAt;
    // The colliders moved out of the modules, in the order they are moved.
    private readonly string[] _colliderNames = { RoadColliderName, FencesColliderName, GrassColliderName, GrassColliderOtherName };

    /// <summary>The colliders are out of the modules (the first pass with a player has run).</summary>
    public bool CollidersMoved => jf;
    /// <summary>The module that was nearest at the last pass, or −1 before the first.</summary>
    public int NearestModule => oldDist;

    protected override void Awake() => mobile = Application.isMobilePlatform;

    protected override void Start()
    {
        var found = new List<GameObject>(8);
        if (mobile)
        {
            GameObject.FindGameObjectsWithName(MobileOffName, found);
            for (int i = 0; i < found.Count; i++) Destroy(found[i]);
            found.Clear();
        }

        cameraScreen = GameObject.Find(CameraScreenName);
        _cameraScreenCamera = cameraScreen != null ? cameraScreen.GetComponent<Camera_Screen>() : null;

        GameObject.FindGameObjectsWithName(ScreenName, found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            Transform? grand = found[i].transform.parent?.parent;
            if (grand == null || grand.gameObject.name != ScreenGrandparentName) found.RemoveAt(i);
        }
        screens = found.ToArray();
        found.Clear();

        GameObject.FindGameObjectsWithName(AudienceSoundName, found);
        soundsAudience = found.ToArray();

        _nextPassAt = Time.time + PassInterval;
        Oclusion();
    }

    protected override void Update()
    {
        // The bike arrives after the track has started: cull at once rather than up to 3 s later.
        if (!jf && player.Alive()) Oclusion();
        if (Time.time < _nextPassAt) return;
        _nextPassAt += PassInterval;
        // After a long stall the schedule restarts from now rather than running the missed passes.
        if (_nextPassAt <= Time.time) _nextPassAt = Time.time + PassInterval;
        Oclusion();
    }

    /// <summary>One culling pass: modules around the nearest one, then the screens and crowd sounds by distance.</summary>
    public void Oclusion()
    {
        Transform? p = player;
        if (!p.Alive()) return;
        if (!jf) PrepareTrackOclusion();

        int m = GetMoreClose(p, modulo);
        if (m != oldDist)
        {
            oldDist = m;
            ShowAround(m);
        }

        Vector3 at = p.position;
        if (cameraScreen.Alive())
        {
            if (_cameraScreenCamera.Alive()) _cameraScreenCamera.VerifyOcclusionModule();
            ShowNear(screens, at);
        }
        ShowNear(soundsAudience, at);
    }

    /// <summary>
    /// Takes the road, fence and grass colliders out of the modules, keeping their place in the world; runs once.
    /// The flags move to the track object itself when the track object is the root of their hierarchy.
    /// </summary>
    public void PrepareTrackOclusion()
    {
        jf = true;
        var container = new GameObject(ContainerName);
        container.transform.SetParent(transform, false);
        var found = new List<GameObject>(64);
        for (int n = 0; n < _colliderNames.Length; n++)
        {
            GameObject.FindGameObjectsWithName(_colliderNames[n], found);
            for (int i = 0; i < found.Count; i++) found[i].transform.SetParent(container.transform, true);
            found.Clear();
        }

        GameObject? flags = GameObject.Find(FlagsName);
        if (flags != null && flags.transform.root == transform) flags.transform.SetParent(transform, true);

        if (cameraScreen.Alive() && _cameraScreenCamera.Alive()) _cameraScreenCamera.VerifyOcclusionModule();
    }

    /// <summary>Index of the object of <paramref name="t"/> nearest to <paramref name="p"/>; the later one wins a tie, 0 when none.</summary>
    public int GetMoreClose(Transform p, GameObject?[] t)
    {
        int best = 0;
        float bestDistance = 10_000_000f;
        Vector3 at = p.position;
        for (int i = 0; i < t.Length; i++)
        {
            GameObject? go = t[i];
            if (!go.Alive()) continue;
            float d = Vector3.Distance(at, go.transform.position);
            if (d <= bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public int nextModule(int m, int max) => m + 1 > max ? 0 : m + 1;

    public int previousModule(int m, int max) => m - 1 < 0 ? max : m - 1;

    /// <summary>Authoring: fresh arrays for <paramref name="i"/> modules, the modules empty and the numbers 0.</summary>
    public void Newlist(int i)
    {
        if (i < 0)
        {
            Debug.LogWarning($"TrackConfig.Newlist: {i} modules is not a length.");
            return;
        }
        modulo = new GameObject?[i];
        _tipo = new int[i];
        _begin = new int[i];
        _end = new int[i];
        _idx = new int[i];
    }

    /// <summary>Authoring: writes the type, first and last piece and index of one module.</summary>
    public void AddConfig(int index, int tipo, int begin, int end, int idx)
    {
        if ((uint)index >= (uint)_tipo.Length || index >= _begin.Length || index >= _end.Length || index >= _idx.Length)
        {
            Debug.LogWarning($"TrackConfig.AddConfig: there is no module {index}.");
            return;
        }
        _tipo[index] = tipo;
        _begin[index] = begin;
        _end[index] = end;
        _idx[index] = idx;
    }

    private void ShowAround(int m)
    {
        int max = modulo.Length - 1;
        if (max < 0) return;
        int b1 = previousModule(m, max), b2 = previousModule(b1, max);
        int a1 = nextModule(m, max), a2 = nextModule(a1, max);
        for (int i = 0; i < modulo.Length; i++)
        {
            GameObject? module = modulo[i];
            if (!module.Alive()) continue;
            module.SetActive(i == m || i == b1 || i == b2 || i == a1 || i == a2);
        }
    }

    private static void ShowNear(GameObject[] objects, Vector3 at)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject go = objects[i];
            if (!go.Alive()) continue;
            go.SetActive(Vector3.Distance(at, go.transform.position) < ShowDistance);
        }
    }
}
