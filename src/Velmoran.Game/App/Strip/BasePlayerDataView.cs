using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseGameSettings;

namespace Velmoran.Game.App;

/// <summary>One block of a player's picture, name and numbers.</summary>
public class BasePlayerDataView : Component
{
    // A bar that has only just begun still shows a stub.
    private const float ShortestBar = 0.15f;

    /// <summary>What a row of the block counts.</summary>
    public enum PlayerIntegerDataTypes
    {
        XP,
        Score,
        Coins,
        Level,
    }

    public Picture PlayerImage { get; set; } = null!;
    public Label? PlayerNameText { get; set; }
    public Widget? CoinsContainer { get; set; }

    public List<PlayerIntegerData> PlayerIntegerDataObjects { get; } = [];

    /// <summary>The row that the level follows.</summary>
    public PlayerIntegerDataTypes LevelDecider { get; set; }

    public int GoldCoinsVal { get; set => FillPlayerIntData(field = value, PlayerIntegerDataTypes.Coins); }

    public int ScoreVal { get; set => FillPlayerIntData(field = value, PlayerIntegerDataTypes.Score); }

    public int XPVal { get; set => FillPlayerIntData(field = value, PlayerIntegerDataTypes.XP); }

    public virtual void Fill(PlayerData playerData, bool isOffline)
    {
        var economy = Instance.TypeOfEconomy;
        CoinsContainer?.Active = economy == EconomyType.Coin;
        FillName(playerData.FullName);
        if (economy != EconomyType.Subscription)
            (GoldCoinsVal, XPVal) = (playerData.GoldCoins, playerData.XP);
        ScoreVal = playerData.Score;
        if (!isOffline)
            FillPlayerImage(playerData.ImageUrl);
    }

    public void FillPlayerImage(string imageUrl) => ImageURLLoader.LoadImage(imageUrl, PlayerImage);

    /// <param name="name">As the player typed it.</param>
    public void FillName(string name) => PlayerNameText?.Text = RTLHelper.GetPlayerText(name);

    public PlayerIntegerData? FindRow(PlayerIntegerDataTypes type) =>
        PlayerIntegerDataObjects.Find(row => row.IntegerDataType == type);

    /// <summary>The points, and those at which the next level begins.</summary>
    public virtual string FullXPString(int level, int currentXP)
    {
        int next = NextLevelXP(level);
        string nextText = next switch
        {
            < 99_999 => Grouped(next),
            < 999_999 => string.Create(CultureInfo.InvariantCulture, $"{next / 1000f}k"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{next / 1_000_000f}m"),
        };
        return $"{Grouped(currentXP)}/{nextText}";
    }

    protected static int NextLevelXP(int level) => XPToLevelConverter.Instance.GetXPFromLevel(level - 1);

    protected static string Grouped(int value) => TranslateUtil.GetNumberString(value);

    private void FillPlayerIntData(int intValue, PlayerIntegerDataTypes integerDataType)
    {
        if (FindRow(integerDataType) is not { } row)
            return;
        if (row.ProgressBarImageComponent is not { } bar)
        {
            row.FillSingleIntData(intValue);
            return;
        }

        // A score can fall below zero, where the level table has no entry.
        float reached = XPToLevelConverter.Instance.GetLevelFromXP(Math.Max(0, intValue));
        int level = (int)reached;
        row.DataTextComponent.Write(() => FullXPString(level, intValue));
        bar.Progress = float.Lerp(ShortestBar, 1, reached - level);
        if (integerDataType == LevelDecider)
            FillPlayerIntData(level, PlayerIntegerDataTypes.Level);
    }

    /// <summary>A number's row: its text, perhaps a bar towards the next level, and an icon that pulses.</summary>
    public sealed record PlayerIntegerData(
        PlayerIntegerDataTypes IntegerDataType,
        Label DataTextComponent,
        ProgressBar? ProgressBarImageComponent = null,
        Widget? Icon = null)
    {
        public void FillSingleIntData(int value) => DataTextComponent.Write(() => Grouped(value));
    }
}
