namespace Velmoran.Game.Table;

/// <summary>Where a game's rewards are counted: the icon that each kind flies to, null where its number isn't shown.</summary>
public interface IRewardStrip
{
    Widget? XPStar { get; }

    Widget? ScoreTrophy { get; }

    Widget? GoldCoinsIcon { get; }
}
