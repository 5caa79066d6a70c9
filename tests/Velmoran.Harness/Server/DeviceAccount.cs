using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Harness;

/// <summary>A device's account on a server, signed up on first use, whose token the hubs want of every connection.</summary>
public sealed class DeviceAccount(ServerLocator server, DeviceIdentity device, string bundleId = DeviceAccount.MainBundle)
    : IDisposable
{
    public const string MainBundle = "org.velmoran.main";

    private readonly Lock _lock = new();
    private Task? _signIn;

    public HttpBackendClient Backend { get; } = new(server, device.DeviceIdentifier, bundleId);

    /// <summary>Signs up, or in where the account exists already; a failed attempt is made again on the next call.</summary>
    public Task SignInAsync()
    {
        lock (_lock)
        {
            if (_signIn is { IsFaulted: true } or { IsCanceled: true })
                _signIn = null;
            return _signIn ??= SignUpOrInAsync();
        }
    }

    public async Task<string?> TokenAsync(bool renew)
    {
        await SignInAsync();
        return await Backend.GetAccessTokenAsync(renew);
    }

    /// <summary>Has the social network confirm a social id for the account, which its room connections may then go by.</summary>
    public async Task ConfirmSocialIdAsync(string socialId)
    {
        await SignInAsync();
        await Backend.CallFunctionAsync("GetUserDatas", new Dictionary<string, BackendValue>
        {
            ["anonymousUserID"] = Backend.CurrentUserId!,
            ["facebookParseSyncString"] = socialId,
        });
    }

    public void Dispose() => Backend.Dispose();

    private async Task SignUpOrInAsync()
    {
        try
        {
            await Backend.SignUpAsync(device.SignInName, device.Password);
        }
        catch (BackendException error) when (error.Failure == BackendFailure.Conflict)
        {
            await Backend.SignInAsync(device.SignInName, device.Password);
        }
    }
}
