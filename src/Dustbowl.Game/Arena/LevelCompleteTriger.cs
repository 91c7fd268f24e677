using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

/// <summary>
/// The finish of a race-like arena level: the player's arrival completes the level after a second of slow
/// motion, optionally with a handbrake skid across the line.
/// </summary>
public sealed class LevelCompleteTriger : Behaviour
{
    public const float SlowMotionScale = 0.4f;
    public const float SkidDelay = 0.9f;
    public const float SkidLength = 1.5f;

    public bool isSkidding;
    public GameObject? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        Debug.Log("Trigger " + other.tag + "\t" + other.name);
        if (!other.CompareTag("Player")) return;
        Constant.islevelComplete = true;
        if (particles.Alive()) particles.SetActive(true);
        StartCoroutine(SlowMotion());
        if (isSkidding && other.gameObject.GetComponent<CarController>() is { } car) StartCoroutine(Skid(car));
    }

    private static IEnumerator SlowMotion()
    {
        Time.timeScale = SlowMotionScale;
        yield return new WaitForSecondsRealtime(1f);
        Time.timeScale = 1f;
        GamePlayHud? hud = GamePlayHud.gph;
        if (hud.Alive()) hud.ShowLevelCompleteDialog();
    }

    private static IEnumerator Skid(CarController car)
    {
        yield return new WaitForSecondsRealtime(SkidDelay);
        float direction = Random.Range(0, 2) == 0 ? -1f : 1f;
        float end = Time.unscaledTime + SkidLength;
        while (Time.unscaledTime < end && car.Alive())
        {
            car.handbrakeInput = 1f;
            car.steerInput = direction;
            yield return null;
        }
        // Let go once the skid is over, or the bike would keep its handbrake and lock until touched.
        if (!car.Alive()) yield break;
        car.handbrakeInput = 0f;
        car.steerInput = 0f;
    }
}
