/*
 * Start launches one dependency check without waiting for it, and the status that comes back
 * decides whether analytics collection is switched on or an error is logged.
 */
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>Starts the analytics SDK on its own: collection goes on once its dependencies are available.</summary>
public class firebaseInitialization : Behaviour
{
    protected override void Start() => _ = InitializeAnalytics();

    async Task InitializeAnalytics()
    {
        // Start discards the task, so an exception from the platform lookup or the check would go
        // unobserved if it were not caught here.
        try
        {
            var analytics = PlatformServices.Current.Analytics;
            var status = await analytics.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                analytics.SetAnalyticsCollectionEnabled(true);
                Log.Info("Firebase initialized successfully.");
            }
            else
            {
                Log.Error("Firebase dependencies not resolved: " + status);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(firebaseInitialization));
        }
    }
}
