/*
 * Dresses one set of widgets according to a PopupTemplate. UseTemplate stores a filling under a
 * kind, and FillFrontPopup runs it when that kind comes into view, is shown again while in front,
 * or the language changes. A filling sets the picture, then the title and message, then the
 * buttons. Kinds share these widgets, so a filling has to set each part even when the template
 * leaves it out, or the previous popup's state would show through.
 */
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.Foundation;

// The shared popup: a picture, a title, a short or a scrolling text, and up to two buttons.
public partial class BasePopupView
{
    public Picture PopupTemplatePicture { get; set; } = null!;

    public Label PopupTemplateTitle { get; set; } = null!;

    public Label PopupTemplateContent { get; set; } = null!;

    /// <summary>Stands where the buttons would, while there is nothing to do but wait.</summary>
    public Widget PopupTemplateSpinner { get; set; } = null!;

    public PushButton PopupTemplateMiddleButton { get; set; } = null!;

    public PushButton PopupTemplateLeftButton { get; set; } = null!;

    public PushButton PopupTemplateRightButton { get; set; } = null!;

    public Button PopupTemplateCloseButton { get; set; } = null!;

    public Button PopupTemplateLanguageButton { get; set; } = null!;

    public ScrollView LongTextPopupScrollRect { get; set; } = null!;

    public Label LongTextPopupContentText { get; set; } = null!;

    public TranslateUtil TranslateUtilRef { get; set; } = null!;

    public void NextLanguagePressed()
    {
        var languages = Settings.SupportedLanguages;
        // An unlisted language has index -1 and so leads to the first entry; with three languages,
        // index 2 gives 3 % 3 = 0. The list must not be empty.
        TranslateUtilRef.SetCurrentLanguage(languages[(languages.IndexOf(Settings.Language) + 1) % languages.Count]);
    }

    /// <summary>
    /// A null choice hides the button and also drops its old action and caption. Escape can use the
    /// button only while its WayOut is enabled.
    /// </summary>
    private static void SetButton(PushButton button, PopupTemplate.Choice? choice)
    {
        button.Active = choice is { Key.Length: > 0 };
        button.Clicked = choice?.Action;
        button.Caption.SetKey(choice?.Key ?? "", choice?.Replacers ?? []);
        button.Get<WayOut>()?.Enabled = choice is { IsWayOut: true };
    }

    /// <summary>
    /// The second line is translated here into fixed text, with the same replacers as the first, so
    /// it follows a language change only when the filling runs again.
    /// </summary>
    private static void SetMessage(Label label, string key, string? secondLineKey = null, params string[] replacers)
    {
        var text = label.Translation().TranslatableTextProp;
        text.ClearText();
        text.Replacers = replacers;
        if (secondLineKey is not null)
        {
            // In Hebrew a prefix is put after the text, and a suffix before it.
            string line = "\n" + Translate(secondLineKey, replacers: replacers);
            (text.Before, text.After) = IsHebrew ? (line, "") : ("", line);
        }

        text.SetKey(key);
    }

    // Described anew for each filling, so that the texts inside a text follow a change of language too.
    private void UseTemplate(PopupName kind, Func<PopupTemplate> describe) => _fillings[kind] = () =>
    {
        var template = describe();
        Kit.ShowInMedallion(PopupTemplatePicture, template.Art);
        SetDefaultPopupTitleAndContent(template);
        SetDefaultPopupValues(template);
    };

    private void SetDefaultPopupTitleAndContent(PopupTemplate template)
    {
        PopupTemplateTitle.Translation().TranslatableTextProp.TextStyle = template.TitleStyle;
        PopupTemplateTitle.SetKey(template.TitleKey);

        (LongTextPopupScrollRect.Active, PopupTemplateContent.Active) = (template.IsLongText, !template.IsLongText);
        var content = template.IsLongText ? LongTextPopupContentText : PopupTemplateContent;
        SetMessage(content, template.ContentKey, template.SecondLineKey, template.Replacers);
        // Undoes any scrolling left over from the text shown before.
        LongTextPopupScrollRect.NormalizedPosition = Vector2.UnitY;
    }

    private void SetDefaultPopupValues(PopupTemplate template)
    {
        // The patterns match exact counts: one choice takes the middle button, two take left and
        // right, and any other count leaves all three hidden.
        SetButton(PopupTemplateMiddleButton, template.Buttons is [var only] ? only : null);
        SetButton(PopupTemplateLeftButton, template.Buttons is [var left, _] ? left : null);
        SetButton(PopupTemplateRightButton, template.Buttons is [_, var right] ? right : null);
        PopupTemplateLeftButton.SetLook(template.IsDestructive ? Theme.DangerLook : Theme.PrimaryLook);
        PopupTemplateMiddleButton.Parent?.Active = template.Buttons.Any(choice => choice.Key.Length > 0);
        // Only an empty list brings up the spinner. A single choice with an empty key hides the
        // button row but shows no spinner.
        PopupTemplateSpinner.Active = template.Buttons is [];
        (PopupTemplateCloseButton.Active, PopupTemplateCloseButton.Clicked) = (template.Close is not null, template.Close);
        PopupTemplateLanguageButton.Active = template.HasLanguageButton;
    }
}
