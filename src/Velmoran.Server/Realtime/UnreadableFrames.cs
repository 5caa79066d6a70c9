using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Velmoran.Protocol.Realtime;
using Velmoran.Protocol.Rooms;
using Velmoran.Server.Rooms;

namespace Velmoran.Server.Realtime;

/// <summary>
/// Reads messages as the hub's JSON does, but makes a message of a room's player that is no JSON, or no hub message, a
/// request to be refused as one that does not read. Otherwise the hub would end the connection without a word of why.
/// </summary>
internal sealed class UnreadableFrames(IHubProtocol json) : IHubProtocol
{
    public string Name => json.Name;

    public int Version => json.Version;

    public TransferFormat TransferFormat => json.TransferFormat;

    public bool IsVersionSupported(int version) => json.IsVersionSupported(version);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => json.GetMessageBytes(message);

    // The JSON has taken the message off the input before it finds that it does not read, so the next one follows on.
    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        try
        {
            return json.TryParseMessage(ref input, binder, out message);
        }
        catch (InvalidDataException) when (binder.GetParameterTypes(Hubs.Send) is [var request] && request == typeof(RoomRequest))
        {
            message = new InvocationMessage(
                Hubs.Send, [new MalformedRequest(null, "A message is not a hub message in JSON.")]);
            return true;
        }
    }
}
