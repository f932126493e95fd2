/*
 * Acts as both provider and logger, passing each entry of level Warning or higher to one callback
 * as formatted text with its exception.
 */
namespace Dunmere.Server;

/// <summary>Hands the server's warnings and errors to the program that hosts it.</summary>
sealed class CallbackLogger(Action<string, Exception?> onFault) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Checked again here, since a caller may log without asking IsEnabled first.
        if (IsEnabled(logLevel)) onFault(formatter(state, exception), exception);
    }

    public void Dispose() { }
}
