namespace Velmoran.Game.Model;

/// <summary>Makes the game's own records for code that knows only their base classes.</summary>
public abstract class BaseGlobalClassFactory : Component
{
    private static readonly AppLocal<BaseGlobalClassFactory> Current = new();

    public static BaseGlobalClassFactory Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public BaseGameRulesProxy GameRulesProxyRef { get; set; } = null!;

    public void Init() => Instance = this;

    public abstract BaseGameData CreateGameData();
    public abstract BasePreGameData CreatePreGameData();
    public abstract BasePreGameData CreatePlayNowPreGameData(bool singlePlayer);
    public abstract BasePreGameData CreateDefaultFreeGamePreGameData();
    public abstract BaseGameClient CreateGameClient();
    public abstract BaseMovesData CreateMovesData();

    /// <summary>An empty table with the set-up's difficulty and rules; the host fills in the rest.</summary>
    public abstract BaseGameData PreGameDataToGameData(BasePreGameData preGameData);

    public abstract BaseGameDataComparer CreateGameComparer();
    public abstract BaseMoveValidationState CreateMoveValidationState();
}
