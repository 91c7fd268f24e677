using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.Arena;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Race;
using static Dustbowl.Content.Scenes.Arena.ArenaHudPanels;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The end of a race: the "FINISH!" banner and the finishing table the finish line shows, the "RACE LOST" banner, the
/// fail dialog, the revive offer, and the completion dialog with its stars. On a result dialog the back key goes home;
/// on the revive offer it says no thanks.
/// </summary>
internal static class RaceHudResults
{
    public const float StarSize = ArenaHudResults.StarSize;
    public const string RaceReward = "2000";
    private static readonly Color32 FailRed = new(236, 96, 70);
    private static readonly Vector2 ExitButton = new(180f, 68f);

    /// <summary>"FINISH!" across the upper screen with a whoosh and the crowd's cheer while it shows.</summary>
    public static GameObject FinishBanner(Canvas canvas, ArenaHudSprites art, GameSounds sounds)
    {
        RectTransform banner = Place(canvas, "FinishBanner", Top, new Vector2(0f, -140f), new Vector2(560f, 116f));
        Picture(banner, art.GoldButton, null, ImageType.Sliced);
        RectTransform text = Fill(banner, "Label");
        text.offsetMin = new Vector2(8f, 10f);
        TextOn(text, "FINISH!", 76, UiArt.Ink, TextAnchor.MiddleCenter, shadow: 0f);
        Sound(banner, "Whoosh", sounds.Whoosh, loop: false, 0.9f);
        Sound(banner, "Cheer", sounds.CrowdLoop, loop: true, 0.6f);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    /// <summary>
    /// The finishing table: one row per racer, the place on the left and the name the finish line writes. It shows
    /// under the finish banner, so it hangs from the bottom of the screen, clear of the banner.
    /// </summary>
    public static void Standings(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh, int racers)
    {
        const float rowGap = 48f, top = -78f;
        float height = -top + racers * rowGap + 14f;
        RectTransform panel = Place(canvas, "Stats", Bottom, new Vector2(0f, 40f), new Vector2(460f, height));
        Picture(panel, art.Panel, null, ImageType.Sliced);
        Label(panel, "Title", "RESULTS", Top, new Vector2(0f, -22f), new Vector2(400f, 48f), 34, UiArt.Gold);
        var names = new Text?[racers];
        for (int i = 0; i < racers; i++) names[i] = ResultRow(panel, art, "Row" + (i + 1), PlaceArt.Label(i), top - i * rowGap, 400f);
        foreach (Text? name in names) name!.text = "-";
        panel.gameObject.SetActive(false);
        gsh.Stats = panel.gameObject;
        gsh.Stats_text = names;
    }

    /// <summary>"RACE LOST" over the race while the fail sequence runs, before the fail dialog.</summary>
    public static void FailBanner(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform banner = Place(canvas, "FailText", Centre, new Vector2(0f, 90f), new Vector2(600f, 120f));
        Picture(banner, art.Panel, null, ImageType.Sliced);
        Label(banner, "Label", "RACE LOST", Centre, Vector2.Zero, new Vector2(560f, 100f), 72, FailRed);
        banner.gameObject.SetActive(false);
        gsh.Fail_Text = banner.gameObject;
    }

    public static void Fail(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "LevelFail");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(560f, 320f), "RACE LOST", FailRed, out _);
        Label(panel, "Message", "The others got there first. Try the track again?", Top, new Vector2(0f, -96f), new Vector2(480f, 64f), 22,
            UiArt.Cream, bold: false);
        Exit(panel, art, gsh, new Vector2(-110f, 28f));
        Button(panel, "Restart", "RESTART", Bottom, new Vector2(110f, 28f), ExitButton, art.AccentButton, UiArt.Cream, 26,
            gsh.restart_game_play).focusFirst = true;
        shade.gameObject.SetActive(false);
        gsh.level_fail = shade.gameObject;
    }

    /// <summary>The offer after a second fall: back on at the last checkpoint, a video, or the race is lost.</summary>
    public static void Revive(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "LevelFailRewarded");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(560f, 440f), "OFF THE TRACK!", UiArt.Accent, out _);
        Label(panel, "Message", "Back on at the last checkpoint and race on?", Top, new Vector2(0f, -92f), new Vector2(480f, 60f), 22,
            UiArt.Cream, bold: false);
        Button(panel, "Revive", "REVIVE", Bottom, new Vector2(0f, 196f), new Vector2(420f, 68f), art.AccentButton, UiArt.Cream, 28,
            gsh.ReviveFromCheckpoint).focusFirst = true;
        ArenaHudResults.VideoButton(panel, art, "WatchVideo", "WATCH VIDEO", new Vector2(0f, 112f), art.GreenButton,
            gsh.watchVideo_Rewardrespawn);
        Button(panel, "NoThanks", "NO THANKS", Bottom, new Vector2(0f, 28f), new Vector2(260f, 64f), art.SandButton, UiArt.Ink, 24,
            gsh.DeclineRevive).isBackButton = true;
        shade.gameObject.SetActive(false);
        gsh.level_fail_rewarded = shade.gameObject;
    }

    /// <summary>
    /// The stars (the controller's star display fills them from the finishing place), the coins paid, the race reward
    /// with its double-reward video, and next, restart and home.
    /// </summary>
    public static void Complete(Canvas canvas, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh)
    {
        RectTransform shade = Dimmer(canvas, "LevelComplete");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(680f, 540f), "RACE COMPLETE", UiArt.Gold, out _);

        RectTransform row = Place(panel, "Stars", Top, new Vector2(0f, -80f), new Vector2(3f * StarSize + 40f, StarSize));
        var stars = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher and larger, as on a podium.
            float lift = i == 1 ? 10f : 0f, size = i == 1 ? StarSize : StarSize * 0.82f;
            RectTransform star = Place(row, "Star" + (i + 1), Centre, new Vector2((i - 1) * (StarSize + 18f), lift), new Vector2(size, size));
            Picture(Fill(star, "Filled"), art.Star);
            Picture(Fill(star, "Empty"), art.Star, ResultStars.Unearned);
            star.transform.GetChild(1).gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        StarSystem_Handler_Stunt ssh = shade.gameObject.AddComponent<StarSystem_Handler_Stunt>();
        ssh.star1 = stars[0];
        ssh.star2 = stars[1];
        ssh.star3 = stars[2];
        gsh.ssh = ssh;

        float width = 540f;
        ResultRow(panel, art, "Coins", "COINS", -196f, width, art.Coin).text = "+1000";
        Text reward = ResultRow(panel, art, "Reward", "RACE REWARD", -252f, width, art.Coin);
        reward.text = RaceReward;
        gsh.RewardCoin = reward;
        ssh.coinsText = reward.transform.parent!.gameObject;

        gsh.WatchVideoButton = ArenaHudResults.VideoButton(panel, art, "WatchVideo", "WATCH VIDEO  x2", new Vector2(0f, 112f),
            art.GreenButton, gsh.WatchVideoForDoubleReward).gameObject;
        Exit(panel, art, gsh, new Vector2(-200f, 28f));
        Button(panel, "Restart", "RESTART", Bottom, new Vector2(0f, 28f), ExitButton, art.SandButton, UiArt.Ink, 26, gsh.restart_game_play);
        Button(panel, "Next", "NEXT", Bottom, new Vector2(200f, 28f), ExitButton, art.AccentButton, UiArt.Cream, 28, gsh.next_button_pressed)
            .focusFirst = true;
        shade.gameObject.SetActive(false);
        gsh.level_complete = shade.gameObject;
    }

    /// <summary>HOME on a result dialog, which the back key presses too.</summary>
    private static void Exit(RectTransform panel, ArenaHudSprites art, Gameplay_Script_Handler_Stunt gsh, Vector2 at) =>
        Button(panel, "Home", "HOME", Bottom, at, ExitButton, art.SandButton, UiArt.Ink, 26, gsh.home).isBackButton = true;

    private static void Sound(RectTransform banner, string name, AudioClip clip, bool loop, float volume)
    {
        var go = new GameObject(name);
        go.transform.SetParent(banner.transform, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = true;
        go.AddComponent<SoundSwitchMute>();
    }
}
