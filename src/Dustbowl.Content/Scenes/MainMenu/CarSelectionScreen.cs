/*
 * Builds the garage's controls once and wires them to the two components that run them:
 * CarSelectionScript for browsing, buying and stats, GarageVisit for going back and GO. Build adds
 * both components first, because the controls bind their clicks to those components' methods and
 * are then stored in their fields. The 3D objects come ready made from GarageRoom and are only
 * linked here. Browsing controls hang under one VehicleSelection object that can be switched off
 * as a whole, while the message, confetti, loading overlay and upgrade menu are built on the
 * screen itself.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The garage's interface (<c>carSelectionCanvas</c>) over the 3D garage: the bike's name, browse arrows,
/// three stat bars, the coin balance with a +500 video, and either GO for an owned bike or its price with
/// an unlock button and a padlock for a locked one; the upgrade entry, the not-enough-coins message, the
/// party poppers and a loading overlay. The whole interface fades while the player drags the view round.
/// </summary>
internal static class CarSelectionScreen
{
    public static readonly Color32 AccelerationColour = new(96, 196, 84);
    public static readonly Color32 HealthColour = new(226, 72, 56);
    public static readonly Color32 SpeedColour = new(70, 150, 230);

    /// <summary>
    /// What Build hands back for further wiring. The required fields make the compiler reject a
    /// Parts created without one of them.
    /// </summary>
    public sealed class Parts
    {
        public required CarSelectionScript Cars;
        public required GarageVisit Visit;
        public required GameObject Browsing;
    }

    /// <summary>
    /// The room must be built before this is called, since its vehicles, container, display, camera
    /// and scroller are all linked here.
    /// </summary>
    public static Parts Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu, GarageRoom.Parts room, GameObject mainCamera)
    {
        RectTransform screen = layers.Garage;
        // The group sits on the screen root, so one alpha covers everything built below it; the
        // room's scroller holds it to drive the fade.
        CanvasGroup fade = screen.gameObject.AddComponent<CanvasGroup>();
        room.Scroller.canvasGroup = fade;
        CarSelectionScript cars = screen.gameObject.AddComponent<CarSelectionScript>();
        GarageVisit visit = screen.gameObject.AddComponent<GarageVisit>();
        visit.menu = menu;
        visit.cars = cars;

        cars.vehicles = room.Vehicles;
        cars.CarContainer = room.CarContainer;
        cars.CarSelectionStuff = room.Display;
        cars.CarSelectionCanvas = screen.gameObject;
        cars.mainMenuCamera = mainCamera;
        cars.CarSelectionCamera = room.Camera.gameObject;

        // One object with three holders: visit, menu and cars all keep a reference to it, so a
        // change to its active state by one is seen by the others.
        RectTransform browsing = Fill(screen, "VehicleSelection");
        visit.browsing = browsing.gameObject;
        menu.VehicleSelection = browsing.gameObject;
        cars.VehicleSelection = browsing.gameObject;

        BackButton(browsing, art, visit.Back);
        RectTransform bar = Place(browsing, "Title Bar", Top, new Vector2(0f, -24f), new Vector2(460f, 68f));
        Picture(bar, art.Panel, null, ImageType.Sliced);
        TextOn(Fill(bar, "Title", 6f), "GARAGE", 34, UiArt.Gold, TextAnchor.MiddleCenter, shadow: 2.5f);
        RectTransform plate = Place(browsing, "Name Plate", Top, new Vector2(0f, -98f), new Vector2(360f, 46f));
        Picture(plate, art.Well, null, ImageType.Sliced);
        Text bikeName = TextOn(Fill(plate, "Bike Name", 2f), "", 28, UiArt.Cream, TextAnchor.MiddleCenter);
        browsing.gameObject.AddComponent<GarageBikeName>().label = bikeName;
        RectTransform padlock = Place(browsing, "lockObject", Top, new Vector2(-206f, -90f), new Vector2(60f, 60f));
        Picture(padlock, art.Padlock[0]);
        cars.lockObject = padlock.gameObject;

        cars.EarnedCoins = Balance(browsing, art);
        IconLabelButton(browsing, "Video Coins", "+500", art.Video, art.GreenButton, TopRight, new Vector2(-24f, -90f), new Vector2(230f, 60f), 24,
            cars.ShowRewardedVideoToEarnCoins);

        cars.left_button = Arrow(browsing, art, "left_button", left: true, cars.moveLeft);
        cars.rightbutton = Arrow(browsing, art, "rightbutton", left: false, cars.moveRight);
        Stats(browsing, art, cars);

        Button upgrade = IconLabelButton(browsing, "UpgradeButton", "UPGRADE", art.Wrench, art.SandButton, Bottom, new Vector2(40f, 30f),
            new Vector2(250f, 80f), 26, cars.ShowUpgrade);
        // IconLabelButton takes no text colour, so the label is recoloured afterwards to read as
        // dark ink on the sand face. Passing true lets the search find the label even while it is
        // inactive.
        upgrade.GetComponentInChildren<Text>(true)!.color = UiArt.Ink;
        cars.UpgradeButton = upgrade.gameObject;

        Button go = IconLabelButton(browsing, "goButton", GarageVisit.GoText, art.Play, art.GreenButton, BottomRight, new Vector2(-24f, 24f),
            new Vector2(290f, 104f), 46, visit.Go);
        // Focus starts on GO, so the confirm key acts on the shown bike without any browsing
        // first.
        go.focusFirst = true;
        cars.goButton = go.gameObject;
        // GarageVisit gets the label itself as well as the click, so it can change the wording
        // away from GoText without searching for it.
        visit.goLabel = go.GetComponentInChildren<Text>(true);
        Unlock(browsing, art, cars);

        cars.enough_coinsDialoge = Message(screen, art, "enough_coinsDialoge", "Not enough coins! Win levels or watch a video for more.",
            art.Coin, 226f);
        cars.partyPoppers = Poppers(screen, art);
        cars.loadingScreenObject = LoadingOverlay(screen, art);
        // Both components share the same upgrade menu object. It is built last and receives cars
        // after its other controls have been assigned.
        visit.upgradeMenu = cars.UpgradeMenu = UpgradeMenuPanel.Build(screen, art, cars, room.Scroller);
        return new Parts { Cars = cars, Visit = visit, Browsing = browsing.gameObject };
    }

    /// <summary>The balance: its first child is the label the screen writes, the coin beside it.</summary>
    private static GameObject Balance(RectTransform browsing, MainMenuSprites art)
    {
        RectTransform purse = Place(browsing, "EarnedCoins", TopRight, new Vector2(-24f, -24f), new Vector2(230f, 56f));
        Picture(purse, art.Well, null, ImageType.Sliced);
        // Keep this label ahead of the coin: cars receives the purse rather than the label, so
        // another child made earlier would take the first place.
        Label(purse, "Balance", "", Right, new Vector2(-16f, 0f), new Vector2(160f, 44f), 26, UiArt.Gold, TextAnchor.MiddleRight);
        Picture(Place(purse, "Coin", Left, new Vector2(10f, 0f), new Vector2(40f, 40f)), art.Coin);
        return purse.gameObject;
    }

    /// <summary>
    /// Makes one browse arrow, inset 30 units from its own edge; the sign of the offset flips with
    /// the side because it is measured from that edge.
    /// </summary>
    private static GameObject Arrow(RectTransform browsing, MainMenuSprites art, string name, bool left, Action onClick)
    {
        Button b = IconButton(browsing, name, art.Arrow, art.SandButton, left ? Left : Right, new Vector2(left ? 30f : -30f, 20f), 100f, onClick);
        // Both arrows use the same sprite, so the left one is mirrored by a negative X scale. Only
        // the icon is flipped, which leaves the button face and its hit area as they are. The
        // child must be named Icon for this to work.
        if (left) b.transform.Find("Icon")!.localScale = new Vector3(-1f, 1f, 1f);
        return b.gameObject;
    }

    /// <summary>Three labelled bars on a panel at the lower left, with the numbers beside them.</summary>
    private static void Stats(RectTransform browsing, MainMenuSprites art, CarSelectionScript cars)
    {
        RectTransform panel = Place(browsing, "Stats", BottomLeft, new Vector2(24f, 24f), new Vector2(450f, 176f));
        Picture(panel, art.Panel, null, ImageType.Sliced);
        cars.acclFiller = StatRow(panel, art, "ACCELERATION", 0, AccelerationColour, out Text acc);
        cars.Healthfiller = StatRow(panel, art, "HEALTH", 1, HealthColour, out Text health);
        cars.speedFiller = StatRow(panel, art, "SPEED", 2, SpeedColour, out Text speed);
        cars.accText = acc;
        cars.healthText = health;
        cars.speedText = speed;
    }

    /// <summary>
    /// Builds one heading, bar and number, returning the bar's fill and passing the number out, so
    /// that Stats can store both in cars. Bar and number start at zero and stay there until they
    /// are written through those fields.
    /// </summary>
    private static Image StatRow(RectTransform panel, MainMenuSprites art, string heading, int row, Color32 colour, out Text value)
    {
        // Rows step down 46 units from the panel's top: 0 gives -22, 1 gives -68 and 2 gives -114.
        // The last heading, 30 high, ends at -144 inside the 176 high panel; a fourth row would
        // need a taller one.
        float y = -22f - row * 46f;
        Label(panel, heading, heading, TopLeft, new Vector2(20f, y), new Vector2(150f, 30f), 17, UiArt.Sand, TextAnchor.MiddleLeft);
        RectTransform track = Place(panel, heading + " Bar", TopLeft, new Vector2(170f, y + 2f), new Vector2(190f, 26f));
        Picture(track, art.Well, null, ImageType.Sliced);
        Image fill = Picture(Fill(track, "Fill", 4f), art.Bar, colour, ImageType.Filled);
        // The fill type shows only the fillAmount share of the sprite, growing from the left, so a
        // stat is set as a fraction from 0 to 1 rather than by resizing the bar.
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)OriginHorizontal.Left;
        fill.fillAmount = 0f;
        value = Label(panel, heading + " Value", "0", TopLeft, new Vector2(370f, y), new Vector2(62f, 30f), 22, UiArt.Cream, TextAnchor.MiddleRight);
        return fill;
    }

    /// <summary>For a locked bike: its price and the unlock button on a panel where GO would be.</summary>
    private static void Unlock(RectTransform browsing, MainMenuSprites art, CarSelectionScript cars)
    {
        // Anchored to the same corner and offset as GO, so the two overlap; cars holds both
        // objects and only one should be active at a time.
        RectTransform dialog = Place(browsing, "unlockdialog", BottomRight, new Vector2(-24f, 24f), new Vector2(330f, 186f));
        Picture(dialog, art.Panel, null, ImageType.Sliced, catchesPointer: true);
        Label(dialog, "Heading", "LOCKED", Top, new Vector2(0f, -14f), new Vector2(300f, 34f), 26, UiArt.Gold);
        RectTransform prices = Place(dialog, "Prices", Top, new Vector2(0f, -54f), new Vector2(220f, 44f));
        Picture(prices, art.Well, null, ImageType.Sliced);
        // Made before the coin, as in Balance, so the price is the first child of the box; cars is
        // given the box and not the label.
        Label(prices, "Price", "", Right, new Vector2(-14f, 0f), new Vector2(150f, 40f), 28, UiArt.Gold, TextAnchor.MiddleRight);
        Picture(Place(prices, "Coin", Left, new Vector2(10f, 0f), new Vector2(34f, 34f)), art.Coin);
        cars.Prices = prices.gameObject;
        Button buy = Button(dialog, "UnlockThisCarButton", "UNLOCK", Bottom, new Vector2(0f, 14f), new Vector2(240f, 70f), art.GoldButton,
            UiArt.Ink, 30, cars.UnlockThisTruck);
        cars.UnlockThisCarButton = buy.gameObject;
        cars.unlockdialog = dialog.gameObject;
    }

    /// <summary>Forty-eight flakes in the party colours for <see cref="ConfettiBurst"/>; hidden until a purchase.</summary>
    private static GameObject Poppers(RectTransform screen, MainMenuSprites art)
    {
        RectTransform layer = Fill(screen, "partyPoppers");
        // With six colours and launch sides alternating by index in ConfettiBurst, even flakes
        // from the left take gold, red and green, and odd ones from the right take accent, blue
        // and cream. Every third flake is larger, which falls on gold and blue.
        Color32[] colours = { UiArt.Gold, UiArt.Accent, new(230, 60, 80), new(70, 170, 230), new(110, 200, 90), UiArt.Cream };
        var pieces = new RectTransform[48];
        for (int i = 0; i < pieces.Length; i++)
        {
            RectTransform piece = Place(layer, "Flake " + i, BottomLeft, Vector2.Zero, i % 3 == 0 ? new Vector2(20f, 12f) : new Vector2(14f, 9f));
            // ConfettiBurst turns each flake about its pivot, so the centre makes it spin in place
            // instead of swinging round a corner.
            piece.pivot = new Vector2(0.5f, 0.5f);
            Picture(piece, art.Confetti, colours[i % colours.Length]);
            pieces[i] = piece;
        }
        ConfettiBurst burst = layer.gameObject.AddComponent<ConfettiBurst>();
        burst.pieces = pieces;
        // ConfettiBurst sizes its arrays from pieces and launches the flakes in OnEnable, so
        // pieces has to be set before the layer is shown. Hiding it here means each later
        // activation starts a fresh burst.
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }

    private static GameObject LoadingOverlay(RectTransform screen, MainMenuSprites art)
    {
        RectTransform layer = Fill(screen, "loadingScreenObject");
        // Has no sprite, just a dark tint, and catches the pointer so that clicks do not reach the
        // controls beneath while loading.
        Picture(layer, null, new Color(0.08f, 0.05f, 0.04f, 0.82f), catchesPointer: true);
        RectTransform spinner = Place(layer, "Spinner", Centre, new Vector2(0f, 40f), new Vector2(110f, 110f));
        // The component goes on the parent and the tyre picture on a child that fills it, so
        // turning the parent carries the tyre along.
        spinner.gameObject.AddComponent<MenuSpinner>();
        Picture(Fill(spinner, "Tyre"), art.Tyre);
        Label(layer, "Loading", "LOADING…", Centre, new Vector2(0f, -50f), new Vector2(500f, 50f), 36, UiArt.Cream);
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }
}
