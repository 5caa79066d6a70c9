using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>A screen on which an online game is set up. Its choices live in the player's preferences.</summary>
public abstract class BaseCustomGameView : Component
{
    public event BaseFlowMaster.DStartGame? EStartGame;

    public BaseGameSettings GameSettingsRef { get; set; } = null!;

    /// <summary>What is shown only where games are played for coins.</summary>
    public List<Widget> CoinsActiveObjects { get; } = [];

    public List<Widget> CoinsInactiveObjects { get; } = [];

    protected bool HasCoins => GameSettingsRef.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;

    protected abstract BaseGameData.GamePlayersType PlayersType { get; }

    protected abstract IReadOnlyList<int> AllowedTimeIndexes { get; }

    /// <summary>The preference that holds this screen's turn time.</summary>
    protected abstract int TurnTimeIndex { get; set; }

    /// <summary>The preference that holds this screen's stake.</summary>
    protected abstract int GameValueIndex { get; set; }

    public virtual void Init() => InitLocal();

    /// <summary>Shows the stored choices.</summary>
    public virtual void UpdateCoinTextsAndSprites()
    {
    }

    public void GameBetAmountClicked()
    {
        SetGameValueIndex();
        UpdateCoinTextsAndSprites();
    }

    /// <summary>Steps to the next allowed turn time, or to the first when the stored one is not allowed.</summary>
    public void TurnTimeClicked()
    {
        int position = AllowedTimeIndexes.ToList().IndexOf(TurnTimeIndex);
        SetTurnTimeIndex((position + 1) % AllowedTimeIndexes.Count);
        UpdateCoinTextsAndSprites();
    }

    protected virtual void InitLocal()
    {
        CoinsActiveObjects.ForEach(widget => widget.Active = HasCoins);
        CoinsInactiveObjects.ForEach(widget => widget.Active = !HasCoins);
    }

    protected virtual BasePreGameData CreatePreGameData(List<string>? inviteesFB)
    {
        var record = BaseGlobalClassFactory.Instance.CreatePreGameData();
        record.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        record.PlayersType = PlayersType;
        record.Difficulty = Difficulty.Pro.Value;
        record.TurnTimeIndex = TurnTimeIndex;
        record.GameValueIndex = HasCoins ? GameValueIndex : 0;
        record.TargetPlayersNum = GameSettingsRef.AvailableSeats;
        record.Invitees = [.. inviteesFB ?? []];
        return record;
    }

    protected void StartGame(BasePreGameData preGameData) => EStartGame?.Invoke(preGameData);

    private void SetGameValueIndex() => GameValueIndex = (GameValueIndex + 1) % GameSettingsRef.GameValuesLowToHigh.Count;

    private void SetTurnTimeIndex(int position) => TurnTimeIndex = AllowedTimeIndexes[position];
}
