using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

// The makers' emergency notice, whose texts come from the server and not from the tables.
public partial class BasePopupView
{
    private EmergencyMessage? _emergencyMessage;

    public Label? EmergencyMessageTitleText { get; set; }

    public Label? EmergencyMessageContentText { get; set; }

    public PushButton? EmergencyMessageCloseButton { get; set; }

    public void FillEmergencyMessagePopup(EmergencyMessage message)
    {
        _emergencyMessage = message;

        // A key from a later build must not leave the button blank.
        string key = message.MessageSettings.CloseButtonTranslationKey;
        bool isKnown = TranslateUtil.TranslateByLanguageName(key, Settings.Language).Length > 0;
        EmergencyMessageCloseButton?.Caption.SetKey(isKnown ? key : "ok");
        EmergencyMessageCloseButton?.Active = message.MessageSettings.CloseButtonActive;
        UpdateEmergencyMessagePopupTranslations();
    }

    private void UpdateEmergencyMessagePopupTranslations()
    {
        if (_emergencyMessage?.InLanguage(Settings.Language) is not { } entry)
            return;

        EmergencyMessageTitleText?.Text = entry.Title;
        EmergencyMessageContentText?.Text = entry.Content;
    }
}
