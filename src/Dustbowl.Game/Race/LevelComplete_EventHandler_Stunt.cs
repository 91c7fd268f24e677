using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>
/// The finish line: the first racer over it who has raced the laps decides the race (the player wins, an
/// opponent makes the race fail); it also writes the finishing table. An earlier crossing is only a lap.
/// </summary>
public sealed class LevelComplete_EventHandler_Stunt : Behaviour
{
    public const string PlayerRow = "PLAYER";
    public const string RivalRow = "AI";
    /// <summary>How far short of the full distance a racer may be and still finish (the line has depth, racers start past it).</summary>
    public const float FinishSlack = 40f;
    public const float CameraSeconds = 2f;
    public const float AnimationSeconds = 2.5f;
    public const float TableSeconds = 3f;

    public string[] AINames = { "Harry", "Ronny", "Johnny" };
    public GameObject? levelCompleteCamera;
    public bool isStats = true;
    public GameObject? Last_Anim;
    public bool IsLastAnimation;
    /// <summary>Laps of the track to race before the line decides.</summary>
    public int laps = 1;

    private string[] positionArray = Array.Empty<string>();
    private int position;
    private bool isStop;
    private readonly List<string> _unusedNames = new(8);

    /// <summary>The race has been decided here; later racers over the line change nothing.</summary>
    public bool decided => isStop;

    /// <summary>The finishing table's rows as last written (empty until the race is decided).</summary>
    public IReadOnlyList<string> rows => positionArray;

    protected override void OnEnable()
    {
        positionArray = Array.Empty<string>();
        position = 0;
        isStop = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isStop) return;
        GameObject racer = other.gameObject;
        bool isPlayer = racer.CompareTag("Player");
        if (!isPlayer && !racer.CompareTag("NPC")) return;
        if (!HasRacedTheLaps(racer)) return;
        CarController? car = racer.GetComponent<CarController>();
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!race.Alive()) race = null;
        if (isPlayer)
        {
            // A player-tagged object that is not a bike decides nothing.
            if (car == null) return;
            isStop = true;
            WriteTable(race, racer, PlayerRow);
            car.gasInput = 0f;
            car.handbrakeInput = 1f;
            car.steerInput = -1f;
            race?.hide_all_game_play_buttons();
            if (levelCompleteCamera.Alive())
            {
                levelCompleteCamera.SetActive(true);
                Transform rig = levelCompleteCamera.transform;
                if (rig.childCount > 0 && rig.GetChild(0).GetComponent<SmoothFollowCamera>() is { } follow) follow.target = racer.transform;
            }
            StartCoroutine(delayedLevelComplete(car));
            return;
        }
        if (car == null) return;
        isStop = true;
        WriteTable(race, racer, RivalRow);
        Debug.Log("levelFailed");
        // Its driver would take the handbrake off again at once: the opponent that won skids out of the race.
        if (racer.GetComponent<RaceDriver>() is { } driver) driver.enabled = false;
        car.handbrakeInput = 1f;
        car.steerInput = Random.Range(0, 2) == 0 ? -1f : 0f;
        race?.level_fail_dailoug();
    }

    /// <summary>
    /// A racer finishes once it has covered the laps (its race position's distance, less a little slack). One the
    /// race-position kit does not follow (no position, no registry ranking it, no path) finishes at its first crossing.
    /// </summary>
    public bool HasRacedTheLaps(GameObject racer)
    {
        if (racer.GetComponent<RacePosition>() is not { } place) return true;
        RacePositionRegistry? registry = Gameplay_Script_Handler_Stunt.gsh?.positionRegistry;
        if (!registry.Alive() || !registry.isActiveAndEnabled || !registry.racers.Contains(place)) return true;
        WaypointPath? path = place.path ?? registry.path;
        if (path == null || path.length <= 0f) return true;
        return place.progress >= laps * path.length - FinishSlack;
    }

    /// <summary>The finish sequence: the bike skids to a stop under the finish camera, then the completion dialog.</summary>
    public IEnumerator delayedLevelComplete(CarController temp)
    {
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (race.Alive() && race.mycam.Alive()) race.mycam.gameObject.SetActive(false);
        // The keyboard would put the gas back on each frame; the skid holds until the dialog.
        float until = Time.time + CameraSeconds;
        while (Time.time < until)
        {
            if (temp.Alive())
            {
                temp.gasInput = 0f;
                temp.handbrakeInput = 1f;
                temp.steerInput = -1f;
            }
            yield return null;
        }
        race = Gameplay_Script_Handler_Stunt.gsh;
        if (IsLastAnimation)
        {
            Show(Last_Anim, true);
            yield return new WaitForSeconds(AnimationSeconds);
            if (race.Alive()) Show(race.Stats, true);
            yield return new WaitForSeconds(TableSeconds);
            Show(Last_Anim, false);
            if (race.Alive()) Show(race.Stats, false);
        }
        else
        {
            yield return new WaitForSeconds(CameraSeconds);
        }
        race = Gameplay_Script_Handler_Stunt.gsh;
        if (race.Alive()) race.level_complete_dailoug();
    }

    // The table as it stands when the race is decided: the decider first, then the others in race order.
    private void WriteTable(Gameplay_Script_Handler_Stunt? race, GameObject decider, string deciderRow)
    {
        if (!isStats || race == null) return;
        int rowCount = race.Stats_text.Length;
        positionArray = new string[rowCount];
        position = 0;
        Record(deciderRow);
        RacePosition? deciderPlace = decider.GetComponent<RacePosition>();
        RacePositionRegistry? registry = race.positionRegistry.Alive() ? race.positionRegistry : null;
        if (registry != null)
        {
            IReadOnlyList<RacePosition> standings = registry.standings;
            for (int i = 0; i < standings.Count; i++)
            {
                RacePosition other = standings[i];
                if (other == deciderPlace || !other.Alive()) continue;
                Record(other.CompareTag("Player") ? PlayerRow : RivalRow);
            }
        }
        else
        {
            if (deciderRow != PlayerRow && race.player.Alive()) Record(PlayerRow);
            for (int i = 0; i < race.npcCars.Length; i++)
                if (race.npcCars[i].Alive() && race.npcCars[i] != decider) Record(RivalRow);
        }
        NameRows();
        for (int i = 0; i < rowCount; i++)
        {
            Text? label = race.Stats_text[i];
            if (label.Alive()) label.text = positionArray[i] is { Length: > 0 } name ? (i + 1) + ". " + name : "";
        }
    }

    private void Record(string row)
    {
        if (position >= positionArray.Length) return;
        positionArray[position++] = row;
    }

    private void NameRows()
    {
        _unusedNames.Clear();
        for (int i = 0; i < positionArray.Length; i++)
        {
            if (positionArray[i] == PlayerRow) positionArray[i] = RaceRecords.PlayerName();
            else if (positionArray[i] == RivalRow) positionArray[i] = DrawName();
            else positionArray[i] ??= "";
        }
    }

    // Names are drawn without repeats while unused ones remain, then from all of them again.
    private string DrawName()
    {
        if (AINames.Length == 0) return RivalRow;
        if (_unusedNames.Count == 0) _unusedNames.AddRange(AINames);
        int pick = Random.Range(0, _unusedNames.Count);
        string name = _unusedNames[pick];
        _unusedNames.RemoveAt(pick);
        return name;
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go.Alive()) go.SetActive(shown);
    }
}
