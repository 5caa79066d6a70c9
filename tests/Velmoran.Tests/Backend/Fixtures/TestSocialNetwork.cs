using Velmoran.Game.Backend;

namespace Velmoran.Tests.Backend;

/// <summary>A social identity that connects, with a token that the test server's verifier accepts.</summary>
/// <param name="id">Who the player is there; null for a network that never answers.</param>
internal sealed class TestSocialNetwork(string? id) : FacebookMaster
{
    public override bool CanConnect => true;

    public override void ConnectAndGetData()
    {
        if (id is null)
            return;

        State = ConnectionState.LoggedIn;
        UserID = AccessToken = id;
        ConnectionComplete(true);
    }
}
