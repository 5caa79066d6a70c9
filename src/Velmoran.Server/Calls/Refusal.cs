namespace Velmoran.Server;

/// <summary>The ways to refuse a call. A message never repeats a value of the request, which might be a secret.</summary>
internal static class Refusal
{
    public static BackendException Invalid(string message) => new(BackendFailure.Invalid, message);

    public static BackendException NotSignedIn(string message) => new(BackendFailure.NotSignedIn, message);

    public static BackendException Denied(string message) => new(BackendFailure.Denied, message);

    public static BackendException NotFound(string message) => new(BackendFailure.NotFound, message);

    public static BackendException Conflict(string message) => new(BackendFailure.Conflict, message);

    /// <summary>Answered with a Retry-After of the wait, in whole seconds.</summary>
    public static BackendException Throttled(string message, TimeSpan wait) =>
        new(BackendFailure.Throttled, message) { RetryAfter = wait };
}
