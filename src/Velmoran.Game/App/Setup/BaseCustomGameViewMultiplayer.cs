using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>Sets up a public game with a stake, a turn time and a number of players of the player's choice.</summary>
public abstract class BaseCustomGameViewMultiplayer : BaseCustomGameView
{
    /// <summary>One for each seat; as many are shown as will play.</summary>
    public Widget[] PlayerSilhouettes { get; set; } = [];

    protected override BaseGameData.GamePlayersType PlayersType => BaseGameData.GamePlayersType.Multiplayer;

    protected override IReadOnlyList<int> AllowedTimeIndexes => GameSettingsRef.AllowedCustomGameTimeIndexes;

    protected override int TurnTimeIndex
    {
        get => GameSettingsRef.MultiTurnTimeIndex;
        set => GameSettingsRef.MultiTurnTimeIndex = value;
    }

    protected override int GameValueIndex
    {
        get => GameSettingsRef.MultiGameValueIndex;
        set => GameSettingsRef.MultiGameValueIndex = value;
    }

    public void PlayersClicked()
    {
        GameSettingsRef.MultiPlayersNum = (GameSettingsRef.MultiPlayersNum - 1) % (GameSettingsRef.AvailableSeats - 1) + 2;
        UpdateCoinTextsAndSprites();
    }

    public void PlayButtonClicked() => StartGame(CreatePreGameData(null));

    protected override BasePreGameData CreatePreGameData(List<string>? inviteesFB)
    {
        var record = base.CreatePreGameData(inviteesFB);
        record.TargetPlayersNum = GameSettingsRef.MultiPlayersNum;
        if (!HasCoins)
            record.GameValueIndex = Rng.Range(0, GameSettingsRef.GameValuesLowToHigh.Count - 1);
        return record;
    }
}
