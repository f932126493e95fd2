namespace Dunmere.Headless;

/// <summary>Keeps the analytics events of a headless game for a test to read.</summary>
public sealed class RecordedAnalytics : IAnalyticsSink
{
    public sealed record Entry(AnalyticsChannel Channel, string Name, IReadOnlyDictionary<string, object> Parameters);

    public List<Entry> Events { get; } = [];

    /// <summary>The channels that were started, each with its key.</summary>
    public Dictionary<AnalyticsChannel, string?> Started { get; } = [];

    public bool IsAvailable { get; set; } = true;

    public IEnumerable<string> Names(AnalyticsChannel channel) => Events.Where(e => e.Channel == channel).Select(e => e.Name);

    public void Start(AnalyticsChannel channel, string? key, bool isSandbox = false) => Started[channel] = key;

    public void Send(AnalyticsChannel channel, string name, params (string Key, object Value)[] parameters) =>
        Events.Add(new Entry(channel, name, parameters.ToDictionary()));
}
