/*
 * Supplies the tile game's own types to shared code that knows only the base classes, as when
 * BaseGameData.Deserialize asks for a blank table.
 */
namespace Velmoran.Game.Model;

/// <summary>Makes the tile game's records.</summary>
public sealed class VelmGlobalClassFactory : BaseGlobalClassFactory
{
    private VelmGameRulesProxy RulesProxy => (VelmGameRulesProxy)GameRulesProxyRef;

    /// <summary>
    /// Must be a new table on each call, because Deserialize fills it and drops it if the read
    /// fails.
    /// </summary>
    public override VelmGameData CreateGameData() => new();
    public override VelmPreGameData CreatePreGameData() => new();
    public override VelmPreGameData CreatePlayNowPreGameData(bool singlePlayer) => new() { Difficulty = Difficulty.Pro.Value };

    public override VelmPreGameData CreateDefaultFreeGamePreGameData() =>
        new() { PlayersType = BaseGameData.GamePlayersType.Single };

    public override VelmGameClient CreateGameClient() => new();
    public override VelmMovesData CreateMovesData() => new();
    public override BaseGameDataComparer CreateGameComparer() => new();
    public override BaseMoveValidationState CreateMoveValidationState() => new();

    /// <summary>
    /// Takes over only the difficulty and the preset; other members keep the values of a new table.
    /// The preset's rules set the number of tiles, which CheckDealtTable later expects to equal
    /// TOTAL_CARDS.
    /// </summary>
    public override VelmGameData PreGameDataToGameData(BasePreGameData preGameData)
    {
        var rules = RulesProxy.GetVelmRules(preGameData.RulesPresetIndex);
        return new VelmGameData
        {
            Difficulty = preGameData.Difficulty,
            RulesPresetIndex = preGameData.RulesPresetIndex,

            // The tiles get their ids and faces from the shuffle.
            Cards = [.. Enumerable.Range(0, rules.TOTAL_CARDS).Select(_ => new Card())],
        };
    }
}
