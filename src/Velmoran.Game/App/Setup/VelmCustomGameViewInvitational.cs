using System.Text.RegularExpressions;
using Velmoran.Game.Foundation;
using Velmoran.Online;

namespace Velmoran.Game.App;

/// <summary>The room code's field, into which a code, a link or a friend's whole message can be pasted.</summary>
public sealed partial class VelmCustomGameViewInvitational : BaseCustomGameViewInvitational
{
    /// <summary>Says what creating a game does, or why it can't be done.</summary>
    public Label CreateHintText { get; set; } = null!;

    /// <summary>The code in a link, else the first number of a code's length that stands alone.</summary>
    [GeneratedRegex(@"^.*?rc=(?<code>[0-9]{7})|(?<![0-9])(?<code>[0-9]{7})(?![0-9])", RegexOptions.Singleline)]
    private static partial Regex RoomCode { get; }

    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex Address { get; }

    public override void Init()
    {
        base.Init();
        InvitationalRoomNameInputField.Filter = KeepDigits;
        InvitationalRoomNameInputField.EChanged += RoomCodeInputFieldValueChanged;
        InvitationalRoomNameInputField.ESubmitted += _ => JoinIfAnythingIsTyped();
    }

    public override void UpdateLoggedInStatus(bool isLoggedIn)
    {
        base.UpdateLoggedInStatus(isLoggedIn);
        CreateHintText.SetKey(isLoggedIn ? "createagamehint" : "creatingneedsaconnection");
    }

    public void PasteClicked()
    {
        string pasted = Device.Current.Clipboard;
        if (FindCode(pasted) is { } code)
        {
            SetRoomCode(code);
            RememberLink(code, FindLink(pasted, code));
        }
        else
            PopupsRef.ShowNotification(TranslateUtil.Translate("noroomcodetopaste"));
    }

    private static string? FindCode(string text) =>
        RoomCode.Match(text) is { Success: true } match ? match.Groups["code"].Value : null;

    /// <summary>The link to a table that carries the code, if the text has one.</summary>
    private static string? FindLink(string text, string code) => Address.Matches(text)
        .Select(match => match.Value)
        .FirstOrDefault(link => LinkedServer.Of(link) is not null && FindCode(link) == code);

    // A whole code takes the place of whatever the field holds.
    private string KeepDigits(string typed)
    {
        if (FindCode(typed) is not { } code)
            return string.Concat(typed.Where(char.IsAsciiDigit));

        SetRoomCode("");
        RememberLink(code, FindLink(typed, code));
        return code;
    }

    private void JoinIfAnythingIsTyped()
    {
        if (JoinGameButtonUtil.isInteractable())
            JoinInvitationalGameClicked();
    }
}
