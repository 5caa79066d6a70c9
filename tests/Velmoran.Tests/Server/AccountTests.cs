/*
 * Runs accounts against a real test server: signing in, social ids, sync codes that join two
 * devices, and deletion. Players come from NewPlayer, and Refused expects a call to fail with the
 * given BackendFailure. Time limits are crossed by moving the server's clock, and Restart shows
 * what is kept outside the server's memory. Tests that look into the database files stop the
 * server first.
 */
using System.Text;
using Velmoran.Protocol;
using static Velmoran.Protocol.BackendFailure;
using static Velmoran.Tests.Server.Client;

namespace Velmoran.Tests.Server;

public sealed class AccountTests : BackendTest
{
    /// <summary>
    /// Compared for equality, so a single extra right for the group or for others fails the test.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory]
    [InlineData(MainEdition, 2500)]
    [InlineData("org.velmoran.premium", 0)]
    public async Task TheFirstLoginCreatesARecordWithTheEditionsCoins(string edition, int coins)
    {
        var device = DeviceIdentity.CreateRandom();
        // Built by hand so that the test itself makes the first fetch, the one that creates the
        // record.
        using var client = new Client(Server.CreateBackendClient(device, edition), device);
        await client.Backend.SignUpAsync(device.SignInName, device.Password);

        var first = await client.FetchRecord();
        var second = await client.FetchRecord();

        Assert.Equal((true, false), ((bool)first["IsNewData"]!, (bool)second["IsNewData"]!));
        Assert.Equal(coins, (int)first["AnonymousUserData"]!["GoldCoins"]!);
        AssertJson(first["AnonymousUserData"]!.ToJsonString(), second["AnonymousUserData"]);
    }

    [Fact]
    public async Task OnlyThePasswordOpensAnAccountAndGuessingIsSlowedDown()
    {
        var owner = await NewPlayer();
        using var thief = Server.CreateBackendClient();
        string name = owner.Device.SignInName;
        // The player id serves as a guess at the password: knowing a player's id must not open the
        // account.
        string seen = owner.Device.PlayerId[..60];

        await Refused(NotSignedIn, thief.SignInAsync($"{seen}@{seen}.com", seen));
        await Refused(Conflict, thief.SignUpAsync(name, seen));
        // The whole allowance is answered as a wrong password. After that even the right one is
        // turned away, so the answer no longer tells a guesser anything.
        for (int guess = 0; guess < Server.Options.Settings.GuessesPerMinute; guess++)
            await Refused(NotSignedIn, thief.SignInAsync(name, seen));
        await Refused(Throttled, thief.SignInAsync(name, owner.Device.Password));

        // The limit does not shut out the owner, who still gets in from another address.
        using var elsewhere = new Stranger(Server.Address, "127.0.0.3");
        using var signedIn = await elsewhere.SignIn(owner.Device, owner.Device.Password);
        Assert.Contains(owner.AuthId, await signedIn.EnsureSuccessStatusCode().Content.ReadAsStringAsync());

        Server.Stop();
        // Latin-1 turns each byte into one character, so a binary file can be searched as text.
        Assert.DoesNotContain(
            owner.Device.Password, Encoding.Latin1.GetString(File.ReadAllBytes(Server.Options.Settings.Database)));
    }

    [Fact]
    public async Task ATokenIsRenewedSilentlyButNotAfterASignOut()
    {
        var player = await NewPlayer();
        // The update after a day succeeds without a new sign-in by the test, and the read further
        // down succeeds although the server has restarted in between.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await player.Update(player.RecordPath, ("XP", 1));
        Server.Restart();

        // Deliberately not awaited yet: a request sent before the sign-out must still finish with
        // the account it started with, while a later one is refused.
        var sentBeforeSignOut = player.Read(player.RecordPath, "XP");
        player.Backend.SignOut();

        Assert.Equal(1, await sentBeforeSignOut);
        await Refused(NotSignedIn, player.Read(player.RecordPath, "XP"));
    }

    [Fact]
    public async Task ASocialIdCountsOnlyWhenTheProviderConfirmsIt()
    {
        var ann = await NewPlayer("ann");
        var forger = await NewPlayer("forged-ann");
        // The write raises no error, but the social id in it is dropped, as the empty value below
        // shows.
        await forger.Update(forger.RecordPath, ("PlayerFaceBookId", "ann"), ("HasFacebookLogin", true));

        Assert.Equal("ann", await ann.Read(ann.RecordPath, "PlayerFaceBookId"));
        Assert.Equal("", await forger.Read(forger.RecordPath, "PlayerFaceBookId"));

        var credential = new ProviderCredential(IdentityProvider.Social, "ann");
        // Both devices reach the same account, because the confirmed credential decides and not
        // the device.
        Assert.Equal(await ann.Backend.SignInAsync(credential), await forger.Backend.SignInAsync(credential));

        // A server without a verifier cannot confirm anything, so it refuses the credential
        // instead of believing it.
        using var unconnected = new TestServer(options => options with { SocialVerifier = null });
        using var backend = unconnected.CreateBackendClient();
        await Refused(NotSignedIn, backend.SignInAsync(credential));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASyncCodeJoinsTwoDevicesOnTheChosenRecord(bool keepOwn)
    {
        var (first, second) = (await NewPlayer(), await NewPlayer());
        string code = await first.SyncCode();
        var kept = keepOwn ? second : first;
        // Taken now, because the Id of a client changes when it fetches the record it has been
        // redirected to.
        string keptId = kept.Id;

        // Lower case and surrounding spaces are accepted, as a player may type the code by hand.
        var found = await second.Call("SyncAccount", ("syncCode", $" {code.ToLowerInvariant()} "));
        await second.Redirect(keep: kept.AuthId, first.AuthId);
        // Repeating the redirect is harmless, so a client may send it again.
        await second.Redirect(keep: kept.AuthId, first.AuthId);

        Assert.Equal((first.AuthId, first.Id), ((string?)found["pointer"], (string?)found["userData"]!["objectId"]));
        await first.FetchRecord();
        await second.FetchRecord();
        Assert.Equal((keptId, keptId), (first.Id, second.Id));
        Assert.Matches("^[2-9A-Z]{12}$", code);
        // Using a code does not consume it; the owner is given the same one again.
        Assert.Equal(code, await first.SyncCode());
    }

    [Fact]
    public async Task ASyncCodeIsNotInTheDatabaseAndOutlivesARestartOfTheServer()
    {
        var (owner, other) = (await NewPlayer(), await NewPlayer());
        string code = await owner.SyncCode();
        Server.Restart();

        Assert.Equal(code, await owner.SyncCode());
        Assert.Equal(owner.AuthId, (string?)(await other.Call("SyncAccount", ("syncCode", code)))["pointer"]);

        Server.Stop();
        var database = new FileInfo(Server.Options.Settings.Database);
        // The pattern also takes in files that the database keeps beside itself under a longer
        // name.
        foreach (var file in database.Directory!.EnumerateFiles(database.Name + "*"))
            Assert.DoesNotContain(code, Encoding.Latin1.GetString(File.ReadAllBytes(file.FullName)));
        // Unix file modes are not supported on Windows, where reading one throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(Path.Combine(database.DirectoryName!, "velmoran.key")));
    }

    [Fact]
    public async Task NobodyRedirectsAnAccountWithoutHavingJustShownItsCode()
    {
        var (victim, thief, bystander) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        // No code has been shown yet, so neither direction is allowed: not onto the victim's
        // record, nor the victim onto the thief's.
        await Refused(Denied, thief.Redirect(keep: victim.AuthId, ""));
        await Refused(Denied, thief.Redirect(keep: thief.AuthId, victim.AuthId));

        await thief.Call("SyncAccount", ("syncCode", await victim.SyncCode()));
        // The code proves access to the victim's account only, so naming a third one is refused.
        await Refused(Denied, thief.Redirect(keep: victim.AuthId, bystander.AuthId));
        // After half an hour the shown code no longer counts, and the redirect that would have
        // been allowed at first is denied.
        Server.Clock.Advance(TimeSpan.FromMinutes(30));
        await Refused(Denied, thief.Redirect(keep: victim.AuthId, victim.AuthId));

        await thief.FetchRecord();
        Assert.NotEqual(victim.Id, thief.Id);
    }

    [Fact]
    public async Task WrongSyncCodesFindNothingAndAreThrottled()
    {
        var player = await NewPlayer();
        var otherEdition = await NewPlayer(edition: "org.velmoran.premium");
        // The code is genuine but belongs to another edition, so here it counts as a wrong guess.
        string code = await otherEdition.SyncCode();

        // A wrong code is a normal answer with an empty pointer, not a failure; only the guess
        // after the allowance is refused.
        for (int guess = 0; guess < Server.Options.Settings.GuessesPerMinute; guess++)
            AssertJson("{'pointer':null}", await player.Call("SyncAccount", ("syncCode", code)));
        await Refused(Throttled, player.Call("SyncAccount", ("syncCode", code)));
    }

    [Fact]
    public async Task AFlaggedRecordTakesNoWritesAndIsGoneADayLater()
    {
        var player = await NewPlayer();
        var other = await NewPlayer();
        // Fetched before the flag is set, since a flagged record gives out no code.
        string oldCode = await player.SyncCode();
        await player.Update(player.StatsPath, ("MultiplayerXP", new DatabaseIncrement(5)));
        await player.Update(player.RecordPath, ("IsFlaggedForDeletion", true));

        // The flag cannot be taken back, not even by the owner.
        await Refused(Denied, player.Update(player.RecordPath, ("IsFlaggedForDeletion", false)));
        await Refused(Denied, player.Update(player.StatsPath, ("MultiplayerXP", new DatabaseIncrement(5))));
        await Refused(Denied, player.SyncCode());
        (string, BackendValue)[] check = [("privateDataID", player.Id), ("doTake", false)];
        // A flagged record accepts the call but does not store the carried run, so the next check
        // still reports 0 days.
        await player.Call("GetMyDailyBonus", [.. check, ("carriedRunStart", "2026-01-04"), ("carriedDaysTaken", 0b111)]);
        Assert.Equal(0, (int)(await player.Call("GetMyDailyBonus", check))["DaysInARow"]!);
        // The record lasts the full day: it is still there after 23 hours and gone after 23 + 1 =
        // 24. Fetching it in between does not put the deletion off.
        Server.Clock.Advance(TimeSpan.FromHours(23));
        Assert.False((bool)(await player.FetchRecord())["IsNewData"]!);

        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True((bool)(await player.FetchRecord())["IsNewData"]!);
        // The earlier 5 points are gone with the record, and the old code leads nowhere.
        Assert.Equal(0, await player.Read(player.StatsPath, "MultiplayerXP"));
        Assert.Null((await other.Call("SyncAccount", ("syncCode", oldCode)))["pointer"]);
    }
}
