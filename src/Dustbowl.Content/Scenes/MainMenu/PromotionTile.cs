using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The title's promotion tile, under the free-coins button: each showing names the next of the game's modes
/// (a tap opens the mode selection) or the garage's bikes (a tap opens the garage).
/// </summary>
internal static class PromotionTile
{
    public const string GarageTitle = "NEW BIKES";

    public static void Build(RectTransform title, MainMenuSprites art, MainMenuScript menu, GarageVisit garage)
    {
        var entries = new List<CrossGame>();
        foreach (GameMode mode in GameModes.All)
            entries.Add(new CrossGame { title = mode.Title, analytics = "CrossPromo_" + mode.AnalyticsName, sprite = art.Play, open = menu.Play });
        entries.Add(new CrossGame { title = GarageTitle, analytics = "CrossPromo_Garage", sprite = art.Wrench, open = garage.OpenFromTitle });

        Button tile = IconLabelButton(title, "Promotion", "", art.Play, art.SandButton, TopRight, new Vector2(-24f, -160f), new Vector2(230f, 60f), 16,
            null);
        tile.GetComponentInChildren<Text>(true)!.color = UiArt.Ink;
        // Built inactive so the entries are in place when its first showing picks one.
        tile.gameObject.SetActive(false);
        CrossPromotion promo = tile.gameObject.AddComponent<CrossPromotion>();
        promo.crossGames = entries.ToArray();
        promo.imageComponent = tile.transform.Find("Icon")!.GetComponent<Image>();
        promo.titleComponent = tile.transform.Find("Label")!.GetComponent<Text>();
        tile.onClick.AddListener(promo.GenerateImpression);
        Entrance(tile.GetComponent<RectTransform>()!, -130f, -160f, 0.4f, 0.4f);
        tile.gameObject.SetActive(true);
    }
}
