/*
 * Overrides the base's abstract methods with empty bodies, so figures that arrive change no text
 * here.
 */
namespace Velmoran.Game.App;

/// <summary>Younger players are shown no statistics.</summary>
public sealed class TambrelGameStatsView : BaseGameStatsView
{
    public override void Init(int historyLength)
    {
    }

    public override void UpdateGameHistoryDataEntries()
    {
    }

    protected override void FillGameStats()
    {
    }
}
