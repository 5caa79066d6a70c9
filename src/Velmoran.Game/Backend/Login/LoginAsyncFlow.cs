/*
 * Lays out the login as a chain: the identities are connected, each is signed in, the private data
 * is fetched, a clash of accounts is settled, and LoggedIn is reached. Failed attempts and
 * time-outs lead to LoginFailure, whose way on is LoggedOut. DefineFlowSteps only describes this
 * graph; the controller walks it as the states are concluded.
 */
using static Velmoran.Game.Backend.AsyncFlowState;
using static Velmoran.Game.Backend.LoginMaster;

namespace Velmoran.Game.Backend;

/// <summary>The states of a login and the moves between them.</summary>
public sealed class LoginAsyncFlow : AsyncFlowTyped<LoginState>
{
    public override void DefineFlowSteps()
    {
        InitialStateNum = (int)LoginState.LoggedOut;
        // Open from every state, whatever their own masks say, so a login can be broken off at any
        // point by choosing LoggedOut. Besides LoggedIn it is the only state that permits a reset.
        AddState(LoginState.LoggedOut, new()
        {
            ResolveType = StateResolveType.MultiOption,
            AlwaysAllowedFromStatesBits = uint.MaxValue,
            Resetable = true,
        });

        AddStep(LoginState.ConnectToFacebook, from: LoginState.LoggedOut, to: LoginState.ConnectToApple, timeout: 50);
        AddStep(LoginState.ConnectToApple, from: LoginState.ConnectToFacebook, to: LoginState.GettingPlatformID, timeout: 303);
        AddStep(LoginState.GettingPlatformID, from: LoginState.ConnectToApple, to: LoginState.FacebookLogin, timeout: 30);
        // Retries share the state's time limit: FacebookLogin gets up to three attempts within 30
        // seconds altogether. A time-out is not retried and goes straight to LoginFailure.
        AddAttempt(LoginState.FacebookLogin, then: LoginState.AppleLogin, timeout: 30, retries: 2);
        AddAttempt(LoginState.AppleLogin, then: LoginState.DeviceLogin, timeout: 30, retries: 1);
        AddAttempt(LoginState.DeviceLogin, then: LoginState.GettingPrivateDatas, timeout: 30, retries: 2);
        AddAttempt(LoginState.GettingPrivateDatas, then: LoginState.PromptUserOfAccountChange, timeout: 40, retries: 0);
        // Without a timeout the state lasts until it is concluded, however long the player takes
        // to choose.
        AddStep(LoginState.PromptUserOfAccountChange, from: LoginState.GettingPrivateDatas, to: LoginState.LoggedIn);
        AddStep(LoginState.RequestedLogout, from: LoginState.LoggedIn, to: LoginState.LoggedOut);

        AddState(LoginState.LoggedIn, new()
        {
            ResolveType = StateResolveType.MultiOption,
            AllowedToStatesBits = GetBitsFromEnums(LoginState.RequestedLogout),
            Resetable = true,
        });
        AddState(LoginState.LoginFailure, new()
        {
            ResolveType = StateResolveType.MultiOption,
            AllowedToStatesBits = GetBitsFromEnums(LoginState.LoggedOut),
        });
        // Must come last: it numbers the states added above and adds their successors, such as
        // LoginFailure for a timed step, to their masks.
        base.DefineFlowSteps();
    }

    /// <summary>
    /// The enumeration's values serve directly as array indexes and bit positions, so they must be
    /// distinct and lie between 0 and 31.
    /// </summary>
    protected override LoginState StateNumToEnum(int stateNum) => (LoginState)stateNum;

    protected override int EnumToStateNum(LoginState state) => (int)state;

    /// <summary>A state with one way in and one way on. Running out of time is a failed login like any other.</summary>
    private void AddStep(LoginState state, LoginState from, LoginState to, float timeout = 0) => AddState(state, new()
    {
        ResolveType = StateResolveType.MultiOption,
        AllowedFromStatesBits = GetBitsFromEnums(from),
        AllowedToStatesBits = GetBitsFromEnums(to),
        Timeout = timeout,
        TimeoutStateNum = timeout > 0 ? (int)LoginState.LoginFailure : NoState,
    });

    /// <summary>A state that asks the backend and may fail.</summary>
    private void AddAttempt(LoginState state, LoginState then, float timeout, int retries) => AddState(state, new()
    {
        ResolveType = StateResolveType.SuccessFail,
        SuccessStateNum = (int)then,
        FailureStateNum = (int)LoginState.LoginFailure,
        Timeout = timeout,
        Retries = retries,
    });
}
