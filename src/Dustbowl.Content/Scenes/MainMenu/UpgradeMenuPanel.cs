/*
 * Builds the garage's upgrade panel and wires it to an UpgradeMenu component on the panel object.
 * Build adds the component first, so that the buttons can be bound to its methods, then calls Row
 * once per category and stores the button, price text and BUY object that each call hands back.
 * The panel is returned inactive, so the caller has to activate it to show it.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The upgrade menu (<see cref="UpgradeMenu"/>) on the right of the garage view: a row per category
/// (ARMOR, BODY, RIMS) with the category button, the next part's price and its BUY button, and a close
/// button that flies the camera back and brings the browsing controls back.
/// </summary>
internal static class UpgradeMenuPanel
{
    public static GameObject Build(RectTransform screen, MainMenuSprites art, CarSelectionScript cars, GarageScroller scroller)
    {
        RectTransform panel = Place(screen, "UpgradeMenu", Right, new Vector2(-24f, 0f), new Vector2(470f, 430f));
        Picture(panel, art.Panel, null, ImageType.Sliced, catchesPointer: true);
        // Created before the rows, whose show and buy actions are bound to this instance.
        UpgradeMenu menu = panel.gameObject.AddComponent<UpgradeMenu>();
        menu.garageScroller = scroller;
        menu.carSelectionScript = cars;
        Label(panel, "Title", "UPGRADES", Top, new Vector2(0f, -20f), new Vector2(330f, 50f), 34, UiArt.Gold);
        Label(panel, "Hint", "Pick a part to see it on the bike", Top, new Vector2(0f, -70f), new Vector2(420f, 26f), 17, UiArt.Sand, bold: false);
        // Doubles as the back button, so the back key takes the same two steps: the camera is
        // reset, then the upgrade view is hidden.
        IconButton(panel, "Close", art.Close, art.AccentButton, TopRight, new Vector2(-14f, -14f), 60f, () =>
        {
            menu.ResetCamera();
            cars.HideUpgrade();
        }).isBackButton = true;

        // The number is the row's place from the top, counted from 0; a new category needs the
        // next number and a taller panel.
        menu.armorButton = Row(panel, art, "ARMOR", art.Shield, 0, menu.ShowArmorUpgrade, menu.BuyArmorUpgrade, out Text armorCost, out GameObject armorBuy);
        menu.bodyButton = Row(panel, art, "BODY", art.Wrench, 1, menu.ShowBodyUpgrade, menu.BuyBodyUpgrade, out Text bodyCost, out GameObject bodyBuy);
        menu.rimButton = Row(panel, art, "RIMS", art.Tyre, 2, menu.ShowRimUpgrade, menu.BuyRimUpgrade, out Text rimCost, out GameObject rimBuy);
        menu.armorCostText = armorCost;
        menu.bodyCostText = bodyCost;
        menu.rimCostText = rimCost;
        menu.armorUpgradeButton = armorBuy;
        menu.bodyUpgradeButton = bodyBuy;
        menu.rimUpgradeButton = rimBuy;
        // The slide ends at 0, the height the panel was placed at; change both together or it will
        // come to rest elsewhere.
        Entrance(panel, -40f, 0f, 0f, 0.35f, fade: false);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Lays out one category from left to right and gives back the parts UpgradeMenu updates later.
    /// The name serves as the button's label and as the stem of the object names, such as "ARMOR
    /// Cost" and "ARMOR Buy".
    /// </summary>
    private static Button Row(RectTransform panel, MainMenuSprites art, string name, Sprite icon, int row, Action show, Action buy,
        out Text cost, out GameObject buyButton)
    {
        // Rows start at -112, -212 and -312; a button 78 high leaves 22 before the next row.
        float y = -112f - row * 100f;
        Button category = IconLabelButton(panel, name, name, icon, art.SandButton, TopLeft, new Vector2(20f, y), new Vector2(190f, 78f), 24, show);
        category.GetComponentInChildren<Text>(true)!.color = UiArt.Ink;
        // Parented to the panel, not the category button. Columns span 20 to 210, 218 to 338 and
        // 346 to 450 of the panel's 470.
        RectTransform price = Place(panel, name + " Cost", TopLeft, new Vector2(218f, y - 12f), new Vector2(120f, 52f));
        Picture(price, art.Well, null, ImageType.Sliced);
        Picture(Place(price, "Coin", Left, new Vector2(6f, 0f), new Vector2(28f, 28f)), art.Coin);
        cost = Label(price, "Cost", "", Right, new Vector2(-8f, 0f), new Vector2(84f, 40f), 20, UiArt.Gold, TextAnchor.MiddleRight);
        Button purchase = Button(panel, name + " Buy", "BUY", TopLeft, new Vector2(346f, y - 6f), new Vector2(104f, 66f), art.GoldButton, UiArt.Ink,
            24, buy);
        // Starts hidden; the object is handed out so that the menu can show it.
        purchase.gameObject.SetActive(false);
        buyButton = purchase.gameObject;
        return category;
    }
}
