using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Combat;

/// <summary>
/// Health of an arena vehicle, the player's ("Player") or an opponent's ("Enemy"): takes damage, shows it
/// (the enemy's floating bar, the player's head-up bar, smoke), turns a destroyed vehicle into a wreck,
/// counts destroyed enemies towards the wave goal, spends the player's shield and reports the player's
/// destruction to the arena controller. Also the revive, the repair and the rear-view camera switch.
/// </summary>
public sealed class HealthScript : Behaviour
{
    /// <summary>Devices with this much memory or less skip the wreck model and its waits.</summary>
    public const int LowMemoryMB = 1536;
    public const float EnemySmokeFraction = 0.5f;
    public const float PlayerSmokeFraction = 0.4f;

    public float startingHealth = 100f;
    /// <summary>Below 0 means destroyed.</summary>
    public float currentHealth;
    public GameObject? destroyedObjects;
    public GameObject? NotDestroyedObjects;
    /// <summary>The enemy's bar above the vehicle, scaled along its z axis.</summary>
    public GameObject? HealthBar;
    public GameObject? SmokeParticle;
    public GameObject? ShieldParticle;
    public GameObject? Wheel;
    /// <summary>The arena controller; only the arena and whirlpool scenes have one.</summary>
    public GamePlayHud? Menu;
    public GameObject? BackCameraObject;
    public bool isBackCameraOn;
    /// <summary>The enemy health bar's last scale.</summary>
    public Vector3 pos;
    /// <summary>The player's destruction has been reported.</summary>
    public bool show_fail_once;

    private WaitForSeconds? _swapWait;
    private WaitForSecondsRealtime? _wreckWait;

    protected override void Start()
    {
        currentHealth = startingHealth;
        // The HUD may be hidden for a moment (the garage camera), so look among inactive objects too.
        if (InHealthScene()) Menu = FindObjectOfType<GamePlayHud>(includeInactive: true);
    }

    /// <summary>Takes damage; probes and hazards pass true, other hits (which pay the hit bonus) false.</summary>
    public void Damage(float damage, bool isProbeDamage)
    {
        if (!float.IsFinite(damage))
        {
            Debug.LogWarning($"HealthScript on '{name}' ignored a damage of {damage}.");
            return;
        }
        currentHealth -= damage;
        if (CompareTag("Enemy")) DamageEnemy(isProbeDamage);
        else if (CompareTag("Player")) DamagePlayer(damage);
    }

    private void DamageEnemy(bool isProbeDamage)
    {
        if (Constant.isShieled)
        {
            // The shield wrecks whatever it touches first, then it is spent.
            currentHealth = -2f;
            Constant.isShieled = false;
            GameObject? player = GameObject.FindWithTag("Player");
            HealthScript? playerHealth = player?.GetComponent<HealthScript>();
            if (playerHealth != null && playerHealth.ShieldParticle.Alive()) playerHealth.ShieldParticle.SetActive(false);
        }

        if (HealthBar.Alive())
        {
            pos = HealthBar.transform.localScale;
            pos.Z = Fraction();
            HealthBar.transform.localScale = pos;
        }

        if (!isProbeDamage && InHealthScene())
        {
            GamePlayHud? hud = GamePlayHud.gph;
            if (hud.Alive()) hud.Extra_Points();
        }

        if (currentHealth < 0f)
        {
            // Only the first destruction counts: it switches this component off.
            if (enabled) Wreck();
            else ShowSmokeAt(EnemySmokeFraction);
        }
        else ShowSmokeAt(EnemySmokeFraction);
    }

    private void Wreck()
    {
        Constant.EnemyTaskLevelBase--;
        if (HealthBar.Alive()) HealthBar.SetActive(false);
        CarController? car = GetComponent<CarController>();
        if (car != null) car.enabled = false;
        ArenaDriver? driver = GetComponent<ArenaDriver>();
        if (driver != null) driver.enabled = false;
        EnemyDamage? dents = GetComponent<EnemyDamage>();
        if (dents != null) dents.enabled = false;
        enabled = false;
        if (Wheel.Alive()) Wheel.SetActive(false);
        StartWreckSequence();
    }

    private void DamagePlayer(float damage)
    {
        bool healthScene = InHealthScene();
        if (healthScene && Menu.Alive())
        {
            Menu.PlayerTookHit(damage);
            Menu.UpdateHeealth(Mathf.Clamp01(Fraction()));
        }

        if (currentHealth < 0f)
        {
            if (healthScene && !show_fail_once)
            {
                show_fail_once = true;
                if (Menu.Alive()) Menu.ShowFailedDialog();
            }
            StartWreckSequence();
        }
        else ShowSmokeAt(PlayerSmokeFraction);
    }

    private void StartWreckSequence()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(WreckSequence());
    }

    private IEnumerator WreckSequence()
    {
        if (SystemInfo.systemMemorySize > LowMemoryMB)
        {
            if (currentHealth < 0f)
            {
                currentHealth = 0f;
                if (NotDestroyedObjects.Alive()) NotDestroyedObjects.SetActive(false);
                yield return _swapWait ??= new WaitForSeconds(0.3f);
                if (destroyedObjects.Alive()) destroyedObjects.SetActive(true);
            }
            yield return _wreckWait ??= new WaitForSecondsRealtime(3f);
        }
        // Opponents are cleared away; the player's wreck stays in the level.
        if (SceneManager.GetActiveScene().name == Constant.HomeScreen || CompareTag("Enemy"))
            Destroy(gameObject);
    }

    /// <summary>Revive after a rewarded video: half health, the intact model back, upright and lifted 3 m.</summary>
    public void reSpawnPlayerCar()
    {
        // A wreck sequence still running would put the wreck model back over the revived vehicle.
        StopAllCoroutines();
        currentHealth = 0.5f * startingHealth;
        if (Menu.Alive()) Menu.UpdateHeealth(0.5f);
        if (NotDestroyedObjects.Alive()) NotDestroyedObjects.SetActive(true);
        if (destroyedObjects.Alive()) destroyedObjects.SetActive(false);
        if (SmokeParticle.Alive()) SmokeParticle.SetActive(false);
        // A paid revive gives a whole new life: being wrecked again ends the level again.
        show_fail_once = false;

        transform.rotation = Quaternion.Identity;
        transform.position += new Vector3(0f, 3f, 0f);
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body != null && !body.isKinematic)
        {
            // Upright means upright: no spin or slide left over from the crash.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Repair: +30 % of the current health, never above the starting health.</summary>
    public void UpdateHealth()
    {
        currentHealth = MathF.Min(currentHealth + 0.3f * currentHealth, startingHealth);
        if (Menu.Alive()) Menu.UpdateHeealth(Mathf.Clamp01(Fraction()));
    }

    /// <summary>Switches the rear-view camera on or off.</summary>
    public void OnBackCamera()
    {
        isBackCameraOn = !isBackCameraOn;
        if (BackCameraObject.Alive()) BackCameraObject.SetActive(isBackCameraOn);
        // The radar would cover the rear view; it comes back with the forward camera.
        RadarSystem? radar = RadarSystem.On(gameObject);
        if (radar != null) radar.Show = !isBackCameraOn;
    }

    /// <summary>Health left as a fraction of the starting health (0 for a vehicle set up without health).</summary>
    public float Fraction() => startingHealth > 0f ? currentHealth / startingHealth : 0f;

    private void ShowSmokeAt(float fraction)
    {
        if (Fraction() <= fraction && SmokeParticle.Alive()) SmokeParticle.SetActive(true);
    }

    private static bool InHealthScene()
    {
        string scene = SceneManager.GetActiveScene().name;
        return scene == Constant.GameplayScreen || scene == Constant.DeadlyScreen;
    }
}
