using Velmoran.Game.Backend;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

/// <summary>The popup manager: it opens and closes every modal popup by kind, and shows the banner and the alert.</summary>
/// <remarks>Several popups can be open, but only one is in view. Each comes back as it was when the one over it closes.</remarks>
public abstract partial class BasePopupView : LoginerBase, IAccountPopups, IRTLSensitive
{
    private static readonly AppLocal<BasePopupView> Current = new();

    private readonly List<PopupNameObject> _openPopups = [];

    // Kinds share objects, so each keeps the way to dress its object for the moment when it comes into view.
    private readonly Dictionary<PopupName, Action> _fillings = [];
    private PopupNameObject? _front;

    public static BasePopupView Instance => Current.Value;

    /// <summary>The kinds' objects. A kind without one has only its side effects.</summary>
    public List<PopupNameObject> Popups { get; } = [];

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;

    public LoginMaster LoginMasterRef { get; set; } = null!;

    public FacebookMaster FacebookMasterRef { get; set; } = null!;

    public SocialMaster SocialMasterRef { get; set; } = null!;

    public List<Widget> HebrewTranslationObjects { get; } = [];

    public List<Widget> EnglishTranslationObjects { get; } = [];

    /// <summary>The kind that the player sees, if any is open.</summary>
    public PopupName? FrontPopup => _front?.PopupNameRef;

    protected static BaseGameSettings Settings => BaseGameSettings.Instance;

    protected static bool IsCoinEconomy => Settings.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;

    public virtual void Init()
    {
        Current.Value = this;
        TranslateUtil.ELanguageChanged += UpdateEmergencyMessagePopupTranslations;
        TranslateUtil.ELanguageChanged += FillFrontPopup;
        NoInternetInGamePopupViewRef.EBackToMenuPressed += CloseNoInternetInGamePopup;
        LoginMasterRef.ELoginPublicStateChanged += LoginStateChanged;
        SocialMasterRef.EPrivateGameInviteNotificationCountUpdated += PrivateGameInviteNotificationCountUpdated;
        InitLevelUp();
        InitSignUp();
        _notificationOriginalPosition = NotificationRectTransform.Position;
        SyncCodePopupViewRef?.Init();
    }

    public virtual void ShowPopup(PopupName popupName, Action? confirmButtonAction = null, string[]? replacers = null)
    {
        SetUp(popupName, confirmButtonAction, replacers ?? []);
        if (!IsUnreportedSignal(popupName))
            BaseAnalyticsMaster.SendPopupEvent(popupName);

        foreach (var entry in Popups.Where(entry => entry.PopupNameRef == popupName))
        {
            entry.SceneObjectRef.Active = true;
            _openPopups.Remove(entry);
            _openPopups.Add(entry);
        }

        if (FrontPopup == popupName)
            FillFrontPopup();
        ShowFrontPopup();
    }

    public void HidePopup(PopupName popupName)
    {
        if (_openPopups.FindLast(entry => entry.PopupNameRef == popupName) is { } closing)
        {
            _openPopups.Remove(closing);
            closing.SceneObjectRef.Active = _openPopups.Exists(entry => entry.SceneObjectRef == closing.SceneObjectRef);
            CancelCall(TimerOf(popupName));
            ShowFrontPopup();
        }

        CloseGate(popupName);
    }

    public bool IsPopupOpen(PopupName popupName) => _openPopups.Exists(entry => entry.PopupNameRef == popupName);

    /// <summary>Closes a popup if it is open, and says whether it was.</summary>
    public bool HidePopupWasPopupActive(PopupName popupName)
    {
        bool wasOpen = IsPopupOpen(popupName);
        if (wasOpen)
            HidePopup(popupName);
        return wasOpen;
    }

    /// <summary>
    /// Escape presses the front popup's way out: its cross, or the button that cancels, declines or only closes it. A popup
    /// that offers none, such as one that waits or one that wants a choice, stays as it is.
    /// </summary>
    public void BackKeyPressed() => PressInFront(WayOut.Of);

    /// <summary>
    /// Enter presses the front popup's main button, as a click would: "Collect", "Continue", "OK". A popup without one, or whose
    /// main button can't be pressed for the moment, stays as it is.
    /// </summary>
    public void EnterKeyPressed() => PressInFront(MainButton.Of);

    public virtual void UpdateRTLObjects()
    {
        HebrewTranslationObjects.ForEach(widget => widget.Active = TranslateUtil.IsHebrew);
        EnglishTranslationObjects.ForEach(widget => widget.Active = !TranslateUtil.IsHebrew);
    }

    protected void HidePopups(params ReadOnlySpan<PopupName> kinds)
    {
        foreach (var kind in kinds)
            HidePopup(kind);
    }

    private static string TimerOf(PopupName kind) => $"Close{kind}";

    private void PressInFront(Func<Node, Button?> find)
    {
        if (FrontPopup is not { } kind)
            return;
        var frames = _openPopups.Where(entry => entry.PopupNameRef == kind).Select(entry => entry.SceneObjectRef);
        frames.Select(find).FirstOrDefault(button => button is not null)?.Clicked?.Invoke();
    }

    // The newest popup is in front, except that nothing pushes aside an emergency notice, or the greeting of a new player.
    private static int Precedence(PopupNameObject entry) => entry.PopupNameRef switch
    {
        PopupName.EmergencyMessage => 2,
        NewAndUpgradedVelmoran => 1,
        _ => 0,
    };

    private void CloseAfter(PopupName kind, float seconds) => CallAfter(seconds, () => HidePopup(kind), TimerOf(kind));

    private void ShowFrontPopup()
    {
        var front = _openPopups.OrderBy(Precedence).LastOrDefault();
        List<PopupFrame> inView =
            [.. from entry in _openPopups where entry.PopupNameRef == front?.PopupNameRef select entry.SceneObjectRef];
        foreach (var covered in _openPopups.Select(entry => entry.SceneObjectRef).Except(inView))
            covered.Recede();

        bool hasChanged = front != _front;
        _front = front;
        if (!hasChanged || front is null)
            return;

        Input.Current.EditedField?.EndEdit();
        FillFrontPopup();
        inView.ForEach(frame => frame.Present());
    }

    private void FillFrontPopup()
    {
        if (FrontPopup is { } kind && _fillings.TryGetValue(kind, out var fill))
            fill();
    }

    /// <summary>A kind and one of its objects.</summary>
    public sealed record PopupNameObject(PopupName PopupNameRef, PopupFrame SceneObjectRef);
}
