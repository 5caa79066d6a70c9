using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

internal sealed partial class Room
{
    /// <summary>Carries out a member's request, or tells the member why not.</summary>
    public void Handle(Player player, RoomRequest request)
    {
        string? refusal = (Find(player.Id), request) switch
        {
            ({ } sender, RoomRequest.WriteRoom write) => WriteRoom(sender, write),
            ({ } sender, RoomRequest.WritePlayer write) => WritePlayer(sender, write.Changes),
            ({ } sender, RoomRequest.Call call) => Relay(sender, call),
            ({ } sender, RoomRequest.SetMaster set) => SetMaster(sender, set.PlayerId),
            _ => "That is no request that a member can make of this room.",
        };

        if (refusal is not null)
            player.Tell(new RoomEvent.Refused(refusal));
    }

    private bool IsMaster(Member member) => member.Player.Id == _masterId;

    private string? WriteRoom(Member sender, RoomRequest.WriteRoom write)
    {
        if (!IsMaster(sender))
            return "Only the master writes to the room.";
        if (!RequestCheck.Fits(_properties, write.Changes, RoomLimits.MaxRoomCharacters))
            return "The room's properties would grow too large.";

        _properties.Merge(write.Changes);
        _maxPlayers = write.MaxPlayers ?? _maxPlayers;
        IsVisible = write.IsVisible ?? IsVisible;
        Tell(new RoomEvent.RoomWritten(write.Changes, _maxPlayers, IsVisible));
        return null;
    }

    private string? WritePlayer(Member sender, PropertyTable changes)
    {
        if (!RequestCheck.MayChange(sender.Player, sender.Properties, changes))
            return "A player's properties must be small and keep its own id.";

        sender.Properties.Merge(changes);
        Tell(new RoomEvent.PlayerWritten(sender.Player.Id, changes), except: sender.Player);
        return null;
    }

    // A call to the master returns to its sender when the role reached the sender while the call was on its way.
    private string? Relay(Member sender, RoomRequest.Call call)
    {
        var news = new RoomEvent.Called(sender.Player.Id, call.Name, call.Arguments);
        if (call.Target == CallTarget.All)
            Tell(news, except: sender.Player);
        else
            Find(_masterId)?.Player.Tell(news);
        return null;
    }

    private string? SetMaster(Member sender, string playerId)
    {
        if (!Holds(playerId))
            return "The master must be a member of the room.";
        // A master that is still here goes on hosting: whoever could take its role from it could take over its table.
        if (!IsMaster(sender) && (playerId != sender.Player.Id || Holds(_masterId)))
            return "A member may only name itself, and only when the master has gone.";

        if (playerId != _masterId)
        {
            _masterId = playerId;
            Tell(new RoomEvent.MasterSwitched(playerId));
        }

        return null;
    }
}
