namespace Velmoran.Game.Foundation;

// The popup in which a new player chooses a name.
public partial class BasePopupView
{
    private string _playerName = "";

    /// <summary>Carries the chosen name.</summary>
    public event Action<string>? SignUpBonusPopupClosed;

    public TextField SignUpBonusNameInputField { get; set; } = null!;

    public Button? SignUpBonusContinueButton { get; set; }

    /// <summary>Tells of the coins that a new player starts with, where there are any.</summary>
    public Label? SignUpBonusCoinsText { get; set; }

    public virtual void SignUpBonusPopupInputContentChanged(string content) =>
        SignUpBonusContinueButton?.SetInteractable(IsLongEnoughForAName(content));

    public virtual void SignUpBonusPopupInputOnEndEdit(string content) => _playerName = content.Trim();

    public virtual void SignUpBonusPopupContinuePressed()
    {
        SignUpBonusNameInputField.EndEdit();
        if (_playerName.Length > 0)
            SignUpBonusPopupClosed?.Invoke(_playerName);
        HidePopup(PopupName.SignUpBonus);
    }

    protected static bool IsLongEnoughForAName(string content) => content.Trim().Length >= Settings.MinPlayerNameLength;

    private void InitSignUp()
    {
        GuestPopupContentText?.SetKey(IsCoinEconomy ? "ifyoucareaboutyourgame" : "ifyoucareaboutyourgamepremium");
        SocialLoginObjects.ForEach(control => control.Active = FacebookMasterRef.CanConnect);
        SignUpBonusNameInputField.EChanged += SignUpBonusPopupInputContentChanged;
        SignUpBonusNameInputField.EEndEdit += SignUpBonusPopupInputOnEndEdit;
        SignUpBonusNameInputField.ESubmitted += content =>
        {
            if (IsLongEnoughForAName(content))
                SignUpBonusPopupContinuePressed();
        };
    }

    private void SetUpSignUpBonus()
    {
        // A login that succeeds late opens it a second time, and must not undo what the player has typed by then.
        if (IsPopupOpen(PopupName.SignUpBonus))
            return;

        SignUpBonusNameInputField.Text = _playerName = "";
        SignUpBonusPopupInputContentChanged("");
        _fillings[PopupName.SignUpBonus] = () =>
        {
            SignUpBonusCoinsText?.SetKey("signupbonus0coins", TranslateUtil.GetCoinString(Settings.NewPlayerInitialCoins, false));
            SignUpBonusNameInputField.BeginEdit();
        };
        SoundMaster.PlaySound(SoundMaster.SoundName.InitialBonus);
    }
}
