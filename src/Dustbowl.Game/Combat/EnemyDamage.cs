using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Tweening;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Combat;

/// <summary>
/// Collision damage you can see on an arena vehicle: a hard enough hit dents the visible meshes around the
/// contact points (each vertex kept within <see cref="maximumDamage"/> of its rest position) and briefly makes
/// one of the two vehicles lighter, so the hit knocks harder. Denting is visual only; health lives in
/// <see cref="HealthScript"/>. A repair pulls the dents back out over time.
/// </summary>
public sealed partial class EnemyDamage : Behaviour
{
    /// <summary>Mass of a vehicle the knock lightens itself to.</summary>
    public const float SelfKnockMass = 200f;
    /// <summary>Mass of the other vehicle a knock lightens.</summary>
    public const float OtherKnockMass = 300f;
    /// <summary>Mass the knock restores.</summary>
    public const float NormalMass = 1350f;
    public const float KnockSeconds = 2.1f;
    /// <summary>How much harder than <see cref="minimumCollisionForce"/> the player must hit for a self knock.</summary>
    public const float PlayerKnockMargin = 20f;

    /// <summary>Denting and repair are active.</summary>
    public bool useDamage;
    /// <summary>The meshes to dent; collected from the vehicle when left empty.</summary>
    public MeshFilter?[] deformableMeshFilters = Array.Empty<MeshFilter?>();
    // Meshes at or below the wheels are never dented.
    public Transform? FrontLeftWheelTransform;
    public Transform? FrontRightWheelTransform;
    public Transform? RearLeftWheelTransform;
    public Transform? RearRightWheelTransform;
    /// <summary>A vertex closer than this to its rest position counts as repaired.</summary>
    public float minimumVertDistanceForDamagedMesh = 0.002f;
    /// <summary>Impact threshold, in the physics engine's speed units.</summary>
    public float minimumCollisionForce = 5f;
    /// <summary>The last impact, in this vehicle's local axes, already scaled.</summary>
    public Vector3 localVector;
    public float damageMultiplier = 1f;
    /// <summary>Radius around a contact, in mesh-local units, within which vertices move.</summary>
    public float damageRadius = 0.5f;
    /// <summary>Strength of the random scatter.</summary>
    public float randomizeVertices = 1f;
    /// <summary>Largest distance of a vertex from its rest position; 0 or less lets dents go as deep as they like.</summary>
    public float maximumDamage = 0.5f;
    /// <summary>Applied to every vertex displacement.</summary>
    public Quaternion rot = Quaternion.Identity;
    /// <summary>The rest shape of each part (entry i belongs to part i), taken once.</summary>
    public originalMeshVerts[]? originalMeshData;
    /// <summary>Nothing to repair.</summary>
    public bool sleep = true;
    /// <summary>A repair is running; cleared when every vertex is back.</summary>
    public bool repairNow;
    /// <summary>The other vehicle whose mass a knock lowered.</summary>
    public GameObject? temp;
    /// <summary>The next knock lightens this vehicle rather than the other one.</summary>
    public bool SelfMassReduce;

    /// <summary>The undented vertex positions of one mesh part.</summary>
    public sealed class originalMeshVerts
    {
        public Vector3[] meshVerts = Array.Empty<Vector3>();
    }

    private Rigidbody? _body;
    // Bodies lightened by a knock still running and when each gets its mass back, oldest first; timers in
    // Update rather than coroutines, so a busy pile-up allocates nothing.
    private readonly List<(Rigidbody body, float ends)> _knocked = new(8);

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (useDamage) DamageInit();
    }

    protected override void Update()
    {
        EndKnocks(Time.time);
        if (useDamage) Damage();
    }

    protected override void OnDisable()
    {
        // Switched off, nobody is left light: every running knock ends at once.
        EndKnocks(float.PositiveInfinity);
    }

    private void EndKnocks(float now)
    {
        int done = 0;
        while (done < _knocked.Count && _knocked[done].ends <= now)
        {
            Rigidbody body = _knocked[done].body;
            if (body.Alive()) body.mass = NormalMass;
            done++;
        }
        if (done > 0) _knocked.RemoveRange(0, done);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.contactCount == 0) return;
        Vector3 v0 = collision.relativeVelocity;
        float impact = v0.Length();
        if (impact < minimumCollisionForce) return;

        Knock(collision, impact);
        if (!useDamage) return;

        // Hits from above or below (a landing, a roof hit) weaken towards nothing.
        Vector3 up = transform.up;
        Vector3 normal = collision.GetContact(0).normal;
        Vector3 v = v0 * (1f - MathF.Abs(Vector3.Dot(up, normal)));
        float length = v.Length();
        float cos = length > 0f ? MathF.Abs(Vector3.Dot(normal, v / length)) : 0f;
        if (length * cos < minimumCollisionForce) return;

        sleep = false;
        localVector = transform.InverseTransformDirection(v) * (damageMultiplier / 50f);
        if (originalMeshData == null) DamageInit();
        originalMeshVerts[] rest = originalMeshData!;
        for (int i = 0; i < deformableMeshFilters.Length && i < rest.Length; i++)
        {
            MeshFilter? part = deformableMeshFilters[i];
            if (!part.Alive()) continue;
            Mesh? mesh = part.mesh;
            if (mesh != null) DeformMesh(mesh, rest[i].meshVerts, collision, cos, part.transform, rot);
        }
    }

    private void Knock(Collision collision, float impact)
    {
        Rigidbody? otherBody = collision.rigidbody;
        // The vehicle that was hit, whichever of its colliders was touched.
        GameObject other = otherBody.Alive() ? otherBody.gameObject : collision.gameObject;
        if ((other.CompareTag("Player") && name == "Truck") || other.CompareTag("capsule"))
        {
            temp = other;
            if (_body.Alive() && _body.velocity.Length() > minimumCollisionForce) StartKnock();
        }
        else if (other.CompareTag("Player"))
        {
            SelfMassReduce = true;
            if (impact > minimumCollisionForce + PlayerKnockMargin) StartKnock();
        }
    }

    private void StartKnock()
    {
        bool self = SelfMassReduce;
        SelfMassReduce = false;
        Rigidbody? target = self ? _body : BodyOf(temp);
        if (!target.Alive())
        {
            Debug.LogWarning($"EnemyDamage on '{name}': no body to knock.");
            return;
        }
        MassStep(target, self ? SelfKnockMass : OtherKnockMass);
    }

    /// <summary>
    /// Lightens the body for <see cref="KnockSeconds"/>, then gives it back its normal mass. The body is the one
    /// this step lowered, even if a later knock has picked another vehicle meanwhile, so nobody is left light.
    /// </summary>
    private void MassStep(Rigidbody body, float mass)
    {
        if (!gameObject.activeInHierarchy || !enabled) return;
        body.mass = mass;
        _knocked.Add((body, Time.time + KnockSeconds));
    }

    private static Rigidbody? BodyOf(GameObject? obj)
    {
        if (!obj.Alive()) return null;
        return obj.GetComponent<Rigidbody>() ?? obj.GetComponentInParent<Rigidbody>();
    }

    /// <summary>
    /// Hands the vehicle from its garage animation to driving: the animation stops (a roll out still under way
    /// jumps to its end, which gives the body back to physics), the driver and controller come on, and the object
    /// is switched off and on so that they start afresh.
    /// </summary>
    public void Trun_offAnimator()
    {
        GarageDriveOut? animation = GetComponent<GarageDriveOut>();
        if (animation != null) animation.enabled = false;
        Tweens.Kill(transform, complete: true);
        ArenaDriver? driver = GetComponent<ArenaDriver>();
        if (driver != null) driver.enabled = true;
        CarController? car = GetComponent<CarController>();
        if (car != null) car.enabled = true;
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }
}
