/*
 * Prepares one opening by the first route that fits: a template for the shared popup, a banner, or
 * the kind's own object. Afterwards SetUp passes the kind to OpenGate, which may open a further
 * popup, and starts a closing timer if LifeOf gives a time. Texts that depend on the opening are
 * stored as functions in _fillings or given to UseTemplate, and these keep the confirm action and
 * the replacers they were made with.
 */
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// What opening each kind does, before its object is shown.
public partial class BasePopupView
{
    private const float DisconnectedPopupSeconds = 10;
    private const float SlowNetworkPopupSeconds = 4;

    public float MenuOfflinePopupCloseDelay { get; init; } = 5;

    public void ShowDisconnectedAfter2UnplayedTurnsPopup(DisconnectedAfter2UnplayedTurnsScenario scenario)
    {
        // Must come first: SetUp starts the closing timer during this call, and the cancel below
        // would otherwise find nothing.
        ShowPopup(DisconnectedAfter2UnplayedTurns);

        // Who is taken from a table for missed turns was away from it, and would come back to a menu that no longer says why.
        if (scenario != DisconnectedAfter2UnplayedTurnsScenario.TryReenteringSavedGame)
            CancelCall(TimerOf(DisconnectedAfter2UnplayedTurns));
        BaseAnalyticsMaster.SendDisconnectedAfter2UnplayedTurnsScenario(scenario);
    }

    /// <summary>
    /// A banner kind needs at least one replacer, as the first is read without a check.
    /// </summary>
    private void SetUp(PopupName kind, Action? confirm, string[] replacers)
    {
        // Copied and cleared before anything else, so the mark holds for this opening alone, and
        // the template function keeps the value even if it runs later.
        bool warns = _warnsNext;
        _warnsNext = false;
        if (Templates.TryGetValue(kind, out var describe))
            UseTemplate(kind, () => describe(new Opening(this, kind, confirm, replacers) { Warns = warns }));
        else if (BannerKeys.TryGetValue(kind, out string? key))
            AnnouncePlayer(key, replacers[0]);
        else
            SetUpOwnObject(kind, confirm, replacers);

        // This can come back into SetUp through ShowPopup for another kind, by which time the work
        // for this kind's object is done.
        OpenGate(kind);
        if (LifeOf(kind) is { } seconds)
            CloseAfter(kind, seconds);
    }

    /// <summary>
    /// Null means that the popup has no timer and stays until something hides it.
    /// </summary>
    private float? LifeOf(PopupName kind) => kind switch
    {
        DisconnectedAfter2UnplayedTurns => DisconnectedPopupSeconds,
        OfflinePopup => MenuOfflinePopupCloseDelay,
        SlowNetworkPopup => SlowNetworkPopupSeconds,
        _ => null,
    };

    /// <summary>
    /// A kind that matches no case needs no preparation and is left as it is.
    /// </summary>
    private void SetUpOwnObject(PopupName kind, Action? confirm, string[] replacers)
    {
        switch (kind)
        {
            case NetworkErrorInGame:
                NoInternetInGamePopupViewRef.Show();
                break;
            case YouNeedMoreCoins:
                SetUpYouNeedMoreCoins(confirm, replacers);
                break;
            case LevelUp:
                SetUpLevelUp();
                break;
            case SignUpBonus:
                SetUpSignUpBonus();
                break;
            case SyncCodePopup:
                SyncCodePopupViewRef?.SetLoading(true);
                break;
            case ForceUpdate:
                AskForUpdate();
                break;
            case var _ when LeaveGameKinds.Contains(kind):
                // The four leave kinds share one label and button, so the filling captures which
                // kind it is for.
                _fillings[kind] = () => FillLeaveGame(kind, confirm);
                break;
            case var _ when SocialLoginSources.TryGetValue(kind, out var sources):
                _fillings[kind] = () => SetFacebookLoginButtonActions(() =>
                {
                    LoginWithFacebook(sources.Login, sources.Analytics);
                    // Only the tournament kind passes the caller's action on, after the login has
                    // been requested; for the other social kinds it is not used.
                    if (kind == YouMustConnectWithFacebookTournament)
                        confirm?.Invoke();
                });
                break;
        }
    }
}
