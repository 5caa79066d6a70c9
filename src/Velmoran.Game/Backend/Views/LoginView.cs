/*
 * Holds the state and handlers of the e-mail form whose widgets LoginLayout creates. A login press
 * shows the spinner and calls RequestLogin; LoginRequestFinished later brings the button back and
 * shows or clears the reject text. A recovery press checks the address here and then either raises
 * ERecoverRequested or shows why it was refused.
 */
using System.Text.RegularExpressions;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>The e-mail form. It shows how a login went, but the player signs in through the device's account only.</summary>
public sealed partial class LoginView : LoginerBase
{
    /// <summary>
    /// Before the @ stand dotted words, a single letter, or two or more word characters or hyphens.
    /// After it stand four octets, or labels that start with a letter and have at least two
    /// characters, then an ending of two to four letters.
    /// </summary>
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + $@"(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{{2,4}})$";

    /// <summary>
    /// The branches cover 0 to 199, 250 to 255 and 200 to 249, so 256 fits none of them.
    /// </summary>
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    public event Action<string>? ERecoverRequested;

    /// <summary>What a field's text is worth.</summary>
    public enum FieldStatus
    {
        OK,
        Empty,
        Invalid,
    }

    public Widget EmailLoginLoadingContainer { get; set; } = null!;
    public Widget EmailLoginNotLoadingContainer { get; set; } = null!;
    public TextField LoginEmailInputField { get; set; } = null!;
    public TextField LoginPasswordInputField { get; set; } = null!;
    public TextField PasswordRecoverInputField { get; set; } = null!;
    public TranslateText EmailLoginRejectText { get; set; } = null!;
    public TranslateText EmailRecoverRejectText { get; set; } = null!;

    // With backtracking, a long domain that almost matches takes exponential time.
    [GeneratedRegex(MatchEmailPattern, RegexOptions.NonBacktracking)]
    private static partial Regex Email { get; }

    /// <summary>
    /// Null counts as Empty and never reaches the pattern.
    /// </summary>
    public static FieldStatus ValidateEmail(string? email) =>
        string.IsNullOrEmpty(email) ? FieldStatus.Empty : Email.IsMatch(email) ? FieldStatus.OK : FieldStatus.Invalid;

    public static FieldStatus ValidatePassword(string? password) => ValidateFilled(password);

    public static FieldStatus ValidateFullName(string? fullName) => ValidateFilled(fullName);

    public void LoginPressed()
    {
        // Comes before the request: if the outcome arrived within RequestLogin, the reverse order
        // would leave the spinner on.
        SetLoadingObjectsActiveState(true);
        RequestLogin(LoginMaster.LoginStartSource.LoginScreen, false, false);
    }

    public void PasswordRecoverRequestHandle()
    {
        // The status also picks the message, so that a blank field and a malformed address are
        // told apart.
        var status = ValidateEmail(PasswordRecoverInputField.Text);
        if (status == FieldStatus.OK)
            ERecoverRequested?.Invoke(PasswordRecoverInputField.Text);
        else
            Reject(EmailRecoverRejectText, status == FieldStatus.Empty ? "youmustinsertanemail" : "invalidemailaddress");
    }

    public override void LoginRequestFinished(bool success)
    {
        SetLoadingObjectsActiveState(false);
        if (success)
            EmailLoginRejectText.TranslatableTextProp.ClearText();
        else
            Reject(EmailLoginRejectText, "unabletologin");
    }

    /// <summary>
    /// Sets both at once, so that exactly one of the spinner and the button is active.
    /// </summary>
    public void SetLoadingObjectsActiveState(bool isLoading) =>
        (EmailLoginLoadingContainer.Active, EmailLoginNotLoadingContainer.Active) = (isLoading, !isLoading);

    protected override void OnEnabled()
    {
        // The view outlives a single showing, so messages from an earlier try are cleared here.
        EmailLoginRejectText.TranslatableTextProp.ClearText();
        EmailRecoverRejectText.TranslatableTextProp.ClearText();
    }

    private static FieldStatus ValidateFilled(string? text) => string.IsNullOrEmpty(text) ? FieldStatus.Empty : FieldStatus.OK;

    private static void Reject(TranslateText text, string key) => text.TranslatableTextProp.SetKey(key, overrideParameters: true);
}
