using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Combat;

/// <summary>
/// An explosive prop: a vehicle driving into its trigger volume sets off the explosion effect and the prop's own
/// sound (unless sounds are switched off), again on every entry. Other things rolling in (a loose box, a wreck's part) leave it alone.
/// </summary>
public sealed class ExplosiveObject : Behaviour
{
    /// <summary>The explosion effect, hidden until the prop goes off.</summary>
    public GameObject? explosionObject;

    private AudioSource? _audio;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<CarController>() == null) return;
        if (explosionObject.Alive()) explosionObject.SetActive(true);
        if (!_audio.Alive()) _audio = GetComponent<AudioSource>();
        // The bang is an effect like any other: the sound switch silences it.
        if (_audio.Alive() && !Constant.GetSoundStatus()) _audio.Play();
    }
}
