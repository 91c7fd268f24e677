/*
 * Builds the car selection screen for the garage tests and hands out its objects through
 * properties. The constructor does the wiring in one pass, from scenery to canvas to upgrade menu,
 * because later objects take references to earlier ones. It leaves the scenery, the canvas and the
 * menu switched off, so a test can still change settings before calling Enter. From then on time
 * passes through Host, either directly or by Seconds. The browsing position is the static
 * CarSelectionScript.Body_no, not a field of the rig, and Dispose passes the clean-up to the
 * fixture.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Menus;

namespace Dustbowl.Game.Tests.Garage;

/// <summary>
/// The car selection screen built in code the way a menu scene lays it out: the garage scenery (a container
/// of six vehicle models and the garage camera on a turning pivot), the screen's canvas carrying
/// <see cref="CarSelectionScript"/>, its controls, the three stat bars (empty at the start), and the upgrade
/// menu (hidden). Optionally a main menu controller with its canvas. <see cref="Enter"/> shows the screen
/// as a level card does.
/// Vehicles: 3 tyre, 3 armor and 2 body parts each, except vehicle 4, whose body has a single part.
/// </summary>
internal sealed class GarageScreenRig : IDisposable
{
    public const int Vehicles = 6;
    /// <summary>
    /// Applies to the default models. When the constructor's model callback returns a vehicle, that
    /// vehicle keeps whatever parts the callback gave it.
    /// </summary>
    public const int SinglePartVehicle = 4;
    public static readonly Vector3 PivotAt = new(0f, 0f, 0f);
    /// <summary>
    /// Relative to the pivot, so the camera stays 5 units from the vertical axis while the pivot
    /// turns under it.
    /// </summary>
    public static readonly Vector3 CameraLocal = new(0f, 1.5f, -5f);

    private readonly GameFixture _game;

    public HeadlessHost Host => _game.Host;
    public CarSelectionScript Screen { get; }
    public UpgradeMenu Menu { get; }
    public GarageScroller Scroller { get; }
    public Vehicle[] Models { get; }
    public GameObject Scenery { get; }
    public GameObject Canvas { get; }
    public Camera GarageCamera { get; }
    public Camera MenuCamera { get; }
    public MainMenuScript? MainMenu { get; }
    public Canvas? MainMenuCanvas { get; }
    public CanvasGroup FadeGroup { get; }
    public Text PriceLabel { get; }
    public Text BalanceLabel { get; }

    /// <summary>
    /// Without mainMenu, MainMenu and MainMenuCanvas stay null. The model callback gets the vehicle
    /// index and the container to parent it to.
    /// </summary>
    public GarageScreenRig(SceneRegistry? scenes = null, bool mainMenu = false,
        Func<int, Transform, Vehicle>? model = null)
    {
        _game = new GameFixture(scenes);

        if (mainMenu)
        {
            var menuObject = new GameObject("Main Menu");
            MainMenuCanvas = menuObject.AddComponent<Canvas>();
            MainMenuCanvas.renderMode = RenderMode.ScreenSpaceCamera;
            MainMenu = menuObject.AddComponent<MainMenuScript>();
            MainMenu.mainBackground = Hidden("Main Background", null);
        }
        // Made with or without a main menu, because the screen is given this camera's object
        // further down.
        MenuCamera = new GameObject("Menu Camera").AddComponent<Camera>();

        Scenery = new GameObject("Garage Scenery");
        var container = new GameObject("Car Container");
        container.transform.SetParent(Scenery.transform, false);
        Models = new Vehicle[Vehicles];
        // A missing callback and a callback that returns null both fall back to the default model.
        // A null body means the two-part default, so index 4 alone gets OnePart. Default models
        // come back inactive and use their array index as vehicle ID.
        for (int i = 0; i < Vehicles; i++)
            Models[i] = model?.Invoke(i, container.transform) ?? GarageModels.Model(i,
                body: i == SinglePartVehicle ? GarageModels.OnePart : null, parent: container.transform);

        var pivot = new GameObject("Garage Camera Pivot");
        pivot.transform.SetParent(Scenery.transform, false);
        pivot.transform.position = PivotAt;
        var cameraObject = new GameObject("Garage Camera");
        cameraObject.transform.SetParent(pivot.transform, false);
        cameraObject.transform.localPosition = CameraLocal;
        cameraObject.transform.localRotation = Rotation.Euler(12f, 0f, 0f);
        GarageCamera = cameraObject.AddComponent<Camera>();
        cameraObject.SetActive(false);
        // The scroller sits on the pivot and not on the camera, so turning its own transform
        // swings the camera round the cars without changing the camera's local position.
        Scroller = pivot.AddComponent<GarageScroller>();
        Scroller.targetCamera = GarageCamera;
        Scenery.SetActive(false);

        Canvas = new GameObject("Car Selection Canvas");
        // Switched off before the components are added, so the screen script has its fields filled
        // in by the time Enter shows the canvas.
        Canvas.SetActive(false);
        Canvas.AddComponent<Canvas>();
        FadeGroup = Canvas.AddComponent<CanvasGroup>();
        Scroller.canvasGroup = FadeGroup;

        Screen = Canvas.AddComponent<CarSelectionScript>();
        // The same array as Models, so an index means the same vehicle to the screen and to the
        // tests.
        Screen.vehicles = Models;
        Screen.CarContainer = container;
        Screen.CarSelectionStuff = Scenery;
        Screen.CarSelectionCanvas = Canvas;
        Screen.mainMenuCamera = MenuCamera.gameObject;
        Screen.CarSelectionCamera = cameraObject;

        // What hangs below this object disappears with it. The balance, the stat bars and the
        // upgrade menu are children of the canvas instead, so hiding the browsing controls leaves
        // them alone.
        GameObject browsing = Child("Vehicle Selection", Canvas.transform);
        Screen.VehicleSelection = browsing;
        Screen.left_button = Child("Left", browsing.transform);
        Screen.rightbutton = Child("Right", browsing.transform);
        Screen.goButton = Child("Go", browsing.transform);
        Screen.unlockdialog = Child("Unlock Dialog", browsing.transform);
        Screen.UnlockThisCarButton = Child("Unlock Button", Screen.unlockdialog.transform);
        Screen.lockObject = Child("Padlock", browsing.transform);
        Screen.Prices = Child("Price Tag", browsing.transform);
        // Made before the label, which makes the icon the first child of the price tag and the
        // label the second.
        Child("Coin Icon", Screen.Prices.transform);
        PriceLabel = Child("Price", Screen.Prices.transform).AddComponent<Text>();
        Screen.UpgradeButton = Child("Upgrade", browsing.transform);

        Screen.EarnedCoins = Child("Balance", Canvas.transform);
        BalanceLabel = Child("Balance Label", Screen.EarnedCoins.transform).AddComponent<Text>();
        Screen.loadingScreenObject = Hidden("Loading Overlay", Canvas.transform);
        Screen.partyPoppers = Hidden("Party Poppers", Canvas.transform);
        Screen.enough_coinsDialoge = Hidden("Not Enough Coins", Canvas.transform);

        Screen.acclFiller = Bar("Acceleration Bar");
        Screen.Healthfiller = Bar("Health Bar");
        Screen.speedFiller = Bar("Speed Bar");
        Screen.accText = Child("Acceleration Value", Canvas.transform).AddComponent<Text>();
        Screen.healthText = Child("Health Value", Canvas.transform).AddComponent<Text>();
        Screen.speedText = Child("Speed Value", Canvas.transform).AddComponent<Text>();

        GameObject menuObject2 = Hidden("Upgrade Menu", Canvas.transform);
        // Added to an object that is already hidden, so the buttons, labels and links below are in
        // place before the menu is first shown.
        Menu = menuObject2.AddComponent<UpgradeMenu>();
        Menu.armorButton = Child("Armor", menuObject2.transform).AddComponent<Button>();
        Menu.bodyButton = Child("Body", menuObject2.transform).AddComponent<Button>();
        Menu.rimButton = Child("Rims", menuObject2.transform).AddComponent<Button>();
        Menu.armorCostText = Child("Armor Cost", menuObject2.transform).AddComponent<Text>();
        Menu.bodyCostText = Child("Body Cost", menuObject2.transform).AddComponent<Text>();
        Menu.rimCostText = Child("Rim Cost", menuObject2.transform).AddComponent<Text>();
        Menu.armorUpgradeButton = Child("Buy Armor", menuObject2.transform);
        Menu.bodyUpgradeButton = Child("Buy Body", menuObject2.transform);
        Menu.rimUpgradeButton = Child("Buy Rims", menuObject2.transform);
        // The menu needs both the scroller and the screen, and the screen needs the menu's object,
        // so these links are made once all three exist.
        Menu.garageScroller = Scroller;
        Menu.carSelectionScript = Screen;
        Screen.UpgradeMenu = menuObject2;
    }

    /// <summary>What a level card does: the garage scenery and the screen shown, then one frame.</summary>
    public void Enter()
    {
        // Scenery first, so the vehicles' container and the camera pivot are already active when
        // the canvas brings the selection script to life.
        Scenery.SetActive(true);
        Canvas.SetActive(true);
        Host.Step();
    }

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>The model shown under the container (−1 none, −2 more than one).</summary>
    public int ShownModel()
    {
        int shown = -1;
        // With models 1 and 3 active the result goes from -1 to 1 to -2, and a further active
        // model keeps it at -2. The check reads the model's own flag, so hidden scenery does not
        // affect it.
        for (int i = 0; i < Models.Length; i++)
            if (Models[i].gameObject.activeSelf) shown = shown == -1 ? i : -2;
        return shown;
    }

    /// <summary>
    /// Null counts as off. An object that is on under a hidden parent still counts as on, since
    /// activeSelf ignores the parents.
    /// </summary>
    public static bool On(GameObject? go) => go != null && go.activeSelf;

    /// <summary>Browses from vehicle 0 to <paramref name="index"/> with the right arrow.</summary>
    public void BrowseTo(int index)
    {
        while (CarSelectionScript.Body_no < index) Screen.moveRight();
        while (CarSelectionScript.Body_no > index) Screen.moveLeft();
    }

    private Image Bar(string name)
    {
        Image bar = Child(name, Canvas.transform).AddComponent<Image>();
        bar.type = ImageType.Filled;
        // Starts at zero, so any fill a test sees was put there by the screen.
        bar.fillAmount = 0f;
        return bar;
    }

    private static GameObject Child(string name, Transform? parent)
    {
        var go = new GameObject(name);
        // False keeps the local pose instead of the world pose. With a null parent the object
        // stays at the root.
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    private static GameObject Hidden(string name, Transform? parent)
    {
        GameObject go = Child(name, parent);
        go.SetActive(false);
        return go;
    }

    public void Dispose() => _game.Dispose();
}
