/*
 * Builds the week's dialog once and wires it to DailyBonus, which holds the gift state; nothing
 * here reads that state. The DailyBonus component is created first because the close button, tiles
 * and CLAIM button all call into it. The loop then fills parallel arrays of tiles and marks, one
 * slot per day, and the end of Build hands them to DailyBonus and to a DailyGiftView. From then on
 * the view switches the marks and texts, while DailyBonus handles the claims.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Rewards;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The FREE GIFT dialog: a week of daily gifts, coins rising day by day and a bike on the seventh, with today's
/// tile pulsing, a CLAIM button and the count-down to the next day. Run by <see cref="DailyBonus"/>, which also
/// opens it by itself when a day is on offer.
/// </summary>
internal static class DailyGiftPanel
{
    /// <summary>
    /// Coins for days 1 to 6 by zero-based index. The bike day has no entry, so index 6 must not be
    /// looked up here.
    /// </summary>
    public static ReadOnlySpan<int> Coins => new[] { 250, 500, 750, 1000, 1500, 2000 };
    /// <summary>
    /// Zero-based, so 6 is the tile labelled DAY 7. It equals the length of Coins; lengthening the
    /// week means changing both, and the day count in Build.
    /// </summary>
    public const int BikeDay = 6;
    /// <summary>
    /// Garage index of the prize bike, used both for its name and as the reward's integer.
    /// </summary>
    public const int Bike = 3;
    public const float TileW = 116f, TileH = 176f, Gap = 14f;

    /// <summary>
    /// The layer must have a parent: DailyBonus and the bike dialog are attached there, so hiding
    /// the layer leaves both untouched.
    /// </summary>
    public static DailyBonus Build(RectTransform layer, MainMenuSprites art)
    {
        Dimmer(layer, "Shade", 0.55f);
        DailyBonus daily = layer.transform.parent!.gameObject.AddComponent<DailyBonus>();
        RectTransform panel = Dialog(layer, art, "Daily Gift Panel", new Vector2(1000f, 540f), "FREE GIFT", () =>
        {
            Click();
            daily.DailyBonusToggle(false);
        }, out Button close);
        Pop(panel, 0.8f, 0.3f);

        const int days = 7;
        // Seven tiles and six gaps: 7 * 116 + 6 * 14 = 896, which fits the 1000 wide panel.
        float rowW = days * TileW + (days - 1) * Gap;
        RectTransform row = Place(panel, "Days", Centre, new Vector2(0f, 30f), new Vector2(rowW, TileH));
        var bonuses = new DailyBonus.Bonus[days];
        var claimed = new GameObject?[days];
        var locked = new GameObject?[days];
        var today = new GameObject?[days];
        for (int i = 0; i < days; i++)
        {
            // The lambda below needs its own copy: a for loop's variable is shared by its
            // closures, so every tile would otherwise pass 7 to GiveBonus.
            int day = i;
            bool bike = i == BikeDay;
            // Today's glow lies behind its tile, a little larger.
            RectTransform glow = Place(row, "Today " + (i + 1), BottomLeft, new Vector2(i * (TileW + Gap) - 7f, -7f), new Vector2(TileW + 14f, TileH + 14f));
            // The glow reaches 7 past the tile on each side, half of Gap, so the glows of
            // neighbouring tiles would meet without overlapping.
            Picture(glow, art.Border, null, ImageType.Sliced);
            today[i] = glow.gameObject;
            Button tile = Button(row, "Day " + (i + 1), "", BottomLeft, new Vector2(i * (TileW + Gap), 0f), new Vector2(TileW, TileH),
                bike ? art.GoldButton : art.SandButton, UiArt.Ink, 10, () => daily.GiveBonus(day));
            tile.transform.Find("Label")!.gameObject.SetActive(false);
            Label(tile, "Day", "DAY " + (i + 1), Top, new Vector2(0f, -10f), new Vector2(TileW - 8f, 30f), 20, UiArt.Ink).GetComponent<Shadow>()!.enabled = false;
            Picture(Place(tile, "Icon", Centre, new Vector2(0f, 6f), new Vector2(64f, 64f)), bike ? art.Tyre : art.Coin);
            // The bike test comes first because Coins[6] would be out of range.
            string amount = bike ? GarageBikes.Name(Bike).ToUpperInvariant() : Coins[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            Text t = Label(tile, "Amount", amount, Bottom, new Vector2(0f, 24f), new Vector2(TileW - 8f, 30f), bike ? 16 : 24, UiArt.Cream);
            t.horizontalOverflow = HorizontalWrapMode.Wrap;
            RectTransform done = Fill(tile, "Claimed");
            Picture(done, null, new Color(0.05f, 0.03f, 0.02f, 0.55f));
            Picture(Place(done, "Star", Centre, Vector2.Zero, new Vector2(72f, 72f)), art.Star);
            claimed[i] = done.gameObject;
            RectTransform padlock = Place(tile, "Locked", Centre, new Vector2(30f, -16f), new Vector2(36f, 36f));
            Picture(padlock, art.Padlock[0]);
            locked[i] = padlock.gameObject;
            // Slot i matches the index given to GiveBonus and the three mark arrays. The meaning
            // of integer follows bonusType: a garage index for Truck, an amount for Coins.
            bonuses[i] = new DailyBonus.Bonus
            {
                bonusType = bike ? DailyBonus.BonusType.Truck : DailyBonus.BonusType.Coins,
                integer = bike ? Bike : Coins[i],
                bonusButton = tile,
            };
        }

        Label(panel, "Days Left Caption", "DAYS LEFT", BottomLeft, new Vector2(40f, 104f), new Vector2(160f, 30f), 18, UiArt.Cream,
            TextAnchor.MiddleLeft);
        Text left = Label(panel, "Days Left", "", BottomLeft, new Vector2(200f, 104f), new Vector2(60f, 30f), 24, UiArt.Gold,
            TextAnchor.MiddleLeft);
        Text countDown = Label(panel, "Next Gift", "", BottomRight, new Vector2(-40f, 104f), new Vector2(520f, 30f), 20, UiArt.Gold,
            TextAnchor.MiddleRight);
        // DailyGiftView makes this button pressable only while a day is on offer.
        Button claim = IconLabelButton(panel, "Claim", "CLAIM", art.Coin, art.AccentButton, Bottom, new Vector2(0f, 24f), new Vector2(260f, 70f),
            30, daily.ClaimOffered);
        claim.focusFirst = true;

        // The bike's news outlives the calendar, which closes on the claim.
        RectTransform won = Layer(layer.transform.parent!, "bikeWonDialog");
        Dimmer(won, "Shade", 0.45f);
        RectTransform note = Dialog(won, art, "Bike Won Panel", new Vector2(640f, 300f), "NEW BIKE!", Toggle(won.gameObject, false), out _);
        Label(note, "Text", GarageBikes.Name(Bike).ToUpperInvariant() + " IS YOURS!\nFind it in the garage.", Centre, new Vector2(0f, -30f),
            new Vector2(580f, 120f), 28, UiArt.Cream).horizontalOverflow = HorizontalWrapMode.Wrap;
        Pop(note, 0.8f, 0.3f);

        daily.dailyBonusUIObject = layer.gameObject;
        daily.crossButton = close.gameObject;
        daily.remainingDaysText = new Text?[] { left };
        daily.unlockedDialog = new GameObject?[] { won.gameObject };
        daily.dailyBonuses = bonuses;

        // Placed inside the dialog, so it updates only while that is open. Its fields arrive after
        // AddComponent; Refresh returns early while daily is null, so running before then does no
        // harm.
        DailyGiftView view = panel.gameObject.AddComponent<DailyGiftView>();
        view.daily = daily;
        view.claim = claim;
        view.countDown = countDown;
        view.claimedMarks = claimed;
        view.lockedMarks = locked;
        view.todayMarks = today;
        return daily;
    }
}
