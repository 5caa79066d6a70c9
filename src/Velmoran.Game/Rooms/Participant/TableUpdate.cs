using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>A state that has arrived, beside the one that was held when it did. For the first state they are the same.</summary>
internal sealed record TableUpdate(BaseGameData Held, BaseGameData Received, string PlayerID)
{
    /// <summary>The local player in the received state.</summary>
    public BaseGameClient? MyClientReceived => Received.FindClient(PlayerID);

    /// <summary>The local player in the held state.</summary>
    public BaseGameClient? MyClientPrevious => Held.FindClient(PlayerID);
}
