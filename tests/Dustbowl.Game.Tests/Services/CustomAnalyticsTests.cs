/*
 * Exercises the static CustomAnalytics.logDesignEvent and the LocalAnalytics store that receives
 * its events. The constructor installs a fresh store through GameServices.Install, with no ad
 * service and ads not started, so a test can read events back from _analytics and log lines from
 * the fixture's host. The failure test installs again to swap the collector, and the capacity test
 * fills a small store of its own.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using Xunit;

namespace Dustbowl.Game.Tests.Services;

public sealed class CustomAnalyticsTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly LocalAnalytics _analytics = new();

    /// <summary>
    /// Field initialisers run before this body, so the game fixture already exists when the
    /// services are installed.
    /// </summary>
    public CustomAnalyticsTests() => GameServices.Install(null, _analytics, initialiseAds: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Spaces are replaced one for one, not trimmed or merged: " Two  spaces " keeps its leading,
    /// doubled and trailing gaps as "_Two__spaces_". Colons and existing underscores pass through.
    /// </summary>
    [Theory]
    [InlineData("Level Complete 3", "Level_Complete_3")]
    [InlineData("Setting:Music:OFF", "Setting:Music:OFF")]
    [InlineData("User_Started_LevelNo_1ArenaMode", "User_Started_LevelNo_1ArenaMode")]
    [InlineData(" Two  spaces ", "_Two__spaces_")]
    public void An_event_is_recorded_with_spaces_as_underscores_and_logged(string given, string recorded)
    {
        CustomAnalytics.logDesignEvent(given);
        Assert.Equal(new[] { recorded }, _analytics.Events);
        Assert.True(_game.Host.Log.Contains("Analytics: " + recorded, LogLevel.Info));
    }

    [Fact]
    public void Events_are_kept_in_the_order_they_happened()
    {
        string[] names = { "MainMenu", "PlayBTN", "Multiplayer_Select", "Arena_Level_Selection_Screen", "MainMenu" };
        foreach (string n in names) CustomAnalytics.logDesignEvent(n);
        Assert.Equal(names, _analytics.Events);
        Assert.Equal(2, _analytics.CountOf("MainMenu"));
    }

    [Fact]
    public void The_local_list_drops_the_oldest_events_past_its_capacity()
    {
        var small = new LocalAnalytics(capacity: 3);
        // E1 and E2 fall out of the three-entry list, while TotalRecorded still counts all five.
        for (int i = 1; i <= 5; i++) small.RecordEvent("E" + i);
        Assert.Equal(new[] { "E3", "E4", "E5" }, small.Events);
        Assert.Equal(5, small.TotalRecorded);
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("throwing")]
    [InlineData("null name")]
    public void A_failure_never_reaches_the_caller_and_writes_the_error_line(string failure)
    {
        // Replaces the collector from the constructor; the null-name case puts the working one
        // back, so there the name alone causes the failure.
        GameServices.Install(null, failure switch
        {
            "absent" => null,
            "throwing" => new BrokenAnalytics(),
            _ => _analytics,
        }, initialiseAds: false);
        string? name = failure == "null name" ? null : "HourlyBonusCollected";

        CustomAnalytics.logDesignEvent(name!);

        Assert.True(_game.Host.Log.Contains("Analytics: Error in Analytics: "));
        Assert.False(_game.Host.Log.Contains("Analytics: HourlyBonusCollected", LogLevel.Info));
        Assert.Empty(_analytics.Events);
        // The exception's own message follows the fixed prefix, which ties this line to
        // BrokenAnalytics.
        if (failure == "throwing") Assert.True(_game.Host.Log.Contains("Analytics: Error in Analytics: collector offline"));
    }

    private sealed class BrokenAnalytics : IAnalyticsService
    {
        public void RecordEvent(string eventName) => throw new InvalidOperationException("collector offline");
    }
}
