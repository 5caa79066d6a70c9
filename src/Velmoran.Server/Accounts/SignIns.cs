using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Velmoran.Server;

/// <summary>
/// Creates accounts and checks who signs in. Passwords are hashed outside the database, where that holds up nobody.
/// </summary>
internal sealed class SignIns(
    Database database, Tokens tokens, Throttle throttle, ISocialVerifier verifier, ServerSettings settings)
{
    private const int MaxLength = 254;
    private const int MinPasswordLength = 8;

    private readonly PasswordHasher<string> _hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations }));

    public async Task<SignInAnswer> SignUpAsync(PasswordSignIn request, string address)
    {
        string name = AccountName(request);
        if (request.Password.Length < MinPasswordLength)
            throw Refusal.Invalid($"A password has at least {MinPasswordLength} characters.");

        throttle.Spend("sign-up", address, settings.SignUpsPerMinute);
        string hash = _hasher.HashPassword(name, request.Password);
        var account = await database.RunAsync(tables => Find(tables, request.Installation, name) is null
            ? Create(tables, request.Installation, name, hash)
            : throw Refusal.Conflict("That name is in use."));
        return Answer(account, request.Installation);
    }

    public async Task<SignInAnswer> SignInAsync(PasswordSignIn request, string address)
    {
        string name = AccountName(request);
        var named = await database.RunAsync(tables => Find(tables, request.Installation, name));
        var account = named is null
            ? null
            : throttle.Guess(named.Id, address, () => Opens(named, request.Password) ? named : null);
        return Answer(account ?? throw Refusal.NotSignedIn("The name or the password is wrong."), request.Installation);
    }

    public async Task<SignInAnswer> SignInAsync(ProviderSignIn request)
    {
        Check(request.Installation);
        if (!Enum.IsDefined(request.Credential.Provider))
            throw Refusal.Invalid("There is no such provider.");

        string id = await verifier.VerifyAsync(request.Credential)
            ?? throw Refusal.NotSignedIn("The credential is not confirmed.");
        string name = $"{request.Credential.Provider}:{id}";
        var account = await database.RunAsync(tables =>
            Find(tables, request.Installation, name) ?? Create(tables, request.Installation, name, passwordHash: null));
        return Answer(account, request.Installation);
    }

    private static string AccountName(PasswordSignIn request)
    {
        Check(request.Installation);
        if (request.Name.Length is 0 or > MaxLength || request.Password.Length > MaxLength)
            throw Refusal.Invalid($"A name and a password have 1 to {MaxLength} characters.");
        return $"Password:{request.Name.ToLowerInvariant()}";
    }

    private static void Check(Installation installation)
    {
        if (!EditionValues.Of(installation.BundleId).HasServer)
            throw Refusal.Invalid("That edition has no accounts.");
    }

    private static Account? Find(Tables tables, Installation installation, string name) =>
        tables.Accounts.FirstOrDefault(account => account.BundleId == installation.BundleId && account.Name == name);

    private static Account Create(Tables tables, Installation installation, string name, string? passwordHash) =>
        tables.Accounts.Add(new Account { BundleId = installation.BundleId, Name = name, PasswordHash = passwordHash }).Entity;

    private bool Opens(Account account, string password) => account.PasswordHash is { } hash
        && _hasher.VerifyHashedPassword(account.Name, hash, password) != PasswordVerificationResult.Failed;

    private SignInAnswer Answer(Account account, Installation installation) =>
        new(account.Id, tokens.Issue(account, installation));
}
