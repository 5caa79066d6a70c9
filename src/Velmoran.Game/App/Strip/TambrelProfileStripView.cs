using Velmoran.Game.Backend;

namespace Velmoran.Game.App;

/// <summary>The younger players' strip: picture, name and experience, which changes without counting.</summary>
public sealed class TambrelProfileStripView : BaseProfileStripView
{
    public override void UpdatePlayerData(PlayerData player, PlayerData previousPlayerData, bool hardSet) =>
        PlayerDataView.Fill(player, isOffline: false);
}
