namespace Dunmere.Online;

/// <summary>The three services that analytics events are meant for.</summary>
public enum AnalyticsChannel { Product, Backend, Attribution }

/// <summary>Takes the analytics events. The game never waits for it, and never reads anything back.</summary>
public interface IAnalyticsSink
{
    /// <summary>False when the service lacks something it needs; the game then starts without the backend's channel.</summary>
    bool IsAvailable { get; }

    void Send(AnalyticsChannel channel, string name, params (string Key, object Value)[] parameters);
}
