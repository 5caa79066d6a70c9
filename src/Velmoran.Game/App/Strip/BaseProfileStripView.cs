using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;
using static Velmoran.Game.App.BasePlayerDataView;

namespace Velmoran.Game.App;

/// <summary>The bar over the menu's screens with the player's picture, name and numbers.</summary>
public partial class BaseProfileStripView : BaseView, IPlayerInfoView, IProfileStrip, IRewardStrip
{
    public event Action? EAvatarClicked;

    public event Action? EShopClicked;

    public BaseGameSettings GameSettingsRef { get; set; } = null!;

    /// <summary>The block in use.</summary>
    public BasePlayerDataView PlayerDataView { get; set; } = null!;

    public virtual bool ShopButtonCanBeDisplayed { get; set; }

    /// <summary>Where earned XP flies to. This icon and the next two are null where their number isn't shown.</summary>
    public Widget? XPStar => PlayerDataView.FindRow(PlayerIntegerDataTypes.XP)?.Icon;

    public Widget? ScoreTrophy => PlayerDataView.FindRow(PlayerIntegerDataTypes.Score)?.Icon;

    public Widget? GoldCoinsIcon => PlayerDataView.FindRow(PlayerIntegerDataTypes.Coins)?.Icon;

    public virtual void Init() => PlayerDataView.Node.Active = true;

    public virtual void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet)
    {
        PlayerDataView.FillPlayerImage(player.ImageUrl);
        PlayerDataView.FillName(player.FullName);
        CountTo(player, previousPlayerData, hardSet);
    }

    /// <summary>Previews a picture or a name that is being chosen; an empty one stays as it is.</summary>
    public void UpdatePlayerNameAndImage(string? imageUrl, string? playerName)
    {
        if (!string.IsNullOrEmpty(imageUrl))
            PlayerDataView.FillPlayerImage(imageUrl);
        if (!string.IsNullOrEmpty(playerName))
            PlayerDataView.FillName(playerName);
    }

    public void AvatarClicked() => EAvatarClicked?.Invoke();

    public void ShopCartClicked() => EShopClicked?.Invoke();

    public void MoneyClicked() => EShopClicked?.Invoke();
}
