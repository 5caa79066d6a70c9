/*
 * Adapts the shared room layer to the tile game: it adds rack and board measurements to a player's
 * record, parses moves, and skips the tutorial on an invalid re-entry.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>The room layer of the tile game.</summary>
public sealed class VelmMultiplayerMaster : BaseMultiplayerMaster
{
    public IReentryTutorial? TutorialMasterRef { get; set; }

    /// <summary>The width-to-height ratio of the board as this device shows it.</summary>
    public float ClientsBoardSizeRat { get; set; }

    public override BaseGameClient CreateUpdatedPlayerProperties(PlayerData player, int seat, string[]? competitionListing)
    {
        var client = (VelmGameClient)base.CreateUpdatedPlayerProperties(player, seat, competitionListing);
        client.RackWidth = GameSettingsRef.MinRackWidth;
        client.RackHeight = GameSettingsRef.RackHeight;
        // The board's ratio is 0 until it is set, so the minimum then applies. With a minimum of
        // 1.2, 1.5 stays 1.5 and 0.9 becomes 1.2.
        client.BoardSizeRatio = Math.Max(ClientsBoardSizeRat, GameSettingsRef.MinimalBoardSizeRatio);
        return client;
    }

    protected override BaseMovesData? GetMovesDataLocal(string movesDataStr) => VelmMovesData.FromJson(movesDataStr);

    protected override void IsInvalidReenter() => TutorialMasterRef?.SkipMainTutorial();
}
