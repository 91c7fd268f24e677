using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Rewards;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The rows of the achievements panel: a scrolling list with one row per goal of the catalogue, each with
/// its medal, goal, mode, progress, coin reward and claim button. The arrows walk the right-hand column of
/// claim buttons through the whole list (the view follows the focus); Enter claims what waits.
/// </summary>
internal static class AchievementsScreen
{
    public const float RowHeight = 80f;
    public const float RowWidth = 844f;
    private static readonly Vector2 ListSize = new(RowWidth + 16f, 440f);

    public static AchievementModel[] Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        Transform? panel = layers.Achievements.transform.Find("Achievements Panel");
        if (panel == null || panel.GetComponent<RectTransform>() is not { } frame)
        {
            Debug.LogWarning("The achievements panel has no frame; the list is not built.");
            return Array.Empty<AchievementModel>();
        }
        RectTransform content = List(frame, art);
        var rows = new AchievementModel[AchievementCatalog.Goals.Count];
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(content, art, AchievementCatalog.Goals[i], i);
        menu.achievementModels = rows;
        return rows;
    }

    private static RectTransform List(RectTransform frame, MainMenuSprites art)
    {
        RectTransform view = Place(frame, "Viewport", Top, new Vector2(0f, -96f), ListSize);
        Picture(view, art.Well, null, ImageType.Sliced, catchesPointer: true);
        RectTransform content = ScrollContent(view, 8f);
        ScrollRect scroll = VerticalScroll(view, content);
        view.gameObject.AddComponent<ScrollToFocus>().scroll = scroll;
        return content;
    }

    private static AchievementModel Row(RectTransform content, MainMenuSprites art, AchievementGoal goal, int index)
    {
        RectTransform row = Place(content, "Achievement " + (index + 1), TopLeft, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        Picture(row, art.CardFace, null, ImageType.Sliced, catchesPointer: true);
        AchievementModel model = row.gameObject.AddComponent<AchievementModel>();
        model.achievementType = goal.Kind;
        model.mode = (ModeType)goal.Mode;
        model.levelNo = goal.Level;
        model.countNumber = goal.Count;
        model.rewardedCoinsNumber = goal.Coins;
        model.rewardDetailsString = goal.Text;
        // A click anywhere on the row claims what waits; the keys go by the status column on the right instead.
        Button whole = row.gameObject.AddComponent<Button>();
        whole.onClick.AddListener(model.CollectButton);
        whole.navigable = false;

        Picture(Place(row, "Trophy Shadow", Left, new Vector2(14f, 0f), new Vector2(56f, 56f)), art.Trophy, new Color(0.2f, 0.15f, 0.1f, 0.55f));
        RectTransform medal = Place(row, "Medal", Left, new Vector2(14f, 0f), new Vector2(56f, 56f));
        Picture(medal, art.Trophy);
        model.medalInner = Hidden(medal);

        // Dark ink on the light card; shadows would only blur it.
        model.rewardedDetails = Ink(row, "Goal", "", Left, new Vector2(84f, 12f), new Vector2(420f, 30f), 20, UiArt.Ink, TextAnchor.MiddleLeft);
        Ink(row, "Mode", ModeTitle(goal), Left, new Vector2(84f, -18f), new Vector2(300f, 24f), 15, UiArt.AccentDeep, TextAnchor.MiddleLeft);
        model.progressText = Ink(row, "Progress", "", Left, new Vector2(508f, 0f), new Vector2(80f, 30f), 18, UiArt.Ink, TextAnchor.MiddleCenter);
        Picture(Place(row, "Coin", Left, new Vector2(596f, 0f), new Vector2(30f, 30f)), art.Coin);
        model.rewardedCoinsCount = Ink(row, "Reward", "", Left, new Vector2(630f, 0f), new Vector2(66f, 30f), 20, UiArt.GoldDeep, TextAnchor.MiddleLeft);
        model.rewardedCoinsCount.horizontalOverflow = HorizontalWrapMode.Overflow;

        // The row's one stop for the arrows and the pad is its status control on the right: it shows IN PROGRESS,
        // the green CLAIM face while a reward waits, or the CLAIMED tick, and presses as the collect button. The
        // stop never goes away with a claim, so the focus stays on the row it claimed.
        RectTransform chip = Place(row, "Status", Right, new Vector2(-12f, 0f), new Vector2(130f, 52f));
        Picture(chip, art.Well, new Color(1f, 1f, 1f, 0.35f), ImageType.Sliced, catchesPointer: true);
        chip.gameObject.AddComponent<Button>().onClick.AddListener(model.CollectButton);
        Ink(chip, "In Progress", "IN PROGRESS", Centre, Vector2.Zero, new Vector2(130f, 52f), 14, UiArt.AccentDeep, TextAnchor.MiddleCenter);
        RectTransform tick = Fill(chip, "Claimed");
        Picture(tick, art.Well, null, ImageType.Sliced);
        TextOn(Fill(tick, "Label"), "CLAIMED", 18, UiArt.Gold, TextAnchor.MiddleCenter);
        model.collectedTick = Hidden(tick);
        // The face catches the pointer but is no control itself, so a click on it presses the status control.
        RectTransform claim = Fill(chip, "Claim");
        Picture(claim, art.GreenButton, null, ImageType.Sliced, catchesPointer: true);
        RectTransform claimText = Fill(claim, "Label");
        claimText.offsetMin = new Vector2(4f, 6f);
        claimText.offsetMax = new Vector2(-4f, -2f);
        TextOn(claimText, "CLAIM", 20, UiArt.Cream, TextAnchor.MiddleCenter, shadow: 1.5f);
        model.collectBtn = Hidden(claim);
        RectTransform dot = Place(row, "Dot", TopRight, new Vector2(-6f, -6f), new Vector2(18f, 18f));
        Picture(dot, art.Disc, UiArt.Accent);
        model.notificationDot = Hidden(dot);
        return model;
    }

    private static string ModeTitle(AchievementGoal goal) => goal.Kind switch
    {
        AchievementType.UnlockCar or AchievementType.MaxSpeedInLevel => "GARAGE",
        AchievementType.StarsCollected => "ANY MODE",
        _ => GameModes.Of(goal.Mode).Title,
    };

    private static Text Ink(Component parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize,
        Color32 color, TextAnchor alignment) => TextOn(Place(parent, name, anchor, offset, size), text, fontSize, color, alignment, shadow: 0f);

    private static GameObject Hidden(RectTransform rt)
    {
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
