/*
 * Checks that input a client gets wrong is answered as the client's fault and not as a failure of
 * the server. The first test posts a grid of broken bodies to a list of routes, the next two send
 * bad authorization headers and bodies over the size limit, and the last one signs in a player and
 * calls functions with one odd value at a time. The first three look at the raw HTTP status, while
 * the last goes through the player's backend client and judges the exception it throws.
 */
using System.Net;
using System.Text;
using Velmoran.Protocol;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class MalformedRequestTests : BackendTest
{
    [Fact]
    public async Task BrokenBodiesAreTheClientsFault()
    {
        string[] routes =
        [
            ServerRoutes.SignUp, ServerRoutes.SignIn, ServerRoutes.ProviderSignIn, ServerRoutes.GetDocument,
            ServerRoutes.ListDocuments, ServerRoutes.QueryDocuments, ServerRoutes.WatchDocument, ServerRoutes.SetDocument,
            ServerRoutes.AddDocument, ServerRoutes.UpdateDocument, ServerRoutes.Contact, ServerRoutes.Functions + "/GetUserDatas",
            ServerRoutes.Functions + "/GetCompetitionListings", ServerRoutes.Functions + "/Unknown",
        ];
        // These are written with single quotes, which become double quotes just before sending.
        // Among them are a number beyond the range of a double, a lone surrogate as text and as a
        // key, operators with an operand of the wrong kind, and a hundred nested arrays.
        string[] values =
        [
            "null", "7", "1e999", "'\\ud800'", "'\u00ff'", "{'\\ud800':1}", "{'$timestamp':7}", "{'$timestamp':'soon'}",
            "{'$increment':0.5}", "{'$increment':'1'}", new string('[', 100) + new string(']', 100),
        ];
        string[] paths = ["", "/", "UserData//x", "Settings/../UserData/x", "Settings/" + new string('x', 500)];
        // The eleven values are sent bare, then inside a document request, then inside a sign-in
        // request, so that they also reach code behind the outer parsing. With the four plain
        // bodies and the five paths that makes 42 bodies for each of the 14 routes.
        string[] bodies =
        [
            "", "{", "[]", "{}", .. values,
            .. values.Select(value => $"{{'bundleID':{value},'path':'UserData/x','fields':{{'XP':{value}}}}}"),
            .. values.Select(value => $"{{'name':'a','password':'12345678','credential':{value},'installation':{value}}}"),
            .. paths.Select(path => $"{{'path':'{path}','field':'','value':'','fields':{{}}}}"),
        ];

        foreach (string route in routes)
        {
            foreach (string body in bodies)
            {
                using var answer = await Http.PostAsync(
                    route, new ByteArrayContent(Encoding.Latin1.GetBytes(body.Replace('\'', '"'))));
                // A success fails the test just as a 5xx does: none of these bodies may be
                // accepted on any of the routes.
                Assert.True((int)answer.StatusCode is >= 400 and < 500, $"{route} answered {answer.StatusCode} to {body}");
            }
        }
    }

    [Theory]
    [InlineData("Bearer")]
    [InlineData("Bearer !?*")]
    [InlineData("Bearer CfDJ8AAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("Basic YTpi")]
    public async Task ABadTokenIsNotSignedIn(string header)
    {
        // Adding without validation keeps HttpClient from parsing the header, so the text goes out
        // as it stands.
        Http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", header);

        using var answer = await Http.PostAsync(ServerRoutes.GetDocument, new StringContent("""{"path":"Shop/ShopVersion"}"""));

        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 1024 * 1024)]
    [InlineData(false, 8 * 1024 * 1024)]
    public async Task AnOversizedBodyIsRefusedWithAnAnswerThatSaysSo(bool expectContinue, int excess)
    {
        // With the expectation set, the client sends its headers first and holds the body back for
        // the server's word; without it the body is already on its way when the refusal comes.
        Http.DefaultRequestHeaders.ExpectContinue = expectContinue;
        // The padding is trailing spaces, which JSON allows, so the length is the one thing wrong
        // with the body. An excess of 1 is the smallest body over the limit.
        string body = """{"path":"Shop/ShopVersion"}""".PadRight(BackendWire.MaxBodyBytes + excess);

        using var answer = await Http.PostAsync(ServerRoutes.GetDocument, new StringContent(body));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Equal("The body is larger than 64 KB.", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task NoValueInAFunctionsRequestBreaksTheServer()
    {
        var player = await NewPlayer("ann");
        (string Name, Dictionary<string, BackendValue> Request)[] calls =
        [
            ("SyncAccount", Map(("syncCode", "A"))),
            ("RedirectUserData", Map(("correctUserID", player.AuthId), ("appleUserID", ""))),
            ("RegisterPrivateGame", Map(
                ("inviterID", "ann"), ("players", new[] { "bob" }), ("roomName", "r"),
                ("gameValueIndex", 0), ("turnTimeIndex", 1))),
            ("GetScoreRushCompetitionUserData", Map(("userID", player.Id), ("phaseNum", 1), ("goldCoinsLevel", 0))),
            ("GetScoreRushHighScoresByDailyPhaseNum", Map(("userID", player.Id), ("phaseNum", 1), ("goldCoinsLevel", 0))),
        ];
        BackendValue[] values =
            [BackendValue.Null, -1, int.MaxValue, 1e300, "", "\0'%", new string('x', 999), new[] { "", "\0" }, Map()];

        foreach (var (name, request) in calls)
        {
            // The unchanged request has to succeed first, as an exception here fails the test.
            // Otherwise a later refusal might come from the rest of the request and not from the
            // changed value.
            await player.Backend.CallFunctionAsync(name, request);
            // Pairs each key with each value: 14 keys over the five calls and nine values make 126
            // changed requests.
            foreach (var (key, value) in request.Keys.SelectMany(key => values, (key, value) => (key, value)))
            {
                // Works on a copy, so the other keys keep their good values and one change does
                // not leak into the next.
                var changed = new Dictionary<string, BackendValue>(request) { [key] = value };
                var error = await Record.ExceptionAsync(() => player.Backend.CallFunctionAsync(name, changed));
                // Success is fine too, since some of the values may be acceptable for a key. An
                // exception of another type, or a failure outside the range from Invalid up to but
                // not including ServerError, fails the test.
                Assert.True(
                    error is null or BackendException { Failure: >= Invalid and < ServerError }, $"{name}: {key} = {value}");
            }
        }
    }
}
