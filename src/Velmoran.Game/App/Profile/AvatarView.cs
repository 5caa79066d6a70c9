/*
 * Keeps a draft of the player's name and picture until it is applied. UpdatePlayerData fills the
 * draft from the player's record, ChooseAvatar and OnFinishEditingName change it and set
 * _playerDataChanged, and ApplyButton raises EPlayerInfoChanged if that flag is set.
 * SetSelectedPosition moves the single ring to whichever picture matches the draft. The layout
 * must have supplied the widgets and AvatarImages first.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The screen on which the player picks a picture and a name. Choices show at once, and count when applied.</summary>
public partial class AvatarView : LoginerBase, IPlayerInfoView
{
    /// <summary>
    /// Whether the draft has changed since it was last applied; without it, applying sends nothing.
    /// </summary>
    private bool _playerDataChanged;
    private string _newName = "";
    private string _chosenURL = "";
    /// <summary>
    /// Null while the player has no social picture address, in which case a press on the social
    /// picture asks for a login.
    /// </summary>
    private string? _facebookButtURL;

    /// <summary>The player's new name and picture; an empty one keeps the current.</summary>
    public delegate void PlayerInfoChangedDel(string fullName, string imageURL);

    public event PlayerInfoChangedDel? EPlayerInfoChanged;

    public LoginMaster LoginMasterRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;
    public BaseProfileStripView ProfileStripViewRef { get; set; } = null!;

    /// <summary>The ring that marks the chosen picture.</summary>
    public Widget ChosenAvatar { get; set; } = null!;

    /// <summary>How far the ring reaches beyond the picture, as a share of its size.</summary>
    public float ChosenHighlightAnchorDistance { get; set; }

    public List<BaseAvatarImageContainer> AvatarImages { get; } = [];
    public BaseAvatarImageContainer? FacebookAvatarImageContainer { get; set; }
    public TextField UsernameInput { get; set; } = null!;
    public bool ImmediatelyUpdateProfileStrip { get; set; } = true;

    public virtual void Init() => LoadAvatarImages();

    public virtual void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet)
    {
        (_newName, _chosenURL) = (player.FullName, player.ImageUrl);
        // A record that arrives while the player is typing must not overwrite the text in the
        // field.
        if (!UsernameInput.IsEditing)
            UsernameInput.Text = player.FullName;

        if (FacebookAvatarImageContainer is { } social)
        {
            _facebookButtURL = FacebookMaster.FBIDToPictureURL(player.FacebookId);
            // With no address of the player's own, the loader gets the general Facebook image key.
            ImageURLLoader.LoadImage(_facebookButtURL ?? ImageURLLoader.FACEBOOK_IMAGE_KEY, social.AvatarImage);
        }

        SetSelectedPosition(_chosenURL);
    }

    public virtual void ChooseAvatar(string url)
    {
        // Marks the picture even if it is already chosen; the check below only keeps such a press
        // from counting as a change.
        SetSelectedPosition(url);
        if (url == _chosenURL)
            return;

        (_playerDataChanged, _chosenURL) = (true, url);
        if (ImmediatelyUpdateProfileStrip)
            ProfileStripViewRef.UpdatePlayerNameAndImage(url, null);
    }

    public void ChooseFacebookAvatar()
    {
        if (_facebookButtURL is not null)
            ChooseAvatar(_facebookButtURL);
        else
            RequestLogin(LoginMaster.LoginStartSource.AvatarFacebookButt, true, false);
        BaseAnalyticsMaster.SendUILoginEvent(BaseAnalyticsMaster.UILoginEventType.FacebookLoginAvatar);
    }

    /// <param name="newName">In logical order, as it is stored; the field shapes it only to draw.</param>
    public void OnFinishEditingName(string newName)
    {
        newName = newName.Trim();
        // The flag is only ever raised here: after a new picture was chosen, ending an edit with
        // the same name still leaves the change to be sent.
        _playerDataChanged |= newName != _newName;
        UsernameInput.Text = _newName = newName;
        if (ImmediatelyUpdateProfileStrip)
            ProfileStripViewRef.UpdatePlayerNameAndImage(null, newName);
    }

    public void ApplyButton()
    {
        // Ends the edit first, so a name still being typed can pass through OnFinishEditingName
        // before the draft is sent.
        UsernameInput.EndEdit();
        if (_playerDataChanged)
            EPlayerInfoChanged?.Invoke(_newName, _chosenURL);
        // Cleared so that a second press without further changes sends nothing.
        _playerDataChanged = false;
    }

    public void LogoutButton() => PopupsRef.ShowPopup(BasePopupView.PopupName.LogoutPrompt, LoginMasterRef.Logout);

    /// <summary>
    /// Puts the mark back on the drafted picture each time the screen is shown.
    /// </summary>
    protected override void OnEnabled() => SetSelectedPosition(_chosenURL);

    private void LoadAvatarImages()
    {
        foreach (var container in AvatarImages)
            ImageURLLoader.LoadImage(container.ImageURL, container.AvatarImage, roundedImage: false);
    }

    /// <summary>
    /// Updates each container, so the one chosen before loses its mark.
    /// </summary>
    private void SetSelectedPosition(string url)
    {
        FacebookAvatarImageContainer?.SetSelected(url == _facebookButtURL);
        foreach (var container in AvatarImages)
            container.SetSelected(container.ImageURL == url);

        // Presets come first, and the social picture is tried only when none of them has this
        // address. With no match the ring is hidden.
        var chosen = AvatarImages.FindLast(container => container.ImageURL == url)
            ?? (url == _facebookButtURL ? FacebookAvatarImageContainer : null);
        float reach = ChosenHighlightAnchorDistance;
        // Index 0 puts the ring ahead of the picture among the holder's children. A reach of 0.05
        // gives anchors from -0.05 to 1.05, a ring 1.1 times the holder's size.
        chosen?.SelectedAvatarParent.Insert(0, ChosenAvatar.Floating(new Anchor(-reach, -reach, 1 + reach, 1 + reach)));
        ChosenAvatar.Active = chosen is not null;
    }
}
