/*
 * Opens a level in two stages: a timed count-down that ends by filling in the objective dialog,
 * and the closing of that dialog, which sets play going. The count-down is a coroutine stepping
 * through sounds, start cameras and pictures by a shared index. The dialog's text and sky come
 * first from the selected level and are then overridden by the mode, so the order of those steps
 * matters. Closing the dialog sets isCloseObjective and gameStartTime, on which the back key, the
 * pedal keys and the result's level time depend.
 */
using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Arena;

// Start of a level: the race count-down, the objective dialog and its closing, which starts the level.
public sealed partial class GamePlayHud
{
    public const string DeathRaceObjective = "Beat your opponent in this 1 v 1 Atv Derby Race";
    public const string StuntRaceObjective = "Beat the clock in this impossible track";
    public const string MudRaceObjectiveA = "Get yourself on wheels and show some fantastic driving skills";
    public const string MudRaceObjectiveB = "Time to show your driving skills in this mud racing track";

    /// <summary>The death race and stunt race count-down, on real time, ending in the objective dialog.</summary>
    private IEnumerator CountDown()
    {
        // The waits add up to nine real seconds: four of two seconds and a last one of one,
        // whatever the time scale is.
        Show(readyRaceImage?.gameObject, true);
        yield return new WaitForSecondsRealtime(2f);

        Beep(0);
        ShowCam(0, true);
        Show(raceSound, true);
        Picture(0);
        yield return new WaitForSecondsRealtime(2f);

        Beep(1);
        Picture(1);
        // The next camera goes on before the previous one goes off, so the hand-over has no moment
        // with both off.
        ShowCam(1, true);
        ShowCam(0, false);
        yield return new WaitForSecondsRealtime(2f);

        Beep(2);
        Picture(2);
        ShowCam(2, true);
        ShowCam(1, false);
        yield return new WaitForSecondsRealtime(2f);

        Beep(3);
        Picture(3);
        yield return new WaitForSecondsRealtime(1f);

        Show(raceSound, false);
        ShowCam(2, false);
        ShowObjective();
        Show(readyRaceImage?.gameObject, false);
    }

    private void Beep(int index)
    {
        // A short array or an empty slot skips the sound and the count-down carries on.
        if (index < countdown.Length && countdown[index].Alive()) countdown[index]!.Play();
    }

    private void ShowCam(int index, bool shown)
    {
        if (index < startCam.Length) Show(startCam[index], shown);
    }

    private void Picture(int index)
    {
        // With no sprite for this step the previous picture stays up.
        if (readyRaceImage == null || index >= readyRaceSprite.Length) return;
        readyRaceImage.sprite = readyRaceSprite[index];
        readyRaceImage.SetNativeSize();
    }

    /// <summary>Shows the objective dialog with the level's title, sky and text (levels past 20 have none).</summary>
    private void ShowObjective()
    {
        if (objective_no != null) objective_no.text = "LEVEL " + Constant.Selected_Level;
        string? text = Constant.Selected_Level switch
        {
            1 or 14 => Constant.ObjectiveLvl1,
            2 or 15 => Constant.ObjectiveLvl2,
            3 or 16 => Constant.ObjectiveLvl3,
            4 or 17 => Constant.ObjectiveLvl4,
            5 or 18 => Constant.ObjectiveLvl5,
            6 or 19 => Constant.ObjectiveLvl6,
            7 or 20 => Constant.ObjectiveLvl7,
            8 => Constant.ObjectiveLvl8,
            9 => Constant.ObjectiveLvl9,
            10 or 11 or 12 => Constant.ObjectiveLvl10,
            13 => Constant.ObjectiveLvl11,
            _ => null,
        };
        if (text != null)
        {
            SetSky(IsNightLevel(Constant.Selected_Level));
            Show(Objectivedialog, true);
            // Drawn in the GUI pass, the radar would sit on top of the dialog's shade; it comes when play starts.
            ShowRadar(false);
            SetObjective(text);
        }
        // Runs after the level's own choice and can only turn the sky to night: level 1 sets day
        // above, then a night mode overrides it.
        if (GameModes.Of(Constant.modeID).NightSky) SetSky(true);
        switch ((ModeType)Constant.modeID)
        {
            case ModeType.DeathRaceMode:
                SetObjective(DeathRaceObjective);
                break;
            case ModeType.StuntsMode:
                SetObjective(StuntRaceObjective);
                break;
            case ModeType.MudRacingMode:
                SetObjective(Random.Range(0, 2) == 0 ? MudRaceObjectiveA : MudRaceObjectiveB);
                break;
        }
    }

    /// <summary>
    /// Levels 14 to 20 repeat 1 to 7, so night level 3 returns as 16, 5 as 18 and 7 as 20.
    /// </summary>
    private static bool IsNightLevel(int level) => level is 3 or 16 or 5 or 18 or 7 or 20 or 9 or 13;

    private void SetObjective(string text)
    {
        if (Objective != null) Objective.text = text;
    }

    /// <summary>The objective dialog's OK: the enemies come alive and the level clock starts.</summary>
    public void CloseObjectiveDialog()
    {
        isCloseObjective = true;
        Click();
        ShowRadar(true);
        Time.timeScale = 1f;
        Show(Objectivedialog, false);
        AdsOffForPlay();
        Show(gpControls, true);
        if (GameModes.Of(Constant.modeID).CountDown) LevelTask()?.EnableRigidBodyEnemies();
        else LevelTask()?.EnableAllInitailEnemies();
        // Result() subtracts this from Time.time to award stars, so time spent on the count-down
        // and reading the dialog does not count.
        gameStartTime = Time.time;
    }
}
