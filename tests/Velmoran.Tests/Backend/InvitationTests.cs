/*
 * Checks how games are offered to others: by room code, by link and by invitation to a friend.
 * Host and guest are separate AccountApps on one server, and results come back as events of the
 * DatabaseMaster, so handlers are attached before the request is made. Find and Open turn such an
 * event into a return value.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;

namespace Velmoran.Tests.Backend;

public sealed class InvitationTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AGameIsFoundByItsCodeUntilItIsDeleted()
    {
        using var host = new AccountApp(_server).Settle();
        using var guest = new AccountApp(_server).Settle();
        InvitationalGame? created = null;
        host.Database.EInvitationalGameCreated += game => created = game;
        // The name is set first because the game carries its creator's data, which the guest reads
        // below.
        host.Do(database => database.ModifyPlayerData("Noa", "avatar:f01"));
        host.Do(database => database.CreateInvitationalGame("RO_1", "0012345", gameValueIndex: 2, turnTimeIndex: 3));
        var code = Assert.IsType<InvitationalGame>(created).RoomCode;

        var found = Find(guest, code);
        Assert.Equal(
            ("RO_1", 2, 3, "Noa"), (found?.RoomName, found?.GameValueIndex, found?.TurnTimeIndex, found?.CreatorUserData?.FullName));

        host.Do(database => database.DeleteGameInvitation("RO_1", BaseGameData.GamePlayersType.Invitational));
        Assert.Null(Find(guest, code));
    }

    [Fact]
    public void AGameWithAnUnknownStakeOrTurnTimeIsNotFound()
    {
        using var app = new AccountApp(_server).Settle();
        // The pairs mark the limits: stake 7 and turn time 4 are the last accepted, one more of
        // either is refused, and so is -1.
        foreach (var (stake, time, playable) in new[] { (7, 4, true), (8, 4, false), (0, 5, false), (-1, 1, false) })
        {
            // Answers the query with this document whatever the code, so only the check of the
            // indexes can make the result null.
            app.Client.Found = new()
            {
                ["RoomName"] = "RO_1",
                ["RoomCode"] = "0000042",
                ["GameValueIndex"] = stake,
                ["TurnTimeIndex"] = time,
                ["CreatorUserData"] = new BaseUserData().ToKeyValDictionary(),
            };
            Assert.Equal(playable, Find(app, "0000042") is not null);
        }
    }

    [Fact]
    public void AnInvitationWithAnUnknownStakeOrTurnTimeIsNotOffered()
    {
        using var app = new AccountApp(_server, social: new TestSocialNetwork("leo")).Settle();
        // Rooms are numbered by position, RO_0 to RO_4. Only the first pair has both indexes in
        // range; the last has a good stake but a turn time of -1.
        var games = new[] { (7, 4), (8, 4), (0, 5), (-1, 1), (2, -1) }.Select((indexes, room) =>
            $$"""{"RoomName":"RO_{{room}}","InviterFBID":"noa","GameValueIndex":{{indexes.Item1}},"TurnTimeIndex":{{indexes.Item2}}}""");
        app.Client.Answers["FindMyPrivateGames"] = $$"""{"MyGames":[{{string.Join(',', games)}}]}""";
        List<string> offered = [];
        // Attached after Settle, so that only the explicit check below is counted and not the
        // search made during login.
        app.Database.EPrivateGameFound += found => offered.AddRange(found.MyGames.Select(game => game.RoomName));

        app.Do(database => database.CheckPrivateGameInvitations());

        Assert.Equal(["RO_0"], offered);
    }

    [Fact]
    public void ALinkExpiresAtTheSameMomentInEveryTimeZone()
    {
        using var host = new AccountApp(_server);
        var link = host.Database.GetInvitationalGameInviteURL("0012345");
        // The short link arrives with a later answer, so ShortUrl is read only after this.
        host.Settle();
        Assert.StartsWith($"{_server.Address}invitationalGame/?rc=0012345~e=", link.ShortUrl);

        using var guest = new AccountApp(_server);
        guest.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        // The link lasts 1800 seconds: at 1799 it is still good, and one second later it has
        // expired. A mix-up of local and universal time would shift this by the guest's nine
        // hours.
        guest.Time.Advance(TimeSpan.FromSeconds(1799));
        Assert.Equal("0012345 False", Open(guest, link.ShortUrl));
        guest.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("0012345 True", Open(guest, link.ShortUrl));
    }

    [Fact]
    public void OnlyWellFormedLinksRaiseAnEvent()
    {
        using var app = new AccountApp(server: null);
        // Escaped "=" and "~" are understood, and an expiry that isn't a number counts as not
        // expired.
        Assert.Equal("0012345 False", Open(app, "http://host/invitationalGame/?rc%3D0012345%7Ee=abc"));
        Assert.Equal("Shop", Open(app, "http://host/gameScreen?s=Shop"));
        // In turn: no expiry part, a code without a value, no screen name, and a bare question
        // mark.
        Assert.All(
            ["http://host/invitationalGame/?rc=1", "http://host/invitationalGame/?rc~e=1", "http://host/gameScreen", "?"],
            link => Assert.Null(Open(app, link)));
    }

    [Fact]
    public void AFriendFindsAPrivateGameAndLearnsOnceThatItWasWithdrawn()
    {
        using var host = new AccountApp(_server, social: new TestSocialNetwork("noa")).Settle();
        PrivateSingleGameData? created = null;
        host.Database.EPrivateGameCreated += game => created = game;
        host.Do(database => database.CreatePrivateGameInvitation("RO_2", ["leo"], "noa", "Noa", 1, 2));
        // The inviter is placed ahead of the invited friends.
        Assert.Equal(["noa", "leo"], created?.PlayerDatas.Select(player => player.FacebookId) ?? []);

        using var friend = new AccountApp(_server, social: new TestSocialNetwork("leo"));
        List<PrivateSingleGameData> invitations = [];
        List<string> withdrawn = [];
        friend.Database.EPrivateGameFound += found => invitations.AddRange(found.MyGames);
        friend.Database.EPlayerRemovedFromPrivateRoom += withdrawn.Add;
        // Settles only now because login itself looks for private games, and the handlers above
        // must be there to hear of it.
        friend.Settle();
        Assert.Equal("noa", invitations.Single().InviterFBID);

        friend.Do(database => database.SetPrivateGameDBListeners(invitations));
        // Starting to listen reports the present state first, which must not be taken for a
        // withdrawal.
        Assert.Empty(withdrawn);
        host.Do(database => database.DeleteGameInvitation("RO_2", BaseGameData.GamePlayersType.Private));

        // A listener is not pending work, so the fast clock doesn't wait for it.
        friend.RunUntilPushed(() => withdrawn.Count > 0);
        Assert.Equal(["RO_2"], withdrawn);
    }

    /// <summary>
    /// Returns null when the game is not found. Single also checks that the search was answered
    /// exactly once; each call has its own list, so handlers left from earlier calls don't mix in.
    /// </summary>
    private static InvitationalGame? Find(AccountApp app, string code)
    {
        List<InvitationalGame?> answers = [];
        app.Database.EInvitationalGameFound += answers.Add;
        app.Do(database => database.FindInvitationalGame(code));
        return answers.Single();
    }

    private static string? Open(AccountApp app, string link)
    {
        string? raised = null;
        // Reaching for app.Database also makes this app the current one, which has to happen
        // before the shared Instance is given the link.
        app.Database.EInvitationalGameDynamicLinkReceived += (code, expired) => raised = $"{code} {expired}";
        app.Database.EGameScreenDynamicLinkReceived += screen => raised = screen;
        BackendAsyncOperationsLayer.Instance.OnDynamicLink(link);
        // Read right after the call without running the app, so the event has to be raised at
        // once; null means that none was.
        return raised;
    }
}
