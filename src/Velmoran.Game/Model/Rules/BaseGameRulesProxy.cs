namespace Velmoran.Game.Model;

/// <summary>Knows the rules of each preset, and what a game pays.</summary>
public abstract class BaseGameRulesProxy : Component
{
    protected Dictionary<int, BaseRulesSet> RulesByPreset { get; } = [];

    public virtual void Init() => RulesByPreset.Clear();

    /// <summary>The rules registered under a table's preset index.</summary>
    public virtual BaseRulesSet GetRules(int gameParams) => RulesByPreset[gameParams];

    /// <summary>The coins that the winners share; -1 when the game has no pot.</summary>
    public abstract int GetGameWinningSum(BaseGameData gameData);
}
