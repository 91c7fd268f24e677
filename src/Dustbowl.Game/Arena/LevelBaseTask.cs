using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The enemy waves of an arena level template. Each wave has a number of enemies to destroy; the count
/// left is <see cref="Constant.EnemyTaskLevelBase"/>, which the enemies' health lowers. When it reaches
/// zero the next wave drives out of the garage, and when the last wave is cleared the level is complete.
/// Also holds the level's optional spawn point, its opening fireworks and its enemy total.
/// </summary>
public sealed partial class LevelBaseTask : Behaviour
{
    /// <summary>The player's spawn point, read by the level loader; none means the loader's start position.</summary>
    public Transform? spawnPosition;
    /// <summary>The player's rear-view camera, taken from the player during the garage sequence.</summary>
    public GameObject? BackCamera;
    /// <summary>Waves still to come, counting the current one.</summary>
    public int EnemyWaves = 1;
    /// <summary>Enemies to destroy in each wave; entry k is wave k (0 = first wave).</summary>
    public int[] WaveTask = Array.Empty<int>();
    public GameObject? MainCamera;
    /// <summary>The head-up display (tagged "Menu") that carries the arena controller.</summary>
    public GameObject? canvas;
    public GameObject? GarageCamera;
    /// <summary>One garage animation per later wave: entry k − 1 belongs to wave k. Its first child is the
    /// enemy that drives out, its second a display model hidden when that enemy takes over.</summary>
    public GameObject?[] CarAnimation = Array.Empty<GameObject?>();
    /// <summary>Opens the garage door when enabled.</summary>
    public GarageDoorAnimator? GarageDoorAnimation;
    public GameObject?[] carsWave2 = Array.Empty<GameObject?>();
    public GameObject?[] carsWave3 = Array.Empty<GameObject?>();
    /// <summary>Completion has been requested.</summary>
    public bool isLevelComplete;
    /// <summary>The current wave.</summary>
    public int index;
    /// <summary>The rear-view camera was on when the garage sequence began.</summary>
    public bool IsBackcamera;
    /// <summary>The enemies of the first wave.</summary>
    public GameObject?[] EnemyObject = Array.Empty<GameObject?>();
    public GameObject? _player;
    /// <summary>Enemies of the whole level, shown on the completion screen.</summary>
    public int TotalEnemies;
    public GameObject? startingFireworks;

    private WaitForSeconds? _playerWait;

    protected override void Start()
    {
        Constant.EnemyTaskLevelBase = WaveCount(index);
        MainCamera = GameObject.FindWithTag("MainCamera");
        canvas = GameObject.FindWithTag("Menu");
        StartCoroutine(FindPlayer());
    }

    private IEnumerator FindPlayer()
    {
        // The loader places the player's vehicle while the level starts; look once it is surely there.
        yield return _playerWait ??= new WaitForSeconds(2f);
        _player = GameObject.FindWithTag("Player");
    }

    protected override void Update()
    {
        if (Constant.EnemyTaskLevelBase > 0 || isLevelComplete) return;
        if (EnemyWaves > 1)
        {
            EnemyWaves--;
            index++;
            // The next wave's count is in place at once, so this starts one garage sequence per wave.
            Constant.EnemyTaskLevelBase = WaveCount(index);
            StartCoroutine(GarageSequence(index, EnemyWaves));
            return;
        }
        GamePlayHud? hud = canvas.Alive() ? canvas.GetComponent<GamePlayHud>() : null;
        if (hud != null) hud.ShowLevelCompleteDialog();
        else Debug.LogWarning("LevelBaseTask: no GamePlayHud on the \"Menu\" object to complete the level.");
        isLevelComplete = true;
    }

    /// <summary>Switches the first wave on (when the objective dialog closes).</summary>
    public void EnableAllInitailEnemies()
    {
        for (int i = 0; i < EnemyObject.Length; i++)
            if (EnemyObject[i].Alive()) EnemyObject[i]!.SetActive(true);
    }

    /// <summary>Lets the first wave's bodies move (death race and stunt race, whose enemies start switched on).</summary>
    public void EnableRigidBodyEnemies()
    {
        for (int i = 0; i < EnemyObject.Length; i++)
        {
            Rigidbody? body = EnemyObject[i].Alive() ? EnemyObject[i]!.GetComponent<Rigidbody>() : null;
            if (body != null) body.isKinematic = false;
        }
    }

    /// <summary>Lights the opening fireworks (the player's first pedal press).</summary>
    public void StartingFireworksManager()
    {
        if (startingFireworks.Alive()) startingFireworks.SetActive(true);
    }

    /// <summary>The count of a wave; a wave the level data leaves out has none.</summary>
    private int WaveCount(int wave)
    {
        if ((uint)wave < (uint)WaveTask.Length) return WaveTask[wave];
        Debug.LogWarning($"LevelBaseTask: no enemy count for wave {wave + 1} ({WaveTask.Length} given).");
        return 0;
    }
}
