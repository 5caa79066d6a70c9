using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>A screen on which an online game is set up. Its choices live in the player's preferences.</summary>
public abstract class BaseCustomGameView : Component
{
    private const int OnlineDifficulty = 1;

    public event Action<BasePreGameData>? EStartGame; // WIRE: DStartGame

    public BaseGameSettings GameSettingsRef { get; set; } = null!;

    /// <summary>The captions of the buttons that step the turn time and the stake, on a screen that has such buttons.</summary>
    public Label? TimeLimitButtonTranslatableText { get; set; }

    public Label? EntryFeeButtonTranslatableText { get; set; }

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

    public virtual void UpdateCoinTextsAndSprites() => UpdateButtonTexts();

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

    protected static string Grouped(int amount) => amount.ToString("#,##0", CultureInfo.InvariantCulture);

    protected virtual void InitLocal()
    {
        CoinsActiveObjects.ForEach(widget => widget.Active = HasCoins);
        CoinsInactiveObjects.ForEach(widget => widget.Active = !HasCoins);
        TranslateUtil.ELanguageChanged += UpdateCoinTextsAndSprites;
    }

    protected virtual void UpdateButtonTexts()
    {
        TimeLimitButtonTranslatableText?.Text = Grouped(GameSettingsRef.GetGameTimeSec(TurnTimeIndex));
        EntryFeeButtonTranslatableText?.Text = Grouped(GameSettingsRef.GetGameValue(GameValueIndex));
    }

    protected virtual void SetGameValueIndex() => GameValueIndex = (GameValueIndex + 1) % GameSettingsRef.GameValuesLowToHigh.Count;

    protected virtual void SetTurnTimeIndex(int position) => TurnTimeIndex = AllowedTimeIndexes[position];

    protected virtual BasePreGameData CreatePreGameData(List<string>? inviteesFB)
    {
        var record = BaseGlobalClassFactory.Instance.CreatePreGameData();
        record.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        record.PlayersType = PlayersType;
        record.Difficulty = OnlineDifficulty;
        record.TurnTimeIndex = TurnTimeIndex;
        record.GameValueIndex = HasCoins ? GameValueIndex : 0;
        record.TargetPlayersNum = GameSettingsRef.AvailableSeats;
        record.Invitees = [.. inviteesFB ?? []];
        return record;
    }

    protected void StartGame(BasePreGameData preGameData) => EStartGame?.Invoke(preGameData);
}
