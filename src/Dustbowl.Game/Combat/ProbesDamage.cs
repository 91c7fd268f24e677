using Dustbowl.Engine;
using Dustbowl.Game.Audio;

namespace Dustbowl.Game.Combat;

/// <summary>
/// A damage probe: a collider where contact should hurt, on a vehicle's striking parts or on an arena hazard.
/// Whatever vehicle it touches loses <see cref="damage"/> through its <see cref="HealthScript"/>. Tagged
/// "Drum" it is an explosive drum that blows up and goes; tagged "WoodBox" a crate that breaks into pieces
/// (child 0, hidden at first) in place of the intact box (child 1).
/// </summary>
public sealed class ProbesDamage : Behaviour
{
    public const string DrumTag = "Drum";
    public const string WoodBoxTag = "WoodBox";
    /// <summary>Seconds a hit keeps the player from being hurt by this probe again.</summary>
    public const float PlayerHitCooldown = 2f;
    /// <summary>Seconds an exploded drum stays before it goes.</summary>
    public const float DrumLinger = 3f;
    /// <summary>Seconds from a hit until the crate falls apart.</summary>
    public const float BoxBreakDelay = 0.2f;
    /// <summary>Seconds from a hit until the broken pieces are cleared.</summary>
    public const float PiecesLinger = 7f;

    /// <summary>Health taken per hit.</summary>
    public float damage = 5f;
    /// <summary>The drum's explosion effect.</summary>
    public GameObject? Explosion;
    /// <summary>A hit happened less than <see cref="PlayerHitCooldown"/> seconds ago; the player is spared meanwhile.</summary>
    public bool isCollision;
    /// <summary>The probe also hurts whatever enters its trigger volume.</summary>
    public bool isTrigger;

    // When each hit's cooldown ends, oldest first: every hit clears the flag on its own timer. Kept as times
    // checked in Update, as hits come often and a coroutine per hit would allocate. The drum's and the crate's
    // timers likewise: each hit breaks the crate (again) after its delay and clears the pieces after theirs.
    private readonly Queue<float> _cooldownEnds = new(16);
    private readonly Queue<float> _breakDue = new(16);
    private readonly Queue<float> _clearDue = new(16);
    private float _hideAt = -1f;

    protected override void Update()
    {
        float now = Time.time;
        while (_cooldownEnds.Count > 0 && _cooldownEnds.Peek() <= now)
        {
            _cooldownEnds.Dequeue();
            isCollision = false;
        }
        while (_breakDue.Count > 0 && _breakDue.Peek() <= now) Break(_breakDue.Dequeue());
        while (_clearDue.Count > 0 && _clearDue.Peek() <= now)
        {
            _clearDue.Dequeue();
            if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        }
        if (_hideAt >= 0f && _hideAt <= now)
        {
            _hideAt = -1f;
            gameObject.SetActive(false);
        }
    }

    // A probe switched off mid-cooldown comes back harmless no longer: its timers went with it.
    protected override void OnDisable()
    {
        _cooldownEnds.Clear();
        _breakDue.Clear();
        _clearDue.Clear();
        _hideAt = -1f;
        isCollision = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The vehicle touched, whichever of its colliders it was.
        Rigidbody? body = collision.rigidbody;
        GameObject other = body.Alive() ? body.gameObject : collision.gameObject;
        if (!other.CompareTag("Enemy") && !(other.CompareTag("Player") && !isCollision)) return;

        isCollision = true;
        Hurt(other);
        if (CompareTag(DrumTag))
        {
            ShowExplosion();
            Device.Vibrate();
            HideLater();
        }
        else if (CompareTag(WoodBoxTag))
        {
            Device.Vibrate();
            BreakLater();
        }
        if (gameObject.activeInHierarchy && enabled) _cooldownEnds.Enqueue(Time.time + PlayerHitCooldown);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        GameObject vehicle = other.gameObject;
        if (!vehicle.CompareTag("Player") && !vehicle.CompareTag("Enemy")) return;
        if (!isTrigger) return;
        if (CompareTag(DrumTag))
        {
            ShowExplosion();
            Hurt(vehicle);
            HideLater();
        }
        else Hurt(vehicle);
    }

    private void Hurt(GameObject vehicle)
    {
        HealthScript? health = vehicle.GetComponent<HealthScript>();
        if (health != null) health.Damage(damage, true);
    }

    private void ShowExplosion()
    {
        if (Explosion.Alive()) Explosion.SetActive(true);
    }

    // A hidden probe (a drum already gone) runs no timers.
    private void HideLater()
    {
        if (gameObject.activeInHierarchy && _hideAt < 0f) _hideAt = Time.time + DrumLinger;
    }

    private void BreakLater()
    {
        if (!gameObject.activeInHierarchy) return;
        if (transform.childCount < 2)
        {
            Debug.LogWarning($"ProbesDamage on '{name}': a wooden box needs its pieces (child 0) and the intact box (child 1).");
            return;
        }
        _breakDue.Enqueue(Time.time + BoxBreakDelay);
    }

    private void Break(float due)
    {
        Transform box = transform;
        if (box.childCount < 2) return;
        box.GetChild(1).gameObject.SetActive(false);
        box.GetChild(0).gameObject.SetActive(true);
        SoundManager_Script? sounds = SoundManager_Script._instance;
        if (sounds != null) sounds.BoxBreakSound();
        _clearDue.Enqueue(due + PiecesLinger - BoxBreakDelay);
    }
}
