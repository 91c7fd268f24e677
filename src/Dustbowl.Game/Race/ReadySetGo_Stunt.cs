using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Race;

/// <summary>
/// The start count-down: the intro camera's three moves, "3", "2", "1", "Go!" and the start lights. Sits on the
/// last child of a level object, with the count-down sound on the same object.
/// </summary>
public sealed class ReadySetGo_Stunt : Behaviour
{
    public const float StepSeconds = 0.9f;
    public const float GoSeconds = 0.5f;
    public const float MoveSeconds = 2f;

    public GameObject? Target1, Target2, Player;
    public GameObject? Camera;
    public GameObject? KMHLabel;
    public bool isRival_mode;

    /// <summary>The count-down's step now: −1 before it starts, 0 to 2 for "3" to "1", 3 at "Go!", 4 once the racers are off.</summary>
    public int step { get; private set; } = -1;

    /// <summary>Starts the count-down (the controller does at the end of its loading).</summary>
    public void StartMoveCamera() => StartCoroutine(CountDown());

    private IEnumerator CountDown()
    {
        Gameplay_Script_Handler_Stunt? race = Gameplay_Script_Handler_Stunt.gsh;
        if (!race.Alive()) race = null;
        var beat = new WaitForSeconds(StepSeconds);

        step = 0;
        ShowChaseCamera(race, false);
        if (Camera.Alive()) Camera.SetActive(true);
        if (GetComponent<AudioSource>() is { } sound) sound.Play();
        if (race != null && race.setGo_text.Alive()) race.setGo_text.gameObject.SetActive(true);
        Beat(race, Target1, "3", 0);
        yield return beat;

        step = 1;
        Beat(race, Target2, "2", 1);
        yield return beat;

        step = 2;
        Beat(race, Player, "1", 2);
        yield return beat;

        step = 3;
        SetText(race, "Go!");
        if (Camera.Alive())
        {
            Tweens.Kill(Camera.transform);
            Camera.SetActive(false);
        }
        if (race != null && race.Signal.Alive()) race.Signal.SetActive(false);
        if (race != null && race.raceMode && KMHLabel.Alive()) KMHLabel.SetActive(true);
        ShowChaseCamera(race, true);
        race?.OnGo();
        yield return new WaitForSeconds(GoSeconds);

        step = 4;
        if (race == null) yield break;
        if (race.setGo_text.Alive()) race.setGo_text.gameObject.SetActive(false);
        race.show_all_game_play_buttons();
        if (SoundManager_Script_Stunt._instance is { } sm) sm.playMusic_Sound(sm.gpSound);
        race.enableAllCars();
    }

    private void Beat(Gameplay_Script_Handler_Stunt? race, GameObject? target, string text, int light)
    {
        MoveTo(target);
        SetText(race, text);
        if (race != null && (uint)light < (uint)race.signal_lights.Length && race.signal_lights[light].Alive())
            race.signal_lights[light]!.SetActive(true);
    }

    // A new move takes over from one still running: the camera heads for the new viewpoint from where it is.
    private void MoveTo(GameObject? target)
    {
        if (!Camera.Alive() || !target.Alive()) return;
        Transform cam = Camera.transform;
        Tweens.Kill(cam);
        cam.rotation = target.transform.rotation;
        cam.TweenPosition(target.transform.position, MoveSeconds);
    }

    private static void SetText(Gameplay_Script_Handler_Stunt? race, string text)
    {
        if (race != null && race.setGo_text.Alive()) race.setGo_text.text = text;
    }

    private static void ShowChaseCamera(Gameplay_Script_Handler_Stunt? race, bool shown)
    {
        if (race != null && race.mycam.Alive()) race.mycam.gameObject.SetActive(shown);
    }
}
