using System.Text.Json;

namespace Velmoran.Protocol;

/// <summary>The encoding and the limits that the backend and its client agree on.</summary>
public static class BackendWire
{
    public const int MaxBodyBytes = 64 * 1024;

    /// <summary>How long the client waits for an answer.</summary>
    public static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long the server holds a watch open before it answers that nothing has changed.</summary>
    public static readonly TimeSpan WatchDuration = TimeSpan.FromSeconds(25);

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        MaxDepth = 16,
    };
}
