using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Garage;

/// <summary>
/// The upgrade menu over the car selection screen: one button per category (armor, body, tyres) with
/// the price of its next part, a buy button for the chosen category, and the garage camera flown to the
/// part's viewpoint and back. The camera's idle circling stops while the menu is open.
/// </summary>
public sealed class UpgradeMenu : Behaviour
{
    public const float ToPartSeconds = 0.5f;
    public const float BackSeconds = 0.15f;

    public Button? armorButton;
    public Button? bodyButton;
    public Button? rimButton;
    public Text? armorCostText;
    public Text? bodyCostText;
    public Text? rimCostText;
    public GameObject? armorUpgradeButton;
    public GameObject? bodyUpgradeButton;
    public GameObject? rimUpgradeButton;
    /// <summary>The garage camera, taken from the scroller when the menu opens.</summary>
    public Camera? currentCamera;
    public GarageScroller? garageScroller;
    public CarSelectionScript? carSelectionScript;
    /// <summary>The camera's world position when the menu opened.</summary>
    public Vector3 startCamPos;
    /// <summary>The camera's Euler angles (degrees) when the menu opened.</summary>
    public Vector3 startCamRot;

    private Action? _hideSelf;

    protected override void OnEnable()
    {
        SetUI();
        if (!garageScroller.Alive()) return;
        garageScroller.isRotation = false;
        currentCamera = garageScroller.targetCamera;
        if (!currentCamera.Alive()) return;
        startCamPos = currentCamera.transform.position;
        startCamRot = currentCamera.transform.eulerAngles;
    }

    protected override void OnDisable()
    {
        if (garageScroller.Alive()) garageScroller.isRotation = true;
    }

    /// <summary>The next part's price per category ("-1" when complete), which categories have one, buy buttons hidden.</summary>
    public void SetUI()
    {
        Vehicle? v = Vehicle.currentVehicle;
        if (v.Alive())
        {
            SetCost(armorCostText, v.GetArmorUpgradeCost());
            SetCost(bodyCostText, v.GetBodyUpgradeCost());
            SetCost(rimCostText, v.GetRimUpgradeCost());
            SetInteractable(armorButton, HasNext(v, UpgradeType.Armor));
            SetInteractable(bodyButton, HasNext(v, UpgradeType.Body));
            SetInteractable(rimButton, HasNext(v, UpgradeType.Tyre));
        }
        Show(armorUpgradeButton, false);
        Show(bodyUpgradeButton, false);
        Show(rimUpgradeButton, false);
    }

    public void ShowArmorUpgrade() => ShowCategory(UpgradeType.Armor, armorUpgradeButton);
    public void ShowBodyUpgrade() => ShowCategory(UpgradeType.Body, bodyUpgradeButton);
    public void ShowRimUpgrade() => ShowCategory(UpgradeType.Tyre, rimUpgradeButton);

    public void BuyArmorUpgrade() => Buy(UpgradeType.Armor);
    public void BuyBodyUpgrade() => Buy(UpgradeType.Body);
    public void BuyRimUpgrade() => Buy(UpgradeType.Tyre);

    /// <summary>Flies the camera to the viewpoint of the part shown last; without one it stays.</summary>
    public void SetCamera()
    {
        Vehicle? v = Vehicle.currentVehicle;
        if (!v.Alive() || !currentCamera.Alive()) return;
        Transform? view = v.cameraTransform;
        if (!view.Alive()) return;
        Transform cam = currentCamera.transform;
        Tweens.Kill(cam);
        cam.TweenPosition(view.position, ToPartSeconds);
        cam.TweenRotation(view.eulerAngles, ToPartSeconds, RotateMode.Shortest);
    }

    /// <summary>Flies the camera back to where it was when the menu opened, then closes the menu.</summary>
    public void ResetCamera()
    {
        _hideSelf ??= HideSelf;
        if (!currentCamera.Alive())
        {
            HideSelf();
            return;
        }
        Transform cam = currentCamera.transform;
        Tweens.Kill(cam);
        cam.TweenPosition(startCamPos, BackSeconds).OnComplete(_hideSelf);
        cam.TweenRotation(startCamRot, BackSeconds, RotateMode.Shortest);
    }

    private void ShowCategory(UpgradeType category, GameObject? buyButton)
    {
        Click();
        Vehicle? v = Vehicle.currentVehicle;
        if (v.Alive()) v.ShowUpgrade(category, -1);
        SetUI();
        Show(buyButton, true);
        SetCamera();
    }

    private void Buy(UpgradeType category)
    {
        Click();
        Vehicle? v = Vehicle.currentVehicle;
        if (v.Alive() && v.BuyUpgrade(category, -1) && carSelectionScript.Alive())
        {
            carSelectionScript.UpdateCoins();
            carSelectionScript.ShowPartyPoppers();
        }
        SetUI();
    }

    private void HideSelf()
    {
        if (!destroyed && gameObject.activeSelf) gameObject.SetActive(false);
    }

    private static bool HasNext(Vehicle v, UpgradeType category) => v.FittedIndex(category) + 1 < v.Upgrades(category).Length;

    private static void SetCost(Text? label, int cost)
    {
        if (label.Alive()) label.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button.Alive()) button.interactable = on;
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.Alive()) go.SetActive(on);
    }

    private static void Click()
    {
        SoundManager_Script? sm = SoundManager_Script._instance;
        if (sm.Alive()) sm.buttonClickSound();
    }
}
