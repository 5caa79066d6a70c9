using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The avatar screen of the grown-up editions, where the chosen picture stands out from the dimmed others.</summary>
public sealed class VelmAvatarView : AvatarView, IRTLSensitive
{
    public FacebookMaster FacebookMasterRef { get; set; } = null!;

    /// <summary>The social picture and the logout button, which need a social network to be of use.</summary>
    public Widget SocialContainer { get; set; } = null!;

    public Widget FacebookDefaultImageContainer { get; set; } = null!;
    public Widget PlayerFacebookImageContainer { get; set; } = null!;
    public Row PlayerNameHorizontalLayoutGroup { get; set; } = null!;

    public override void Init()
    {
        base.Init();
        SocialContainer.Active = FacebookMasterRef.CanConnect;
    }

    public override void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet)
    {
        base.UpdatePlayerData(player, previousPlayerData, hardSet);
        PlayerFacebookImageContainer.Active = player.FacebookId.Length > 0;
        FacebookDefaultImageContainer.Active = player.FacebookId.Length == 0;
    }

    public override void ChooseAvatar(string url)
    {
        base.ChooseAvatar(url);
        SoundMaster.PlayClick(SoundMaster.ButtonClickType.Neutral);
    }

    public void UpdateRTLObjects() => PlayerNameHorizontalLayoutGroup.Reversed = TranslateUtil.IsHebrew;

    /// <summary>A picture that grows when it is chosen, and lies under a dark circle when it is not.</summary>
    public sealed record VelmAvatarImageContainer(
        string ImageURL, Picture AvatarImage, Widget SelectedAvatarParent, Widget? DarkCircle)
        : BaseAvatarImageContainer(ImageURL, AvatarImage, SelectedAvatarParent)
    {
        private const float SelectedScale = 1.15f;

        public override void SetSelected(bool value)
        {
            DarkCircle?.Active = !value;
            SelectedAvatarParent.Scale = new Vector2(value ? SelectedScale : 1);
        }
    }
}
