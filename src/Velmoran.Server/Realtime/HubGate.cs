namespace Velmoran.Server.Realtime;

/// <summary>
/// Lets a connection reach a hub only with a valid token of the backend's, only for an account that still exists,
/// and only while its account and its address hold few enough connections. A connection is counted for as long as its request
/// lasts, which is the whole life of a WebSocket, and a negotiated one from its negotiation on (see the Negotiations part).
/// </summary>
internal sealed partial class HubGate(Tokens tokens, Database database, Throttle throttle, ServerSettings settings, TimeProvider time)
{
    /// <summary>A room and a message connection, twice over while a dead pair lingers, and a spare.</summary>
    public const int ConnectionsPerAccount = 5;

    /// <summary>Where SignalR's clients carry the token when they cannot set a header.</summary>
    public const string TokenParameter = "access_token";

    private const string BearerScheme = "Bearer ";

    private readonly Lock _lock = new();
    private readonly Dictionary<string, int> _byAccount = [];
    private readonly Dictionary<string, int> _byAddress = [];
    private readonly Dictionary<string, OutboxShare> _shares = [];

    /// <summary>Who holds the connection of a request that passed the gate.</summary>
    public static Caller CallerOf(HttpContext http) =>
        http.Items[typeof(Caller)] as Caller ?? throw new InvalidOperationException("The request did not pass the gate.");

    public static string AddressOf(HttpContext http) => http.ClientAddress();

    public async Task PassAsync(HttpContext http, RequestDelegate next)
    {
        if (TokenOf(http.Request) is not { } token || tokens.Check(token) is not { } caller)
        {
            await RefuseAsync(http, StatusCodes.Status401Unauthorized, "Sign in first: the hubs take the backend's token, as a bearer token or as access_token.");
            return;
        }

        // An IPv6 client counts by its network, as it does for every other limit. A negotiation beyond its pace is refused before
        // the database is asked, so that a flood of them costs no more than any other refused request.
        string address = ClientKey.Of(AddressOf(http));
        bool negotiation = IsNegotiation(http.Request);
        if (negotiation && !await SpendNegotiationAsync(http, caller.AuthId, address))
            return;

        if (await StandingOfAsync(caller.AuthId) is { } gone)
        {
            await RefuseAsync(http, StatusCodes.Status401Unauthorized, gone);
            return;
        }

        http.Items[typeof(Caller)] = caller;
        if (negotiation)
        {
            await NegotiateAsync(http, next, caller.AuthId, address);
            return;
        }

        if (!TakeNegotiated(http.Request, caller.AuthId, address) && Admit(caller.AuthId, address) is { } refusal)
        {
            await RefuseAsync(http, StatusCodes.Status429TooManyRequests, refusal);
            return;
        }

        using var open = Open(http, caller.AuthId);
        var shares = TakeShares(caller.AuthId, address);
        http.Items[typeof(OutboxShare[])] = shares;
        try
        {
            await next(http);
        }
        finally
        {
            ReturnShares(shares);
            Release(caller.AuthId, address);
        }
    }

    /// <summary>What waits in the outboxes of all connections, as their shares count it.</summary>
    internal long OutboxWaiting
    {
        get
        {
            lock (_lock)
                return _shares.Values.Where(share => share.Holder.StartsWith("address ", StringComparison.Ordinal)).Sum(share => (long)share.Waiting);
        }
    }

    /// <summary>The shares of the outboxes of the connection's account and address.</summary>
    public static OutboxShare[] SharesOf(HttpContext http) => http.Items[typeof(OutboxShare[])] as OutboxShare[] ?? [];

    private static string? TokenOf(HttpRequest request)
    {
        string header = request.Headers.Authorization.ToString();
        if (header.StartsWith(BearerScheme, StringComparison.Ordinal))
            return header[BearerScheme.Length..];
        return request.Query[TokenParameter] is [{ Length: > 0 } token] ? token : null;
    }

    private static Task RefuseAsync(HttpContext http, int status, string reason)
    {
        http.Response.StatusCode = status;
        return http.Response.WriteAsync(reason, http.RequestAborted);
    }

    private OutboxShare[] TakeShares(string account, string address)
    {
        lock (_lock)
            return [Share("account " + account, OutboxShare.PerAccount), Share("address " + address, OutboxShare.PerAddress)];

        OutboxShare Share(string holder, int capacity)
        {
            if (!_shares.TryGetValue(holder, out var share))
                _shares[holder] = share = new OutboxShare(holder, capacity);
            share.Users++;
            return share;
        }
    }

    private void ReturnShares(OutboxShare[] shares)
    {
        lock (_lock)
        {
            foreach (var share in shares)
            {
                if (--share.Users == 0)
                    _shares.Remove(share.Holder);
            }
        }
    }

    private string? Admit(string account, string address)
    {
        lock (_lock)
        {
            Expire(time.GetUtcNow());
            if (_byAccount.GetValueOrDefault(account) >= ConnectionsPerAccount)
                return $"This account holds {ConnectionsPerAccount} connections already; close one first.";
            if (_byAddress.GetValueOrDefault(address) >= settings.ConnectionsPerAddress)
                return $"This address holds {settings.ConnectionsPerAddress} connections already; close one first.";

            _byAccount[account] = _byAccount.GetValueOrDefault(account) + 1;
            _byAddress[address] = _byAddress.GetValueOrDefault(address) + 1;
            return null;
        }
    }

    private void Release(string account, string address)
    {
        lock (_lock)
            Uncount(account, address);
    }

    // Under the lock.
    private void Uncount(string account, string address)
    {
        Decrement(_byAccount, account);
        Decrement(_byAddress, address);

        static void Decrement(Dictionary<string, int> counts, string key)
        {
            if (counts.GetValueOrDefault(key) <= 1)
                counts.Remove(key);
            else
                counts[key]--;
        }
    }
}
