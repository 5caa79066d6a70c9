/*
 * Turns a name and password, or a provider's credential, into an account and a token for it. Both
 * password paths normalise the name, consult the throttle, hash within the client's turn and use
 * the database outside it. The provider path asks the verifier instead, and creates the account
 * when it finds none. Refusals are thrown as exceptions, and ThrottledLateAsync holds back those
 * of throttling on the password paths.
 */
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Velmoran.Server;

/// <summary>
/// Creates accounts and checks who signs in. Passwords are hashed outside the database, where that holds up nobody, and in
/// the turns of <see cref="PasswordWork"/>, so that nobody can take all of the processors for it.
/// </summary>
internal sealed class SignIns(
    Database database,
    Tokens tokens,
    Throttle throttle,
    PasswordWork work,
    ISocialVerifier verifier,
    ServerSettings settings,
    TimeProvider time)
{
    private const string SignUpSubject = "sign-up";
    private const string PasswordSubject = "password";

    private const int MaxLength = 254;
    private const int MinPasswordLength = 8;
    private static readonly TimeSpan ThrottledAnswerDelay = TimeSpan.FromSeconds(0.5);

    private readonly PasswordHasher<string> _hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations }));

    public Task<SignInAnswer> SignUpAsync(PasswordSignIn request, string address, CancellationToken cancel = default) =>
        ThrottledLateAsync(() => CreateAsync(request, address, cancel), cancel);

    /// <summary>
    /// Wrong passwords are limited for each account and for all accounts together, both by the client's address. They are
    /// checked and counted within the client's turn, in which none of its other sign-ins can slip past the count.
    /// </summary>
    public Task<SignInAnswer> SignInAsync(PasswordSignIn request, string address, CancellationToken cancel = default) =>
        ThrottledLateAsync(() => OpenAsync(request, address, cancel), cancel);

    public async Task<SignInAnswer> SignInAsync(ProviderSignIn request)
    {
        Check(request.Installation);
        // An enum value can be a number that has no name; here that number would become the prefix
        // of the account's name.
        if (!Enum.IsDefined(request.Credential.Provider))
            throw Refusal.Invalid("\"credential.provider\" is no provider that this server knows.");

        string id = await verifier.VerifyAsync(request.Credential)
            ?? throw Refusal.NotSignedIn("The credential is not confirmed.");
        string name = $"{request.Credential.Provider}:{id}";
        var account = await database.RunAsync(tables =>
            Find(tables, request.Installation, name) ?? Create(tables, request.Installation, name, passwordHash: null));
        return Answer(account, request.Installation);
    }

    private async Task<SignInAnswer> CreateAsync(PasswordSignIn request, string address, CancellationToken cancel)
    {
        string name = AccountName(request);
        if (request.Password.Length < MinPasswordLength)
            throw Refusal.Invalid($"\"password\" has at least {MinPasswordLength} characters.");

        // Spent after the checks of form, so that a malformed request uses up nothing, and before
        // the hash, so that a sign-up over its share never costs one.
        throttle.Spend(SignUpSubject, address, settings.SignUpsPerMinute);
        string hash;
        using (await work.TakeTurnAsync(address, cancel))
            hash = _hasher.HashPassword(name, request.Password);
        // Lookup and creation share one run; a lookup in a run of its own would leave a gap in
        // which another sign-up could take the name.
        var account = await database.RunAsync(tables => Find(tables, request.Installation, name) is null
            ? Create(tables, request.Installation, name, hash)
            : throw Refusal.Conflict("That name is in use."));
        return Answer(account, request.Installation);
    }

    private async Task<SignInAnswer> OpenAsync(PasswordSignIn request, string address, CancellationToken cancel)
    {
        string name = AccountName(request);

        // An address that has used up its wrong passwords is turned away before it costs the database anything.
        throttle.Check(PasswordSubject, address, settings.WrongPasswordsPerMinute);
        var named = await database.RunAsync(tables => Find(tables, request.Installation, name))
            ?? throw WrongNameOrPassword();

        CheckGuesses(named, address);
        using (await work.TakeTurnAsync(address, cancel))
        {
            // Checked again because the counts may have moved while this sign-in waited. If five
            // guesses are allowed and ten wrong ones queue together, all ten pass the first check,
            // but from the sixth turn on they are refused here without a hash.
            CheckGuesses(named, address);
            if (!Opens(named, request.Password))
            {
                // Spent before the turn ends, so that the client's next sign-in sees the new
                // counts. A right password spends nothing.
                throttle.Spend(PasswordSubject, address, settings.GuessesPerMinute, target: named.Id);
                throttle.Spend(PasswordSubject, address, settings.WrongPasswordsPerMinute);
                throw WrongNameOrPassword();
            }
        }

        return Answer(named, request.Installation);
    }

    /// <summary>
    /// Gives "Password:ann" for "Ann", so names that differ only in case are one account. Sign-up
    /// and sign-in must both take the name from here, since Find compares it exactly.
    /// </summary>
    private static string AccountName(PasswordSignIn request)
    {
        Check(request.Installation);
        if (request.Name.Length is 0 or > MaxLength)
            throw Refusal.Invalid($"\"name\" has 1 to {MaxLength} characters.");
        if (request.Password.Length > MaxLength)
            throw Refusal.Invalid($"\"password\" has at most {MaxLength} characters.");
        return $"Password:{request.Name.ToLowerInvariant()}";
    }

    // A client that goes on past its share gets its refusals late, and so sends fewer of them, each of which costs little.
    private async Task<SignInAnswer> ThrottledLateAsync(Func<Task<SignInAnswer>> attempt, CancellationToken cancel)
    {
        try
        {
            // The await must stay: a task returned directly would fail outside this try, and its
            // refusal would not be delayed. By the time of the delay the attempt has given up its
            // turn, so the wait holds up no other sign-in.
            return await attempt();
        }
        catch (BackendException refusal) when (refusal.Failure == BackendFailure.Throttled)
        {
            await Task.Delay(ThrottledAnswerDelay, time, cancel);
            throw;
        }
    }

    private static BackendException WrongNameOrPassword() => Refusal.NotSignedIn("The name or the password is wrong.");

    private void CheckGuesses(Account account, string address)
    {
        throttle.Check(PasswordSubject, address, settings.GuessesPerMinute, target: account.Id);
        throttle.Check(PasswordSubject, address, settings.WrongPasswordsPerMinute);
    }

    private static void Check(Installation installation)
    {
        // A bundle id that matches no edition fails the same pattern as an edition without a
        // server.
        if (EditionValues.All.FirstOrDefault(edition => edition.BundleID == installation.BundleId) is not { HasServer: true })
            throw Refusal.Invalid("\"installation.bundleId\" is an edition without accounts.");
    }

    /// <summary>
    /// The same name under two bundle ids is two accounts.
    /// </summary>
    private static Account? Find(Tables tables, Installation installation, string name) =>
        tables.Accounts.FirstOrDefault(account => account.BundleId == installation.BundleId && account.Name == name);

    private static Account Create(Tables tables, Installation installation, string name, string? passwordHash) =>
        tables.Accounts.Add(new Account { BundleId = installation.BundleId, Name = name, PasswordHash = passwordHash }).Entity;

    /// <summary>
    /// An account made through a provider has no hash, so no password opens it. Comparing with
    /// Failed also accepts SuccessRehashNeeded, the result for a hash made with fewer iterations
    /// than are now set.
    /// </summary>
    private bool Opens(Account account, string password) => account.PasswordHash is { } hash
        && _hasher.VerifyHashedPassword(account.Name, hash, password) != PasswordVerificationResult.Failed;

    private SignInAnswer Answer(Account account, Installation installation) =>
        new(account.Id, tokens.Issue(account, installation));
}
