namespace Dustbowl.Game.Race;

// The operations the race HUD's buttons are bound to.
public sealed partial class Gameplay_Script_Handler_Stunt
{
    public void Ok_dailoug_pressed() { }
    public void Ok_dailoug_pressedSec() { }
    public void pause_game_play() { }
    public void resume_game_play() { }
    public void nosFiller_Decreased() { }
    public void restart_game_play() { }
    public void home() { }
    public void Respawn() { }
    public void watchVideo_Rewardrespawn() { }
    /// <summary>The revive offer's "revive": back at the last checkpoint, the race goes on.</summary>
    public void ReviveFromCheckpoint() { }
    /// <summary>The revive offer's "no thanks": the race is lost.</summary>
    public void DeclineRevive() { }
    public void next_button_pressed() { }
    public void not_now_rate() { }
    public void rateUSButton() { }
    public void dislikeButton() { }
    public void yesDialoug() { }
    public void noDialoug() { }
    public void WatchVideoForDoubleReward() { }
}
