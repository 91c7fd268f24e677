/*
 * Plays levels with house ads switched on and checks that no ad covers a driving control while
 * playing, after a revive or after a pause. OpenWithAds brings a level to the point where driving
 * starts; AdBoxes and Overlap then compare the drawn ad graphics with the HUD buttons in screen
 * space. GasThroughThePointer adds an end-to-end check by pressing the pedal at its screen
 * position and reading the car's input. Banners and interstitials load over several frames, so
 * tests wait with StepUntil before they look at them.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;
using Dustbowl.Game.Services;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Arena;

/// <summary>House ads around a level: what is left on screen when play starts, pauses and goes on again.</summary>
public sealed class GamePlayHudAdsTests
{
    /// <summary>
    /// Button names in the HUD, used both to find the pads and in the failure messages.
    /// </summary>
    private static readonly string[] DrivingControls = { "Left", "Right", "Gas", "Brake", "Handbrake", "Nitro" };

    /// <summary>
    /// The order follows the player's path: the app open ad is closed first, then the other ads are
    /// made ready, and the objective is closed last so that play begins.
    /// </summary>
    private static ArenaLevel OpenWithAds()
    {
        ArenaLevel arena = ArenaLevel.Open(mode: 0, ads: true);
        arena.CloseAppOpenAd();
        arena.AdsReady();
        arena.CloseObjective();
        return arena;
    }

    /// <summary>The screen boxes of everything the house ads draw now (a full-screen ad's backdrop covers the screen).</summary>
    private static List<(string name, Rect box)> AdBoxes()
    {
        // Built anew on each call, so it reflects the ads as of the last stepped frame.
        var boxes = new List<(string, Rect)>();
        foreach (Canvas c in EngineObject.FindObjectsOfType<Canvas>())
        {
            // Ad canvases are recognised by their name prefix alone; a canvas named otherwise
            // would go unchecked.
            if (!c.name.StartsWith("House Ad", StringComparison.Ordinal)) continue;
            foreach (Graphic g in c.gameObject.GetComponentsInChildren<Graphic>())
                if (g.isActiveAndEnabled && g.color.a > 0f) boxes.Add((c.name + "/" + g.name, g.rectTransform.screenRect));
        }
        return boxes;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: with a from x 0
    /// to 100 and b starting at 100, 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>No ad covers any of these controls of the HUD.</summary>
    private static void NothingOver(ArenaLevel arena, IEnumerable<string> controls)
    {
        // Passes when no ad is drawn at all, so a test about the banner has to wait until it is
        // visible before calling this.
        foreach (string control in controls)
        {
            Rect pad = ArenaLevel.Control(arena.Hud.gpControls!, control).rectTransform.screenRect;
            foreach ((string name, Rect box) in AdBoxes())
                Assert.False(Overlap(pad, box), $"{name} at {box.x},{box.y} {box.width}x{box.height} covers {control}");
        }
    }

    /// <summary>
    /// Includes inactive buttons, so a control that is hidden at the moment is still kept clear of
    /// ads.
    /// </summary>
    private static IEnumerable<string> AllControls(ArenaLevel arena)
    {
        foreach (Button b in arena.Hud.gpControls!.GetComponentsInChildren<Button>(true)) yield return b.name;
    }

    /// <summary>Holds the accelerator down with the pointer, as a thumb on the screen would, and lets go.</summary>
    private static float GasThroughThePointer(ArenaLevel arena)
    {
        // Aims at the middle of the pedal in screen pixels. Anything on top that catches the
        // pointer would leave the gas input at zero.
        Rect gas = arena.Pad("Gas").screenRect;
        arena.Host.Input.MovePointer(gas.x + gas.width * 0.5f, gas.y + gas.height * 0.5f);
        arena.Host.Input.PointerDown();
        arena.Host.Step(3);
        // Read while the pointer is still down; after the release below the value would no longer
        // show the press.
        float held = arena.Player.GetComponent<CarController>()!.gasInput;
        arena.Host.Input.PointerUp();
        arena.Host.Step(2);
        return held;
    }

    [Fact]
    public void While_a_level_runs_only_the_top_strip_shows_and_it_covers_no_control()
    {
        using ArenaLevel arena = OpenWithAds();
        // Waits up to 600 frames for the top banner, then one more frame lets its layout settle
        // before boxes are compared.
        Assert.True(arena.Host.StepUntil(() => (GoogleAdMobController.Instance!.bannerView as HouseBannerAd)?.IsVisible == true, 600));
        arena.Host.Step();
        NothingOver(arena, AllControls(arena));
        Assert.Equal(1f, GasThroughThePointer(arena));
    }

    [Fact]
    public void After_a_revive_no_ad_is_left_over_the_driving_controls_and_the_pedals_drive_the_bike()
    {
        using ArenaLevel arena = OpenWithAds();
        HealthScript health = arena.Player.GetComponent<HealthScript>()!;
        // Far more damage than the bike can take; the 2.2 seconds cover the delay before the
        // failure screen opens.
        health.Damage(500f, true);
        arena.Seconds(2.2);
        Assert.True(arena.Hud.LevelFail!.activeSelf);
        Assert.True(arena.InterstitialShowing());
        FullScreenAdOverlay interstitial = ((HouseInterstitialAd)GoogleAdMobController.Instance!.interstitial!).Overlay!;
        // The interstitial cannot be closed at once, so the click has to wait for CanClose.
        Assert.True(arena.Host.StepUntil(() => interstitial.CanClose, 600));
        interstitial.CloseButton!.Click();
        // Kept in a local because the controller's slot is null after the revive, and the test
        // must still see that this very banner was hidden.
        var rect = (HouseBannerAd)GoogleAdMobController.Instance.RectbannerView!;
        Assert.True(arena.Host.StepUntil(() => rect.IsVisible, 600));

        ArenaLevel.Control(arena.Hud.LevelFail, "Revive").Click();
        // The revive takes effect some frames after the click, and the failure screen stays up for
        // about another second, which the next wait covers.
        Assert.True(arena.Host.StepUntil(() => health.currentHealth > 0f, 600));
        arena.Seconds(1.1);
        Assert.False(arena.Hud.LevelFail.activeSelf);
        Assert.False(rect.IsVisible);
        Assert.Null(GoogleAdMobController.Instance.RectbannerView);
        Assert.True(arena.Host.StepUntil(() => (GoogleAdMobController.Instance.bannerView as HouseBannerAd)?.IsVisible == true, 600));
        arena.Host.Step();

        NothingOver(arena, AllControls(arena));
        foreach (string control in DrivingControls)
        {
            Rect pad = arena.Pad(control).screenRect;
            // Casts at each pad's centre and expects the pad itself as the hit, which also catches
            // an invisible graphic that AdBoxes skips for its zero alpha.
            Graphic? hit = arena.Host.Runtime.UI.Raycast(new Vector2(pad.x + pad.width * 0.5f, pad.y + pad.height * 0.5f));
            Assert.Same(arena.Pad(control).gameObject, hit?.gameObject);
        }
        Assert.Equal(1f, GasThroughThePointer(arena));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_keeps_its_ads_off_the_driving_controls_and_resuming_takes_every_ad_it_opened_away(bool byButton)
    {
        using ArenaLevel arena = OpenWithAds();
        // Both ways open the pause dialog and the rectangle banner, but only the button also
        // brings up an interstitial, as the check against byButton shows.
        if (byButton) ArenaLevel.Control(arena.Hud.gpControls!, "Pause").Click();
        else arena.Host.Input.Tap(KeyCode.Escape);
        arena.Host.Step(2);
        Assert.True(arena.Hud.PauseDialog!.activeSelf);
        Assert.Equal(byButton, arena.InterstitialShowing());
        var rect = (HouseBannerAd)GoogleAdMobController.Instance!.RectbannerView!;
        Assert.True(arena.Host.StepUntil(() => rect.IsVisible, 600));
        arena.Host.Step();
        Rect dialog = arena.Hud.PauseDialog.transform.Find("Panel")!.gameObject.GetComponent<RectTransform>()!.screenRect;
        // The rectangle must clear the dialog's panel as well as the pads, or it would cover the
        // pause buttons.
        Assert.False(Overlap(rect.Panel!.screenRect, dialog));
        foreach (string control in DrivingControls)
            Assert.False(Overlap(rect.Panel.screenRect, arena.Pad(control).screenRect), "the rectangle covers " + control);

        // Resumed straight away, the interstitial of a button pause still counting down.
        if (byButton) ArenaLevel.Control(arena.Hud.PauseDialog, "Resume").Click();
        else arena.Host.Input.Tap(KeyCode.Escape);
        arena.Host.Step(2);
        Assert.False(arena.Hud.PauseDialog.activeSelf);
        Assert.False(arena.InterstitialShowing());
        // Looks for the canvas itself, so an interstitial that is merely reported as closed but
        // left in the scene fails here.
        Assert.DoesNotContain("House Ad: Interstitial", AdCanvases());
        Assert.False(rect.IsVisible);
        NothingOver(arena, AllControls(arena));
        Assert.Equal(1f, GasThroughThePointer(arena));

        // The slot loads a fresh interstitial, so the next pause has one to show.
        Assert.True(arena.Host.StepUntil(() => GoogleAdMobController.Instance.interstitial?.IsLoaded() == true, 600));
    }

    /// <summary>
    /// Names of the ad canvases found in the scene, whether or not they draw anything visible.
    /// </summary>
    private static List<string> AdCanvases()
    {
        var names = new List<string>();
        foreach (Canvas c in EngineObject.FindObjectsOfType<Canvas>())
            if (c.name.StartsWith("House Ad", StringComparison.Ordinal)) names.Add(c.name);
        return names;
    }
}
