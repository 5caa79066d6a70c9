using Velmoran.Game.App;
using Velmoran.Game.Model;
using Velmoran.Game.Table;

namespace Velmoran.Harness;

// The screens over the table, and short ways to the end of a game that this app hosts.
public sealed partial class GameApp
{
    private VelmGameView2D? _tableScreens;

    public VelmGameView2D TableScreens => Cached(ref _tableScreens);

    public BaseGameView2D.GameScreenName GameScreen => TableScreens.CurrentScreen;

    /// <summary>Goes from launch to a public table, and waits until computer players have filled it.</summary>
    public GameApp StartPlayNow()
    {
        ReachMenu().ClickWhenReady(nameof(VelmMenuView.PlayNowButton));
        RunUntil(() => KnownTable is { State: BaseGameData.GameState.Ongoing }, within: 120);
        return this;
    }

    /// <summary>Goes out with one run, and waits for the results.</summary>
    public GameApp WinGame()
    {
        SetTable(table => table.Opened().Rack(Me.Seat, "R8 R9 R10")).Lay(Rack);
        return WaitForResults();
    }

    /// <summary>Takes a tile, after which the next player goes out, and waits for the results.</summary>
    public GameApp LoseGame()
    {
        SetTable(table => table.Opened().Rack(Me.Seat, "L1 B5 Y9").Rack((Me.Seat + 1) % Table.Clients.Count, "R8 R9 R10"))
            .PlayGame();
        return WaitForResults();
    }

    public GameApp WaitForResults()
    {
        RunUntil(() => CanClick("BackToMenuButton"));
        Run(1.2);
        return this;
    }
}
