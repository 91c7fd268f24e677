using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Garage;

/// <summary>
/// The car selection screen of the main menu: one garage vehicle on display at a time, arrows to browse,
/// go for an owned vehicle or the price and unlock button for a locked one, three stat bars, the coin
/// balance and the way into the upgrade menu. Becoming active always starts again at vehicle 0.
/// </summary>
public sealed partial class CarSelectionScript : Behaviour
{
    /// <summary>The screen that became active most recently.</summary>
    public static CarSelectionScript? instance;
    /// <summary>The vehicle number on display; the arrows move it.</summary>
    public static int Body_no;

    /// <summary>No screen, vehicle 0 on display: the application's start.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        Body_no = 0;
    }

    public const float PartyPoppersSeconds = 2.5f;
    public const float NotEnoughCoinsSeconds = 3f;

    public Vehicle[] vehicles = Array.Empty<Vehicle>();
    /// <summary>Parent of the vehicle models; child i is vehicle i.</summary>
    public GameObject? CarContainer;
    public GameObject? CarSelectionStuff;
    public GameObject? CarSelectionCanvas;
    public GameObject? mainMenuCamera;
    public GameObject? CarSelectionCamera;
    public GameObject? left_button;
    public GameObject? rightbutton;
    public GameObject? goButton;
    public GameObject? unlockdialog;
    public GameObject? UnlockThisCarButton;
    public GameObject? loadingScreenObject;
    public GameObject? lockObject;
    /// <summary>The price tag; the first text label among its children shows the price.</summary>
    public GameObject? Prices;
    /// <summary>The balance display; the text label on its first child shows the balance.</summary>
    public GameObject? EarnedCoins;
    public GameObject? UpgradeButton;
    public GameObject? UpgradeMenu;
    public GameObject? VehicleSelection;
    public GameObject? partyPoppers;
    public float acvalue;
    public float healthvalue;
    public float speedvalue;
    public Text? accText;
    public Text? healthText;
    public Text? speedText;
    public int currentCar;
    public Image? acclFiller;
    public Image? Healthfiller;
    public Image? speedFiller;
    public GameObject? enough_coinsDialoge;

    protected override void OnEnable()
    {
        instance = this;
        setUpCarSelection();
        Canvas? menuCanvas = MainMenuCanvas();
        Camera? garageCamera = CameraOf(CarSelectionCamera);
        if (menuCanvas != null && garageCamera != null) menuCanvas.worldCamera = garageCamera;
    }

    protected override void OnDisable()
    {
        // Leaving mid-sequence must not leave the celebration or the message on screen.
        StopSequence(ref _poppersRoutine, partyPoppers);
        StopSequence(ref _coinsRoutine, enough_coinsDialoge);
        if (Runtime.Current == null) return;
        // Prefer the canvas the screen took over; otherwise the first one in the scene.
        Canvas? canvas = MainMenuCanvas() ?? FindObjectOfType<Canvas>();
        Camera? menuCamera = CameraOf(mainMenuCamera);
        if (canvas != null && menuCamera != null) canvas.worldCamera = menuCamera;
    }

    protected override void Start() => setStats();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void setUpCarSelection()
    {
        Show(CarSelectionCanvas, true);
        Show(mainMenuCamera, false);
        Show(CarSelectionCamera, true);
        Show(loadingScreenObject, false);
        Body_no = 0;
        currentCar = 0;
        UpdateCoins();
        ShowVehicle(0);
        SetUI(0);
        setStats();
        SyncLock();
    }

    public void moveRight()
    {
        Click();
        Body_no = Browse(Body_no + 1);
        UpdateSelection();
    }

    public void moveLeft()
    {
        Click();
        Body_no = Browse(Body_no - 1);
        UpdateSelection();
    }

    public void UpdateSelection()
    {
        currentCar = Body_no;
        ShowVehicle(currentCar);
        SetUI(currentCar);
        setStats();
    }

    /// <summary>Shows model <paramref name="index"/> alone and its owned or locked controls.</summary>
    public void ShowVehicle(int index)
    {
        ShowOnlyModel(index);
        if (CarLock.Read(index) != 0)
        {
            Show(goButton, true);
            Show(unlockdialog, false);
            Show(UnlockThisCarButton, false);
            Show(Prices, false);
            Constant.SetSelectedCar(index);
            SyncLock();
            return;
        }

        int price = CarLock.Price(index);
        Show(goButton, false);
        Show(unlockdialog, true);
        // A vehicle without a price cannot be bought, so it gets no unlock button.
        Show(UnlockThisCarButton, price >= 0);
        Show(Prices, true);
        Text? label = Prices.Alive() ? Prices.GetComponentInChildren<Text>(true) : null;
        if (label != null) label.text = price >= 0 ? Decimal(price) : "";
        // The padlock goes with the unlock button whichever way the screen got here.
        SyncLock();
    }

    /// <summary>The arrows at the ends, and the upgrade entry for an owned vehicle with parts to buy.</summary>
    public void SetUI(int index)
    {
        Show(left_button, index != 0);
        Show(rightbutton, index + 1 != VehicleCount);
        Show(UpgradeButton, CarLock.Read(index) == 1 && isUpgradable());
    }

    public void SetUI(bool isLocked)
    {
        Show(goButton, !isLocked);
        Show(unlockdialog, isLocked);
        Show(UnlockThisCarButton, isLocked);
        Show(Prices, isLocked);
        SyncLock();
    }

    /// <summary>Every category of the vehicle on display has parts to upgrade through.</summary>
    public bool isUpgradable()
    {
        Vehicle? v = Vehicle.currentVehicle;
        if (!v.Alive()) return false;
        return v.isUpgradable(UpgradeType.Armor) && v.isUpgradable(UpgradeType.Body) && v.isUpgradable(UpgradeType.Tyre);
    }

    public void ShowUpgrade()
    {
        Click();
        Show(UpgradeMenu, true);
        Show(VehicleSelection, false);
    }

    public void HideUpgrade()
    {
        Click();
        Show(VehicleSelection, true);
        // Parts bought in the upgrade menu count at once: the bars grow to the new sums as the controls return.
        setStats();
    }

    public void NowLoadLevel()
    {
        Click();
        // The go button only shows for an owned vehicle; a stale binding must not start a locked one.
        if (CarLock.Read(currentCar) == 0)
        {
            Debug.LogWarning($"Vehicle {currentCar} is locked; not starting the level with it.");
            return;
        }
        Show(loadingScreenObject, true);
        Constant.SetSelectedCarNo(currentCar);
        Constant.rideVehicle = -1;
        MainMenuScript? menu = MainMenuScript.instance;
        if (menu.Alive()) menu.loadGameplayScene();
        else Debug.LogWarning("No main menu to start the level from.");
    }

    public void BackButton()
    {
        Click();
        UpdateCoins();
        Show(CarSelectionCamera, false);
        Show(mainMenuCamera, true);
        Show(CarSelectionCanvas, false);
        Show(CarSelectionStuff, false);
        MainMenuScript? menu = MainMenuScript.instance;
        if (menu.Alive()) Show(menu.mainBackground, true);
    }

    private int VehicleCount => vehicles?.Length ?? 0;

    /// <summary>The arrows hide at the ends, but a press that still lands there must not leave the list.</summary>
    private int Browse(int index) => VehicleCount == 0 ? 0 : Math.Clamp(index, 0, VehicleCount - 1);

    /// <summary>Child <paramref name="index"/> of the container alone is shown, and its vehicle is the garage's.</summary>
    private void ShowOnlyModel(int index)
    {
        if (!CarContainer.Alive()) return;
        Transform container = CarContainer.transform;
        for (int i = 0; i < container.childCount; i++) container.GetChild(i).gameObject.SetActive(i == index);
        if (index < 0 || index >= container.childCount) return;
        // A model that was already showing fires no activation, so name it the current vehicle here too.
        GameObject model = container.GetChild(index).gameObject;
        Vehicle? shown = model.GetComponent<Vehicle>() ?? model.GetComponentInChildren<Vehicle>(true);
        if (shown != null) Vehicle.currentVehicle = shown;
    }

    private void SyncLock() => Show(lockObject, UnlockThisCarButton.Alive() && UnlockThisCarButton.activeInHierarchy);

    private Canvas? MainMenuCanvas()
    {
        MainMenuScript? menu = MainMenuScript.instance;
        return menu.Alive() ? menu.GetComponent<Canvas>() : null;
    }

    private static Camera? CameraOf(GameObject? holder) => holder.Alive() ? holder.GetComponent<Camera>() : null;

    private static void Show(GameObject? go, bool on)
    {
        if (go.Alive()) go.SetActive(on);
    }

    private static void Click()
    {
        SoundManager_Script? sm = SoundManager_Script._instance;
        if (sm.Alive()) sm.buttonClickSound();
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
