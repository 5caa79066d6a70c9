/*
 * Wires the hubs in two steps: AddRealtime registers their services and JSON protocol before the
 * app is built, and MapRealtime then puts the gate in front of both hub paths and maps the hubs.
 * MapRealtime resolves the gate that AddRealtime registered, so it throws without that call. The
 * sweeper and the middleware work on that same singleton.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using Velmoran.Server.Messages;
using Velmoran.Server.Rooms;

namespace Velmoran.Server.Realtime;

/// <summary>Adds the rooms and the private messages to the server.</summary>
internal static class RealtimeSetup
{
    public static void AddRealtime(this IServiceCollection services)
    {
        // The interface resolves to the same instance; registering the type twice would give
        // presence a second, separate service.
        services.AddSingleton<RoomService>().AddSingleton<IRoomPresence>(provider => provider.GetRequiredService<RoomService>());
        services.AddSingleton<MessageExchange>().AddSingleton<HubGate>().AddHostedService<HubSweeper>();
        services.Configure<ConnectionOptions>(HubGate.Configure);
        services
            .AddSignalR(hubs =>
            {
                // UnreadableFrames measures unfinished input against this same constant, so the
                // two limits must stay equal for an oversized message to be told why.
                hubs.MaximumReceiveMessageSize = Hubs.MaxMessageBytes;
                hubs.KeepAliveInterval = Hubs.KeepAlive;
                hubs.ClientTimeoutInterval = Hubs.Silence;
                hubs.HandshakeTimeout = Hubs.Silence;
            })
            .AddJsonProtocol(json =>
            {
                // A request with a part missing then never reaches the rules.
                json.PayloadSerializerOptions.RespectNullableAnnotations = true;
                json.PayloadSerializerOptions.RespectRequiredConstructorParameters = true;
                json.PayloadSerializerOptions.Converters.Add(new SharedTextsConverter(new SharedTexts()));
                TolerantRequestConverter.Install(json.PayloadSerializerOptions);
                json.PayloadSerializerOptions.Converters.Add(new DeliveryConverter<RoomEvent>());
                json.PayloadSerializerOptions.Converters.Add(new DeliveryConverter<PrivateMessage>());
            });

        // Takes the place of the plain JSON, which goes by the same name.
        services.AddSingleton<IHubProtocol>(provider =>
            new UnreadableFrames(new JsonHubProtocol(provider.GetRequiredService<IOptions<JsonHubProtocolOptions>>())));
    }

    public static void MapRealtime(this WebApplication app)
    {
        var gate = app.Services.GetRequiredService<HubGate>();
        // Matching by segments also covers the negotiate request below each hub's path.
        app.UseWhen(
            http => http.Request.Path.StartsWithSegments(Hubs.RoomsPath) || http.Request.Path.StartsWithSegments(Hubs.MessagesPath),
            hubs => hubs.Use(gate.PassAsync));
        app.MapHub<RoomHub>(Hubs.RoomsPath, UseWebSockets);
        app.MapHub<MessageHub>(Hubs.MessagesPath, UseWebSockets);
    }

    private static void UseWebSockets(HttpConnectionDispatcherOptions options)
    {
        // Without long polling a connection is one request for its whole life, so SessionHub keeps
        // reading account and address from the same HttpContext.
        options.Transports = HttpTransportType.WebSockets;
        options.WebSockets.CloseTimeout = TimeSpan.FromSeconds(1);
    }
}
