namespace Velmoran.Game.Foundation;

public partial class SoundMaster
{
    /// <summary>The sound effects; each has the clip of its name in assets/sounds.</summary>
    public enum SoundName
    {
        EndTurnV,
        InvalidMove,
        TakeTile,
        SwitchTurnPlayer,
        SwitchTurnEnemy,
        Deal,
        Undo,
        ArrangeBy,
        ArrangeByValue,
        ArrangeByColor,
        SingleTilePut,
        MultiTilesPut,
        TileSelected,
        TimerLastSeconds,
        TimerEnded,
        Win,
        Lose,
        LevelUp,
        ShopMoney,
        InitialBonus,
        MenuLoad,
        FinalRound,
        RateOneStars,
        RateTwoStars,
        RateThreeStars,
        RateFourStars,
        RateFiveStars,
        JokerTaken,
        OpponentTakeTile,
        WinBeginner,
        LoseBeginner,
        Penalty,
        Notification,
        PlayerLeft,
        LastTile,
        Popup,
    }

    /// <summary>The sounds of buttons; each has the clip of its name, after "Click", in assets/sounds.</summary>
    public enum ButtonClickType
    {
        Neutral,
        Positive,
        Negative,
        Pop,
        Click,
        Click2,
        Click3,
        Click4,
        ClangingCoinClick,
        MouseClick,
        LightClick,
        ToggledOff,
        ToggledOn,
    }
}
