namespace Velmoran.Protocol;

/// <summary>Why a backend call failed. A refusal's number is its HTTP status.</summary>
public enum BackendFailure
{
    /// <summary>The call was never sent: there is no server, or it could not be reached.</summary>
    Unreachable = 0,

    /// <summary>No readable answer came in time; the server may or may not have acted.</summary>
    NoAnswer = 1,

    Invalid = 400,
    NotSignedIn = 401,
    Denied = 403,
    NotFound = 404,
    Conflict = 409,
    TooLarge = 413,
    Throttled = 429,
    ServerError = 500,
}
