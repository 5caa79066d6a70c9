using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velmoran.Server;

/// <summary>
/// The sweep and a new player's first calls, done on a database in memory while the server starts, so that the real ones find
/// their code compiled and their queries built. Nothing of it reaches the real database.
/// </summary>
internal sealed class Rehearsal
{
    private static readonly TimeProvider Time = TimeProvider.System;

    private Rehearsal(Task sweep, Task calls) => (Sweep, Calls) = (sweep, calls);

    /// <summary>The sweep, which builds the database's model. The real sweep waits for it, so as not to do that twice at once.</summary>
    public Task Sweep { get; }

    /// <summary>The sign-up and the first read of the player's data, rehearsed after the sweep while the server takes calls.</summary>
    public Task Calls { get; }

    /// <summary>Begins on another thread.</summary>
    public static Rehearsal Begin()
    {
        var database = Database.InMemory();
        var sweep = Task.Run(() => new Housekeeper(database, Time, NullLogger<Housekeeper>.Instance).SweepAsync());
        return new Rehearsal(sweep, CallAsync(database, sweep));
    }

    private static async Task CallAsync(Database database, Task sweep)
    {
        using var _ = database;
        await sweep.ConfigureAwait(false);

        // The password's derivation costs the same every time; a single round is enough to ready its code.
        var settings = new ServerSettings { PasswordIterations = 1 };
        var tokens = new Tokens(Time);
        using var throttle = new Throttle(settings, Time);
        using var work = new PasswordWork();
        var signIns = new SignIns(database, tokens, throttle, work, new NoSocialVerifier(), settings, Time);
        var device = DeviceIdentity.CreateRandom();
        var edition = EditionValues.All.First(each => each.HasServer);
        var installation = new Installation(edition.BundleID, device.DeviceIdentifier);

        var signUp = Received(new PasswordSignIn(device.SignInName, device.Password, installation));
        var answer = await signIns.SignUpAsync(await signUp.ReadBodyAsync<PasswordSignIn>(), "").ConfigureAwait(false);

        var call = Received(new FieldMap { ["anonymousUserID"] = answer.AuthId, ["playerOS"] = "" });
        call.Request.Headers.Authorization = $"Bearer {answer.Token}";
        var request = await call.ReadBodyAsync<FieldMap>().ConfigureAwait(false);
        await new CallRunner(database, tokens, Time).RunAsync(
            call, work => FunctionEndpoints.TextOf(PlayerFunctions.GetUserDatas(work, request, confirmedSocialId: null)))
            .ConfigureAwait(false);
    }

    private static DefaultHttpContext Received<T>(T body)
    {
        var http = new DefaultHttpContext();
        http.Request.Body = new MemoryStream(JsonSerializer.SerializeToUtf8Bytes(body, BackendWire.Json));
        return http;
    }
}
