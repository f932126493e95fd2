using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Dunmere.Headless;

/// <summary>Takes over the log and keeps its lines, so that a run can fail on an error and show what led to it.</summary>
public sealed class ErrorLog : ILogEventSink
{
    readonly Lock gate = new();
    readonly List<string> errors = [];
    readonly List<string> lines = [];

    public ErrorLog() => Log.Logger = new LoggerConfiguration().MinimumLevel.Information().WriteTo.Sink(this).CreateLogger();

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return [.. lines]; }
    }

    /// <summary>The errors since the last call. Taking them is how a test says that it expected them.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (gate)
        {
            var taken = errors.ToArray();
            errors.Clear();
            return taken;
        }
    }

    public void ThrowIfAny()
    {
        if (TakeErrors() is { Count: > 0 } taken)
            throw new InvalidOperationException(
                $"{taken.Count} error(s) were logged:\n{string.Join('\n', taken.Distinct().Take(3))}");
    }

    public void Emit(LogEvent logEvent)
    {
        var line = $"{logEvent.RenderMessage()} {logEvent.Exception}".TrimEnd();
        lock (gate)
        {
            lines.Add(line);
            if (logEvent.Level >= LogEventLevel.Error) errors.Add(line);
        }
    }
}
