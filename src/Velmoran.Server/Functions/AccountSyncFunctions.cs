/*
 * Lets one device point its account at another's player record in three steps. GetCode gives an
 * account a code and stores only its digest there; Redeem finds the account by that digest and
 * records a grant for the caller; Redirect then changes the accounts' PlayerId, with Controlled
 * checking each account against the caller or a grant.
 */
namespace Velmoran.Server;

/// <summary>The functions by which two devices come to share one player record.</summary>
internal static class AccountSyncFunctions
{
    private static readonly TimeSpan GrantLifetime = TimeSpan.FromMinutes(30);
    private static readonly string[] IdentityKeys = ["anonymousUserID", "facebookUserID", "platformID", "appleUserID"];

    public static object GetCode(Call call, FieldMap request, SyncCodes codes)
    {
        call.RequireAuthId(request.Text("pointer"));
        // Called for its check alone: the record must be one that the caller may write.
        call.Writable(request.Text("userID"));
        var account = call.Account;
        string code = codes.CodeOf(account);
        account.SyncCodeDigest = codes.DigestOf(code);
        return new { syncCode = code };
    }

    /// <summary>Shows the account that holds a code, and lets the caller redirect it for a while.</summary>
    public static object Redeem(Call call, FieldMap request, SyncCodes codes, Throttle throttle)
    {
        var caller = call.Caller;
        // Spaces, dashes and case don't matter: "ab-12 c" becomes "AB12C" before it is digested.
        string digest = codes.DigestOf(string.Concat(request.Text("syncCode").Where(char.IsLetterOrDigit)).ToUpperInvariant());
        var account = throttle.Guess("sync code", call.Address, caller.AuthId, () => call.Tables.Accounts
            .FirstOrDefault(account => account.SyncCodeDigest == digest && account.BundleId == caller.BundleId));
        // An unknown code and an account whose record is missing or flagged get the same answer,
        // and no grant is made.
        if (account is null || call.PlayerOf(account) is not { FlaggedAt: null } player)
            return new { pointer = BackendValue.Null };

        // There is one grant for each pair of holder and account, so redeeming again renews its
        // expiry and adds no second row.
        var grant = call.Tables.SyncGrants.Find(caller.AuthId, account.Id)
            ?? call.Tables.SyncGrants.Add(new SyncGrant { HolderId = caller.AuthId, AccountId = account.Id }).Entity;
        grant.ExpiresAt = call.Now + GrantLifetime;
        return new { pointer = account.Id, userData = PlayerDocument.FieldsOf(player) };
    }

    /// <summary>Points every account that the request names at the record of one of them.</summary>
    public static object Redirect(Call call, FieldMap request)
    {
        if (call.PlayerOf(Controlled(call, request.Text("correctUserID"))) is not { FlaggedAt: null } kept)
            throw Refusal.Conflict("That account has no record to keep.");

        // Keys that are absent or empty are skipped. Each remaining id must pass Controlled, which
        // throws at the first that doesn't.
        foreach (string authId in IdentityKeys.Select(key => request.OptionalText(key)).Where(id => id != ""))
            Controlled(call, authId).PlayerId = kept.Id;
        return FunctionCatalogue.Done;
    }

    private static Account Controlled(Call call, string authId)
    {
        // Without a grant the comparison is with null and so false; a grant counts only while its
        // expiry is later than now.
        bool allowed = authId == call.Caller.AuthId
            || call.Tables.SyncGrants.Find(call.Caller.AuthId, authId)?.ExpiresAt > call.Now;
        // A forbidden account and a missing one are refused alike, so the answer doesn't tell
        // which ids exist.
        return (allowed ? call.Tables.Accounts.Find(authId) : null) ?? throw Refusal.Denied("That account is not the caller's.");
    }
}
