namespace Velmoran.Engine;

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);
