/*
 * Checks how level cards behave over time in the six mode panels of the main menu. A test seeds
 * the profile, opens a MenuRig, opens a panel by mode number and advances the clock to just before
 * and just after the moments when cards lock or open. Levels already stored as passed open
 * quietly, the newest plays its lock animation first, and later ones become unpressable. Seeding
 * normally comes before Open; tests that change Constant or install services afterwards do so to
 * separate memory or event counts from the stored profile.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>Level cards: stars, lock, the newest level's animation and frame, opening on real time.</summary>
public sealed class LevelCardTests
{
    /// <summary>
    /// Mode numbers match Constant.modeID; a number outside 0 to 4 opens the off-road panel through
    /// the default arm.
    /// </summary>
    private static void OpenPanel(MenuRig rig, int mode)
    {
        MainMenuScript m = rig.Menu;
        Action open = mode switch
        {
            0 => m.SingleMode,
            1 => m.DeadlyMode,
            2 => m.DeathRaceMode,
            3 => m.StuntRaceMode,
            4 => m.MudRaceMode,
            _ => m.OffRoadRacing,
        };
        open();
    }

    /// <summary>
    /// The array is zero-based while levels start at 1, so cards[3] is the card of level 4.
    /// </summary>
    private static LevelCardController[] CardsOf(MenuRig rig, int mode)
    {
        var cards = new LevelCardController[MenuRig.Cards];
        for (int i = 0; i < cards.Length; i++) cards[i] = rig.Card<LevelCardController>(mode, i + 1);
        return cards;
    }

    /// <summary>
    /// A card counts as open only when three things agree: it can be pressed, its cover is gone and
    /// its star row is visible. Interactable alone is not enough, because cards start out
    /// interactable under their cover.
    /// </summary>
    private static bool IsOpen(LevelCardController card) =>
        MenuRig.ButtonOf(card).interactable && !MenuRig.Cover(card).activeSelf && card.starsManager!.gameObject.activeSelf;

    /// <summary>
    /// Cards of a type without a frame report false rather than failing, which lets one test serve
    /// panels with and without frames.
    /// </summary>
    private static bool Bordered(LevelCardController card) => card is BorderedLevelCardController b && b.BorderImage!.activeSelf;

    /// <summary>
    /// The flag says whether the mode's cards have a frame; modes 3 and 4 have none.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void On_a_fresh_profile_card_1_animates_and_opens_at_2_2_s_and_the_rest_lock_at_1_s(int mode, bool border)
    {
        using var rig = new MenuRig().Open();
        OpenPanel(rig, mode);
        LevelCardController[] cards = CardsOf(rig, mode);

        Assert.Equal(border, Bordered(cards[0]));
        // The checks bracket each moment. At 0.95 s nothing has changed, at 1.05 s card 1's lock
        // animation runs and the others are locked, at 2.15 s card 1 is still closed, and at 2.25
        // s it is open.
        rig.Seconds(0.95);
        Assert.All(cards, c => Assert.True(MenuRig.ButtonOf(c).interactable && MenuRig.Cover(c).activeSelf,
            $"card {c}: interactable {MenuRig.ButtonOf(c).interactable}, cover {MenuRig.Cover(c).activeSelf}"));
        Assert.False(cards[0].locked!.enabled);

        rig.Seconds(0.1);
        Assert.True(cards[0].locked!.enabled);
        Assert.True(cards[0].locked!.gameObject.activeSelf);
        for (int i = 1; i < cards.Length; i++) Assert.False(MenuRig.ButtonOf(cards[i]).interactable, "card " + (i + 1));

        rig.Seconds(1.1);
        Assert.False(IsOpen(cards[0]));
        rig.Seconds(0.1);
        Assert.True(IsOpen(cards[0]));
        // Three more seconds show that the locked cards do not open late.
        rig.Seconds(3);
        for (int i = 1; i < cards.Length; i++)
        {
            Assert.False(MenuRig.ButtonOf(cards[i]).interactable, $"card {i + 1} interactable");
            Assert.True(MenuRig.Cover(cards[i]).activeSelf, $"card {i + 1} uncovered");
            Assert.False(Bordered(cards[i]), $"card {i + 1} bordered");
        }
    }

    [Fact]
    public void With_four_death_race_levels_open_three_open_quietly_the_fourth_animates_with_the_frame_and_the_rest_stay_locked()
    {
        using var rig = new MenuRig();
        // The arguments of Unlocked follow the mode numbers, so the 4 belongs to mode 2.
        rig.Unlocked(1, 1, 4).Open();
        OpenPanel(rig, 2);
        LevelCardController[] cards = CardsOf(rig, 2);

        // Quiet cards hide their lock object as soon as the panel opens, without waiting for the
        // one-second mark.
        for (int i = 0; i < 3; i++) Assert.False(cards[i].locked!.gameObject.activeSelf, $"card {i + 1} lock shown");
        Assert.True(cards[3].locked!.gameObject.activeSelf);
        Assert.Equal(new[] { false, false, false, true, false, false, false, false, false, false }, Array.ConvertAll(cards, Bordered));

        rig.Seconds(1.05);
        Assert.Equal(new[] { false, false, false, true }, Array.ConvertAll(cards[..4], c => c.locked!.enabled));
        rig.Seconds(1.2);
        Assert.Equal(new[] { true, true, true, true, false, false, false, false, false, false }, Array.ConvertAll(cards, IsOpen));
        for (int i = 4; i < cards.Length; i++) Assert.False(MenuRig.ButtonOf(cards[i]).interactable, $"card {i + 1} interactable");
    }

    [Fact]
    public void A_level_counted_in_memory_ahead_of_the_store_opens_with_the_animation()
    {
        using var rig = new MenuRig().Open();
        // Set after Open, so the count in memory is 3 while the store still has the fresh profile.
        Constant.currentLevel[3] = 3;
        OpenPanel(rig, 3);
        LevelCardController[] cards = CardsOf(rig, 3);
        rig.Seconds(2.25);

        Assert.Equal(new[] { true, true, true, false }, Array.ConvertAll(cards[..4], IsOpen));
        // Since the store does not yet count these levels, cards 1 to 3 all animate, not only the
        // newest.
        Assert.Equal(new[] { true, true, true }, Array.ConvertAll(cards[..3], c => c.locked!.enabled));
    }

    /// <summary>
    /// Stars are read whether or not the level is open, but their row stays hidden until the card
    /// opens. With one mud level card 3 stays locked and the row never shows; with five it opens
    /// quietly.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void Stored_stars_light_the_card_at_once_and_the_row_shows_when_it_opens(int mudLevels, bool opens)
    {
        using var rig = new MenuRig();
        // Mode 4 stores its stars under 5, then the level number: two stars for level 3.
        rig.Prefs.SetInt("STARS_5_3", 2);
        rig.Unlocked(1, 1, 1, 1, mudLevels).Open();
        OpenPanel(rig, 4);
        MudRaceLevelButtonController card = rig.Card<MudRaceLevelButtonController>(4, 3);
        GameObject?[] stars = card.starsManager!.stars;

        Assert.Equal(2, card.stars);
        Assert.Equal(new[] { true, true, false }, Array.ConvertAll(stars, s => s!.activeSelf));
        Assert.False(card.starsManager.gameObject.activeSelf);
        rig.Seconds(2.3);
        Assert.Equal(opens, card.starsManager.gameObject.activeSelf);
        Assert.Equal(0, rig.Card<MudRaceLevelButtonController>(4, 2).stars);
    }

    /// <summary>
    /// Both modes read the record under STARS_4, so card 4 must show 3 stars in each. The single
    /// star under STARS_6_4 is there to expose a mode 5 card that reads that key instead.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Stunt_race_and_off_road_cards_of_one_number_share_one_star_record(int mode)
    {
        using var rig = new MenuRig();
        rig.Prefs.SetInt("STARS_4_4", 3);
        rig.Prefs.SetInt("STARS_6_4", 1);
        rig.Open();
        OpenPanel(rig, mode);

        Assert.Equal(3, rig.Card<LevelCardController>(mode, 4).stars);
        Assert.Equal(0, rig.Card<LevelCardController>(mode, 3).stars);
    }

    [Fact]
    public void A_video_paid_unlock_on_the_open_whirlpool_panel_animates_the_new_card_open_and_keeps_the_old_frame()
    {
        using var rig = new MenuRig();
        rig.Unlocked(1, 2).Open();
        OpenPanel(rig, 1);
        LevelCardController[] cards = CardsOf(rig, 1);
        // Waits until the first opening has finished, so that what follows comes from the video
        // unlock alone.
        rig.Seconds(3);
        Assert.Equal(new[] { true, true, false }, Array.ConvertAll(cards[..3], IsOpen));

        rig.Menu.VideoWatchedForNextLevelDeadly();
        // The new card runs the same timing counted from the unlock: its lock animates by 1.05 s
        // and it is open by 2.25 s.
        rig.Seconds(1.05);
        Assert.True(cards[2].locked!.enabled);
        Assert.False(IsOpen(cards[2]));
        rig.Seconds(1.2);
        Assert.Equal(new[] { true, true, true, false }, Array.ConvertAll(cards[..4], IsOpen));
        // The frame was given out when the panel opened and the refresh does not move it from card
        // 2 to card 3.
        Assert.True(Bordered(cards[1]));
        Assert.False(Bordered(cards[2]));
        Assert.False(MenuRig.ButtonOf(cards[3]).interactable);
    }

    [Fact]
    public void Hiding_the_panel_stops_the_cards_and_showing_it_again_starts_them_over()
    {
        using var rig = new MenuRig().Open();
        OpenPanel(rig, 0);
        LevelCardController[] cards = CardsOf(rig, 0);
        rig.Seconds(0.5);
        // Hides the panel at 0.5 s, before the one-second lock step. Card 6 therefore stays
        // interactable and card 1 covered, however long the panel is hidden.
        rig.Menu.OnEpisode1Click();
        rig.Seconds(3);
        Assert.True(MenuRig.ButtonOf(cards[5]).interactable);
        Assert.True(MenuRig.Cover(cards[0]).activeSelf);

        OpenPanel(rig, 0);
        // If the earlier 0.5 s still counted, card 1 would have been at 2.6 s and open by now.
        // Being closed at 2.1 s and open at 2.25 s shows that the timing began again from zero.
        rig.Seconds(2.1);
        Assert.False(IsOpen(cards[0]));
        rig.Seconds(0.15);
        Assert.True(IsOpen(cards[0]));
        Assert.False(MenuRig.ButtonOf(cards[5]).interactable);
    }

    [Theory]
    [InlineData(0, "Arena_Level_Selection_Screen", null)]
    [InlineData(1, "Arena_Level_Selection_Screen", "DeadlyMode_Select")]
    [InlineData(2, "DeathRace_Level_Selection_Screen", "DeathMode_Select")]
    [InlineData(3, "StuntRace_Level_Selection_Screen", "StuntRaceMode_Select")]
    [InlineData(4, "MudRace_Level_Selection_Screen", "MudRaceMode_Select")]
    [InlineData(5, "OffRoadRacing_Level_Selection_Screen", null)]
    public void Opening_a_panel_logs_each_cards_event_and_the_modes_selection(int mode, string cardEvent, string? modeEvent)
    {
        var analytics = new LocalAnalytics();
        try
        {
            using var rig = new MenuRig().Open();
            // Installed after Open, so the counts cover only what opening the panel logs.
            GameServices.Install(null, analytics, initialiseAds: false);
            OpenPanel(rig, mode);

            Assert.Equal(MenuRig.Cards, analytics.CountOf(cardEvent));
            string[] modeEvents = { "DeadlyMode_Select", "DeathMode_Select", "StuntRaceMode_Select", "MudRaceMode_Select" };
            // When modeEvent is null none of the four names matches, so each is expected zero
            // times.
            foreach (string e in modeEvents) Assert.Equal(e == modeEvent ? 1 : 0, analytics.CountOf(e));
            Assert.Equal(mode, Constant.modeID);
            Assert.False(rig.Menu.ModeSelection!.activeSelf);
        }
        finally
        {
            // The services are static, so they are removed even when an assertion fails; otherwise
            // later tests would log into this instance. The rig is disposed before this runs, at
            // the end of the try block.
            GameServices.Uninstall();
        }
    }

    [Fact]
    public void Pressing_an_open_card_picks_its_level_and_opens_the_car_selection()
    {
        using var rig = new MenuRig();
        rig.Unlocked(3).Open();
        OpenPanel(rig, 0);
        // Past the 2.2 s opening, so card 3 is open when it is pressed.
        rig.Seconds(2.3);
        rig.Card<LevelButtonController>(0, 3).OnPlayPressed();
        MainMenuScript m = rig.Menu;

        Assert.Equal(3, Constant.Selected_Level);
        Assert.True(m.CarSelectionStuff!.activeSelf && m.carSelectionCanvas!.activeSelf && m.Garge!.activeSelf && m.garage_cheppy!.activeSelf,
            $"car selection {m.CarSelectionStuff.activeSelf}, canvas {m.carSelectionCanvas.activeSelf}, garage {m.Garge.activeSelf}, cheppy {m.garage_cheppy.activeSelf}");
        Assert.False(m.levelSelection!.activeSelf || m.mmStuff!.activeSelf || m.menuCanvas!.activeSelf,
            $"level selection {m.levelSelection.activeSelf}, menu stuff {m.mmStuff.activeSelf}, menu canvas {m.menuCanvas.activeSelf}");
        // Choosing a level must also hide the episode panels, or they would stay active behind the
        // car selection.
        Assert.All(m.episodes, p => Assert.False(p!.activeSelf));

        m.BackToModeSelection();
        Assert.True(m.ModeSelection!.activeSelf);
        Assert.False(m.CarSelectionStuff.activeSelf || m.carSelectionCanvas.activeSelf || m.Garge.activeSelf || m.garage_cheppy.activeSelf,
            $"car selection {m.CarSelectionStuff.activeSelf}, canvas {m.carSelectionCanvas.activeSelf}, garage {m.Garge.activeSelf}, cheppy {m.garage_cheppy.activeSelf}");
    }

    [Fact]
    public void An_arena_card_can_start_its_level_straight_away()
    {
        using var rig = new MenuRig().Open();
        OpenPanel(rig, 0);
        rig.Card<LevelButtonController>(0, 1).LoadGamePlay();
        // The level's scene is only named at this point; the scene that becomes active is Loading,
        // which arrives later.
        Assert.Equal("GamePlay", Constant.CurrentScene);
        rig.Seconds(1.2);
        Assert.Equal("Loading", rig.ActiveScene);
    }
}
