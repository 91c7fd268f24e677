/*
 * Checks where a panel's card strip is placed and which cards a refresh reaches, with complete
 * panels and with ones lacking cards, anchors or a strip. The placement test uses the full menu
 * rig, while the others build a bare stunt race panel through Scene or a lone star row. Incomplete
 * panels must produce warnings and carry on, so these tests also check that no errors were logged.
 */
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The card strip's place, and refreshing a panel's cards, including panels that are not as expected.</summary>
public sealed class LevelContainerTests
{
    /// <summary>
    /// The anchor is the stored level clamped to 1..10: 4 stays 4 without a warning, while -7
    /// becomes 1 and 500 becomes 10, each with one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(10, 10)]
    // A damaged profile (or more levels than anchors) clamps to the anchors there are.
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(11, 10)]
    [InlineData(500, 10)]
    public void The_strip_moves_to_the_newest_open_levels_anchor(int stored, int anchor)
    {
        using var rig = new MenuRig();
        rig.Unlocked(1, stored).Open();
        rig.Menu.DeadlyMode();

        levelContainer panel = rig.Panels[1];
        Assert.Same(panel, levelContainer.instance);
        Assert.Equal(rig.Anchors[anchor - 1].position, panel.levelParent!.transform.position);
        Assert.Equal(stored != anchor, rig.Host.Log.Contains("no anchor for level", LogLevel.Warning));
    }

    [Fact]
    public void A_container_with_no_anchors_or_strip_leaves_things_where_they_are()
    {
        using var game = new GameFixture(Scene(cards: 0, out Func<levelContainer> container, anchors: false));
        // The container exists only after this load has run the scene's builder, so container() is
        // first called below it.
        game.Host.LoadScene("Panel");
        Assert.True(game.Host.Log.Contains("no card strip or no anchors", LogLevel.Warning));
        Assert.Equal(Vector3.Zero, container().transform.position);
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Ten is the exact fit, four and zero are too few, and with twelve the last two cards must
    /// stay locked.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(4)]
    [InlineData(0)]
    [InlineData(12)]
    public void Refreshing_reaches_the_first_ten_cards_there_are_and_warns_when_fewer(int cards)
    {
        using var game = new GameFixture(Scene(cards, out Func<levelContainer> container, anchors: true));
        // Twenty levels exceed the largest card count here, so a card that stays locked was not
        // reached by the refresh.
        game.Host.Prefs.SetInt("stuntraceUnlockedLevels", 20);
        game.Host.LoadScene("Panel");
        game.Host.StepSeconds(3);
        levelContainer panel = container();
        // Lock every card by hand; a refresh reopens exactly those it reaches.
        for (int i = 0; i < cards; i++) panel.transform.GetChild(i).GetComponent<Button>()!.interactable = false;
        Constant.currentLevel[3] = 20;

        panel.RefreshLevelIntractabilityStuntRace();
        // These cards carry the stunt race controller, so the deadly refresh finds none of its own
        // type. It must warn and leave the cards as they are.
        panel.RefreshLevelIntractabilityDeadly();
        game.Host.StepSeconds(2.3);

        for (int i = 0; i < cards; i++)
            Assert.Equal(i < levelContainer.CardCount, panel.transform.GetChild(i).GetComponent<Button>()!.interactable);
        Assert.Equal(cards < levelContainer.CardCount, game.Host.Log.Contains("refreshing those there are", LogLevel.Warning));
        // With no cards at all there is none to lack the controller, so this warning is not
        // expected.
        Assert.Equal(cards > 0, game.Host.Log.Contains("has no DeadlyLevelButtonController", LogLevel.Warning));
        Assert.Equal(0, game.Host.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Setting_stars_lights_the_first_ones_and_puts_the_rest_out(int count)
    {
        using var game = new GameFixture();
        var row = new GameObject("Stars").AddComponent<LevelCardStarsManager>();
        // The third slot is empty but keeps its place: a count of 3 lights stars 1 and 2 and
        // leaves the fourth out. Star 2 starts off, so lighting it needs a real change.
        row.stars = new GameObject?[] { new("1"), new("2"), null, new("4") };
        row.stars[1]!.SetActive(false);

        // One row is reused, so each call must overwrite the previous state: -1 puts the stars out
        // and 9 lights those present.
        foreach (int n in new[] { count, -1, 9 })
        {
            row.SetStars(n);
            Assert.Equal(new bool?[] { n > 0, n > 1, null, n > 3 }, Array.ConvertAll(row.stars, s => s?.activeSelf));
        }
    }

    /// <summary>A bare stunt race panel of <paramref name="cards"/> cards (no menu), with or without strip and anchors.</summary>
    private static SceneRegistry Scene(int cards, out Func<levelContainer> container, bool anchors)
    {
        // A local variable holds the container because a lambda cannot capture an out parameter.
        // It is null until the scene is loaded.
        levelContainer? built = null;
        container = () => built!;
        var r = new SceneRegistry();
        r.Register("Panel", () =>
        {
            var strip = new GameObject("Strip");
            built = strip.AddComponent<levelContainer>();
            if (anchors)
            {
                built.levelParent = strip;
                var points = new GameObject("Anchors");
                // One anchor is enough for the refresh tests, which look at the cards and not at
                // the strip's position.
                MenuRig.Child("Anchor 1", points.transform).transform.position = new Vector3(5f, 0f, 0f);
                built.PositionArray = points.transform;
            }
            for (int i = 0; i < cards; i++)
            {
                // Cards are added to the strip in level order, so GetChild(i) in the tests is the
                // card of level i + 1.
                GameObject card = MenuRig.Child("Card " + (i + 1), strip.transform);
                card.AddComponent<Button>();
                card.AddComponent<StuntRaceLevelButtonController>().level = i + 1;
            }
        });
        return r;
    }
}
