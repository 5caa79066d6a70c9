/*
 * Sets a low request pace on a test server, uses up the allowance of one loopback address, and
 * checks that this address is refused while a second one is still served. The steps depend on
 * their order: the allowance has to be spent exactly before the refusal is tested, and the
 * server's clock is then moved by hand to earn one request back.
 */
using System.Net;
using Velmoran.Protocol;
using Velmoran.Server;

namespace Velmoran.Tests.Server;

public sealed class RequestPaceTests
{
    [Fact]
    public async Task AnAddressOverItsPaceIsRefusedWhileAnotherIsServed()
    {
        const int PerSecond = 2;
        using var server = new TestServer(options =>
        {
            options.Settings.RequestsPerSecond = PerSecond;
            return options;
        });
        using var flood = LoopbackAddress.Client(server.Address, "127.0.0.2");
        using var honest = LoopbackAddress.Client(server.Address, "127.0.0.3");

        // Every route counts, those that are refused for other reasons too.
        string[] routes = [ServerRoutes.Health, "/no-such-page", ServerRoutes.Functions + "/GetMyEnergy"];
        // Spends the whole burst, PerSecond for each of BurstSeconds, while going round the three
        // routes. Their other refusals are fine here, but none may be for pace.
        for (int i = 0; i < PerSecond * RequestPace.BurstSeconds; i++)
        {
            using var answer = await flood.GetAsync(routes[i % routes.Length]);
            Assert.NotEqual(HttpStatusCode.TooManyRequests, answer.StatusCode);
        }

        using (var refused = await flood.GetAsync(ServerRoutes.Health))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(1), refused.Headers.RetryAfter?.Delta);
        }

        (await honest.GetAsync(ServerRoutes.Health)).EnsureSuccessStatusCode().Dispose();

        // The bucket refills on the server's clock, a request for each half second.
        server.Clock.Advance(TimeSpan.FromSeconds(0.5));
        (await flood.GetAsync(ServerRoutes.Health)).EnsureSuccessStatusCode().Dispose();
        // Half a second at two a second earned one request, and the health check above has just
        // used it.
        using var again = await flood.GetAsync(ServerRoutes.Health);
        Assert.Equal(HttpStatusCode.TooManyRequests, again.StatusCode);
    }
}
