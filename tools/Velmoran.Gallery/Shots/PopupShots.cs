/*
 * Stages the popup pictures, most of them made from a PopupName alone. Of turns a kind into a Shot
 * that shows it through the shared popup Instance, with sample words from SampleFor and a settling
 * time suited to the kind. The lists in All apply Of to groups of kinds and then narrow the
 * editions where needed. Popups that need typed text, filled data or their own opening call have
 * separate entries.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Gallery.Shots;

/// <summary>Every popup that the popup manager lays out itself, the banner and the alert.</summary>
internal sealed class PopupShots : IShots
{
    /// <summary>
    /// Shared by the kinds that are pictured in three editions; an edition added here gains all of
    /// those pictures at once.
    /// </summary>
    private static readonly string[] GrownUp = [Edition.Main, Edition.Premium, Edition.Offline];

    /// <summary>
    /// BasicPopup is taken out of the template kinds because it has an entry of its own with real
    /// texts. QuitGame gets null instead of the single edition its neighbours get. Names come from
    /// the kind, so a kind put in two of the lists would yield two shots of one name; second
    /// pictures of a kind carry a suffix, such as -rules or -named.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        .. TemplateKinds.Except([BasicPopup]).Select(kind => Of(kind) with { Editions = kind == QuitGame ? null : [Edition.Main] }),
        .. new[]
        {
            NewAndUpgradedVelmoran, SignUpBonus, LevelUp, LeaveGameBeforeParticipationFee, LeaveGameAfterParticipationFee,
            NetworkErrorInGame, Reconnecting, OfflinePopup, PlayerLeftGame, ForceUpdate,
        }.Select(Of),
        .. new[]
        {
            YouNeedMoreCoins, RegisterToFreePlay, InGameRegisterToFreePlayAd, GuestSignUp, YouMustConnectWithFacebookPrivateGame,
            PleaseWaitPopup, SlowNetworkPopup, TournamentNotAvailable, AppInviteFriends,
        }.Select(kind => Of(kind) with { Editions = GrownUp }),
        new("popup-BasicPopup", _ => Instance.ShowBasicPopup("syncfailed", "cannotsyncwiththisid", "ok")),
        new("popup-LongTextPopup-rules", _ => Instance.ShowPopup(LongTextPopup, replacers: ["rules", "bestof5rules", "", ""]))
        {
            Editions = [Edition.Main],
        },
        new("popup-SignUpBonus-named", app =>
        {
            Instance.ShowPopup(SignUpBonus);
            // The popup must be open before typing. The name follows the current language, so that
            // the field is seen with letters of the matching script.
            app.Type(IsHebrew ? "דניאל" : "Alex");
        }),
        new("popup-NotEnoughEnergyPopup", app =>
        {
            Instance.OpenNotEnoughEnergyPopup();
            // The popup is opened first and then given its data. The end time is counted from
            // Clock.Now, so 2825 seconds leave 47 minutes and 5 seconds to go whenever the picture
            // is taken.
            app.Get<NotEnoughEnergyPopupView>().Fill(new PlayerData { FullEnergyTimeTicks = Clock.Now.AddSeconds(2825).Ticks });
        }),
        new("popup-EmergencyMessage", _ => ShowEmergencyMessage()) { Editions = GrownUp },
    ];

    private static Shot Of(PopupName kind) => new($"popup-{kind}", app =>
    {
        // Gives the app a moment to run before the popup is asked for.
        app.Run(0.3);
        Instance.ShowPopup(kind, replacers: SampleFor(kind));
    })
    {
        // Coins and sparkles would hide the words.
        Settle = kind is LevelUp or CompetitionPrize or PaypalPurchaseSucceeded or RewardedAdComplete or SignUpBonus ? 4 : 1.2,
    };

    /// <summary>
    /// The order of the words matters, since they are handed over as positional replacers. Kinds
    /// not listed get an empty array, so a popup with places to fill needs a case here. The strings
    /// mix translation keys, such as bestof5, with finished text from GetCoinString and
    /// GetRankingString.
    /// </summary>
    private static string[] SampleFor(PopupName kind) => kind switch
    {
        PaypalPurchaseSucceeded or RewardedAdComplete or YouNeedMoreCoins => [GetCoinString(1500, false)],
        CompetitionRegistration =>
            ["bestof5", "bestof5content", GetCoinString(500, true), GetCoinString(1500, true), "joinpayed", "500"],
        CompetitionPrize => ["bestof5", GetRankingString(1), GetCoinString(1500, true)],
        CompetitionNearlyEnded => ["bestof5", "12", Translate("minutes", ignoreRTL: true)],
        CompetitionUnregister or FinishedCompetitionWithALoss => ["bestof5"],
        LongTextPopup => ["deleteaccount", "deleteaccountconfirmationmessage", "confirm", "cancel"],
        PlayerLeftGame => ["<size=900>Alex"],
        _ => [],
    };

    private static void ShowEmergencyMessage()
    {
        // Long enough to show how a message of two sentences wraps.
        const string content = "Online play will pause tonight from 02:00 to 03:00 UTC. Games against the computer go on as usual.";
        // The message is filled in before the popup is shown. Only English content is given.
        Instance.FillEmergencyMessagePopup(new Game.Backend.EmergencyMessage
        {
            MessageSettings = new() { CloseButtonActive = true, CloseButtonTranslationKey = "ok" },
            MessagesInLanguages = [new() { LanguageString = "English", Title = "Maintenance", Content = content }],
        });
        Instance.ShowPopup(PopupName.EmergencyMessage);
    }
}
