/*
 * Checks that a level card shows either its number or its padlock cover, never both or neither, as
 * the panel is opened twice through the real menu buttons. The unlock count is stored before the
 * menu opens, then the cards are compared just after opening and again once the newest level's
 * opening has finished.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

public class LevelCardCoverTests
{
    [Fact]
    public void A_locked_card_hides_its_number_under_the_padlock_and_an_open_one_shows_it_each_visit()
    {
        using var rig = new MainMenuRig();
        // Two open levels make card 2 the newest open one and card 3 the first locked one.
        rig.Prefs.SetInt(Constant.UnlockKey(0)!, 2);
        rig.Open();
        GameObject Number(int level) => rig.LevelCard(0, level).transform.Find("Number")!.gameObject;
        GameObject Cover(int level) => rig.LevelCard(0, level).transform.Find("Lock Cover")!.gameObject;

        void NumbersShowOnlyWithoutCover()
        {
            for (int level = 1; level <= 10; level++)
                Assert.True(Number(level).activeSelf != Cover(level).activeSelf, "card " + level + ": number and cover both " + Cover(level).activeSelf);
        }

        for (int visit = 0; visit < 2; visit++)
        {
            rig.Menu.Play();
            rig.Menu.SingleMode();
            rig.Host.Step();
            NumbersShowOnlyWithoutCover();
            // Asserted on the first visit only: card 1 still has its cover one step after opening.
            if (visit == 0) Assert.True(Cover(1).activeSelf);

            rig.Host.StepSeconds(2.3);
            Assert.False(Cover(2).activeSelf, $"visit {visit}: card 2 covered");
            Assert.True(Cover(3).activeSelf, $"visit {visit}: card 3 uncovered");
            NumbersShowOnlyWithoutCover();

            // The two Back taps return to where Play can start the next visit.
            rig.Tap(MainMenuRig.ButtonAt(rig.Menu.levelSelection, "Back"));
            rig.Tap(MainMenuRig.ButtonAt(rig.Menu.ModeSelection, "Back"));
        }
    }
}
