namespace Velmoran.Game.App;

/// <summary>What the two kinds of game among friends share: the stake and the turn time of private games.</summary>
public abstract class BaseCustomGameViewFriends : BaseCustomGameView
{
    protected override IReadOnlyList<int> AllowedTimeIndexes => GameSettingsRef.AllowedPrivateGameTimeIndexes;

    protected override int TurnTimeIndex
    {
        get => GameSettingsRef.PrivateTurnTimeIndex;
        set => GameSettingsRef.PrivateTurnTimeIndex = value;
    }

    protected override int GameValueIndex
    {
        get => GameSettingsRef.PrivateGameValueIndex;
        set => GameSettingsRef.PrivateGameValueIndex = value;
    }
}
