/*
 * Routes three POST addresses to SignIns. The two password routes also pass the client's address,
 * by which attempts are counted and take turns, and the request's abort token, so that a client
 * that hangs up stops waiting for its turn.
 */
namespace Velmoran.Server;

/// <summary>The addresses at which a client signs up and in.</summary>
internal static class AccountEndpoints
{
    public static void MapAccounts(this IEndpointRouteBuilder routes)
    {
        routes.MapPost(ServerRoutes.SignUp, async (HttpContext http, SignIns signIns) =>
            await signIns.SignUpAsync(await http.ReadBodyAsync<PasswordSignIn>(), http.ClientAddress(), http.RequestAborted));
        routes.MapPost(ServerRoutes.SignIn, async (HttpContext http, SignIns signIns) =>
            await signIns.SignInAsync(await http.ReadBodyAsync<PasswordSignIn>(), http.ClientAddress(), http.RequestAborted));
        routes.MapPost(ServerRoutes.ProviderSignIn, async (HttpContext http, SignIns signIns) =>
            await signIns.SignInAsync(await http.ReadBodyAsync<ProviderSignIn>()));
    }
}
