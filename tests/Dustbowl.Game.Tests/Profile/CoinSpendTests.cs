/*
 * Checks spending and earning coins against the stored balance, including a new profile with
 * nothing stored and values at the ends of the int range. Each test sets the balance, makes one
 * call and compares both its result and the balance left.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>A purchase checks the balance and takes the price in one step, or takes nothing.</summary>
public sealed class CoinSpendTests
{
    /// <summary>
    /// With nothing stored the balance counts as 4500, so a price of 4500 leaves 0. A negative
    /// price is refused, since taking it would add coins, and a negative balance does not cover
    /// even a price of 0.
    /// </summary>
    [Theory]
    [InlineData(null, 4500, true, 0)]
    [InlineData(4500, 1000, true, 3500)]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(999, 1000, false, 999)]
    [InlineData(0, 0, true, 0)]
    [InlineData(int.MaxValue, int.MaxValue, true, 0)]
    [InlineData(int.MaxValue, 1, true, int.MaxValue - 1)]
    [InlineData(int.MinValue, 0, false, int.MinValue)]
    [InlineData(-5, 1, false, -5)]
    [InlineData(100, -50, false, 100)]
    [InlineData(int.MaxValue, int.MinValue, false, int.MaxValue)]
    public void Spending_takes_the_price_only_when_the_balance_covers_it(int? stored, int price, bool spent, int after)
    {
        using var game = new GameFixture();
        if (stored.HasValue) Prefs.SetInt("Coins", stored.Value);
        Assert.Equal(spent, Constant.TrySpendCoins(price));
        Assert.Equal(after, Prefs.GetInt("Coins", Constant.defaultPlayerCoins));
    }

    [Fact]
    public void A_refused_spend_leaves_a_new_profile_without_a_stored_balance()
    {
        using var game = new GameFixture();
        // One coin more than the default balance. The refusal must not write that default to the
        // store.
        Assert.False(Constant.TrySpendCoins(4501));
        Assert.False(Prefs.HasKey("Coins"));
        Assert.Equal(4500, Constant.GetCoins());
    }

    [Theory]
    [InlineData(2_147_483_000, 1000, int.MaxValue)]
    [InlineData(int.MinValue + 10, -1000, int.MinValue)]
    [InlineData(100, -30, 70)]
    public void A_reward_returns_the_new_balance_stopping_at_the_ends_of_the_range(int stored, int amount, int balance)
    {
        using var game = new GameFixture();
        Prefs.SetInt("Coins", stored);
        // The returned balance is the one stored after the limit is applied, and a negative amount
        // takes coins away: 100 - 30 = 70.
        Assert.Equal(balance, Constant.AddCoins(amount));
        Assert.Equal(balance, Constant.GetCoins());
    }
}
