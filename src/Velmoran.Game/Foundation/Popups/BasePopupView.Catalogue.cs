/*
 * Describes the picture, texts and buttons of each kind that is shown on the shared popup.
 * Templates maps a kind to a function that turns an Opening into a PopupTemplate; SetUp builds
 * that Opening from the confirm action and the replacers of the call, and gives the function to
 * UseTemplate. Opening offers the usual buttons, which differ in whether they close the popup, run
 * the confirm action or do both. ShowWarningText and ShowBasicPopup put something in place first
 * and then go through ShowPopup.
 */
using static Velmoran.Game.Foundation.BasePopupView.PopupName;
using Choice = Velmoran.Game.Foundation.PopupTemplate.Choice;

namespace Velmoran.Game.Foundation;

// The kinds that are shown on the shared popup.
public partial class BasePopupView
{
    /// <summary>
    /// A translation key used in two places: after a Paypal purchase it is the main text in Hebrew,
    /// but the second line below the thanks in other languages.
    /// </summary>
    private const string CoinsAdded = "coinsweresuccessfullyaddedtoyouraccount";
    /// <summary>
    /// Shared by the two failed purchase kinds, which differ in their buttons: one has just an ok,
    /// the other offers support through the confirm action.
    /// </summary>
    private const string PaymentError = "sorryanerroroccurredduringthepaymentprocess";

    /// <summary>
    /// A one-time mark for the next opening. SetUp reads and clears it whatever the kind is, so it
    /// must be set immediately before the ShowPopup it is meant for.
    /// </summary>
    private bool _warnsNext;

    /// <summary>
    /// The table is static, so its entries reach the view only through the Opening. The order of
    /// the replacers is a contract between caller and entry: CompetitionPrize takes its title from
    /// index 0 and passes indices 1 and 2 on to the text, so it needs at least three. A shorter
    /// array throws when the template is built. An entry that uses ConfirmsOnly leaves its popup
    /// open after the press, and one without choices, such as Purchasing, offers no button of its
    /// own.
    /// </summary>
    private static readonly Dictionary<PopupName, Func<Opening, PopupTemplate>> Templates = new()
    {
        [DisconnectedAfter2UnplayedTurns] = o => new("hourglass", "gamedisconnected", "disconnectedafter2turns", o.Ok),
        [NetworkErrorInMenu] = o => new("plug", "connectivityissue",
            "theinternetconnectionisnotstrongenoughifyouwishtoplayoffline", new Choice("ok", o.View.EOfflineConfirmed) { IsWayOut = true })
        { Replacers = [RTLHelper.GetRTLString(TranslateUtil.Translate(IsCoinEconomy ? "practice" : "singleplay"))] },
        [GameAlreadyStarted] = o => new("stopwatch", "tryagain", "gamealreadyinprogress", o.Ok)
        { TitleStyle = TranslateUtil.TextStyleName.Title, SecondLineKey = "pleasetryagain" },
        [PrivateGameUnavailable] = o => new("emoji/sad", "gameunavailable", "yourhosthaslefthetable", o.Ok),
        [YouEnteredAWrongRoomCode] = o => new("icons/lock", "roomcode", "youenteredawrongroomcodepleasetryagain", o.Ok),
        [TooManyRoomCodes] = o => new("stopwatch", "roomcode", "toomanyroomcodespleasewait", o.Ok),
        [QuitGame] = o => new("emoji/sleep", "quitgame", "areyousure", o.ConfirmsOnly("yescapitalized"), o.No),
        [LongTextPopup] = o => new(o.Warns ? "icons/warning" : "icons/rules", o[0], o[1], o.Confirms(o[2]), o.Closes(o[3]))
        { IsLongText = true, Close = o.Close, IsDestructive = o.Warns },

        [Purchasing] = _ => new("icons/cart", "purchasing", "processingpurchase"),
        [PaypalPurchaseSucceeded] = o => new("coins-4", "purchasesuccessful",
            TranslateUtil.IsHebrew ? CoinsAdded : "thankyou", o.Ok)
        { SecondLineKey = TranslateUtil.IsHebrew ? null : CoinsAdded, Replacers = o.Replacers },
        [PaypalPurchaseCancelled] = o => new("icons/cart", "purchasecanceled", "yourequestedtocancelthepaymentprocess", o.Ok),
        [PaypalPurchaseFailed] = o => new("icons/warning", "purchasefailed", PaymentError, o.Ok),
        [PurchaseFailedContactSupport] = o => new("icons/warning", "purchasefailed", PaymentError,
            o.Confirms("support"), o.ToMenu),
        [PaypalPopupBlocked] = o => new("icons/warning", "popupblocker", "yourbrowserispreventingpopup", o.Ok),
        [RewardedAdsCurrentlyUnavailable] = o => new("icons/video", "watchvideosandwin", "rewardedadcurrentlyunavailable", o.Ok),
        [RewardedAdComplete] = o => new("coins-3", "success", CoinsAdded, o.Ok) { Replacers = o.Replacers },
        [DailyBonusFailedPopup] = o => new("plug", "connectionfailure", "dailybonuscollectionhasfailed", o.Ok),

        [LogoutPrompt] = o => new("icons/leave", "logout", "areyousure", o.Yes, o.No),
        [SyncToMailPrompt] = o => new("envelope", "syncyouraccount", "wouldyouliketoconnectwithyouremailaccount", o.Yes, o.No),
        [SyncAccountPromptPopup] = o => new("icons/sync", "areyousuretitle", "thisactionisirreversiblepleasemakesure",
            o.Confirms("imsure"), new Choice("back", o.View.CloseSyncAccountPromptPopup) { IsWayOut = true })
        { IsDestructive = true },
        [DeleteAccountConfirmation] = o => new("icons/trash", "areyousuretitle",
            "thisactionisirreversiblepleasemakesureaccountdeletion", o.Confirms("confirm"), o.Closes("cancel"))
        { IsDestructive = true },
        [UserFriendsPermissionNotGranted] = o => new("friends", "permissionrequired",
            "itseemsyouhaventgivenuspermissiontoviewyourfacebookfriends",
            new Choice("continue", o.View.CloseUserFriendsPermissionNotGrantedPopup) { IsWayOut = true }),
        [AppTrackingTransparencyPopup] = o => new("icons/eye", "important", "apptrackingtransparencycontent",
            new Choice("continue", o.View.AppTrackingTransparencyPopupContinuePressed))
        { HasLanguageButton = true },

        [StartTutorialPrompt] = o => new("mascot", "welcometutorialtitle", "welcometutorialcontent",
            new Choice("continue", o.View.ContinueTutorialPressed), new Choice("skiptutorial", o.View.SkipTutorialPressedInMenu)),
        [SkipTutorialPrompt] = o => new("mascot", "skiptutorialtitle", "areyousureyouwanttoskipthetutorial",
            new Choice("skip", o.View.SkipTutorialPressedInGame),
            new Choice("continue", o.View.CloseSkipTutorialPrompt) { IsWayOut = true }),
        [TutorialFinished] = o => new("mascot", "tutorial", "tutorialgameended",
            new Choice("continue", o.View.TutorialFinishedContinuePressed) { IsWayOut = true }),

        [CompetitionRegistration] = o => new("trophy", o[0], o[1],
            o.Confirms(o[4]) with { Replacers = o.Replacers[5..] }, o.Closes("back"))
        { Replacers = o.Replacers[2..5] },
        [CompetitionPrize] = o => new("trophy", o[0], "congratulationsyoufinishedthecompetition", o.Leaderboard, o.ToMenu)
        { Replacers = o.Replacers[1..3], Close = o.Close },
        [FinishedCompetitionWithALoss] = o => new("icons/flag", o[0], "youdidnotwinaprize", o.Leaderboard, o.ToMenu)
        { Close = o.Close },
        [CompetitionNearlyEnded] = o => new("stopwatch", o[0], "areyousureyouwanttojoincompetition", o.Yes, o.No)
        { Replacers = o.Replacers[1..3] },
        [CompetitionUnregister] = o => new("icons/refresh", o[0], "areyousureyouwanttorestartthecompetition",
            o.Confirms("imsure"), o.Closes("cancel"))
        { IsDestructive = true },
    };

    /// <summary>The kinds whose object is the shared popup.</summary>
    public static IEnumerable<PopupName> TemplateKinds => Templates.Keys.Append(BasicPopup);

    /// <summary>Opens the scrolling text before something that cannot be undone: a warning sign, and a confirm in red.</summary>
    public void ShowWarningText(string titleKey, string textKey, string confirmKey, string cancelKey, Action confirm)
    {
        _warnsNext = true;
        // The order matters: the LongTextPopup entry reads title, text, confirm and cancel from
        // indices 0 to 3.
        ShowPopup(LongTextPopup, confirm, [titleKey, textKey, confirmKey, cancelKey]);
    }

    public void ShowBasicPopup(string titleKey, string contentKey, string closeButtonTextKey)
    {
        // BasicPopup has no entry in Templates because its texts differ with each call, so its
        // template has to be in place before ShowPopup.
        UseTemplate(BasicPopup, () => new("icons/info", titleKey, contentKey,
            new Choice(closeButtonTextKey, CloseBasicPopup) { IsWayOut = true }));
        ShowPopup(BasicPopup);
    }

    /// <summary>What the caller gave for one opening, and the usual buttons made from it.</summary>
    private sealed record Opening(BasePopupView View, PopupName Kind, Action? Confirm, string[] Replacers)
    {
        /// <summary>Whether confirming destroys something.</summary>
        public bool Warns { get; init; }

        public Choice Ok => Closes("ok");

        /// <summary>
        /// Closes the popup before it runs the confirm action, unlike the yes of QuitGame, which is
        /// made with ConfirmsOnly and does not close.
        /// </summary>
        public Choice Yes => Confirms("yescapitalized");

        public Choice No => Closes("nocapitalized");

        /// <summary>
        /// Does not navigate by itself: like Ok it hides the popup, just under another caption.
        /// </summary>
        public Choice ToMenu => Closes("backtomenu");

        /// <summary>
        /// Leaves the popup open, so the result of a competition is still there unless the confirm
        /// action hides it.
        /// </summary>
        public Choice Leaderboard => ConfirmsOnly("leaderboard");

        public string this[int index] => Replacers[index];

        /// <summary>
        /// Bound to the kind of this opening, so a button hides its own popup even when another one
        /// has opened since.
        /// </summary>
        public void Close() => View.HidePopup(Kind);

        /// <summary>
        /// The confirm action is not run on this path, so a caller learns nothing from it through
        /// that callback.
        /// </summary>
        public Choice Closes(string key) => new(key, Close) { IsWayOut = true };

        /// <summary>
        /// The combined delegate hides the popup first and then confirms. In the other order, a
        /// confirm action that opens the same kind again would have its new popup hidden at once.
        /// Without a confirm action the sum is just Close.
        /// </summary>
        public Choice Confirms(string key) => new(key, Close + Confirm);

        /// <summary>
        /// The action alone, for cases where the popup should stay or the caller hides it. If the
        /// caller gave no action, the choice gets null.
        /// </summary>
        public Choice ConfirmsOnly(string key) => new(key, Confirm);
    }
}
