/*
 * Tests what the menu pays out and unlocks, comparing the saved profile with the values held in
 * memory and shown on labels. The first test runs a whole video through AdsFixture, where the
 * reward arrives on another thread; the others use MenuRig and call the completion methods
 * directly. Unlock counts live both in Constant.currentLevel and in the profile, so both are
 * checked. Stored values are set before Open, and Constant.modeID after it.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>Coins for a watched video, and levels opened by a video or the unlock dialog.</summary>
public sealed class MainMenuRewardTests
{
    [Fact]
    public void A_watched_video_pays_exactly_1000_once_and_the_balance_label_follows()
    {
        using var ads = new AdsFixture();
        MainMenuScript? menu = null;
        Text? label = null;
        // The builder runs on LoadScene, which is why menu and label are null until then.
        ads.Host.Runtime.Scenes.Registry.Register("Reward Menu", () =>
        {
            menu = new GameObject("Main Menu").AddComponent<MainMenuScript>();
            label = new GameObject("Coins").AddComponent<Text>();
            menu.CoinsText = label;
            menu.cashAnimation = new GameObject("Cash");
            menu.cashAnimation.SetActive(false);
        });
        ads.Ready();
        ads.Host.LoadScene("Reward Menu");
        // A profile without saved coins starts at 4500, so one reward of 1000 makes 5500.
        Assert.Equal("4500", label!.text);

        menu!.showRewardedVideo();
        Assert.True(ads.Host.StepUntil(() => ads.Service.LastRewardThread != null, 600), "the video never finished");
        // Waiting for the reward thread to end and then stepping two frames lets the main loop
        // apply the payment before the balance is read.
        ads.Service.LastRewardThread!.Join();
        ads.Host.Step(2);

        Assert.Equal(5500, ads.Host.Prefs.GetInt("Coins", 0));
        Assert.Equal("5500", label.text);
        Assert.True(menu.cashAnimation!.activeSelf);
        ads.Host.StepSeconds(1.6);
        Assert.False(menu.cashAnimation.activeSelf);
        // Runs on well after the payment to catch a reward that is paid a second time.
        ads.Host.StepSeconds(5);
        Assert.Equal(5500, ads.Host.Prefs.GetInt("Coins", 0));
    }

    [Theory]
    [InlineData(null, 5500)]
    [InlineData(250, 1250)]
    public void Each_completion_adds_1000_to_the_saved_balance(int? stored, int afterOne)
    {
        using var rig = new MenuRig();
        // A null row leaves the key unwritten, so the payment starts from the default balance of
        // 4500; 250 gives 1250.
        if (stored is int coins) rig.Prefs.SetInt("Coins", coins);
        rig.Open();
        rig.Menu.RewardedVideoComplete();
        Assert.Equal(afterOne, rig.Prefs.GetInt("Coins", 0));
        rig.Menu.RewardedVideoComplete();
        Assert.Equal(afterOne + 1000, rig.Prefs.GetInt("Coins", 0));
        Assert.Equal((afterOne + 1000).ToString(), rig.Coins.text);
    }

    [Theory]
    [InlineData("Deadly", 1, 1)]
    [InlineData("DeathRace", 2, 2)]
    [InlineData("StuntRace", 3, 3)]
    // The in-memory count follows the selected mode, the stored one the operation's own mode.
    [InlineData("DeathRace", 0, 2)]
    public void A_video_paid_unlock_raises_the_selected_modes_count_and_the_named_modes_store(string which, int selected, int stored)
    {
        using var rig = new MenuRig();
        rig.Unlocked(2, 2, 2, 2, 2, 2).Open();
        Constant.modeID = selected;
        switch (which)
        {
            case "Deadly": rig.Menu.VideoWatchedForNextLevelDeadly(); break;
            case "DeathRace": rig.Menu.VideoWatchedForNextLevelDeathRace(); break;
            default: rig.Menu.VideoWatchedForNextLevelStuntRace(); break;
        }

        // For DeathRace with mode 0 selected, the count in memory becomes 3 for mode 0 and the
        // stored one becomes 3 for mode 2; the rest stay at 2.
        for (int m = 0; m < Constant.ModeCount; m++)
        {
            Assert.Equal(m == selected ? 3 : 2, Constant.currentLevel[m]);
            Assert.Equal(m == stored ? 3 : 2, Constant.GetUnlockedLevels(m));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unlock_next_level_opens_the_selected_modes_next_level_and_runs_a_pending_callback_once(bool withCallback)
    {
        using var rig = new MenuRig();
        // Mode 3 starts with 4 levels open, so the unlock must bring it to 5.
        rig.Unlocked(1, 1, 1, 4).Open();
        Constant.modeID = 3;
        // Set to true first, so the assert below proves that showing the dialog clears it.
        Constant.Isnext = true;
        int calls = 0;
        if (withCallback) rig.Menu.ShowNextLevelUnlockDialog(() => calls++);
        else rig.Menu.ShowNextLevelUnlockDialog(null);
        Assert.False(Constant.Isnext);
        // Showing the dialog only keeps the callback; it must not run until the level is unlocked.
        Assert.Equal(0, calls);

        rig.Menu.UnlockNextLevel();
        Assert.Equal(5, Constant.GetUnlockedLevels(3));
        Assert.Equal(5, Constant.currentLevel[3]);
        Assert.Equal(withCallback ? 1 : 0, calls);
    }
}
