namespace Velmoran.Protocol;

/// <summary>A backend call that failed. The server throws it to refuse a call, and the client throws it again.</summary>
public sealed class BackendException(BackendFailure failure, string message, Exception? cause = null) : Exception(message, cause)
{
    public BackendFailure Failure { get; } = failure;

    /// <summary>For a throttled call, how long to wait before the next try is likely to be taken.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
