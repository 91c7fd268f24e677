using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.Race;

// The objective dialogs and the driving controls they hand over to.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    public const float ControlsAfterObjective = 2f;

    /// <summary>Shows the objective dialog with the played level's text. Without a dialog the race does not wait for one.</summary>
    public void initializeObjective_Text()
    {
        int index = selectedLevel_Prefs - 1;
        objective_text((uint)index < (uint)objectiveText.Length ? objectiveText[index] : "");
        if (!objective_dailoug.Alive())
        {
            Debug.Log("The race has no objective dialog; it starts without one.");
            isCloseObjective = true;
            return;
        }
        objective_dailoug.SetActive(true);
    }

    /// <summary>The objective dialog's label: the first child of its first child.</summary>
    public void objective_text(string temp) => SetDialogText(objective_dailoug, temp);

    public void openSecondaryObjective(int temp)
    {
        objective_textSec((uint)temp < (uint)secObjective.Length ? secObjective[temp] : "");
        Show(secObjective_dailoug, true);
    }

    public void objective_textSec(string temp) => SetDialogText(secObjective_dailoug, temp);

    private static void SetDialogText(GameObject? dialog, string temp)
    {
        if (!dialog.Alive() || dialog.transform.childCount == 0) return;
        Transform box = dialog.transform.GetChild(0);
        if (box.childCount == 0) return;
        if (box.GetChild(0).GetComponent<Text>() is { } label) label.text = temp;
    }

    public void Ok_dailoug_pressed()
    {
        isCloseObjective = true;
        Show(objective_dailoug, false);
        Click();
        Run(disable_game_play_buttons_on_start(ControlsAfterObjective));
    }

    public void Ok_dailoug_pressedSec()
    {
        Click();
        Show(secObjective_dailoug, false);
    }

    /// <summary>
    /// The driving controls come up this long after the objective closes, but only once the count-down is past
    /// "Go!"; until then the count-down brings them itself.
    /// </summary>
    public IEnumerator disable_game_play_buttons_on_start(float disable_time)
    {
        yield return new WaitForSeconds(disable_time);
        ShowControlsIfRacing();
    }

    // Before "Go!" the count-down brings the controls itself; after a result the dialogs own the screen.
    private void ShowControlsIfRacing()
    {
        if (_goReached && !level_complete_or_fail_event) show_all_game_play_buttons();
    }

    public void hide_all_game_play_buttons() => ShowControls(false);

    public void show_all_game_play_buttons() => ShowControls(true);

    private void ShowControls(bool shown)
    {
        Show(gp_1, shown);
        Show(gp_2, shown);
        Show(gp_3, shown);
    }
}
