/*
 * Keeps the tile game's rule sets under their preset numbers and derives a table's pot from its
 * player count and game value. Init has to run first: it fills the lookup and makes this object
 * the one that Instance returns.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Model;

/// <summary>Hands out the tile game's four presets and works out a table's pot.</summary>
public sealed class VelmGameRulesProxy : BaseGameRulesProxy
{
    private const int NoPot = -1;

    private static readonly AppLocal<VelmGameRulesProxy> Current = new();

    public static VelmGameRulesProxy Instance => Current.Value;

    public override void Init()
    {
        // Clears the lookup, so it must come before the registrations.
        base.Init();
        Current.Value = this;
        Register(VelmGameData.GameRulesPresetTypes.Regular, VelmRulesPresets.Regular);
        Register(VelmGameData.GameRulesPresetTypes.TambrelBeginner, VelmRulesPresets.TambrelBeginner);
        Register(VelmGameData.GameRulesPresetTypes.TambrelIntermediate, VelmRulesPresets.TambrelIntermediate);
        Register(VelmGameData.GameRulesPresetTypes.TambrelAdvanced, VelmRulesPresets.TambrelAdvanced);
    }

    /// <summary>
    /// The cast holds because Register accepts nothing but a VelmRulesSet; an index that was not
    /// registered throws.
    /// </summary>
    public VelmRulesSet GetVelmRules(int gameParams) => (VelmRulesSet)GetRules(gameParams);

    public VelmRulesSet GetVelmRules(VelmGameData.GameRulesPresetTypes gameParams) => GetVelmRules((int)gameParams);

    public override int GetGameWinningSum(BaseGameData gameData)
    {
        if (gameData.PlayersType == BaseGameData.GamePlayersType.Single)
            return NoPot;

        // A competition pays its own prizes.
        if (gameData.CompetitionListing is not null)
            return NoPot;

        // Once a game has ended the planned number counts, so a four-seat table still pays for
        // four if only three clients remain.
        var players = gameData.State == BaseGameData.GameState.Ended ? gameData.TargetPlayersNum : gameData.Clients.Count;
        return BaseGameSettings.Instance.GetPot(players, gameData.GameValueIndex);
    }

    private void Register(VelmGameData.GameRulesPresetTypes preset, VelmRulesSet rules) => RulesByPreset[(int)preset] = rules;
}
