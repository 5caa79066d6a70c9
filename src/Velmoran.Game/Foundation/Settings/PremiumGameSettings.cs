/*
 * Lets the player's stored felt override the table colour and picture that the base class picks by
 * stake and game type. Both overrides look up the chosen felt and fall back to the base when the
 * edition lists no look for it.
 */
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

/// <summary>The settings of the premium and offline editions, whose players choose the table's felt.</summary>
public class PremiumGameSettings : VelmGameSettings
{
    private const string FELT_BACKGROUND_KEY = "FeltBackgroundKey";

    /// <summary>The felts to choose from.</summary>
    public enum FeltBackgroundType
    {
        Blue = 0,
        Red = 1,
        Green = 2,
        Wood = 3,
    }

    public List<FeltBackgroundObject> FeltBackgroundObjects { get; set; } = [];
    public FeltBackgroundType FeltBackgroundDefault { get; set; }

    /// <summary>
    /// Edition data can't set this, as Edition.Assign accepts only auto-property setters; it sets
    /// FeltBackgroundDefault instead.
    /// </summary>
    public FeltBackgroundType FeltBackground
    {
        get => GetStoredChoice(FELT_BACKGROUND_KEY, FeltBackgroundDefault);
        set => LocalStorageRef.SetSetting(FELT_BACKGROUND_KEY, value);
    }

    public override Color GetTableColorByValue(int gameValueIndex) =>
        FindChosenFelt()?.ColorRef ?? base.GetTableColorByValue(gameValueIndex);

    public override GameTypeTableSprite? GetTableSpriteByGameType(BaseGameData.GamePlayersType gameType) =>
        FindChosenFelt() ?? base.GetTableSpriteByGameType(gameType);

    private FeltBackgroundObject? FindChosenFelt()
    {
        // Read once, so that the search doesn't go back to the stored preference for each felt.
        var chosen = FeltBackground;
        return FeltBackgroundObjects.Find(felt => felt.TypeOfFeltBackground == chosen);
    }

    /// <summary>How one felt looks.</summary>
    public sealed record FeltBackgroundObject(FeltBackgroundType TypeOfFeltBackground, Color ColorRef) : GameTypeTableSprite;
}
