using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Velmoran.Protocol.Realtime;

namespace Velmoran.Server.Realtime;

/// <summary>
/// Reads messages as the hub's JSON does, but makes a message that is no JSON or no hub message, or that names no method or
/// does not fit its method's arguments, a call of <see cref="SessionHub{TCredentials, TRequest, TEvent}.Unreadable"/> that
/// tells its sender why. Otherwise the hub would end the connection, or pass over the message, without a word of why; and a
/// call that waits for its answer would hear only of an error on the server.
/// </summary>
internal sealed class UnreadableFrames(IHubProtocol json) : IHubProtocol
{
    private const string UnreadableMethod = nameof(SessionHub<,,>.Unreadable);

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
        var start = input.Start;
        try
        {
            if (!json.TryParseMessage(ref input, binder, out message))
                return Unfinished(ref input, start, out message);
        }
        catch (InvalidDataException)
        {
            message = Refusal("A message is not a hub message in JSON.");
            return true;
        }

        if (message is InvocationBindingFailureMessage failure)
            message = Refusal(failure, binder);
        return true;
    }

    /// <summary>
    /// What an input that gave no message holds: the start of one yet to come, or a whole message of a kind that the JSON
    /// passes over. The hub reads at most <see cref="Hubs.MaxMessageBytes"/> at a time, and a message that does not end within
    /// them ends the connection. Its remainder is still on its way and would read as messages of their own, so the connection
    /// cannot go on, but its close tells why.
    /// </summary>
    private static bool Unfinished(ref ReadOnlySequence<byte> input, SequencePosition start, [NotNullWhen(true)] out HubMessage? message)
    {
        if (!input.Start.Equals(start))
        {
            message = Refusal("A message is of a type that the hub does not know.");
            return true;
        }

        if (input.Length >= Hubs.MaxMessageBytes)
            throw new HubException($"A message is over {Hubs.MaxMessageBytes / 1024} KB.");
        message = null;
        return false;
    }

    private static InvocationMessage Refusal(string reason) => new(UnreadableMethod, [new UnreadableMessage(reason)]);

    /// <summary>A call that waits for its answer hears why as the error of that answer; any other, as a refusal.</summary>
    private static HubMessage Refusal(InvocationBindingFailureMessage failure, IInvocationBinder binder)
    {
        string reason = ReasonOf(failure.Target, binder);
        return failure.InvocationId is { } id
            ? new InvocationBindingFailureMessage(id, failure.Target, ExceptionDispatchInfo.Capture(new HubException(reason)))
            : Refusal(reason);
    }

    // The name is repeated only when it is one of the hub's, since anything else might be long.
    private static string ReasonOf(string target, IInvocationBinder binder)
    {
        IReadOnlyList<Type> parameters;
        try
        {
            parameters = binder.GetParameterTypes(target);
        }
        catch (HubException)
        {
            return "The hub has no method of that name.";
        }

        if (target == UnreadableMethod)
            return "That method is the server's own.";
        return parameters.Count == 0
            ? $"'{target}' takes no arguments, and this call gives some."
            : $"'{target}' takes {string.Join(" and ", parameters.Select(Describe))}, and this call gives something else.";
    }

    private static string Describe(Type type) => type == typeof(long) ? "a whole number" : $"a {type.Name}";
}
