/*
 * Drives the upgrade menu the way a player would: open it, pick a category, buy, close. The tests
 * go through the menu's own methods and then compare the coins, labels, buttons, shown part and
 * camera pose with values worked out by hand. OpenMenu does the shared set-up, while Select, Buy
 * and Controls map an UpgradeType to the matching menu member so one test can cover the three
 * categories. Closing takes two calls in order: ResetCamera, with time for the flight back, and
 * then HideUpgrade to bring the browsing controls back.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Garage;

public sealed class UpgradeMenuTests
{
    private static bool On(GameObject? go) => GarageScreenRig.On(go);

    /// <summary>
    /// The coins are stored before Enter, so the screen comes up with that balance. The custom
    /// model callback gives vehicle 4 two body parts like the others, and a null hasView gives each
    /// part a viewpoint. The caller must dispose the rig.
    /// </summary>
    private static GarageScreenRig OpenMenu(int coins = 10000, Func<UpgradeType, int, bool>? hasView = null)
    {
        var rig = new GarageScreenRig(model: (i, parent) => GarageModels.Model(i, parent: parent, hasView: hasView));
        Prefs.SetInt(Constant.Coins, coins);
        rig.Enter();
        rig.Seconds(1);
        rig.Screen.ShowUpgrade();
        rig.Host.Step();
        return rig;
    }

    private static void Select(UpgradeMenu m, UpgradeType type)
    {
        switch (type)
        {
            case UpgradeType.Armor: m.ShowArmorUpgrade(); break;
            case UpgradeType.Body: m.ShowBodyUpgrade(); break;
            // Tyre lands here: the menu calls that category rims.
            default: m.ShowRimUpgrade(); break;
        }
    }

    private static void Buy(UpgradeMenu m, UpgradeType type)
    {
        switch (type)
        {
            case UpgradeType.Armor: m.BuyArmorUpgrade(); break;
            case UpgradeType.Body: m.BuyBodyUpgrade(); break;
            default: m.BuyRimUpgrade(); break;
        }
    }

    /// <summary>
    /// The null-forgiving marks rely on the rig having wired these fields in its constructor.
    /// </summary>
    private static (Text cost, Button button, GameObject buy) Controls(UpgradeMenu m, UpgradeType type) => type switch
    {
        UpgradeType.Armor => (m.armorCostText!, m.armorButton!, m.armorUpgradeButton!),
        UpgradeType.Body => (m.bodyCostText!, m.bodyButton!, m.bodyUpgradeButton!),
        _ => (m.rimCostText!, m.rimButton!, m.rimUpgradeButton!),
    };

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. Min keeps a
    /// dot product rounded slightly above 1 from turning Acos into NaN. A dot of 0.7071 is a half
    /// angle of 45 degrees, so the result is 90.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 180f / MathF.PI;

    /// <summary>
    /// The prices are the model's part costs without the free stock part: 0, 800, 1500 becomes 800,
    /// 1500, and the body's 0, 900 becomes 900.
    /// </summary>
    [Theory]
    // category, the prices its label shows from the stock part on, then "-1"
    [InlineData(UpgradeType.Armor, new[] { 800, 1500 })]
    [InlineData(UpgradeType.Tyre, new[] { 800, 1500 })]
    [InlineData(UpgradeType.Body, new[] { 900 })]
    public void Each_purchase_pays_celebrates_hides_the_buy_button_and_moves_the_label_on_until_it_reads_minus_1(
        UpgradeType type, int[] prices)
    {
        using var rig = OpenMenu();
        UpgradeMenu m = rig.Menu;
        var (cost, button, buy) = Controls(m, type);
        Assert.False(On(m.armorUpgradeButton) || On(m.bodyUpgradeButton) || On(m.rimUpgradeButton),
            $"armour {On(m.armorUpgradeButton)}, body {On(m.bodyUpgradeButton)}, rims {On(m.rimUpgradeButton)}");
        // Must match the default balance of OpenMenu.
        int coins = 10000;

        // Here part is the index fitted before the purchase, so prices[part] is the cost of part +
        // 1. For armor the balance goes from 10000 to 9200 and then to 7700.
        for (int part = 0; part < prices.Length; part++)
        {
            Assert.Equal(prices[part].ToString(), cost.text);
            Assert.True(button.interactable, $"{type} part {part}: upgrade button off");
            Select(m, type);
            Assert.True(On(buy), $"{type} part {part}: no buy button");
            Assert.False(On(rig.Screen.partyPoppers), $"{type} part {part}: party poppers before buying");

            Buy(m, type);

            coins -= prices[part];
            Assert.Equal(coins, Constant.GetCoins());
            Assert.Equal(coins.ToString(), rig.BalanceLabel.text);
            Assert.True(On(rig.Screen.partyPoppers), $"{type} part {part}: no party poppers");
            Assert.False(On(buy), $"{type} part {part}: buy button still shown");
            Assert.Equal(part + 1, GarageModels.ShownPart(rig.Models[0], type));
            // Lets the celebration run out, so the next round can check that the poppers are off
            // before it buys.
            rig.Seconds(3);
            Assert.False(On(rig.Screen.partyPoppers), $"{type} part {part}: party poppers still on");
        }

        Assert.Equal("-1", cost.text);
        Assert.False(button.interactable);
        Assert.Equal(prices.Length, rig.Models[0].FittedIndex(type));
    }

    [Fact]
    public void Buying_with_too_few_coins_changes_nothing_shows_no_celebration_and_hides_the_buy_button()
    {
        // One coin short of the 800 the first armor upgrade costs.
        using var rig = OpenMenu(coins: 799);
        UpgradeMenu m = rig.Menu;

        m.ShowArmorUpgrade();
        Assert.True(On(m.armorUpgradeButton));
        m.BuyArmorUpgrade();

        Assert.Equal(799, Constant.GetCoins());
        Assert.Equal("799", rig.BalanceLabel.text);
        Assert.False(On(rig.Screen.partyPoppers));
        // The buy button goes away after a refused purchase as well, while the price and the
        // category button stay as they were.
        Assert.False(On(m.armorUpgradeButton));
        Assert.Equal("800", m.armorCostText!.text);
        Assert.True(m.armorButton!.interactable);
        Assert.Equal(0, rig.Models[0].CurrentArmorUpgrade);
        Assert.Equal(0, GarageModels.ShownPart(rig.Models[0], UpgradeType.Armor));
    }

    [Fact]
    public void A_category_whose_fitted_part_has_no_viewpoint_leaves_the_camera_and_one_with_a_viewpoint_flies_to_it()
    {
        // Viewpoints for the tyre and body parts, none for armor.
        using var rig = OpenMenu(hasView: (t, i) => t != UpgradeType.Armor);
        Transform cam = rig.GarageCamera.transform;
        Vector3 position = cam.position;
        Quaternion rotation = cam.rotation;

        rig.Menu.ShowArmorUpgrade();
        rig.Seconds(1);
        // Exact equality works because opening the menu stops the circling, so nothing else moves
        // the camera.
        Assert.Equal(position, cam.position);
        Assert.Equal(rotation, cam.rotation);
        Assert.Null(rig.Models[0].cameraTransform);

        rig.Menu.ShowBodyUpgrade();
        // The first check falls in mid-flight and the second 0.55 seconds after the start, when
        // the camera must have landed.
        rig.Seconds(0.25);
        Assert.NotEqual(position, cam.position);
        rig.Seconds(0.3);
        Vector3 view = GarageModels.ViewPosition(UpgradeType.Body, 0);
        Vector3 angles = GarageModels.ViewAngles(UpgradeType.Body, 0);
        Assert.True(Vector3.Distance(view, cam.position) < 1e-4f, $"camera at {cam.position}, viewpoint at {view}");
        Assert.True(AngleBetween(Rotation.Euler(angles.X, angles.Y, angles.Z), cam.rotation) < 0.01f,
            $"camera {AngleBetween(Rotation.Euler(angles.X, angles.Y, angles.Z), cam.rotation):F3} degrees off the view");
    }

    [Theory]
    // seconds into the flight to the part before the menu is closed
    [InlineData(0.6)]
    [InlineData(0.2)]
    public void Closing_returns_the_camera_to_its_exact_start_pose_then_hides_the_menu_and_circling_resumes(double flight)
    {
        // Does not use OpenMenu, because the camera pose has to be read before the menu opens.
        using var rig = new GarageScreenRig();
        rig.Enter();
        // A second of circling moves the camera off its built position, so returning to that
        // position would not pass for returning to the start.
        rig.Seconds(1);
        Transform cam = rig.GarageCamera.transform;
        Vector3 startPosition = cam.position;
        Vector3 startAngles = cam.eulerAngles;
        Quaternion startRotation = cam.rotation;
        rig.Screen.ShowUpgrade();
        rig.Host.Step();
        Assert.False(rig.Scroller.isRotation);
        Assert.Equal(startPosition, rig.Menu.startCamPos);
        Assert.Equal(startAngles, rig.Menu.startCamRot);
        Assert.Same(rig.GarageCamera, rig.Menu.currentCamera);

        rig.Menu.ShowBodyUpgrade();
        rig.Seconds(flight);
        // Taken as a baseline: the pivot must hold this yaw during the return flight and move on
        // from it afterwards.
        float yawWhileOpen = rig.Scroller.transform.eulerAngles.Y;
        rig.Menu.ResetCamera();
        rig.Seconds(0.1);
        Assert.True(rig.Menu.gameObject.activeSelf);
        Assert.Equal(yawWhileOpen, rig.Scroller.transform.eulerAngles.Y);

        // The frame the return flight lands hides the menu; the circling only moves the camera after that.
        int frames = 0;
        while (rig.Menu.gameObject.activeSelf && frames++ < 30) rig.Host.Step();
        // Counts the frames after the first 0.1 seconds of the return. A menu that was already
        // hidden would give 0, and one that never hides ends the loop at 31, so both fail here.
        Assert.InRange(frames, 1, 4);
        Assert.True(rig.Scroller.isRotation);
        // Checked right after the landing frame, since more frames would let the circling carry
        // the camera away.
        Assert.True(Vector3.Distance(startPosition, cam.position) < 1e-4f, $"camera at {cam.position}, started at {startPosition}");
        Assert.True(AngleBetween(startRotation, cam.rotation) < 0.01f,
            $"camera {AngleBetween(startRotation, cam.rotation):F3} degrees off where it started");

        rig.Screen.HideUpgrade();
        Assert.True(On(rig.Screen.VehicleSelection));
        rig.Seconds(1);
        // At the idle speed of 0.0275 degrees a frame, passing 1 degree takes 37 frames.
        Assert.True(Mathf.DeltaAngle(yawWhileOpen, rig.Scroller.transform.eulerAngles.Y) > 1f,
            $"turned {Mathf.DeltaAngle(yawWhileOpen, rig.Scroller.transform.eulerAngles.Y):F2} degrees");
    }

    [Fact]
    public void A_part_bought_in_the_menu_shows_in_the_stat_bars_once_the_browsing_controls_come_back()
    {
        using var rig = OpenMenu();
        Vehicle vehicle = Vehicle.currentVehicle!;
        // Kept from before the purchase, so the last check can show that the text changed.
        string before = rig.Screen.healthText!.text;
        Select(rig.Menu, UpgradeType.Armor);
        Buy(rig.Menu, UpgradeType.Armor);
        rig.Menu.ResetCamera();
        rig.Seconds(0.3);
        rig.Screen.HideUpgrade();
        // Gives the bars time to reach their new values before the text is read.
        rig.Seconds(0.6);

        // The label shows health times 220 as a whole number, so a health of 0.5 reads 110. The
        // invariant culture keeps the text the same on any machine.
        string expected = MathF.Round(vehicle.Health * 220f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, rig.Screen.healthText.text);
        Assert.NotEqual(before, expected);
    }
}
