/*
 * Acts as provider and logger in one, so all categories share one callback, which gets each entry
 * of Warning or above as a string.
 */
namespace Velmoran.Server;

/// <summary>Hands a hosted server's warnings and errors to the program that hosts it.</summary>
internal sealed class WarningForwarder(Action<string> warn) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Log can be called without asking IsEnabled first; TrimEnd drops the space left when
        // exception is null.
        if (IsEnabled(logLevel))
            warn($"{formatter(state, exception)} {exception}".TrimEnd());
    }

    public void Dispose()
    {
    }
}
