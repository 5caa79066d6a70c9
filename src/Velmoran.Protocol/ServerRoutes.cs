namespace Velmoran.Protocol;

/// <summary>The server's addresses, relative to its root.</summary>
public static class ServerRoutes
{
    public const string DefaultAddress = "http://127.0.0.1:5417";

    public const string Health = "/health";

    /// <summary>What <see cref="Health"/> answers, by which a client tells our server from anything else at an address.</summary>
    public const string HealthAnswer = "Velmoran";

    public const string SignUp = "/api/auth/sign-up";
    public const string SignIn = "/api/auth/sign-in";
    public const string ProviderSignIn = "/api/auth/provider";

    public const string GetDocument = "/api/documents/get";
    public const string ListDocuments = "/api/documents/list";
    public const string QueryDocuments = "/api/documents/query";
    public const string WatchDocument = "/api/documents/watch";
    public const string SetDocument = "/api/documents/set";
    public const string AddDocument = "/api/documents/add";
    public const string UpdateDocument = "/api/documents/update";

    /// <summary>Followed by a slash and the function's name.</summary>
    public const string Functions = "/api/functions";

    public const string EmergencyNotice = "/emergency-notice";
    public const string Geolocation = "/check";
    public const string HouseAds = "/wunkweb/wunk_ad_server/";

    public const string Terms = "/terms.html";
    public const string Privacy = "/privacy.html";
    public const string Contact = "/contact/";
    public const string Feedback = "/feedback";
    public const string Download = "/download";
    public const string Invitation = "/invitationalGame";
    public const string GameScreen = "/gameScreen";
}
