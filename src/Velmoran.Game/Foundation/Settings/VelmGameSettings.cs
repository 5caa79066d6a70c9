using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

/// <summary>The settings of the tile game: those of the main edition, and the base of the others.</summary>
public class VelmGameSettings : BaseGameSettings
{
    private const string MARK_LAST_ON_KEY = "MarkLastOnKey";

    public bool MarkLastOnDefault { get; set; }
    public List<GameValueTableColor> TablesColorByValue { get; set; } = [];
    public List<GameTypeTableSprite> TableSpritesByGameType { get; set; } = [];

    // The coin pictures by stake, and the leaderboard size and heat entry fee of an earlier championship (its prefix names
    // it), which no competition of this game reads.
    [Unread]
    public List<GameValueCoinSprite> CoinSpritesByGameValue { get; set; } = [];

    [Unread]
    public int QEV2018MaxLeaderBoardEntries { get; set; }

    [Unread]
    public int QEV2018HeatEntryFee { get; set; }

    /// <summary>Whether the tiles of the last move are marked on the board.</summary>
    public bool MarkLastOn
    {
        get => GetStoredSwitch(MARK_LAST_ON_KEY) ?? (MarkLastOn = MarkLastOnDefault);
        set => LocalStorageRef.SetFlag(MARK_LAST_ON_KEY, value);
    }

    public virtual Color GetTableColorByValue(int gameValueIndex) =>
        TablesColorByValue.Find(entry => entry.GameValueIndex == gameValueIndex)?.TableColor ?? Color.Clear;

    public virtual GameTypeTableSprite? GetTableSpriteByGameType(BaseGameData.GamePlayersType gameType) =>
        TableSpritesByGameType.Find(entry => entry.GameType == gameType);

    /// <summary>The name of the difficulty at a place in <see cref="BaseGameSettings.SinglePlayerDifficulties"/>.</summary>
    public string GetDifficultyTranslateKey(int index) =>
        (Difficulty.Find(SinglePlayerDifficulties.ElementAtOrDefault(index)) ?? Difficulty.Easy).NameKey;

    public string TimeLimitToString(int timeLimitIndex)
    {
        if (timeLimitIndex <= 0)
            return TranslateUtil.Translate("off");

        int seconds = GameTimesLowToHigh[timeLimitIndex];
        string unit = TranslateUtil.Translate("sec");
        return Language == TranslateUtil.LanguageName.Hebrew ? $"{unit} {seconds}" : $"{seconds} {unit}";
    }

    /// <summary>The table's colour at one stake.</summary>
    public sealed record GameValueTableColor(int GameValueIndex, Color TableColor);

    /// <summary>The coin picture of one stake.</summary>
    public sealed record GameValueCoinSprite(int GameValueIndex, string CoinSprite);

    /// <summary>The table's picture in one kind of game.</summary>
    public record GameTypeTableSprite
    {
        public BaseGameData.GamePlayersType GameType { get; init; }
        public string TableSprite { get; init; } = "";
        public bool SupportsColorization { get; init; }
    }
}
