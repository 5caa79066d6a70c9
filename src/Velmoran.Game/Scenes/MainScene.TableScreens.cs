/*
 * Adds the flat screens over the tile table, the chat if the settings allow it, and the reward
 * particles. In debug mode it also puts buttons on the seats, for which AddTileTable must already
 * have offered the VelmGameView3D.
 */
using Velmoran.Game.Table;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddTableScreens()
    {
        var screens = IsTambrel ? new TambrelGameView2D() : new VelmGameView2D();
        // With chat off the layout gets null and no chat service exists.
        var chat = settings.ChatEnabled ? Service(new VelmChatView()) : null;
        Show(Layer.TableScreens, View(screens, view => TableLayout.Build(view, chat)));
        Show(Layer.Particles, View(new RewardParticlesView(), RewardParticlesLayout.Build));
        if (options.Debug)
            AddSeatDebugButtons(screens, Find<VelmGameView3D>());
    }

    /// <summary>A click on an opponent's picture shows their tiles; one on the player's own lets the computer move.</summary>
    private static void AddSeatDebugButtons(VelmGameView2D screens, VelmGameView3D tiles)
    {
        // Index runs over each list separately before they are joined, so the count restarts at 0
        // for the narrow seats. Index 0 is thus the player's own seat in both shapes, and index 2
        // shows the tiles of seat 2 in either.
        foreach (var (index, seat) in screens.WideSeats.Index().Concat(screens.NarrowSeats.Index()))
            seat.PlayerImage.Add(new Button(index == 0 ? screens.DoAIMove : () => tiles.ShowSeatCards(index)));
    }
}
