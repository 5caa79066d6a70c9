namespace Velmoran.Server;

/// <summary>How to start a server inside another program.</summary>
public sealed record ServerOptions
{
    /// <summary>Where to listen; port 0 takes any free one.</summary>
    public Uri Address { get; init; } = new(ServerRoutes.DefaultAddress);

    public required ServerSettings Settings { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Without one, social and Apple sign-ins fail.</summary>
    public ISocialVerifier? SocialVerifier { get; init; }

    /// <summary>Receives the server's warnings and errors; it writes nothing to the console.</summary>
    public Action<string>? Warn { get; init; }

    /// <summary>Has the last word on the server's services.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }
}
