using Velmoran.Game.Foundation;
using Velmoran.Online;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>
/// The only component that talks to the backend's client. Each operation returns a <see cref="BackendProcess"/> at once and
/// completes it in a later frame. Time-outs, retries and events are its callers' business.
/// </summary>
/// <remarks>It needs nothing of its node, so it lives on in <see cref="Instance"/> when the boot scene ends.</remarks>
public sealed partial class BackendAsyncOperationsLayer : Component
{
    /// <summary>The key of the auth id in the result of a sign-in by name.</summary>
    public const string UserDataPointerKey = "userDataPointer";

    private static readonly AppLocal<BackendAsyncOperationsLayer> Current = new();

    /// <summary>The layer that was initialised last.</summary>
    public static BackendAsyncOperationsLayer Instance => Current.Value;

    public IBackendClient BackendClientRef { get; set; } = null!;

    /// <summary>Whether operations may start. It says nothing of whether a server answers.</summary>
    public bool IsReadyForBackendOperations { get; private set; }

    public string? CurrentUserID => BackendClientRef.CurrentUserId;

    /// <summary>The server's root without a closing slash; empty in an edition without a server.</summary>
    public string ServerAddress => BackendClientRef.ServerAddress?.AbsoluteUri.TrimEnd('/') ?? "";

    public void Init()
    {
        Current.Value = this;
        IsReadyForBackendOperations = true;
    }

    /// <summary>Creates an account and signs it in.</summary>
    public BackendProcess BackendEmailSignUp(string email, string password) =>
        SignIn(BackendClientRef.SignUpAsync(email, password));

    public BackendProcess BackendEmailLogin(string email, string password) =>
        SignIn(BackendClientRef.SignInAsync(email, password));

    public BackendProcess FacebookLogin(string tokenString) =>
        SignIn(BackendClientRef.SignInAsync(new ProviderCredential(IdentityProvider.Social, tokenString)));

    public BackendProcess AppleAuthLogin(string appleIdToken, string rawNonce, string authorizationCode) =>
        SignIn(BackendClientRef.SignInAsync(new(IdentityProvider.Apple, appleIdToken, rawNonce, authorizationCode)));

    public void Logout() => BackendClientRef.SignOut();

    /// <summary>Calls a function; its answer is the process's <see cref="BackendProcess.ResultJSON"/>.</summary>
    public BackendProcess ExecuteCloudFunction(string funcName, Dictionary<string, BackendValue> request) =>
        Follow(new BackendProcess(), BackendClientRef.CallFunctionAsync(funcName, request), (process, answer) =>
        {
            process.ResultJSON = answer.Result;
            return true;
        });

    private static BackendProcess SignIn(Task<string> signIn) =>
        Follow(new BackendProcess { ProcessType = BackendProcess.ProcessTypes.LoginAction }, signIn, (process, authId) =>
        {
            process.ResultDict = new() { [UserDataPointerKey] = authId.Result };
            return true;
        });

    /// <summary>Completes a process when its call ends.</summary>
    /// <param name="process">The process.</param>
    /// <param name="call">The call under way.</param>
    /// <param name="accept">Copies the answer of a call that went through, and tells whether it counts as a success.</param>
    private static TProcess Follow<TProcess, TTask>(TProcess process, TTask call, Func<TProcess, TTask, bool> accept)
        where TProcess : BackendProcess
        where TTask : Task
    {
        Runtime.Current.Track(call, finished =>
        {
            process.IsRunning = false;
            if (finished.IsCompletedSuccessfully)
                process.Success = accept(process, finished);
            else
                process.Failure = (finished.Exception?.InnerException as BackendException)?.Failure ?? BackendFailure.NoAnswer;
        });
        return process;
    }

    private static void CancelDBOperation(BackendProcess process)
    {
        process.Failure = BackendFailure.Unreachable;
        process.IsRunning = false;
        BaseCrashReportHelper.SetCrashReportKey("backendDependenciesErrorMsg", "The backend layer has not been initialised.");
    }
}
