using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

/// <summary>The client's copy of the room that it is in. It changes just before each callback.</summary>
public sealed class JoinedRoom
{
    private readonly List<RoomMember> _members;

    internal JoinedRoom(RoomEvent.Joined joined, RoomMember localMember)
    {
        Name = joined.Name;
        MaxPlayers = joined.MaxPlayers;
        IsVisible = joined.IsVisible;
        Properties = joined.Properties;
        MasterId = joined.MasterId;
        LocalMember = localMember;
        _members = [.. joined.Members.Select(member => member.PlayerId == localMember.PlayerId ? localMember : member)];
    }

    public string Name { get; }

    /// <summary>0 means no limit.</summary>
    public byte MaxPlayers { get; private set; }

    public bool IsVisible { get; private set; }

    public PropertyTable Properties { get; }

    /// <summary>In join order, the local player among them.</summary>
    public IReadOnlyList<RoomMember> Members => _members;

    public RoomMember LocalMember { get; }

    public string MasterId { get; internal set; }

    public IEnumerable<RoomMember> Others => _members.Where(member => member.PlayerId != LocalMember.PlayerId);

    /// <summary>The member who joined next after the local player, wrapping around; the local player when alone.</summary>
    public RoomMember NextAfterLocal => _members[(_members.IndexOf(LocalMember) + 1) % _members.Count];

    public RoomMember? Find(string playerId) => _members.Find(member => member.PlayerId == playerId);

    internal void Add(RoomMember member) => _members.Add(member);

    internal void Remove(RoomMember member) => _members.Remove(member);

    internal void Apply(RoomEvent.RoomWritten write)
    {
        Properties.Merge(write.Changes);
        MaxPlayers = write.MaxPlayers;
        IsVisible = write.IsVisible;
    }
}
