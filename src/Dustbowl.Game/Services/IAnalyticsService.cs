namespace Dustbowl.Game.Services;

/// <summary>An analytics service that records named events without parameters.</summary>
public interface IAnalyticsService
{
    void RecordEvent(string eventName);
}
