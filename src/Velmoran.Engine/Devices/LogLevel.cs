namespace Velmoran.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing handled.</summary>
    Crash,
}
