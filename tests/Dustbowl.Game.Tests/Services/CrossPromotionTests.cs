using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

/// <summary>The title's promotion tile on the real main menu: which entry each showing picks, and what a tap opens.</summary>
public sealed class CrossPromotionTests
{
    private static CrossPromotion Tile(MainMenuRig rig) => MainMenuRig.ButtonAt(rig.Menu.menuCanvas, "Promotion").GetComponent<CrossPromotion>()!;

    private static MainMenuRig Menu(int? stored, LocalAnalytics? analytics = null)
    {
        var rig = new MainMenuRig();
        if (stored is int s) rig.Prefs.SetInt(ProfileKeys.CrossPromotionID, s);
        GameServices.Install(null, analytics ?? new LocalAnalytics(), initialiseAds: false);
        return rig.Open();
    }

    [Theory]
    // stored index (null: none yet), the entry shown, the index kept for the next showing; the list has seven entries
    [InlineData(null, 0, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(6, 6, 0)]
    // past the end (a shorter list than when it was stored) or damaged: the first entry
    [InlineData(7, 0, 1)]
    [InlineData(250, 0, 1)]
    [InlineData(-4, 0, 1)]
    public void A_showing_presents_the_stored_entry_and_keeps_the_next(int? stored, int shown, int next)
    {
        using MainMenuRig rig = Menu(stored);
        CrossPromotion tile = Tile(rig);
        Assert.Equal(7, tile.crossGames.Length);
        Assert.Equal(shown, tile.currentGame);
        Assert.Equal(tile.crossGames[shown].title, tile.titleComponent!.text);
        Assert.Same(tile.crossGames[shown].sprite, tile.imageComponent!.sprite);
        Assert.Equal(next, rig.Prefs.GetInt(ProfileKeys.CrossPromotionID, -1));
    }

    [Fact]
    public void Coming_back_to_the_title_walks_the_entries_in_order_and_round_again()
    {
        using MainMenuRig rig = Menu(5);
        var seen = new List<int> { Tile(rig).currentGame };
        for (int i = 0; i < 3; i++)
        {
            rig.Menu.Play();
            rig.Host.Step(2);
            rig.Menu.BackToMainMenu();
            rig.Host.Step(2);
            seen.Add(Tile(rig).currentGame);
        }
        Assert.Equal(new[] { 5, 6, 0, 1 }, seen);
    }

    [Theory]
    // the entry shown, the screen the tap must open, the event logged
    [InlineData(0, "modes", "CrossPromo_ArenaMode")]
    [InlineData(6, "garage", "CrossPromo_Garage")]
    public void A_tap_logs_the_entry_and_opens_the_menu_screen_it_names_never_a_web_page(int stored, string screen, string analyticsEvent)
    {
        var analytics = new LocalAnalytics();
        using MainMenuRig rig = Menu(stored, analytics);
        rig.Tap(MainMenuRig.ButtonAt(rig.Menu.menuCanvas, "Promotion"));
        Assert.Equal(1, analytics.CountOf(analyticsEvent));
        GameObject opened = screen == "modes" ? rig.Menu.ModeSelection! : rig.Menu.carSelectionCanvas!;
        Assert.True(opened.activeSelf, screen + " did not open");
        Assert.Empty(rig.Host.Device.OpenedUrls);
    }
}
