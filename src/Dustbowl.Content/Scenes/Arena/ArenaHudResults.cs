/*
 * Builds the two end-of-level screens, completion and failure, and hands them to the GamePlayHud
 * switched off. Both use the same frame of shade, panel and exit buttons, and VideoButton makes
 * their wide reward buttons. Complete also stores its three value labels in the hud and adds a
 * ResultStars, which lights the stars when the screen is enabled. Its coin row must exist before
 * the coin fly-in is built, because the fly-in is given that row's icon.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.Arena.ArenaHudPanels;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>The completion and failure screens with their result labels, reward buttons and the coin fly-in.</summary>
internal static class ArenaHudResults
{
    /// <summary>
    /// The edge of the middle star, and the base for the row's width and spacing: the outer stars
    /// are 0.82 of it, about 75, and the row is 3 * 92 + 40 = 316 wide.
    /// </summary>
    public const float StarSize = 92f;
    private static readonly Color32 FailRed = new(236, 96, 70);
    /// <summary>
    /// Shared by the bottom rows of both screens. Three buttons 200 apart leave gaps of 20 on
    /// completion; two buttons 220 apart leave 40 on failure. A wider button has to respect the
    /// smaller gap.
    /// </summary>
    private static readonly Vector2 ExitButton = new(180f, 68f);

    /// <summary>
    /// The mode changes only the heading of the first result row; the layout and the hud fields are
    /// the same for each mode.
    /// </summary>
    public static void Complete(Canvas canvas, ArenaHudSprites art, GamePlayHud hud, int mode)
    {
        RectTransform shade = Dimmer(canvas, "LevelComplete");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(680f, 580f), "LEVEL COMPLETE", UiArt.Gold, out _);

        RectTransform row = Place(panel, "Stars", Top, new Vector2(0f, -80f), new Vector2(3f * StarSize + 40f, StarSize));
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher and larger, as on a podium.
            float lift = i == 1 ? 10f : 0f, size = i == 1 ? StarSize : StarSize * 0.82f;
            // The index is centred on the middle star: i - 1 gives -1, 0 and 1, so the stars sit
            // at x = -110, 0 and 110.
            RectTransform star = Place(row, "Star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * (StarSize + 18f), lift),
                new Vector2(size, size));
            stars[i] = Picture(star, art.Star);
        }
        ResultStars rating = row.gameObject.AddComponent<ResultStars>();
        rating.hud = hud;
        // ResultStars lights stars by index from the first, so the array has to run left to right.
        // It reads the hud's level time in OnEnable, so the rating follows the time held when the
        // screen is shown, not when it is built.
        rating.stars = stars;

        float width = 540f;
        // The rows step down by 56 and are 46 high, which leaves 10 between them. Whether it shows
        // a time or a count, the value label goes into the same hud field.
        hud.LevelEmimies = ResultRow(panel, art, "Enemies", GameModes.Of(mode).TimedResult ? "TIME" : "ENEMIES DESTROYED", -196f, width);
        hud.totalHits = ResultRow(panel, art, "Hits", "HITS", -252f, width);
        // The coin sprite does more than decorate: ResultRow adds a child named "Icon" only when
        // given one, and the lookup further down relies on finding it beside this value label.
        hud.totalCash = ResultRow(panel, art, "Coins", "COINS", -308f, width, art.Coin);

        // The amount in the caption is read from CompletionCoins, so the offer follows that
        // constant.
        hud.WatchVideoButton = VideoButton(panel, art, "WatchVideo", "WATCH VIDEO  +" + GamePlayHud.CompletionCoins,
            new Vector2(0f, 112f), art.GreenButton, hud.WatchVideoPressed);
        Button(panel, "Home", "HOME", Bottom, new Vector2(-200f, 28f), ExitButton, art.SandButton, UiArt.Ink, 26, hud.OnHomePressed);
        Button(panel, "Restart", "RESTART", Bottom, new Vector2(0f, 28f), ExitButton, art.SandButton, UiArt.Ink, 26, hud.OnRestartPressed);
        // Keys and the pad start on NEXT, as they start on RESTART after a failed run.
        Button(panel, "Next", "NEXT", Bottom, new Vector2(200f, 28f), ExitButton, art.AccentButton, UiArt.Cream, 28, hud.OnNextPressed).focusFirst = true;
        // The rate-us dialog is offered from here; it is built later, so the button looks it up when pressed.
        Button(panel, "RateUs", "RATE US", TopRight, new Vector2(-20f, -24f), new Vector2(120f, 44f), art.GoldButton, UiArt.Ink, 16,
            () =>
            {
                SoundManager_Script._instance?.buttonClickSound();
                // Without a live dialog the press does nothing beyond the click sound.
                if (hud.rateUs.Alive()) hud.rateUs.SetActive(true);
            });
        // Built last, so the coins of a payment fly over the buttons onto the coin row's icon.
        RectTransform coinIcon = hud.totalCash.transform.parent!.Find("Icon")!.gameObject.GetComponent<RectTransform>()!;
        ArenaHudCoins.Build(canvas, shade, panel, coinIcon, art);
        hud.LevelComplete = shade.gameObject;
        shade.gameObject.SetActive(false);
    }

    public static void Fail(Canvas canvas, ArenaHudSprites art, GamePlayHud hud)
    {
        RectTransform shade = Dimmer(canvas, "LevelFail");
        RectTransform panel = Dialog(shade, art, "Panel", new Vector2(640f, 480f), "LEVEL FAILED", FailRed, out _);
        Label(panel, "Message", "Your quad is wrecked! Get back in with a video, or skip this one.", Top, new Vector2(0f, -84f),
            new Vector2(560f, 64f), 22, UiArt.Cream, bold: false);
        // Here the press goes straight to AdsUtility with the hud's completion handler, while SKIP
        // LEVEL below calls a hud method.
        VideoButton(panel, art, "Revive", "REVIVE", new Vector2(0f, 244f), art.GreenButton,
            () => AdsUtility.showRewardedVideo(hud.onRewardedVideoCompleted));
        VideoButton(panel, art, "SkipLevel", "SKIP LEVEL", new Vector2(0f, 160f), art.GoldButton, hud.SkipLevel);
        Button(panel, "Home", "HOME", Bottom, new Vector2(-110f, 28f), ExitButton, art.SandButton, UiArt.Ink, 26, hud.OnHomePressed);
        Button(panel, "Restart", "RESTART", Bottom, new Vector2(110f, 28f), ExitButton, art.SandButton, UiArt.Ink, 26, hud.OnRestartPressed)
            .focusFirst = true;
        hud.LevelFail = shade.gameObject;
        shade.gameObject.SetActive(false);
    }

    /// <summary>A wide button with the video badge on its left: pressing it plays a rewarded video.</summary>
    public static Button VideoButton(RectTransform panel, ArenaHudSprites art, string name, string label, Vector2 fromBottom, Sprite face,
        Action onClick)
    {
        // This only builds the button; what a press does is up to onClick.
        Button b = Button(panel, name, label, Bottom, fromBottom, new Vector2(420f, 68f), face, UiArt.Ink, 26, onClick);
        RectTransform text = b.transform.Find("Label")!.gameObject.GetComponent<RectTransform>()!;
        // Moves the label's left edge past the badge, which starts at 16 and is 48 wide: 16 + 48 =
        // 64. A larger badge needs a larger inset.
        text.offsetMin = new Vector2(64f, 6f);
        Picture(Place(b, "Video", new Vector2(0f, 0.5f), new Vector2(16f, 3f), new Vector2(48f, 48f)), art.Video);
        return b;
    }
}
