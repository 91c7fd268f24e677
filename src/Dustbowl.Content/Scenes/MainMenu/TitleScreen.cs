using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Rewards;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The title screen over the 3D intro (<c>menuCanvas</c>, tagged "Menu"): a shade that keeps the edges
/// readable, the DUSTBOWL logo, the coin balance with a free-coins video, the hourly bonus, and along the
/// bottom SETTINGS, GARAGE, PLAY and ACHIEVEMENTS, with the way out in the bottom left corner (the back
/// key presses it: it asks before the game ends). Its pieces slide and grow into place each time it shows.
/// </summary>
internal static class TitleScreen
{
    public const float RowY = 28f;
    /// <summary>The hourly button's line until the first collection starts its count-down.</summary>
    public const string HourlyBonusLine = "HOURLY BONUS";

    public static void Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu, GarageVisit garage)
    {
        RectTransform title = layers.Title;
        // Two strips rather than one screen-sized picture: the clear middle would cost a blend for nothing.
        RectTransform shade = Fill(title, "mainBackground");
        Strip(shade, "Top Shade", art.TopShade, top: true, 190f);
        Strip(shade, "Bottom Shade", art.BottomShade, top: false, 280f);
        menu.mainBackground = shade.gameObject;

        RectTransform logoHolder = Place(title, "Logo Holder", Top, new Vector2(0f, -14f), new Vector2(900f, 180f));
        MenuLogo.Build(logoHolder, 450f, 0f, 0.78f);
        Pop(logoHolder, 1.25f, 0.6f);
        ProfileNotice.Build(title, art);

        menu.CoinsText = Purse(title, art, "Coins", TopRight, new Vector2(-24f, -24f));
        menu.CoinsText.gameObject.AddComponent<TitleCoins>().menu = menu;
        Button freeCoins = IconLabelButton(title, "Free Coins", "+1000", art.Video, art.GreenButton, TopRight, new Vector2(-24f, -90f),
            new Vector2(230f, 60f), 24, menu.showRewardedVideo);
        Entrance(freeCoins.GetComponent<RectTransform>()!, -60f, -90f, 0.35f, 0.4f);
        HourlyBonus(title, art, menu, layers.HourlyBonus.gameObject);
        PromotionTile.Build(title, art, menu, garage);

        GameObject achievements = layers.Achievements.gameObject;
        // The bottom row, left to right, centred: settings, garage, play, achievements.
        const float gap = 16f, settingsW = 84f, garageW = 240f, playW = 300f, awardsW = 262f;
        float x = -(settingsW + garageW + playW + awardsW + 3f * gap) * 0.5f;
        Button settings = IconButton(title, "Settings", art.Gear, art.SandButton, Bottom, new Vector2(x + settingsW * 0.5f, RowY + 6f), settingsW,
            menu.OnSettingPresssed);
        Rise(settings, 0.15f);
        x += settingsW + gap;
        Button garageButton = IconLabelButton(title, "Garage", "GARAGE", art.Wrench, art.SandButton, Bottom, new Vector2(x + garageW * 0.5f, RowY + 6f),
            new Vector2(garageW, 84f), 26, garage.OpenFromTitle);
        SetLabelColour(garageButton, UiArt.Ink);
        Rise(garageButton, 0.08f);
        x += garageW + gap;
        Button play = IconLabelButton(title, "Play", "PLAY", art.Play, art.AccentButton, Bottom, new Vector2(x + playW * 0.5f, RowY), new Vector2(playW, 100f),
            44, menu.Play);
        play.focusFirst = true;
        Rise(play, 0f);
        x += playW + gap;
        Button trophies = IconLabelButton(title, "Achievements", "ACHIEVEMENTS", art.Trophy, art.SandButton, Bottom,
            new Vector2(x + awardsW * 0.5f, RowY + 6f), new Vector2(awardsW, 84f), 20, () => menu.AchievementsClicked(achievements));
        SetLabelColour(trophies, UiArt.Ink);
        Rise(trophies, 0.08f);

        Button quit = IconButton(title, "Quit", art.Close, art.SandButton, BottomLeft, new Vector2(24f, RowY + 6f), 72f,
            Toggle(layers.Quit.gameObject, true));
        quit.isBackButton = true;
        Rise(quit, 0.2f);
        ReminderBanner.Build(title, art);
    }

    /// <summary>
    /// The hourly gift button with its count-down line under it (it opens the flip cards once the hour is up), and
    /// under that the FREE GIFT button for the week's daily calendar.
    /// </summary>
    private static void HourlyBonus(RectTransform title, MainMenuSprites art, MainMenuScript menu, GameObject dialog)
    {
        Button gift = IconButton(title, "Hourly Bonus", art.GiftReady, art.SandButton, TopLeft, new Vector2(24f, -24f), 84f,
            menu.GiveHourlyBonus);
        menu.hourlyBonusImageComponent = gift.transform.Find("Icon")!.GetComponent<Image>();
        menu.hourlyBonusAvailable = art.GiftReady;
        menu.hourlyBonusUnAvailable = art.GiftWaiting;
        // A little right of the button's middle, so the longest line clears the screen's edge.
        menu.hourlyBonusTimer = Label(gift, "Timer", HourlyBonusLine, Bottom, new Vector2(14f, -26f), new Vector2(160f, 24f), 14, UiArt.Cream);
        Pop(gift.GetComponent<RectTransform>()!, 1.4f, 0.5f);

        // The calendar runs on the menu's own object; it may open by itself when a day is on offer.
        Button daily = IconLabelButton(title, "Free Gift", "FREE GIFT", art.Coin, art.AccentButton, TopLeft, new Vector2(24f, -164f),
            new Vector2(176f, 56f), 20, () =>
            {
                Click();
                if (menu.GetComponent<DailyBonus>() is { } calendar) calendar.DailyBonusToggle(true);
            });
        Pop(daily.GetComponent<RectTransform>()!, 1.4f, 0.5f, 0.1f);
    }

    /// <summary>A full-width strip along the top or bottom edge, its picture dark at that edge.</summary>
    private static void Strip(RectTransform parent, string name, Sprite picture, bool top, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        float edge = top ? 1f : 0f;
        rt.anchorMin = new Vector2(0f, edge);
        rt.anchorMax = new Vector2(1f, edge);
        rt.pivot = new Vector2(0.5f, edge);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(0f, height);
        // The picture is dark along its bottom row; the top strip shows it upside down.
        if (top) rt.localScale = new Vector3(1f, -1f, 1f);
        Picture(rt, picture);
    }

    /// <summary>The bottom row's entrance: up from below the screen, one button after another.</summary>
    private static void Rise(Button b, float delay)
    {
        RectTransform rt = b.GetComponent<RectTransform>()!;
        float y = rt.anchoredPosition.Y;
        Entrance(rt, y - 160f, y, delay);
    }

    private static void SetLabelColour(Button b, Color32 colour)
    {
        Text? label = b.GetComponentInChildren<Text>(true);
        if (label != null) label.color = colour;
    }
}
