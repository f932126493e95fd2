/*
 * Turns each Start and Send into one line of a local file, through a logger that lives as long as
 * the object.
 */
using Serilog;

namespace Dunmere.Online;

/// <summary>The stand-in for the analytics services: lines in a file of bounded size. Nothing leaves the machine.</summary>
public sealed class LocalAnalyticsLog(string logDir) : IAnalyticsSink, IDisposable
{
    const int MaxFileBytes = 512 * 1024;

    /// <summary>
    /// Two files are kept, the current one included, so the log takes up about 1 MiB at most: 2 ×
    /// 512 KiB.
    /// </summary>
    readonly Serilog.Core.Logger log = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(logDir, "analytics.log"), outputTemplate: "{Timestamp:u} {Message:lj}{NewLine}",
            fileSizeLimitBytes: MaxFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();

    public bool IsAvailable => true;

    public void Start(AnalyticsChannel channel, string? key, bool isSandbox = false) =>
        log.Information("{Channel} started {Mode}; nothing is sent", channel, isSandbox ? "as a sandbox" : "locally");

    /// <summary>
    /// ToDictionary throws on a repeated key, so one event must not name a parameter twice.
    /// </summary>
    public void Send(AnalyticsChannel channel, string name, params (string Key, object Value)[] parameters) =>
        log.Information("{Channel} {Name} {Parameters}", channel, name, parameters.ToDictionary());

    public void Dispose() => log.Dispose();
}
