using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

// The loading overlay, the racers' registration, the count-down hand-over and the start signal.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    public const float LoadingSeconds = 2f;

    /// <summary>
    /// The loading sequence: the overlay for 2 s, the racers registered, then, once the objective has been
    /// dismissed, the count-down of the played level.
    /// </summary>
    public IEnumerator loadScreenDisplay()
    {
        Show(loadingScreenObject, true);
        yield return new WaitForSeconds(LoadingSeconds);
        Show(loadingScreenObject, false);
        RegisterRacers();
        hide_all_game_play_buttons();
        while (!isCloseObjective) yield return null;
        StartCountDown();
    }

    private void RegisterRacers()
    {
        RacePositionRegistry? registry = positionRegistry.Alive() ? positionRegistry : null;
        if (registry != null && player.Alive() && player.GetComponent<RacePosition>() is { } own) Register(registry, own);
        npcCars = GameObject.FindGameObjectsWithTag("NPC");
        if (registry == null) return;
        for (int i = 0; i < npcCars.Length; i++)
            if (npcCars[i].Alive() && npcCars[i]!.GetComponent<RacePosition>() is { } rival) Register(registry, rival);
        registry.enabled = true;
    }

    private static void Register(RacePositionRegistry registry, RacePosition racer)
    {
        if (!registry.racers.Contains(racer)) registry.racers.Add(racer);
    }

    private void StartCountDown()
    {
        GameObject? level = LevelObject(selectedLevel_Prefs);
        Transform? last = level != null && level.transform.childCount > 0 ? level.transform.GetChild(level.transform.childCount - 1) : null;
        ReadySetGo_Stunt? countDown = last != null ? last.GetComponent<ReadySetGo_Stunt>() : null;
        if (countDown.Alive())
        {
            countDown.StartMoveCamera();
            return;
        }
        Debug.LogWarning($"Track {selectedLevel_Prefs} has no count-down; the race starts at once.");
        OnGo();
        show_all_game_play_buttons();
        enableAllCars();
    }

    /// <summary>"Go!": the player's bike is let go (it was held still from the spawn on).</summary>
    public void OnGo()
    {
        _goReached = true;
        CarController? car = PlayerCar;
        if (car != null) car.enabled = true;
    }

    // Switching the controller off leaves the bike on its parking brake with no drive: pedals pressed during the
    // count-down do nothing, and the bike can still settle on its wheels.
    private void HoldPlayerUntilGo()
    {
        if (_goReached) return;
        CarController? car = PlayerCar;
        if (car != null && car.enabled) car.enabled = false;
    }

    /// <summary>
    /// The start signal: each opponent's engine is tuned from the player's by the level (random picks, so one
    /// may be tuned several times and another never), its race driver switched on at its top speed.
    /// </summary>
    public void enableAllCars()
    {
        CarController? own = PlayerCar;
        int level = selectedLevel_Prefs;
        int n = npcCars.Length;
        float[] speeds = Player_NPC_Spawner_Stunt.instance.Alive() ? Player_NPC_Spawner_Stunt.instance.npcCarsSpeed : Array.Empty<float>();
        for (int i = 0; i < n; i++)
        {
            if (own != null)
            {
                if (RivalCar(Random.Range(0, n)) is { } a) a.maxEngineRPM = own.maxEngineRPM + level * 100f;
                if (RivalCar(Random.Range(0, n)) is { } b) b.engineTorque = own.engineTorque + level * 100f;
                if (RivalCar(Random.Range(0, n)) is { } c) c.maxEngineRPM = own.maxEngineRPM + level * 1000f;
                if (RivalCar(Random.Range(0, n)) is { } d) d.engineTorque = own.engineTorque + level * 1000f;
            }
            GameObject? rival = npcCars[i];
            if (!rival.Alive() || rival.GetComponent<RaceDriver>() is not { } driver) continue;
            driver.enabled = true;
            if (i < speeds.Length) driver.maxSpeed = speeds[i];
        }
        FindNosEffect();
    }

    private CarController? RivalCar(int index) =>
        (uint)index < (uint)npcCars.Length && npcCars[index].Alive() ? npcCars[index]!.GetComponent<CarController>() : null;

    private void FindNosEffect()
    {
        Transform? bike = mycam.Alive() && mycam.playerVehicle != null ? mycam.playerVehicle : player.Alive() ? player.transform : null;
        Transform? effect = bike != null ? bike.Find(NosEffectName) : null;
        if (effect != null)
        {
            MyNos = effect.gameObject;
            return;
        }
        Debug.Log($"The player's bike has no '{NosEffectName}' child; the nitro flame is not switched.");
    }
}
