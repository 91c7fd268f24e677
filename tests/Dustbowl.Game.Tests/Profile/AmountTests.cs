/*
 * Checks the saturating sum and difference, and then the game's own ways of adding to coins and
 * unlocked levels that must keep to the same limits. The stored cases start near an end of the int
 * range, call one of the adding methods and read the preference back. The last test goes through
 * the menu, where a level count in memory and the stored one both have to stop at the top.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>Stored amounts stop at the ends of the int range instead of wrapping round.</summary>
public sealed class AmountTests
{
    /// <summary>
    /// In the last case -5 - 2,147,483,647 is 2,147,483,652 below zero, four past the lowest int,
    /// so the difference stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, -1)]
    [InlineData(2_147_483_000, 1000, int.MaxValue, 2_147_482_000)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, 0)]
    [InlineData(int.MinValue, -1, int.MinValue, int.MinValue + 1)]
    [InlineData(int.MinValue, 1, int.MinValue + 1, int.MinValue)]
    [InlineData(-5, int.MaxValue, int.MaxValue - 5, int.MinValue)]
    public void Sums_and_differences_saturate(int a, int b, int sum, int difference)
    {
        Assert.Equal(sum, Amount.Add(a, b));
        Assert.Equal(difference, Amount.Subtract(a, b));
    }

    /// <summary>Each way the game adds to a stored amount, from a stored value near an end of the range.</summary>
    [Theory]
    [InlineData("coins", 2_147_483_000, 1000, int.MaxValue)]
    [InlineData("coins", int.MinValue + 10, -1000, int.MinValue)]
    [InlineData("coins", 100, 50, 150)]
    [InlineData("unlock", int.MaxValue, 1, int.MaxValue)]
    [InlineData("unlock-arena", int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData("unlock", 3, 1, 4)]
    public void Adding_to_a_stored_amount_saturates(string what, int stored, int added, int expected)
    {
        using var game = new GameFixture();
        // Both unlock cases read the same key: mode 0 and the arena method add to one stored
        // count.
        string key = what == "coins" ? Constant.Coins : Constant.level;
        Prefs.SetInt(key, stored);
        switch (what)
        {
            case "coins": Constant.AddCoins(added); break;
            case "unlock": Constant.SetUnlockedLevels(0, added); break;
            // Only "unlock-arena" comes here.
            default: Constant.setDemolitionUnlockedLevels(added); break;
        }
        Assert.Equal(expected, Prefs.GetInt(key, 0));
    }

    [Fact]
    public void Another_in_memory_level_stops_at_the_top_of_the_range()
    {
        using var game = new GameFixture();
        var menu = new GameObject("menu").AddComponent<MainMenuScript>();
        Prefs.SetInt(Constant.level, int.MaxValue);
        // The count in memory and the stored one are both at the top, so a plain increment of
        // either would wrap to a negative number.
        Constant.currentLevel[0] = int.MaxValue;
        Constant.modeID = 0;
        menu.UnlockNextLevel();
        Assert.Equal(int.MaxValue, Constant.currentLevel[0]);
        Assert.Equal(int.MaxValue, Prefs.GetInt(Constant.level, 0));
    }
}
