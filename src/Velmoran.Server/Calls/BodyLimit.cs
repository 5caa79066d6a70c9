using Microsoft.AspNetCore.Http.Metadata;

namespace Velmoran.Server;

/// <summary>Marks an endpoint whose request bodies are held to the backend's limit.</summary>
internal sealed class BodyLimit : IRequestSizeLimitMetadata
{
    public long? MaxRequestBodySize => BackendWire.MaxBodyBytes;
}
