/*
 * Checks how the player's answer about personalised ads is asked for, stored, applied to requests
 * and changed later. Menu builds the title screen with the service installed but not started,
 * Answer closes the dialog in one of four ways, and the tests read the controller, the preference
 * store and the screen. Two stored values matter: one marks that the question was answered, the
 * other holds the answer. Starting the ads depends on the first, and the npa mark of each request
 * on the second.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

/// <summary>The advertising question over the real title screen, with the house ads installed as the desktop does.</summary>
public sealed class ConsentTests
{
    /// <summary>
    /// The order matters: services are installed before the menu opens, so the menu finds a
    /// controller to start. With initialiseAds false, the start is left to the consent answer.
    /// </summary>
    private static MainMenuRig Menu(IPreferenceStore? prefs = null, bool answered = false)
    {
        var rig = new MainMenuRig(prefs, consentAnswered: answered);
        GameServices.Install(new HouseAdService(AdsFixture.Fast()), new LocalAnalytics(), initialiseAds: false);
        return rig.Open();
    }

    /// <summary>
    /// Reads the static instance on each use, so it follows the current rig, and fails with a clear
    /// message where ads are off.
    /// </summary>
    private static GoogleAdMobController Ads => GoogleAdMobController.Instance ?? throw new InvalidOperationException("no ad controller");

    private static GameObject Dialog => GameObject.Find("Consent Dialog") is { } d ? d : throw new InvalidOperationException("no consent dialog");

    private static bool DialogShown() => GameObject.Find("Consent Dialog") != null;

    private static void Answer(MainMenuRig rig, string how)
    {
        switch (how)
        {
            case "Yes":
            case "No":
                rig.Tap(MainMenuRig.ButtonAt(Dialog, "Consent Panel/" + how));
                break;
            case "Escape":
                // The keyboard and pad paths wait for the menu to settle before pressing.
                rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
                rig.Host.Input.Tap(KeyCode.Escape);
                rig.Host.Step(3);
                break;
            // Any name not listed above ends up as a press and release of the pad's East button.
            default:
                rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
                rig.Host.Input.ConnectGamepad();
                rig.Host.Input.SetGamepadButton(GamepadButton.East, true);
                rig.Host.Step();
                rig.Host.Input.SetGamepadButton(GamepadButton.East, false);
                rig.Host.Step(3);
                break;
        }
    }

    /// <summary>
    /// Agreement comes from Yes alone. Dismissing the dialog with Escape or East counts as a
    /// refusal, and it is stored like one.
    /// </summary>
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Escape", false)]
    [InlineData("East", false)]
    public void The_first_start_asks_before_any_ad_and_the_answer_starts_them_and_is_kept(string how, bool personalised)
    {
        var prefs = new MemoryPreferenceStore();
        // The block disposes the first rig before the second is built, as both use the same static
        // services; only the preference store lives on between them.
        using (MainMenuRig rig = Menu(prefs))
        {
            Assert.True(DialogShown());
            // However long the player takes, nothing starts before the answer.
            rig.Host.StepSeconds(8);
            // Neither the start nor its fallback timer may run while the question is open.
            Assert.False(Ads.Started);
            Assert.False(Ads.InitSucceded);

            Answer(rig, how);
            Assert.False(DialogShown());
            Assert.True(Ads.Started);
            Assert.Equal(personalised, Ads.Consent);
            Assert.Equal(personalised ? "0" : "1", Ads.CreateAdRequest().GetExtra(AdRequest.NonPersonalisedKey));
            Assert.True(rig.Host.StepUntil(() => Ads.InitSucceded, 600));
            // This is 1 after a refusal too: it records that an answer was given, not what it was.
            Assert.Equal(1, prefs.GetInt(ProfileKeys.ConsentAccepted, 0));
        }

        // The next start does not ask again and starts the ads with the kept answer at once.
        using (MainMenuRig again = Menu(prefs))
        {
            Assert.False(DialogShown());
            // No Answer call comes before this, so the start can only have come from the stored
            // values.
            Assert.True(Ads.Started);
            Assert.Equal(personalised, Ads.Consent);
        }
    }

    [Theory]
    // stored "answered", stored answer, what the ads start with
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    // damaged values: any mark counts as answered, anything but 1 is no agreement
    [InlineData(7, 1, true)]
    [InlineData(-3, 5, false)]
    [InlineData(1, -1, false)]
    public void A_stored_answer_starts_the_ads_with_it_and_keeps_the_question_away(int accepted, int answer, bool personalised)
    {
        var prefs = new MemoryPreferenceStore();
        // Both values are written before the menu opens, because opening it is what reads them and
        // starts the ads.
        prefs.SetInt(ProfileKeys.ConsentAccepted, accepted);
        prefs.SetInt(ProfileKeys.PersonalisedAds, answer);
        using MainMenuRig rig = Menu(prefs, answered: true);
        Assert.False(DialogShown());
        Assert.True(Ads.Started);
        Assert.Equal(personalised, Ads.Consent);
    }

    [Fact]
    public void Coming_back_to_the_menu_does_not_start_the_ads_again_nor_forget_a_changed_answer()
    {
        var prefs = new MemoryPreferenceStore();
        using MainMenuRig rig = Menu(prefs);
        // Yes is chosen because a forgotten answer would fall back to false and show up in the
        // last check.
        Answer(rig, "Yes");
        Assert.True(rig.Host.StepUntil(() => Ads.InitSucceded, 600));
        GoogleAdMobController first = Ads;

        rig.Host.LoadScene(Constant.HomeScreen);
        rig.Host.Step(3);
        // The same controller object is still in place, so its loaded ads and consent survived the
        // reload of the menu.
        Assert.Same(first, Ads);
        Assert.False(DialogShown());
        Assert.True(Ads.Consent);
    }

    [Fact]
    public void The_settings_switch_flips_the_answer_for_this_run_and_the_next()
    {
        var prefs = new MemoryPreferenceStore();
        using MainMenuRig rig = Menu(prefs);
        Answer(rig, "No");
        // The full-screen launch ad has to be off the screen before the settings can be used.
        CloseLaunchAd(rig);
        rig.Menu.OnSettingPresssed();
        Button toggle = MainMenuRig.ButtonAt(rig.Menu.Setting, "Settings Panel/Ads Consent");
        Text label = toggle.GetComponentInChildren<Text>(true)!;
        rig.Host.Step();
        Assert.Equal(AdConsentSetting.PlainLabel, label.text);

        // One tap has to change four things together: the running consent, the next request's npa
        // mark, the stored answer and the label.
        rig.Tap(toggle);
        Assert.True(Ads.Consent);
        Assert.Equal("0", Ads.CreateAdRequest().GetExtra(AdRequest.NonPersonalisedKey));
        Assert.Equal(1, prefs.GetInt(ProfileKeys.PersonalisedAds, 0));
        Assert.Equal(AdConsentSetting.PersonalisedLabel, label.text);

        rig.Tap(toggle);
        Assert.False(Ads.Consent);
        // The fallback is 1 here and 0 in the check after the first tap, always the opposite of
        // the expected value, so a missing entry cannot pass.
        Assert.Equal(0, prefs.GetInt(ProfileKeys.PersonalisedAds, 1));
        Assert.Equal(AdConsentSetting.PlainLabel, label.text);
    }

    [Fact]
    public void The_launch_ad_refused_before_the_answer_is_tried_again_once_the_ads_start_so_the_top_banner_comes()
    {
        using MainMenuRig rig = Menu();
        rig.Host.StepSeconds(2);
        // The service has not been started, so the launch ad requested with the menu cannot load
        // and the top banner's gate stays shut.
        Assert.Null(GameObject.Find("House Ad: App Open"));
        Assert.False(AdsUtility.isAppOpen);

        Answer(rig, "No");
        CloseLaunchAd(rig);
        // The flag turns true only through a launch ad that was shown and closed, which proves
        // that the refused request was made again.
        Assert.True(AdsUtility.isAppOpen);
    }

    /// <summary>
    /// Needs the ads to have been started, since it fails if no launch ad appears. Waiting for
    /// CanClose matters because an earlier click would be ignored.
    /// </summary>
    private static void CloseLaunchAd(MainMenuRig rig)
    {
        Assert.True(rig.Host.StepUntil(() => GameObject.Find("House Ad: App Open") != null, 600), "no launch ad after the answer");
        FullScreenAdOverlay overlay = GameObject.Find("House Ad: App Open")!.GetComponent<FullScreenAdOverlay>()!;
        Assert.True(rig.Host.StepUntil(() => overlay.CanClose, 600));
        overlay.CloseButton!.Click();
        rig.Host.Step();
    }

    [Fact]
    public void With_ads_off_an_answer_is_still_kept_and_the_question_goes()
    {
        var prefs = new MemoryPreferenceStore();
        using var rig = new MainMenuRig(prefs, consentAnswered: false);
        // With a null service there is no controller, so the Ads property would throw here; the
        // answer is read from AdConsent instead.
        GameServices.Install(null, new LocalAnalytics(), initialiseAds: false);
        rig.Open();
        Answer(rig, "Yes");
        Assert.False(DialogShown());
        Assert.Equal(1, prefs.GetInt(ProfileKeys.ConsentAccepted, 0));
        Assert.True(AdConsent.Personalised);
    }
}
