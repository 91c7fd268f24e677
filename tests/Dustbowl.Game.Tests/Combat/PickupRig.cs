using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Tests.Combat;

/// <summary>
/// An arena scene for the pick-ups: the HUD (with a boost overlay), the sound manager, and the vehicles and
/// pick-ups a test adds. Vehicles float (no gravity) and are moved into a pick-up by hand, as if driven there.
/// </summary>
internal sealed class PickupRig : IDisposable
{
    private PickupRig(ArenaRig rig) => Rig = rig;

    public ArenaRig Rig { get; }
    public HeadlessHost Host => Rig.Host;
    public GameObject Overlay { get; private set; } = null!;
    public SoundManager_Script Sounds { get; private set; } = null!;

    public static PickupRig Open(Action<PickupRig>? build = null, bool sounds = true)
    {
        PickupRig? made = null;
        ArenaRig.Open(Constant.GameplayScreen, 0, 1, r =>
        {
            made = new PickupRig(r);
            made.Overlay = ArenaRig.Hidden("BoostEffect", r.Hud.transform);
            r.Hud.boostEffectImage = made.Overlay;
            if (sounds) made.Sounds = SoundManagerPrefab.Create(SharedGameSounds.Instance).GetComponent<SoundManager_Script>()!;
            build?.Invoke(made);
        });
        return made!;
    }

    /// <summary>A vehicle with health and a body collider, as <see cref="ArenaRig.Vehicle"/> builds it, floating.</summary>
    public static HealthScript Vehicle(string name, string tag, Vector3 at)
    {
        HealthScript health = ArenaRig.Vehicle(name, tag, 100f, at);
        health.gameObject.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 2f);
        health.ShieldParticle!.SetActive(false);
        return health;
    }

    /// <summary>A pick-up's trigger volume with this tag; the test adds the pick-up's component.</summary>
    public static GameObject Pickup(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go;
    }

    /// <summary>Puts a vehicle into a volume, at rest, and lets the physics find it.</summary>
    public void DriveInto(GameObject vehicle, GameObject volume, int frames = 2)
    {
        Rigidbody? body = vehicle.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.position = volume.transform.position;
        }
        vehicle.transform.position = volume.transform.position;
        Host.Step(frames);
    }

    /// <summary>Takes a vehicle far away from every pick-up.</summary>
    public void DriveAway(GameObject vehicle) => DriveInto(vehicle, Far);

    private GameObject Far => _far ??= new GameObject("Far Away") { transform = { position = new Vector3(500f, 0f, 500f) } };
    private GameObject? _far;

    public AudioSource EffectsChannel => Sounds.GetChannel(SoundManager_Script.EffectsChannel)!;

    public void Dispose() => Rig.Dispose();
}
