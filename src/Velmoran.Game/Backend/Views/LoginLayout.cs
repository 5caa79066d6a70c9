/*
 * Builds the sign-in and password recovery pages of the e-mail form, and stores in the LoginView
 * the fields, notices and containers that its handlers work on. Both pages go through Page, which
 * sets the rows in a dialog under a heading. Build both before the view is used, since its widget
 * properties hold null until then.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Backend;

/// <summary>Lays out the two pages of the e-mail form.</summary>
internal static class LoginLayout
{
    public static Widget SignIn(LoginView view, Action back, Action openRecovery) => Page("login", back,
        view.LoginEmailInputField = Field("emailaddress"),
        view.LoginPasswordInputField = Field("password").With(field => field.IsSecret = true),
        RejectText(text => view.EmailLoginRejectText = text),
        view.EmailLoginLoadingContainer = Spinner(Theme.ButtonHeight).Hidden(),
        view.EmailLoginNotLoadingContainer = PrimaryButton("login", view.LoginPressed),
        new PushButton(Theme.FlatLook, "forgotpassword", openRecovery));

    public static Widget Recovery(LoginView view, Action back) => Page("forgotpassword", back,
        view.PasswordRecoverInputField = Field("emailaddress"),
        RejectText(text => view.EmailRecoverRejectText = text),
        PrimaryButton("recoverpassword", view.PasswordRecoverRequestHandle).Named("RecoverButton"));

    private static Widget Page(string titleKey, Action back, params Widget[] rows) =>
        SubScreen(Heading(titleKey), back, Dialog(900, close: null, rows));

    /// <summary>
    /// Hands over the label's translation part rather than the label, because the view sets and
    /// clears translation keys.
    /// </summary>
    private static Label RejectText(Action<TranslateText> keep) =>
        Body("").Colored(Theme.DangerText).With(label => keep(label.Translation()));
}
