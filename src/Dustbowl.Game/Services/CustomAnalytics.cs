using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>Records the game's analytics events: plain names, no parameters, whatever the consent answer.</summary>
public static class CustomAnalytics
{
    /// <summary>Hands the event to the analytics service with spaces turned into underscores; never throws.</summary>
    public static void logDesignEvent(string eventName)
    {
        try
        {
            string name = eventName.Replace(" ", "_");
            IAnalyticsService service = GameServices.Analytics
                ?? throw new InvalidOperationException("no analytics service is installed");
            service.RecordEvent(name);
            Debug.Log("Analytics: " + name);
        }
        catch (Exception e)
        {
            Debug.LogWarning("Analytics: Error in Analytics: " + e.Message);
        }
    }
}
