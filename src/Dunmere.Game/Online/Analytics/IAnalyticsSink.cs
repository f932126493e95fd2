namespace Dunmere.Online;

/// <summary>The three services that analytics events are meant for.</summary>
public enum AnalyticsChannel { Product, Backend, Attribution }

/// <summary>Takes the analytics events. The game never waits for it, and never reads anything back.</summary>
public interface IAnalyticsSink
{
    /// <summary>False when the service lacks something it needs; the game then starts without the backend's channel.</summary>
    bool IsAvailable { get; }

    /// <summary>Connects a channel to its service. It is called again after every restart of the game.</summary>
    /// <param name="key">What the service knows the game by. Never to be logged.</param>
    /// <param name="isSandbox">Keeps the events of a development build apart from the players'.</param>
    void Start(AnalyticsChannel channel, string? key, bool isSandbox = false);

    void Send(AnalyticsChannel channel, string name, params (string Key, object Value)[] parameters);
}
