/*
 * Links the account side of the app to the flow. SubscribeToAccount connects the views, the
 * database and the login to the handlers below, which pass requests on to those masters and show
 * the results in the menu and popups. Requests that change or share the account are dropped unless
 * the login is complete, and reconnecting the menu is left out while a game is running.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Backend.LoginMaster;
using static Velmoran.Game.Foundation.BaseGameSettings;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// The player's record, the state of the login, and what the account screens ask for.
public abstract partial class BaseFlowMaster
{
    private bool IsLoggedIn => LoginMasterRef.LoginPublicState == LoginPublicStates.LoggedIn;

    /// <summary>For a social identity to call when its sign-in has ended.</summary>
    public void FacebookConnected(bool success)
    {
        // A success during a game does nothing here, so the table is not disturbed. A failure
        // matters only on the private game screen, which is opened again.
        if (success && State != FlowState.Game)
            RequestMenuConnectivity("FacebookConnected");
        else if (!success && MenuViewRef.CurrentScreen == BaseMenuView.MenuScreenName.PrivateGame)
            GoToCustomPrivate();
    }

    private void SubscribeToAccount()
    {
        AvatarViewRef.EPlayerInfoChanged += PlayerInfoChanged;
        SettingsViewRef.EDisconnectFromFacebook += DisconnectFromFacebookRequested;
        SettingsViewRef.EDisconnectFromApple += DisconnectFromAppleRequested;
        SettingsViewRef.EDeleteAccountConfirmed += DeleteAccountConfirmed;
        SettingsViewRef.ESyncAccountClicked += SyncAccountRequested;
        DatabaseMasterRef.EPlayerDataChanged += UpdatePlayerDatainDisplay;
        DatabaseMasterRef.EAccountReplaced += AccountReplaced;
        DatabaseMasterRef.EDatabaseConnected += DatabaseConnected;
        DatabaseMasterRef.EGotSyncAccountCode += SyncAccountCodeReceived;
        LoginMasterRef.ELoginPublicStateChanged += LoginMasterStateChanged;
        LoginMasterRef.ELoginProcessComplete += LoginEnded;
        PopupViewRef.SignUpBonusPopupClosed += SignUpBonusPopupClosed;
        // Where this popup does not exist, the whole subscription is skipped.
        PopupViewRef.SyncCodePopupViewRef?.ESyncAccountPressed += SyncAccountPressed;
    }

    private void UpdatePlayerDatainDisplay(bool updateEnergy, PlayerData previousPlayerData, bool isPlayerAction)
    {
        // A hard set is the opposite of a player's action: changes that the player did not cause
        // arrive with isPlayerAction false and so hardSet true.
        MenuViewRef.UpdatePlayerData(Player, previousPlayerData, updateEnergy, hardSet: !isPlayerAction);

        // A choice of account that came up at a table waits for the menu, and by then the game has paid its rewards.
        if (DatabaseMasterRef.DynamicParamsSyncedWithDB == DatabaseMaster.AttributeSyncState.DirtyUnsynced)
            PopupViewRef.SyncAccountViewRef?.FillOptionalSyncLocalUserData(Player);
    }

    // A seat was taken, and its fee is due, on the coins of the account that has gone.
    private void AccountReplaced()
    {
        if (State == FlowState.Game)
            AbandonGame();
    }

    private void DatabaseConnected()
    {
        // CanAfford reads energy and free play only when the economy is not coins, so a coin game
        // has no use for this request.
        if (Economy == EconomyType.Subscription)
            DatabaseMasterRef.GetEnergyAndFreePlayStatus();
    }

    private void LoginMasterStateChanged()
    {
        // IsLoggedIn is false while a login is still processing, so the view is told so then too.
        // The daily bonus popup, in contrast, hears of logged out and processing but gets nothing
        // from here on success.
        CustomGameViewInvitationalRef?.UpdateLoggedInStatus(IsLoggedIn);
        if (LoginMasterRef.LoginPublicState == LoginPublicStates.LoggedOut)
            DailyBonusPopupViewRef?.SetError();
        else if (LoginMasterRef.LoginPublicState == LoginPublicStates.Processing)
            DailyBonusPopupViewRef?.SetLoading();
    }

    // The public state stays at "processing" through a failure, since another attempt is always due.
    private void LoginEnded(CompleteReasons reason)
    {
        if (reason == CompleteReasons.LoginFailure)
            DailyBonusPopupViewRef?.SetError();
    }

    private void ForceUpdateNeeded(bool forceUpdateNeeded)
    {
        if (forceUpdateNeeded)
            PopupViewRef.ShowPopup(PopupName.ForceUpdate);
    }

    /// <summary>What is empty stays as it is.</summary>
    private void PlayerInfoChanged(string fullName, string imageURL)
    {
        // The event carries the arguments as given, while the record gets the current value for an
        // empty one. Closing the sign-up popup with a name sends an empty image and so keeps the
        // player's picture.
        BaseAnalyticsMasterRef.SendPlayerInfoChangedEvent(fullName, imageURL);
        DatabaseMasterRef.ModifyPlayerData(
            string.IsNullOrEmpty(fullName) ? Player.FullName : fullName,
            string.IsNullOrEmpty(imageURL) ? Player.ImageUrl : imageURL);
    }

    private void SignUpBonusPopupClosed(string playerName) => PlayerInfoChanged(playerName, imageURL: "");

    private void DeleteAccountConfirmed()
    {
        if (!IsLoggedIn)
            return;

        BaseAnalyticsMaster.SendDeleteUserEvent();
        DatabaseMasterRef.SetAccountForDeletion();
    }

    private void SyncAccountRequested()
    {
        // The code comes back later through EGotSyncAccountCode, which SyncAccountCodeReceived
        // handles.
        if (IsLoggedIn)
            DatabaseMasterRef.GetOrRegisterSyncAccountCode();
    }

    private void SyncAccountCodeReceived(string? syncCode)
    {
        // Null means that there is no code to show, so the popup closes rather than wait for one.
        if (syncCode is null)
            PopupViewRef.HidePopup(PopupName.SyncCodePopup);
        else
            PopupViewRef.SyncAccountCodeReceived(syncCode);
    }

    private void SyncAccountPressed(string syncID) => DatabaseMasterRef.SyncAccount(syncID);

    private void DisconnectFromAppleRequested()
    {
        if (!IsLoggedIn)
            return;

        LocalStorageRef.AllowAppleConnection = false;
        AppleAuthMasterRef.Disconnect();
    }

    private void DisconnectFromFacebookRequested()
    {
        if (!IsLoggedIn)
            return;

        // The record is cleared before the logout, while the login tested above is still in place.
        // The stored flag is also off before LogOut runs.
        DatabaseMasterRef.ClearPlayerFacebookData();
        LocalStorageRef.AllowFacebookConnection = false;
        FacebookMasterRef.LogOut();
        if (State != FlowState.Game)
            RequestMenuConnectivity("DisconnectFromFacebookRequested");
    }
}
