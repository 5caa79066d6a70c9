using System.Collections;
using Velmoran.Game.Backend;

namespace Velmoran.Harness;

/// <summary>A social identity that connects, with a token that the test server's verifier accepts.</summary>
/// <param name="id">Who the player is there, and their name; null for a network that never answers.</param>
/// <param name="friends">The ids of the player's friends, which are their names too.</param>
public sealed class TestSocialNetwork(string? id, params string[] friends) : FacebookMaster
{
    public override bool CanConnect => true;

    public override void ConnectAndGetData()
    {
        if (id is null)
            return;

        State = ConnectionState.LoggedIn;
        UserID = UserName = AccessToken = id;
        FriendPermissionGranted = true;
        ConnectionComplete(true);
    }

    public override IEnumerator GetGameFriendsList()
    {
        yield return null;
        GameFriendsListReceived(
            [.. friends.Select(friend => new Dictionary<string, object> { ["id"] = friend, ["name"] = friend })]);
    }
}
