/*
 * Maps two POST routes, reads the request body, and runs the function through CallRunner, which
 * hands it the call. GetUserDatas has its own handler because it may first await the social
 * verifier.
 */
using System.Text.Json;

namespace Velmoran.Server;

/// <summary>The addresses at which functions are called.</summary>
internal static class FunctionEndpoints
{
    private const int MaxSocialTokenLength = 4096;

    public static void MapFunctions(this IEndpointRouteBuilder routes)
    {
        // Routing prefers this literal path to the "{name}" pattern, whichever is mapped first.
        routes.MapPost(ServerRoutes.Functions + "/GetUserDatas", GetUserDatasAsync);
        routes.MapPost(ServerRoutes.Functions + "/{name}", CallAsync);
    }

    private static async Task<string> CallAsync(string name, HttpContext http, CallRunner runner, FunctionCatalogue functions)
    {
        // Looked up first, so an unknown name is refused before the body is read.
        var function = functions.Find(name);
        var request = await http.ReadBodyAsync<FieldMap>();
        // The answer becomes text inside the callback, so lazy sequences in it are enumerated
        // while the call still runs.
        return await runner.RunAsync(http, call => TextOf(function(call, request)));
    }

    // The one function that asks an outside service, which it must do before it takes the database.
    private static async Task<string> GetUserDatasAsync(
        HttpContext http, CallRunner runner, Tokens tokens, ISocialVerifier verifier)
    {
        var request = await http.ReadBodyAsync<FieldMap>();
        string claim = request.OptionalText("facebookAccessToken", MaxSocialTokenLength) is { Length: > 0 } token
            ? token
            : request.OptionalText("facebookParseSyncString");
        // Without a claim or a readable token the verifier isn't asked, and the null leaves the
        // record's social id as it was.
        string? socialId = claim == "" || tokens.Read(http.Request) is null
            ? null
            : await verifier.VerifyAsync(new ProviderCredential(IdentityProvider.Social, claim));
        return await runner.RunAsync(http, call => TextOf(PlayerFunctions.GetUserDatas(call, request, socialId)));
    }

    internal static string TextOf(object answer) => answer as string ?? JsonSerializer.Serialize(answer);
}
