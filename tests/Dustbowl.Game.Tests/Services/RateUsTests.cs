/*
 * Drives the rating prompt with real taps and keys, and judges it by which boxes are active, which
 * star sprites are lit, the URLs the device was asked to open and the stored rated flag. Tests
 * begin with OpenPrompt, which opens the menu and presses its rate button; Control then finds
 * buttons by path and Lit reads the star row. Submitting swaps the rate box for the thanks box,
 * whose close button hides the whole prompt.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

/// <summary>The title's rate-us prompt played on the real main menu.</summary>
public sealed class RateUsTests
{
    private static Button Control(MainMenuRig rig, string path) => MainMenuRig.ButtonAt(rig.Menu.rateUs, "Rate Us Panel/" + path);

    /// <summary>
    /// Gives one flag per star, first star first, by comparing each icon's sprite with the lit one;
    /// star numbers start at 1 and the array at 0.
    /// </summary>
    private static bool[] Lit(MainMenuRig rig, Sprite lit)
    {
        var result = new bool[5];
        for (int i = 0; i < 5; i++) result[i] = Control(rig, "Rate Box/Stars/Star " + (i + 1)).transform.Find("Icon")!.GetComponent<Image>()!.sprite == lit;
        return result;
    }

    private static MainMenuRig OpenPrompt()
    {
        MainMenuRig rig = new MainMenuRig().Open();
        rig.Menu.OnRateUSButtonPressed();
        // One frame lets the prompt come up before a test touches it.
        rig.Host.Step();
        return rig;
    }

    [Theory]
    // stars tapped in turn, whether the store page opens and the game counts as rated
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 5 }, true)]
    [InlineData(new[] { 3 }, false)]
    [InlineData(new[] { 1 }, false)]
    [InlineData(new[] { 5, 2 }, false)]
    [InlineData(new[] { 1, 4 }, true)]
    public void Submitting_thanks_and_only_four_or_five_stars_open_the_store_page(int[] taps, bool toStore)
    {
        using MainMenuRig rig = OpenPrompt();
        // Submit stays hidden until a star is chosen, so a rating of zero cannot be sent.
        Assert.False(Control(rig, "Rate Box/Submit").gameObject.activeSelf);
        // The last tap decides: 5 then 2 counts as two stars and stays in the game, while 1 then 4
        // counts as four and goes to the store.
        foreach (int star in taps) rig.Tap(Control(rig, "Rate Box/Stars/Star " + star));
        Assert.True(Control(rig, "Rate Box/Submit").gameObject.activeSelf);

        rig.Tap(Control(rig, "Rate Box/Submit"));
        Assert.False(rig.Menu.rateUs!.transform.Find("Rate Us Panel/Rate Box")!.gameObject.activeSelf);
        Assert.True(rig.Menu.rateUs.transform.Find("Rate Us Panel/Thanks Box")!.gameObject.activeSelf);
        // Comparing the whole list also catches a store page opened twice.
        Assert.Equal(toStore ? new[] { GameSettings.StorePageUrl } : Array.Empty<string>(),
            rig.Host.Device.OpenedUrls.ConvertAll(u => u.OriginalString).ToArray());
        Assert.Equal(toStore, Constant.GetRateUsStatus());

        rig.Tap(Control(rig, "Thanks Box/Close"));
        Assert.False(rig.Menu.rateUs.activeSelf);
    }

    [Fact]
    public void A_lower_star_after_a_higher_one_unlights_the_rest_and_opening_again_starts_afresh()
    {
        using MainMenuRig rig = OpenPrompt();
        handleRateUs rate = rig.Menu.rateUs!.GetComponent<handleRateUs>()!;
        Sprite lit = rate.ClickedStar!;
        // A new bool array is all false, so no star is lit yet.
        Assert.Equal(new bool[5], Lit(rig, lit));
        rig.Tap(Control(rig, "Rate Box/Stars/Star 5"));
        Assert.Equal(new[] { true, true, true, true, true }, Lit(rig, lit));
        rig.Tap(Control(rig, "Rate Box/Stars/Star 2"));
        Assert.Equal(new[] { true, true, false, false, false }, Lit(rig, lit));
        Assert.Equal(2, rate.StarsRatted);

        rig.Tap(Control(rig, "Rate Box/Submit"));
        rig.Tap(Control(rig, "Thanks Box/Close"));
        rig.Menu.OnRateUSButtonPressed();
        rig.Host.Step();
        // The same component is read before and after, so zero means the earlier two stars were
        // cleared rather than a new prompt built.
        Assert.Equal(0, rate.StarsRatted);
        Assert.Equal(new bool[5], Lit(rig, lit));
        Assert.True(rig.Menu.rateUs.transform.Find("Rate Us Panel/Rate Box")!.gameObject.activeSelf);
        Assert.False(Control(rig, "Rate Box/Submit").gameObject.activeSelf);
    }

    [Fact]
    public void The_keys_rate_and_escape_answers_not_now()
    {
        using MainMenuRig rig = OpenPrompt();
        // Waits out the menu's settle time before the key, then runs three frames so its effect is
        // in place before the next key or check.
        void Key(KeyCode key)
        {
            rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
            rig.Host.Input.Tap(key);
            rig.Host.Step(3);
        }

        // The focus starts on the first star: four steps right reach the fifth, Enter lights it.
        Key(KeyCode.RightArrow);
        // With the press above, Right is pressed five times in all.
        for (int i = 0; i < 4; i++) Key(KeyCode.RightArrow);
        Key(KeyCode.Return);
        Assert.Equal(5, rig.Menu.rateUs!.GetComponent<handleRateUs>()!.StarsRatted);

        // Five stars are already chosen here, yet leaving without Submit neither opens the store
        // nor marks the game as rated.
        Key(KeyCode.Escape);
        Assert.False(rig.Menu.rateUs.activeSelf);
        Assert.Empty(rig.Host.Device.OpenedUrls);
        Assert.False(Constant.GetRateUsStatus());
    }
}
