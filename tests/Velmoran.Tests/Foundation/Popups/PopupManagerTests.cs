/*
 * Checks how BasePopupView stacks popups, hands the front back to a covered one, and ties
 * callbacks, timers, keys and the shade to the right opening. The tests open kinds by ShowPopup
 * and answer them through the buttons or keys of the running app, then look at FrontPopup,
 * IsPopupOpen or the analytics journal. Several kinds borrow the same template frame, so much of
 * this is about one opening leaving nothing behind for the next. Tests that loop over kinds must
 * close each popup before they open the next.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

public class PopupManagerTests : PopupTestBase
{
    [Fact]
    public void ACoveredPopupComesBackWithItsOwnTextsAndActions()
    {
        List<string> confirmed = [];
        // The four kinds take turns on two shared frames, the template and LeaveGamePopup. A frame
        // therefore has to be refilled with the texts and callback of the covered opening when
        // that one comes back to the front.
        Popups.ShowPopup(LogoutPrompt, () => confirmed.Add("logout"));
        Popups.ShowPopup(LeaveGameInPrivate, () => confirmed.Add("private"));
        Popups.ShowPopup(LeaveGameAfterParticipationFee, () => confirmed.Add("fee"));
        Popups.ShowPopup(DeleteAccountConfirmation, () => confirmed.Add("delete"));
        Assert.False(App.IsVisible("LeaveGamePopup"));

        App.Click(Right);
        Assert.True(App.Shows("lose your entry fee"));
        App.Click(nameof(BasePopupView.LeaveGameYesButton));
        Assert.False(App.Shows("lose your entry fee"));
        App.Click(nameof(BasePopupView.LeaveGameYesButton));
        Assert.Equal(Translate("logout"), App.Read(nameof(BasePopupView.PopupTemplateTitle)));
        App.Click(Left);

        // The callbacks run from the newest opening to the oldest. The word delete is missing
        // because the Right button declined that popup.
        Assert.Equal(["fee", "private", "logout"], confirmed);
        Assert.Null(Popups.FrontPopup);
        Assert.True(App.CanClick(nameof(VelmMenuView.PracticeButton)));
    }

    [Fact]
    public void ATimerClosesOnlyItsOwnOpening()
    {
        // The first opening is closed after 3 seconds and the second starts at 6. A timer left
        // over from the first would end about 4 seconds into the second, well before the 9.5
        // seconds at which it must still be open.
        Popups.ShowPopup(DisconnectedAfter2UnplayedTurns);
        App.Run(3);
        App.Click(Middle);
        App.Run(3);
        Popups.ShowPopup(DisconnectedAfter2UnplayedTurns);
        // Another popup covers the timed one, so its time must run on while it is hidden. It ends
        // between 9.5 and 10.5 seconds after its own opening.
        Popups.ShowPopup(PaypalPurchaseFailed);

        App.Run(9.5);
        Assert.True(Popups.IsPopupOpen(DisconnectedAfter2UnplayedTurns));
        App.Run(1);
        Assert.False(Popups.IsPopupOpen(DisconnectedAfter2UnplayedTurns));
        Assert.True(App.Shows("Purchase failed"));
    }

    [Fact]
    public void APopupInheritsNothingFromTheOneBefore()
    {
        bool confirmed = false;
        // This opening sets a callback, four texts and a close button, and is left by the cross
        // without being confirmed. The next popups use the same template and must show none of
        // that.
        Popups.ShowPopup(LongTextPopup, () => confirmed = true, ["tutorial", "welcomecontent", "confirm", "cancel"]);
        App.Click(Cross);

        Popups.ShowPopup(GameAlreadyStarted);
        Assert.Equal("Try Again This game has already started.\nPlease try another one. OK", App.Read("PopupTemplate"));
        Assert.False(App.IsVisible(Cross));
        // QuitGame is opened without a callback, so a click on Left would set confirmed if the one
        // from the long text were still attached.
        Popups.ShowPopup(QuitGame);
        App.Click(Left);

        Assert.False(confirmed);
    }

    [Fact]
    public void SomePopupsStayOpenAfterTheyAreConfirmed()
    {
        (PopupName Kind, bool Stays)[] cases =
        [
            (QuitGame, true), (CompetitionPrize, true), (FinishedCompetitionWithALoss, true), (SyncAccountPromptPopup, false),
            (CompetitionRegistration, false), (CompetitionNearlyEnded, false), (CompetitionUnregister, false),
            (LongTextPopup, false),
        ];
        foreach (var (kind, stays) in cases)
        {
            // The callback notes whether the popup is open at the moment it runs. Null means it
            // never ran, which matches neither expected value and fails the case.
            bool? openWhenConfirmed = null;
            Popups.ShowPopup(kind, () => openWhenConfirmed = Popups.IsPopupOpen(kind), ["ok", "ok", "ok", "ok", "ok"]);
            App.Click(Left);
            Assert.Equal((kind, stays), (kind, openWhenConfirmed));
            // Kinds that stay after being confirmed would otherwise cover the next case.
            Popups.HidePopup(kind);
        }
    }

    [Fact]
    public void EscapeTakesTheWayOutOfEveryPopupThatOffersOne()
    {
        // The set is sorted by enum value before it is compared, so the expected kinds below must
        // be listed in that order.
        HashSet<PopupName> stayed = [];
        foreach (var (kind, _) in Popups.Popups)
        {
            // BasicPopup gets its texts from the call itself and so has a method of its own.
            if (kind == BasicPopup)
                Popups.ShowBasicPopup("tutorial", "welcomecontent", "ok");
            else
                Popups.ShowPopup(kind, replacers: ["ok", "ok", "ok", "ok", "ok"]);
            // A field that is being edited could take the Escape for itself, so the edit is ended
            // first and the key goes to the popup.
            Input.Current.EditedField?.EndEdit();
            App.Press(Key.Escape);
            // The call reports whether Escape left the popup open and also closes it, so the next
            // kind starts with nothing in front.
            if (Popups.HidePopupWasPopupActive(kind))
                stayed.Add(kind);
            Assert.Null(Popups.FrontPopup);
        }

        // These wait, or want an answer: a name, an account, whether to learn the game, leave a lost game or be tracked.
        Assert.Equal(
            [
                NetworkErrorInGame, Purchasing, SignUpBonus, SyncAccountOptionalPopup, Reconnecting, SyncAccountMandatoryPopup,
                PleaseWaitPopup, StartTutorialPrompt, AppTrackingTransparencyPopup,
            ],
            stayed.Order());

    }

    [Fact]
    public void EveryPopupHasAtMostOneMainAction()
    {
        // A button counts as a main action by the look of its face, not by its name or place.
        // Giving a second visible button one of these two looks makes its popup fail.
        BoxStyle[] mainFaces = [Theme.PrimaryLook.Face, Theme.ConfirmLook.Face];
        List<string> crowded = [];
        foreach (var (kind, frame) in Popups.Popups)
        {
            Popups.ShowPopup(kind, replacers: ["ok", "ok", "ok", "ok", "ok"]);
            App.Run(0.5);
            var main = frame.SelfAndDescendants().OfType<PushButton>()
                .Where(button => button.IsActiveInScene && mainFaces.Contains(button.Face.Style))
                .Select(button => button.Name).ToList();
            if (main.Count > 1)
                crowded.Add($"{kind}: {string.Join(", ", main)}");
            Popups.HidePopupWasPopupActive(kind);
        }

        Assert.Empty(crowded);
    }

    [Fact]
    public void EnterPressesTheMainButtonButNeverAGraveOne()
    {
        // The coins are read after this change, so the last assertion measures just what Enter
        // collected from the level-up popup.
        App.Flow.DatabaseMasterRef.ModifyXPScoreAndCoins(300, 300, 0);
        int coins = App.Player.GoldCoins;
        (PopupName Kind, bool Confirms, bool Closes)[] cases =
        [
            (LevelUp, false, true), (GameAlreadyStarted, false, true), (LogoutPrompt, true, true), (QuitGame, true, false),
            (PurchaseFailedContactSupport, true, true), (LeaveGameInPrivate, false, true), (DeleteAccountConfirmation, false, false),
            (SyncAccountPromptPopup, false, false), (PleaseWaitPopup, false, false),
        ];
        // Confirms says that the callback ran, Closes that the popup went away. Enter confirms
        // QuitGame, which stays open; it closes LeaveGameInPrivate without confirming, so the
        // player stays in the game; and on DeleteAccountConfirmation it does nothing.
        foreach (var (kind, confirms, closes) in cases)
        {
            bool confirmed = false;
            Popups.ShowPopup(kind, () => confirmed = true, ["ok", "ok", "ok", "ok", "ok"]);
            App.Run(0.5);
            App.Press(Key.Enter);
            Assert.Equal((kind, confirms, closes), (kind, confirmed, !Popups.IsPopupOpen(kind)));
            Popups.HidePopup(kind);
        }

        // LevelUp closes without running the callback, yet its reward must be paid, and paid once.
        Assert.Equal(coins + App.Flow.GameSettingsRef.LevelUpReward(App.Player.PlayerLevel), App.Player.GoldCoins);
    }

    [Fact]
    public void EscapeReachesOnlyTheFrontPopup()
    {
        int stays = 0;
        Popups.EStayInGame += () => stays++;
        Popups.ShowPopup(QuitGame);
        Popups.ShowPopup(LeaveGameInTournament);
        Popups.ShowPopup(PleaseWaitPopup);

        // PleaseWaitPopup ignores Escape and must also keep it from the popups beneath, so neither
        // of them may close here.
        App.Press(Key.Escape);
        Assert.Equal(PleaseWaitPopup, Popups.FrontPopup);
        Popups.HidePopup(PleaseWaitPopup);
        App.Press(Key.Escape);
        // Escape on the tournament popup counts as choosing to stay: it raises EStayInGame once
        // and uncovers QuitGame, which the next Escape closes.
        Assert.Equal((QuitGame, 1), (Popups.FrontPopup, stays));
        App.Press(Key.Escape);
        Assert.Null(Popups.FrontPopup);
    }

    [Fact]
    public void TheAccountChoiceWaitsUntilItMayBeShown()
    {
        // This kind works as a switch, not as a popup. While it is hidden, a pending account
        // choice is held back; showing it lets the choice appear under its real kind.
        Popups.HidePopup(SyncAccountPopupDisplayEnabler);
        Popups.ShowPopup(SyncAccountOptionalPending);
        Assert.Null(Popups.FrontPopup);
        Popups.ShowPopup(SyncAccountPopupDisplayEnabler);
        Assert.Equal(SyncAccountOptionalPopup, Popups.FrontPopup);

        // Turning the switch off also takes down a choice that is already open.
        Popups.HidePopup(SyncAccountPopupDisplayEnabler);
        Assert.Null(Popups.FrontPopup);
        Popups.ShowPopup(SyncAccountMandatoryPending);
        Popups.ShowPopup(SyncAccountPopupDisplayEnabler);
        Assert.Equal(SyncAccountMandatoryPopup, Popups.FrontPopup);

        // Hiding the pending kind withdraws the request and closes the choice it led to, so
        // turning the switch on again brings up nothing.
        Popups.HidePopup(SyncAccountMandatoryPending);
        Popups.ShowPopup(SyncAccountPopupDisplayEnabler);
        Assert.Null(Popups.FrontPopup);
        // The journal must name the popup the player saw, and neither the pending kinds nor the
        // switch.
        Assert.Contains("SyncAccountMandatoryPopup", Journal);
        Assert.DoesNotMatch("Pending|Enabler", Journal);
    }

    [Fact]
    public void TheShadeKeepsItsDarkestLevelUntilTheLastPopupCloses()
    {
        var shade = App.Get<BackgroundBlockerView>().BGImageComponent;
        App.Run(0.5);
        Assert.False(shade.Active);

        Assert.Equal(Theme.Dimmer, After(() => Popups.ShowPopup(QuitGame)));
        Assert.Equal(Theme.DarkerDimmer, After(() => Popups.ShowPopup(LevelUp)));
        // QuitGame alone asks for the lighter shade, but the darker one stays while any popup is
        // left, so the shade does not brighten between two closings.
        Assert.Equal(Theme.DarkerDimmer, After(Popups.CloseLevelUpPopup));
        After(() => Popups.HidePopup(QuitGame));
        Assert.False(shade.Active);

        // Makes the change, gives the shade half a second to settle, and returns the colour it
        // then has.
        Color After(Action change)
        {
            change();
            App.Run(0.5);
            return shade.Style.Fill.First;
        }
    }

    [Fact]
    public void TheStoreButtonClosesTheOfferAndNamesTheOldestPopup()
    {
        Popups.ShowPopup(RegisterToFreePlay);
        Popups.ShowPopup(YouNeedMoreCoins, replacers: ["100"]);
        // The same kind is opened again with another amount, and the newer text must win over the
        // 100 of the first opening.
        Popups.ShowPopup(YouNeedMoreCoins, replacers: ["250"]);
        Assert.True(App.Shows("You need 250 coins"));

        App.Click("StoreButton");

        // The click clears the whole stack, including RegisterToFreePlay at the bottom, which is
        // the popup the journal names as the source of the visit.
        Assert.Null(Popups.FrontPopup);
        Assert.Equal(BaseMenuView.MenuScreenName.Shop, App.Flow.MenuViewRef.CurrentScreen);
        Assert.Matches("popup_name.*RegisterToFreePlay", Journal);
    }
}
